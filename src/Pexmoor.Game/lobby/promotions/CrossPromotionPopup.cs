/*
 * Shows one promotion at a time with its picture, reward and a row of dots. Turning a page goes
 * through ShowPromotionAt, which starts the picture's download if needed and redraws everything
 * from the current index. Downloads and coupon replies arrive later, perhaps when another page is
 * showing or the popup is gone, so their callbacks record the result first and redraw only if the
 * popup still exists.
 */
namespace Lobby;

/// <summary>Pages through the promotions. Following one opens its link and redeems its coupon.</summary>
public sealed class CrossPromotionPopup : Component
{
    public const float TRANSITION_DURATION = 0.2f;

    private const float PICTURE_TIMEOUT = 20, IDLE_DOT_ALPHA = 0.5f;

    internal CanvasGroup _cg = null!;
    internal SceneObject _rewardGroup = null!;
    internal Image _rewardIcon = null!;
    internal Sprite _coinIcon = null!;
    internal Sprite _gemIcon = null!;
    internal Text _rewardText = null!;
    internal RawImage _rawImage = null!;
    internal SceneObject _loadingGO = null!;
    internal SceneObject _prevButtonGO = null!;
    internal SceneObject _nextButtonGO = null!;
    internal Image _dotPrefabRef = null!;

    private readonly Dictionary<string, Texture?> _cachedDownloadedImages = [];
    private readonly HashSet<string> _downloading = [];
    private List<Notice> _pages = [];
    private List<Image> _dots = [];

    /// <summary>Raised at the next close only.</summary>
    public event Action? onCloseTemp;

    public int currentIndex0 { get; private set; }
    public Notice currentPromotion => _pages[currentIndex0];

    public void Open()
    {
        // Activation comes first: Wake fills the pages, and the next call reads page 0 at once, so
        // the list must not be empty.
        sceneObject.SetActive(true);
        ShowPromotionAt(0);
        _cg.alpha = 0;
        FadeTo(1, () => _cg.interactable = true);
    }

    public void Close()
    {
        // Listeners run before the fade, so the menu's red dot is already right while the popup
        // disappears. They are then dropped, because CrossPromotionButton subscribes anew at each
        // opening.
        onCloseTemp?.Invoke();
        onCloseTemp = null;
        FadeTo(0, () => sceneObject.SetActive(false));
    }

    /// <summary>
    /// Both ends are clamped: of 3 pages, going on from index 2 gives Min(3, 2) = 2.
    /// </summary>
    public void OnClickPrev() => ShowPromotionAt(Math.Max(currentIndex0 - 1, 0));
    public void OnClickNext() => ShowPromotionAt(Math.Min(currentIndex0 + 1, _pages.Count - 1));

    public void OnClickPromotion()
    {
        // Held in a local, since the player may turn the page before the reply: the coupon is
        // marked on the notice that was clicked, while ShowReward draws the current one.
        var notice = currentPromotion;
        if (string.IsNullOrEmpty(notice.action_url))
        {
            Log.Error("action url is null");
            return;
        }
        if (CrossPromotion.IsWebAddress(notice.action_url)) Device.openAddress(notice.action_url);
        if (CrossPromotion.RewardOf(notice) is null) return;

        Coupon.Use(notice.coupon_code!, status =>
        {
            notice.coupon_use |= status == Coupon.Status.SUCCESS;
            if (this.Exists()) ShowReward();
        });
    }

    protected override void Wake()
    {
        _pages = CrossPromotion.NoticeDataList;
        _dots = _pages.ConvertAll(_ => Instantiate(_dotPrefabRef, _dotPrefabRef.transform.parent));
        // The template has served for one dot per page and would otherwise remain as an extra one.
        Destroy(_dotPrefabRef.sceneObject);
        _prevButtonGO.SetActive(_pages.Count > 1);
        _nextButtonGO.SetActive(_pages.Count > 1);
    }

    /// <summary>
    /// Input stays off until a callback turns it on, which only Open's does. Running tweens are
    /// killed first, so that an opening and a closing fade do not both drive the alpha.
    /// </summary>
    private void FadeTo(float alpha, Action then)
    {
        _cg.interactable = false;
        _cg.KillTweens();
        _cg.TweenAlpha(alpha, TRANSITION_DURATION).OnComplete(then);
    }

    private void ShowPromotionAt(int index)
    {
        currentIndex0 = index;
        foreach (var (i, dot) in _dots.Index()) dot.alpha = i == index ? 1 : IDLE_DOT_ALPHA;
        // Started before the picture is drawn, so that the loading mark already finds the address
        // among the running downloads.
        Download(currentPromotion.image_url);
        ShowPicture();
        ShowReward();
    }

    private void ShowReward()
    {
        _rewardGroup.SetActive(CrossPromotion.RewardOf(currentPromotion) is not null);
        if (CrossPromotion.RewardOf(currentPromotion) is not { } reward) return;
        _rewardIcon.sprite = reward.type == RewardType.Gold ? _coinIcon : _gemIcon;
        _rewardText.text = $"x{reward.amount}";
    }

    // Always the current page's picture, whichever download has just ended. One that failed leaves the frame's own.
    private void ShowPicture()
    {
        string address = currentPromotion.image_url ?? "";
        _rawImage.texture = _cachedDownloadedImages.GetValueOrDefault(address);
        _rawImage.sceneObject.SetActive(_rawImage.texture is not null);
        _loadingGO.SetActive(_downloading.Contains(address));
    }

    private void Download(string? address)
    {
        // Only successes are cached, so coming back to a page whose picture failed tries again.
        if (!CrossPromotion.IsWebAddress(address) || _cachedDownloadedImages.ContainsKey(address!)) return;
        // Add returns false for an address already under way, so pages that share a picture share
        // one request.
        if (!_downloading.Add(address!)) return;
        HttpCall.Get(address!).Timeout(PICTURE_TIMEOUT).Send(call =>
        {
            _downloading.Remove(address!);
            if (call.isSuccess) _cachedDownloadedImages[address!] = Texture.FromImage(call.bytes);
            if (this.Exists()) ShowPicture();
        });
    }
}

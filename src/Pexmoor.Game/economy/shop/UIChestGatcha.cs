/*
 * Plays the opening of a single chest, whose item is already in the inventory when the animation
 * starts. Initialize draws the item and Show fills the pictures and texts and resets the state to
 * Appear. Two taps on OnClick then lead through Open to Done, and OnClickClaim hides the overlay
 * and runs the OnGatchaEnd listeners. Callers add their listener after Initialize, once for each
 * opening.
 */
namespace Lobby;

/// <summary>The overlay in which a chest drops in, opens at a tap and shows its item at the next.</summary>
public sealed partial class UIChestGatcha : Component
{
    public enum GatchaAnimationState { Appear, Open, Done }

    public const string ANIM_APPEAR = "appear";
    public const string ANIM_OPEN = "open";
    public const string ANIM_LEGEND_OPEN = "legend_open";
    public const string ANIM_DONE = "done";

    private const int TUTORIAL_ITEM = 100;
    private const float ITEM_SCALE = 0.6f;

    internal SceneObject _root = null!;
    internal Sprite[] _chestSprite = [];
    internal Sprite[] _openChestSprite = [];
    internal Image _chestImage = null!;
    internal Image _openChestImage = null!;
    internal Image _equipmentImage = null!;
    internal Image _equipmentBoardImage = null!;
    internal SceneObject _boardShinyGO = null!;
    internal Text _nameText = null!;
    internal Text _gradeText = null!;
    internal Animator _animator = null!;

    /// <summary>Its listeners last for one opening.</summary>
    public event Action? OnGatchaEnd;

    public GatchaAnimationState currentState { get; private set; }

    /// <summary>
    /// Kept from the draw until the first tap, which picks the opening animation by it.
    /// </summary>
    public Equipment.Grade grade { get; private set; }

    /// <summary>The item is the player's from here on, whether or not it is ever claimed.</summary>
    public void Initialize(int type)
    {
        Sound.Clip.ButtonClick.PlaySfx();
        MakeItem(type, out int id, out var drawn);
        grade = drawn;
        Show(type, id, grade);
    }

    /// <summary>
    /// Gives a fixed Common item without a roll, so the tutorial's outcome is the same each time.
    /// </summary>
    public void InitializeTutorial()
    {
        Equipment.MakeEquipment(TUTORIAL_ITEM, level: 1, Equipment.Grade.Common, out _);
        Show(NORMAL_CHEST, TUTORIAL_ITEM, Equipment.Grade.Common);
    }

    /// <summary>
    /// Each tap moves one state forward, and in Done further taps do nothing. The state changes at
    /// the tap, without waiting for the animation to finish.
    /// </summary>
    public void OnClick()
    {
        if (currentState == GatchaAnimationState.Appear)
        {
            Sound.Clip.ButtonClick.PlaySfx();
            _animator.SetTrigger(grade == Equipment.Grade.SuperRare ? ANIM_LEGEND_OPEN : ANIM_OPEN);
            currentState = GatchaAnimationState.Open;
        }
        else if (currentState == GatchaAnimationState.Open)
        {
            Sound.Clip.Gatcha.PlaySfx();
            _animator.SetTrigger(ANIM_DONE);
            currentState = GatchaAnimationState.Done;
        }
    }

    public void OnClickClaim()
    {
        Sound.Clip.Click2.PlaySfx();
        _root.SetActive(false);
        var listeners = OnGatchaEnd;
        // The list is cleared before the listeners run, so one that opens another chest can add a
        // new listener without losing it, and no old listener is called for a later opening.
        OnGatchaEnd = null;
        listeners?.Invoke();
    }

    private void Show(int chest, int itemId, Equipment.Grade itemGrade)
    {
        _root.SetActive(true);
        _animator.SetTrigger(ANIM_APPEAR);
        // The overlay is reused, so the state left by the last opening must go back to the start
        // for taps to work again.
        currentState = GatchaAnimationState.Appear;

        // The chest's number is the index into both sprite arrays, so their order must follow
        // NORMAL_CHEST and EPIC_CHEST.
        _chestImage.sprite = _chestSprite[chest];
        _chestImage.SetNativeSize();
        _openChestImage.sprite = _openChestSprite[chest];
        _equipmentImage.sprite = Equipment.GetSpriteById(itemId);
        _equipmentImage.SetNativeSize();
        // The scale applies on top of the sprite's native size, so items keep their relative
        // sizes.
        _equipmentImage.transform.localScale = Vector3.one * ITEM_SCALE;
        _equipmentBoardImage.sprite = itemGrade.GetBoardSprite();
        _boardShinyGO.SetActive(itemGrade is Equipment.Grade.SuperRare or Equipment.Grade.Epic);
        _nameText.text = Localizer.Get($"EQUIP_{itemId}_NAME");
        _gradeText.text = itemGrade.GetLocalizedName().SetColorTag(itemGrade.GetColor());
    }
}

/*
 * Divides the content into viewport-sized pages and keeps one of them centred. A released drag
 * goes through OnMoveEndScrollbar, which either steps currentPage1 or tweens back to the same
 * page; both ways end in MoveTo, which replaces the running snap.
 */
namespace Common;

/// <summary>A scroll view that snaps to whole pages, each as large as its viewport.</summary>
public class ItemScrollRect : ScrollView
{
    internal float autoScrollTweenDuration = 0.2f;
    internal Ease autoScrollTweenType = Ease.OutQuad;
    internal float autoScrollThreshold = 130;

    private int _page1 = 1;
    private Tween? _snap;

    public event Action<int>? OnPageChanged;

    public bool isHorizontal => horizontal;
    public int itemPageCount => (int)(Along(content.size) / Along(viewport.size));

    public int currentPage1
    {
        get => _page1;
        set
        {
            // The upper bound is applied first, so the result is 1 even when there are no pages.
            int page = Math.Max(Math.Min(value, itemPageCount), 1);
            if (page != _page1)
            {
                // Handlers run before _page1 changes, so one that reads currentPage1 still gets
                // the old page.
                OnPageChanged?.Invoke(page);
                MoveTo(page);
                _page1 = page;
            }
        }
    }

    /// <summary>From the last page it goes round to the first.</summary>
    public void MoveNextPage() => currentPage1 = (_page1 + 1) % (itemPageCount + 1);

    public void StopMovingPage() => _snap?.Kill();

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        StopMovingPage();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        OnMoveEndScrollbar();
    }

    public void OnMoveEndScrollbar()
    {
        // With a viewport of 400, page 1 rests at -200; content released at -350 gives 150, past
        // the threshold of 130, so page 2 follows.
        float dragged = PositionOf(_page1) - Along(content.localPosition);
        if (MathF.Abs(dragged) > autoScrollThreshold)
        {
            currentPage1 += MathF.Sign(dragged);
        }
        else
        {
            MoveTo(_page1);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        currentPage1 = 1;
    }

    private float Along(Vector2 value) => isHorizontal ? value.x : value.y;

    private float PositionOf(int page1) => Along(viewport.size) * (0.5f - page1);

    private void MoveTo(int page1)
    {
        StopMovement();
        StopMovingPage();
        var snap = isHorizontal
            ? content.TweenLocalPositionX(PositionOf(page1), autoScrollTweenDuration)
            : content.TweenLocalPositionY(PositionOf(page1), autoScrollTweenDuration);
        _snap = snap.SetEase(autoScrollTweenType).RealTime();
    }
}

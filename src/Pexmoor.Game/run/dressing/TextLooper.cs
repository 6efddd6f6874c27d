namespace InGame.Chapter;

/// <summary>A row of copies of one text, scrolled by one copy over and over so that it looks endless.</summary>
public sealed class TextLooper : Component
{
    internal RowLayout _layout = null!;

    /// <summary>Seconds per unit scrolled.</summary>
    internal float _moveSpeedFactor = 1;

    internal LayoutRebuildUtility? _rebuilder = null;

    public void SetText(string text)
    {
        foreach (var copy in GetComponentsInChildren<Text>()) copy.text = text;
        _rebuilder?.TryRebuild();
        StartTask(ScrollRoutine());
    }

    private IEnumerator ScrollRoutine()
    {
        yield return null;
        float textSpace = _layout.spacing + _layout.GetComponentInChildren<Text>()!.uiRect.rect.width;
        float distance = textSpace * transform.localScale.x;
        transform.TweenLocalPositionX(-distance, distance * _moveSpeedFactor).SetEase(Ease.Linear).SetLoops(-1);
    }
}

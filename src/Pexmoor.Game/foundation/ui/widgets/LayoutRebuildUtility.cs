namespace Common;

/// <summary>Has the layouts under its object place their children again, once their texts have settled.</summary>
public sealed class LayoutRebuildUtility : Component
{
    private bool _isArmed;

    public void TryRebuild()
    {
        if (sceneObject.activeInHierarchy)
        {
            _isArmed = false;
            StartTask(Rebuild());
        }
    }

    protected override void OnEnable() => _isArmed = true;

    protected override void LateUpdate()
    {
        if (_isArmed)
        {
            TryRebuild();
        }
    }

    private IEnumerator Rebuild()
    {
        yield return null;
        foreach (var rect in Enumerable.Reverse(GetComponentsInChildren<UIRect>()))
        {
            Layout.Mark(rect);
        }
    }
}

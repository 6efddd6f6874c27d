namespace InGame.System;

/// <summary>Keeps an element over an object of the world, or over another element.</summary>
public sealed class UITransformFollower : Component
{
    internal Transform _targetTransform = null!;
    internal bool _isWorldToScreen = true;
    internal Vector2 _ancherOffset;

    /// <summary>With this set the element shares the target's space, and takes its position as it is.</summary>
    internal Transform? _parentTarget;

    protected override void Start()
    {
        if (_parentTarget is not null) GetComponentInParent<TutorialCell>()?.transform.SetParent(_parentTarget, false);
    }

    protected override void LateUpdate()
    {
        if (!_targetTransform.Exists()) return;

        if (_isWorldToScreen && _parentTarget is null) transform.StandOver(_targetTransform.position);
        else transform.position = _targetTransform.position;
        if (_parentTarget is null) this.uiRect.anchoredPosition += _ancherOffset;
    }
}

namespace InGame.System;

/// <summary>One cell of the dash gauge.</summary>
public sealed class GaugeGrid : Component
{
    /// <summary>The divider after the cell.</summary>
    internal SceneObject _grid = null!;

    internal Animator _animator = null!;

    protected override void Start() => _grid.SetActive(transform != transform.parent!.children[^1]);

    public void Blink() => _animator.SetTrigger("blink");
}

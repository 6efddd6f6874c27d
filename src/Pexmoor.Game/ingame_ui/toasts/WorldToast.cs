namespace InGame.System;

/// <summary>Words that stay on a point of the field, or on something that moves across it.</summary>
public class WorldToast : Component
{
    public const string APPEAR = "appear";

    internal Animator _animator = null!;
    internal Text _text = null!;

    private Transform? _originTransform;

    /// <summary>A point of the world, or an offset while a transform is followed.</summary>
    private Vector3 _position;

    private FrameTask? _life;

    public WorldToast SetParent(Transform? origin, Vector3 offset)
    {
        (_originTransform, _position) = (origin, offset);
        return this;
    }

    public WorldToast SetPosition(Vector3 world) => SetParent(null, world);

    public WorldToast SetText(string text)
    {
        _text.text = text;
        return this;
    }

    public WorldToast SetLifetime(float seconds)
    {
        StopTask(_life);
        _life = StartTask(CoLive(seconds));
        return this;
    }

    public WorldToast Show()
    {
        if (InstanceContainer.isEnable)
            transform.SetParent(InstanceContainer.uiOverlayGroup, keepWorldPlacement: false);
        _animator.SetTrigger(APPEAR);
        Follow();
        return this;
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (InstanceContainer.isEnable) transform.StandOver(_position + (_originTransform?.position ?? Vector3.zero));
    }

    private IEnumerator CoLive(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Destroy(sceneObject);
    }
}

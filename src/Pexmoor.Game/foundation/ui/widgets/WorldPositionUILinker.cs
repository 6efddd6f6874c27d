namespace Common;

/// <summary>Keeps a piece of UI on the screen over its object in the world.</summary>
public sealed class WorldPositionUILinker : Component
{
    internal UIRect uiTemplate = null!;
    internal Vector3 worldOffset;
    internal Vector2 uiOffset;

    private UIRect? _shown;

    protected override void Start() => _shown = Instantiate(uiTemplate, InstanceContainer.uiOverlayGroup);

    protected override void LateUpdate()
    {
        if (_shown.Exists() && Camera.main is { } camera)
        {
            _shown.position = (Vector2)camera.WorldToScreenPoint(transform.position + worldOffset) + uiOffset;
        }
    }

    protected override void OnDestroy() => Destroy(_shown?.sceneObject);
}

namespace Pexmoor.Engine;

/// <summary>Looks along its object's +z and draws what it sees onto the screen or into a texture.</summary>
public sealed class Camera : Component
{
    private const float RAY_SIGHTING_DISTANCE = 100;

    /// <summary>Vertical, in degrees.</summary>
    public float fieldOfView = 32;

    public bool orthographic;

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float orthographicSize = 10;

    /// <summary>Null draws over what the cameras before it drew.</summary>
    public Color? background = Color.black;

    /// <summary>Cameras draw from the lowest order up.</summary>
    public int order;

    public RenderTexture? targetTexture;

    /// <summary>What lies further along this is drawn first. Null is the direction of view.</summary>
    public Vector3? sortAxis;

    private static readonly List<Camera> _enabledCameras = [];
    private static readonly List<Camera> _sorted = [];

    /// <summary>The camera on the screen with the lowest order; of several, the one enabled last.</summary>
    public static Camera? main
    {
        get
        {
            Camera? found = null;
            foreach (var camera in _enabledCameras)
            {
                if (camera.targetTexture == null && camera.order <= (found?.order ?? int.MaxValue))
                    found = camera;
            }
            return found;
        }
    }

    /// <summary>The size of the screen, or of the texture that it draws into.</summary>
    public Vector2 pixelSize =>
        targetTexture == null ? Screen.size : new Vector2(targetTexture.width, targetTexture.height);

    public float aspect => pixelSize.x / pixelSize.y;

    /// <summary>Half the height of what it sees at a distance along its axis.</summary>
    public float HalfHeightAt(float distance) =>
        orthographic ? orthographicSize : distance * MathF.Tan(float.DegreesToRadians(fieldOfView / 2));

    /// <summary>Pixels from the bottom left; z is the distance along the camera's axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var inView = WorldToViewportPoint(point);
        return new Vector3(inView.x * pixelSize.x, inView.y * pixelSize.y, inView.z);
    }

    /// <summary>0 to 1 from the bottom left; z is the distance along the camera's axis.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var projected = MakeProjection().Point(point);
        var w = projected.z == 0 ? 1 : projected.z;
        var distance = Vector3.Dot(point - transform.position, transform.forward);
        return new Vector3((projected.x / w + 1) / 2, (projected.y / w + 1) / 2, distance);
    }

    /// <summary>The inverse of <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point)
    {
        var halfHeight = HalfHeightAt(point.z);
        return transform.position
            + transform.right * ((point.x / pixelSize.x * 2 - 1) * halfHeight * aspect)
            + transform.up * ((point.y / pixelSize.y * 2 - 1) * halfHeight)
            + transform.forward * point.z;
    }

    public Ray ScreenPointToRay(Vector2 point)
    {
        var origin = ScreenToWorldPoint(new Vector3(point.x, point.y, 0));
        var ahead = ScreenToWorldPoint(new Vector3(point.x, point.y, RAY_SIGHTING_DISTANCE));
        return new Ray(origin, (ahead - origin).normalized);
    }

    /// <summary>The point of the floor (z = 0) that is seen at a pixel.</summary>
    public Vector3 ScreenToFloorPoint(Vector2 point)
    {
        var ray = ScreenPointToRay(point);
        return ray.direction.z == 0 ? ray.origin : ray.GetPoint(-ray.origin.z / ray.direction.z);
    }

    protected override void OnEnable() => _enabledCameras.Add(this);

    protected override void OnDisable() => _enabledCameras.Remove(this);

    /// <summary>
    /// Those that draw into textures come first, so that the screen can show their picture in the same frame.
    /// </summary>
    internal static List<Camera> InDrawOrder()
    {
        _sorted.Clear();
        foreach (var camera in _enabledCameras)
        {
            var at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].rank.CompareTo(camera.rank) > 0)
                at--;
            _sorted.Insert(at, camera);
        }
        return _sorted;
    }

    internal Projection MakeProjection()
    {
        var x = transform.right / (HalfHeightAt(1) * aspect);
        var y = transform.up / HalfHeightAt(1);
        var w = orthographic ? Vector3.zero : transform.forward;
        var turned = new Projection(
            new Vector3(0, 0, orthographic ? 1 : 0),
            new Vector3(x.x, y.x, w.x),
            new Vector3(x.y, y.y, w.y),
            new Vector3(x.z, y.z, w.z));
        return turned with { origin = turned.Point(-transform.position) };
    }

    private (bool onScreen, int order) rank => (targetTexture == null, order);
}

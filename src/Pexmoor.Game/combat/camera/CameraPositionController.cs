namespace InGame.System;

/// <summary>The camera rig: trails the weighted centre of its targets inside the room, shakes and zooms.</summary>
public sealed class CameraPositionController : Component
{
    /// <summary>Something that the camera follows, and how strongly on each axis.</summary>
    public sealed record Target(Transform transform, Vector3 weight)
    {
        public Target(Transform transform) : this(transform, Vector3.one) { }
    }

    private const float DASH_DAMPING = 6.5f;

    /// <summary>The share of a dash during which the camera follows more tightly.</summary>
    private const float DASH_SHARE = 0.35f;

    private const float SHAKE_UNITS_PER_FORCE = 0.05f;
    private const float HALF_WIDTH_WITHOUT_ROOM = 3f;
    private const float LOWEST_CENTER = -4.5f;
    private const float HIGHEST_CENTER = 2f;

    internal bool isInitializePositionOnStart = true;

    /// <summary>How far from the room's edges the centre of the view stays.</summary>
    internal Vector2 maxClampBorderSize;

    internal Vector2 clampOffset;
    internal Transform shakeTransform = null!;
    internal Curve shakeCurve01 = null!;
    internal Transform zoomBase = null!;

    private Vector3 _internalPosition;
    private Vector3 _shakeRestPosition;
    private float _playerDashDuration;
    private FrameTask? _lastShakeRoutine;
    private FrameTask? _playerDashMoveEffectRoutine;

    public static CameraPositionController? instance { get; private set; }

    public List<Target> followTargetList { get; } = [];
    public Vector3 offsetPosition { get; set; }

    /// <summary>
    /// Eases the centre of the view towards the room's edges. When it is off the camera looks straight at its targets,
    /// but never so near an edge that the view would leave the room; a close-up only narrows that view.
    /// </summary>
    public bool positionLimit { get; set; }

    public float dampingFactor { get; set; } = 7f;
    public float extraDampFactor { get; private set; }
    public float currentShakeMagnitude { get; private set; }

    /// <summary>How far the rig trails behind its targets.</summary>
    public Vector2 vectorToDistance { get; private set; }

    protected override void Wake()
    {
        instance = this;
        _shakeRestPosition = shakeTransform.localPosition;
    }

    protected override void Start()
    {
        if (isInitializePositionOnStart) MovePositionImmediate();
        if (!InstanceContainer.isEnable) return;

        positionLimit = true;
        _playerDashDuration = InstanceContainer.player.dashDuration;
        InstanceContainer.player.onDashEvent += OnPlayerDash;
    }

    protected override void LateUpdate()
    {
        var center = GetTargetsCenter();
        float share = (dampingFactor + extraDampFactor) * Clock.unscaledDeltaTime;
        transform.position = _internalPosition = Vector3.Lerp(_internalPosition, center + offsetPosition, share);
        if (offsetPosition == Vector3.zero) vectorToDistance = center - _internalPosition;
    }

    public Vector3 GetTargetsCenter()
    {
        var (sum, weights) = (Vector3.zero, Vector3.zero);
        foreach (var (target, weight) in followTargetList)
        {
            if (target.Exists()) sum += Vector3.Scale(target.position, weight);
            weights += weight;
        }

        var center = weights.magnitude < Maths.TINY
            ? Vector3.zero
            : new Vector3(sum.x / weights.x, sum.y / weights.y, sum.z / weights.z);
        if (positionLimit) return KeepInRoom(center);
        return InstanceContainer.stage.OrNull() is null ? center : KeepInRoom(center, eased: false).WithZ(center.z);
    }

    public void MovePositionImmediate() => _internalPosition = GetTargetsCenter() + offsetPosition;

    /// <summary>A weaker shake does not interrupt a stronger one.</summary>
    public void CameraShake(float shakeForce, float timeScale)
    {
        float magnitude = shakeForce * SHAKE_UNITS_PER_FORCE;
        if (Maths.Approximately(shakeForce, 0f) || currentShakeMagnitude > magnitude) return;

        shakeTransform.localPosition = _shakeRestPosition;
        StopTask(_lastShakeRoutine);
        _lastShakeRoutine = StartTask(CoShake(magnitude, timeScale));
    }

    public void Zoom(float zoomDistance, float duration)
    {
        zoomBase.KillTweens();
        zoomBase.TweenLocalPosition(Vector3.forward * zoomDistance, duration).SetEase(Ease.InOutCubic);
    }

    private Vector2 KeepInRoom(Vector2 center, bool eased = true)
    {
        var room = InstanceContainer.stage.OrNull();
        float halfWidth = room is null ? HALF_WIDTH_WITHOUT_ROOM : room.mapSize.x / 2f;
        center = Rect.MinMax((-halfWidth, LOWEST_CENTER), (halfWidth, HIGHEST_CENTER)).Clamp(center);
        if (room is null) return center;

        var play = Vector2.Max(room.mapSize / 2f - maxClampBorderSize, Vector2.zero);
        var (min, max) = (clampOffset - play, clampOffset + play);
        if (!eased)
        {
            var (below, above) = CloseUpSlack();
            return Vector2.Max(min - below, Vector2.Min(center, max + above));
        }
        return new Vector2(Eased(center.x, min.x, max.x), Eased(center.y, min.y, max.y));

        static float Eased(float value, float low, float high) =>
            Maths.SmoothStep(low, high, Maths.InverseLerp(low, high, value));
    }

    /// <summary>
    /// How much nearer to each edge than usual the view may look during a close-up. The close-up comes along the
    /// camera's axis, so what it sees is the usual view shrunk about the point looked at.
    /// </summary>
    private (Vector2 below, Vector2 above) CloseUpSlack()
    {
        var eye = InstanceContainer.mainCamera.OrNull();
        if (eye is null || eye.transform.forward.z <= Maths.TINY) return (Vector2.zero, Vector2.zero);

        var (lens, axis) = (eye.transform.position, eye.transform.forward);
        float usual = eye.transform.localPosition.magnitude, now = -lens.z / axis.z;
        float share = Maths.Clamp01(Vector3.Dot(offsetPosition, axis) / usual);
        if (share <= 0 || now <= Maths.TINY) return (Vector2.zero, Vector2.zero);

        // The usual view's reach from the point looked at; sideways, that of its nearer and narrower edge.
        var looked = (lens + axis * now).xy;
        var size = eye.pixelSize;
        var reach = ((Vector2[])[(0, 0), (size.x, 0), (0, size.y), size])
            .Select(corner => (eye.ScreenToFloorPoint(corner).xy - looked) * (usual / now))
            .ToArray();
        float side = reach.Min(point => MathF.Abs(point.x));
        var below = new Vector2(side, -reach.Min(point => point.y));
        var above = new Vector2(side, reach.Max(point => point.y));
        return (below * share, above * share);
    }

    private void OnPlayerDash()
    {
        StopTask(_playerDashMoveEffectRoutine);
        _playerDashMoveEffectRoutine = StartTask(CoTighten());
    }

    private IEnumerator CoTighten()
    {
        extraDampFactor = DASH_DAMPING;
        yield return Wait.Seconds(_playerDashDuration * DASH_SHARE);
        extraDampFactor = 0f;
    }

    private IEnumerator CoShake(float magnitude, float timeScale)
    {
        for (float time = 0f; time < shakeCurve01.keys[^1].time; time += Clock.deltaTime * timeScale)
        {
            currentShakeMagnitude = shakeCurve01.Evaluate(time) * magnitude;
            var jolt = Random.insideUnitCircle * currentShakeMagnitude;
            if (!TimeScaler.isPause) shakeTransform.localPosition = jolt.WithZ(shakeTransform.localPosition.z);
            yield return null;
        }
        shakeTransform.localPosition = _shakeRestPosition;
        currentShakeMagnitude = 0f;
    }
}

namespace InGame.Chapter;

/// <summary>A pickup. It lies where it fell until the player comes near or the room is cleared, then flies to them.</summary>
public class MagneticItemObject : Component, IInstance
{
    public const float PICK_UP_ABLE_DELAY = 0.8f;

    /// <summary>Far pickups set off later, so that a room's loot arrives as a stream.</summary>
    private const float WAIT_PER_UNIT = 0.05f;

    private const float CATCH_HEIGHT = 0.4f;

    internal float dropableRange = 2.7f;
    internal float _moveSpeedAcceleration = 60;
    internal TrailRenderer _trail = null!;
    internal Transform? _shine = null;

    private FrameTask? _moveRoutine;
    private bool _moveToPlayer;
    private float _currentMoveSpeed;
    private float _pickUpAbleTime;

    public bool isInitialized { get; private set; }
    public bool isProvided { get; set; }
    public IObjectPool? pool { get; set; }
    public DroppableObject droppable => field ??= Require<DroppableObject>();

    private static Vector3 destinationPosition => InstanceContainer.player!.transform.position + Vector3.back * CATCH_HEIGHT;

    /// <summary>Readies the pickup for a new life.</summary>
    public void Initialize()
    {
        isInitialized = true;
        StopTask(_moveRoutine);
        (_moveRoutine, _moveToPlayer, _currentMoveSpeed) = (null, false, 0);
        _pickUpAbleTime = Time.time + PICK_UP_ABLE_DELAY;
        droppable.Reset();
        _trail.emitting = false;
        _trail.Clear();
        if (!InGameObjectsCache.magneticItemList.Contains(this)) InGameObjectsCache.magneticItemList.Add(this);
        OnInitialize();
    }

    public void StartMoveToPlayer()
    {
        if (InstanceContainer.player.Exists()) _moveRoutine ??= StartTask(MoveRoutine());
    }

    public void ReturnDestroy()
    {
        InGameObjectsCache.magneticItemList.Remove(this);
        this.ReturnToPool();
    }

    protected virtual void OnInitialize()
    {
    }

    /// <summary>Gives the reward.</summary>
    protected virtual void OnAbsorbed()
    {
    }

    protected static void Toast(InGameToastMessage.ToastType type, int valueA, int valueB = 0) =>
        InGameToast.MakeToast()?.Show(type, valueA, valueB);

    protected override void Start()
    {
        if (!isInitialized) Initialize();
    }

    protected override void Update()
    {
        if (InstanceContainer.player.OrNull() is not { } player)
        {
            ReturnDestroy();
            return;
        }

        // What turns up once the room is cleared, such as a chest broken late, is called in at once, as the clear
        // calls in everything that lies on the floor.
        if (InstanceContainer.stage is { isCleared: true }
            || (Time.time > _pickUpAbleTime
                && Vector3.Distance(player.transform.position, transform.position) < dropableRange))
            StartMoveToPlayer();
        if (InstanceContainer.shineRotateSyncTargetTransform is { } sun) _shine?.localRotation = sun.localRotation;
        if (_moveToPlayer) Fly(Time.deltaTime);
    }

    protected override void OnDisable() => InGameObjectsCache.magneticItemList.Remove(this);

    private IEnumerator MoveRoutine()
    {
        yield return Wait.Seconds(WAIT_PER_UNIT * Vector3.Distance(transform.position, destinationPosition));
        droppable.enabled = false;
        _trail.emitting = _moveToPlayer = true;
    }

    private void Fly(float seconds)
    {
        transform.position = Vector3.MoveTowards(transform.position, destinationPosition, _currentMoveSpeed * seconds);
        _currentMoveSpeed += _moveSpeedAcceleration * seconds;
        if (Vector3.Distance(transform.position, destinationPosition) >= _currentMoveSpeed * seconds) return;

        HapticManager.Haptic(HapticPreset.Selection);
        ReturnDestroy();
        OnAbsorbed();
    }
}

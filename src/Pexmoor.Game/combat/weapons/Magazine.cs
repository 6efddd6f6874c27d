namespace InGame.Actors;

/// <summary>Decides when a weapon may shoot: hands out one shot per interval and reloads when it runs empty.</summary>
public class Magazine : Component
{
    public const int MAX_COUNT = 200;

    private const float MIN_RELOAD_TIME = 0.01f;

    /// <summary>A second shot that is due sooner than this waits one frame instead.</summary>
    private const float MIN_TIMED_DELAY = 1f / 120f;

    private readonly Timer _mainTimer = new();
    private Actor? _owner;
    private FrameTask? _reloadCoroutine;
    private FrameTask? _forceReloadCoroutine;

    public int capacity { get; set; }
    public float shotInterval { get; set; }
    public float reloadTime { get; set; }
    public float shotIntervalMultiplier { get; set; } = 1f;
    public float reloadTimeMultiplier { get; set; } = 1f;

    /// <summary>Applied to the capacity in order.</summary>
    public EventList<MagazineFormula> magazineFormulas { get; } = new();

    /// <summary>Shots left.</summary>
    public int count { get; set => field = Maths.Clamp(value, 0, MAX_COUNT); }

    public bool isShotAvailable { get; private set; }
    public bool isReloading { get; private set; }

    /// <summary>How far the running countdown, an interval or a reload, has come.</summary>
    public float currentProgress { get; private set; } = 1f;

    public WeaponController? weaponController
    {
        get;
        internal set
        {
            field = value;
            _owner = value?.attackControllers[0].actor;
            if (_owner is not null) OnRegisteredOwner(_owner);
        }
    }

    public int capacityMultiplied
    {
        get
        {
            int shots = capacity;
            for (int i = 0; i < magazineFormulas.Count; i++) shots = magazineFormulas[i].Apply(shots);
            return Math.Min(shots, MAX_COUNT);
        }
    }

    public float shotIntervalMultiplied => shotInterval * shotIntervalMultiplier;
    public float reloadTimeMultiplied => MathF.Max(MIN_RELOAD_TIME, reloadTime * reloadTimeMultiplier);

    /// <summary>A further factor on the interval, read as each countdown starts.</summary>
    protected virtual float intervalScale => 1f;

    /// <summary>Whether running empty ends an interval early.</summary>
    protected virtual bool reloadsAtOnce => true;

    private float waitedInterval => shotIntervalMultiplied * (_owner?.customAttackPatternAdjuster?.rapidScale ?? 1f);

    protected override void Start() => Refill();

    /// <summary>Calls back if a shot may be taken now. Otherwise the request is dropped.</summary>
    public void Request(Action onSuccess)
    {
        if (!isShotAvailable) return;
        StartTask(RequestInternal(onSuccess));
        isShotAvailable = false;
    }

    /// <summary>Refills without a reload: in the next frame, or after one interval.</summary>
    public void TryForceReload(bool immediately)
    {
        if (_forceReloadCoroutine is not { isRunning: true })
            _forceReloadCoroutine = StartTask(CoForceReload(immediately));
    }

    protected virtual void OnRegisteredOwner(Actor owner) { }

    protected virtual void OnReloadBegin() { }

    protected virtual IEnumerator RequestInternal(Action onSuccess)
    {
        onSuccess();
        if (!ModuleSystem.HasModule<MultiShotModule>()) yield break;

        float delay = MultiShotModule.nextBulletDelayTime;
        yield return delay > MIN_TIMED_DELAY ? Wait.Seconds(delay) : null;
        if (count <= 0) yield break;
        onSuccess();
        if (--count == 0) isShotAvailable = false;
    }

    private IEnumerator CoForceReload(bool immediately)
    {
        yield return immediately ? null : Wait.Seconds(waitedInterval);
        Refill();
    }

    private void Refill()
    {
        StopTask(_reloadCoroutine);
        _mainTimer.Reset(0f);
        isReloading = false;
        currentProgress = 1f;
        count = capacityMultiplied;
        _reloadCoroutine = StartTask(CoReloadRoutine());
    }

    private IEnumerator CoReloadRoutine()
    {
        while (true)
        {
            if (count == 0)
            {
                isReloading = true;
                OnReloadBegin();
                StartCountdown(reloadTimeMultiplied);
                while (_mainTimer.isWorking) yield return null;
                FinishReload();
                continue;
            }

            if (count != capacityMultiplied) StartCountdown(waitedInterval * intervalScale);
            while (_mainTimer.isWorking && (count > 0 || !reloadsAtOnce)) yield return null;
            if (count == 0) continue;

            isShotAvailable = true;
            while (isShotAvailable) yield return null;
            count--;
        }
    }

    private void FinishReload()
    {
        isReloading = false;
        ModuleSystem.inst?.moduleGroup.OnMagazineConsumed();
        Sound.Clip.GunReload.PlaySfx();
        HapticManager.ReloadHaptic();
        count = capacityMultiplied;
    }

    private void StartCountdown(float seconds)
    {
        // An interval that was cut short is still running, and two tasks would count the timer down twice as fast.
        _mainTimer.Stop();
        _mainTimer.Reset(seconds).OnUpdate(() => currentProgress = _mainTimer.currentProgress01).Start();
    }
}

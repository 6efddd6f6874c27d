namespace Common;

/// <summary>A countdown on the game's clock: <c>timer.Reset(2).OnComplete(Explode).Start()</c>.</summary>
public sealed class Timer
{
    private float _waitTime;
    private float _timer;
    private FrameTask? _currentCoroutine;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onFinally;
    private Func<bool>? _predicate;

    public Timer() => waitWhileRunning = Wait.While(() => isWorking);

    public IWait waitWhileRunning { get; }

    /// <summary>True from the start until the countdown ends by itself; <see cref="Stop"/> leaves it true.</summary>
    public bool isWorking => _currentCoroutine is not null;

    public float elapsedTime => MathF.Max(_waitTime - _timer, 0);

    public float currentProgress01 => _waitTime == 0 ? 0 : 1 - Maths.Clamp01(_timer / _waitTime);

    /// <summary>Sets the length and forgets the callbacks. A running countdown goes on from the new length.</summary>
    public Timer Reset(float seconds)
    {
        _waitTime = _timer = seconds;
        _onUpdate = _onComplete = _onFinally = null;
        _predicate = null;
        return this;
    }

    public Timer OnUpdate(Action? action)
    {
        _onUpdate = action;
        return this;
    }

    public Timer OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Called after completion, and also when the predicate ends the countdown early.</summary>
    public Timer OnFinally(Action? action)
    {
        _onFinally = action;
        return this;
    }

    /// <summary>The countdown runs only as long as this holds.</summary>
    public Timer SetPredicate(Func<bool>? predicate)
    {
        _predicate = predicate;
        return this;
    }

    public Timer Start()
    {
        _currentCoroutine = MainThreadDispatcher.StartCoroutine(CoCountDown());
        return this;
    }

    /// <summary>Halts without any callback. Whoever waits on <see cref="waitWhileRunning"/> stays parked.</summary>
    public void Stop() => MainThreadDispatcher.StopCoroutine(_currentCoroutine);

    private IEnumerator CoCountDown()
    {
        while (_timer > 0)
        {
            _timer -= Time.deltaTime;
            _onUpdate?.Invoke();
            if (_predicate?.Invoke() == false)
            {
                _timer = 0;
                Finish();
                yield break;
            }
            yield return null;
        }
        _onComplete?.Invoke();
        Finish();
    }

    private void Finish()
    {
        _onFinally?.Invoke();
        _currentCoroutine = null;
    }
}

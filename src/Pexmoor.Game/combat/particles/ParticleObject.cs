namespace InGame.Actors;

/// <summary>
/// A pooled visual effect. A burst goes back to its pool by itself; a loop runs until it is told to stop.
/// </summary>
public sealed class ParticleObject : Component, IInstance
{
    public enum EPlayType
    {
        Burst,
        Loop,
    }

    internal EPlayType _playMode;

    /// <summary>Whether the particles in the air may finish when the effect is stopped.</summary>
    internal bool _isDelayReturn = true;

    private bool _returnsWhenDone;

    public bool isProvided { get; set; }
    public IObjectPool? pool { get; set; }
    public Transform? followTarget { get; private set; }
    public ParticleSystem? particleSystemRoot { get; private set; }

    protected override void Wake() => particleSystemRoot = GetComponent<ParticleSystem>();

    public ParticleObject Play()
    {
        particleSystemRoot?.Play();
        _returnsWhenDone = _playMode == EPlayType.Burst;
        return this;
    }

    public ParticleObject SetFollowTo(Component target)
    {
        followTarget = target.transform;
        return this;
    }

    public void Destroy()
    {
        followTarget = null;
        _returnsWhenDone = true;
        particleSystemRoot?.Stop();
        if (!_isDelayReturn)
        {
            particleSystemRoot?.Clear();
        }
    }

    protected override void LateUpdate()
    {
        if (followTarget.Exists())
        {
            transform.position = followTarget.position;
        }

        if (_returnsWhenDone && particleSystemRoot?.IsAlive() != true)
        {
            _returnsWhenDone = false;
            followTarget = null;
            this.ReturnToPool();
        }
    }
}

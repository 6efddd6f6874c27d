using System.Collections;

namespace InGame.Actors;

/// <summary>A timed effect on one actor. Its source sets it up and then calls <see cref="Start"/>.</summary>
public abstract class BuffBase
{
    public BuffObject buffObject { get; internal set; } = null!;
    public Actor actor { get; internal set; } = null!;

    /// <summary>The actor credited with the buff's damage.</summary>
    public Actor? caster { get; set; }

    public float duration { get; private set; } = 1;

    protected BuffSystem system => buffObject.buffSystem;

    public BuffBase SetDuration(float seconds)
    {
        duration = seconds;
        return this;
    }

    public BuffBase SetCaster(Actor? caster)
    {
        this.caster = caster;
        return this;
    }

    public BuffBase Start()
    {
        Init();
        return this;
    }

    public void Stop()
    {
        if (buffObject.Exists())
        {
            SceneObject.Destroy(buffObject.sceneObject);
        }
    }

    /// <summary>Applies the effect.</summary>
    public virtual void Init()
    {
    }

    public virtual IEnumerator BuffRoutine(float duration)
    {
        yield return Wait.Seconds(duration);
    }

    /// <summary>Undoes the effect.</summary>
    public virtual void OnDestroy()
    {
    }
}

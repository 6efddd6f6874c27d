/*
 * Ties a buff's life to a scene object: its start runs the buff's routine, whose end destroys the
 * object. The effect is undone on destruction, so a buff stopped early is cleaned up in the same
 * way.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>Runs one buff below its actor, and undoes it when destroyed.</summary>
public sealed class BuffObject : Component
{
    public BuffSystem buffSystem { get; internal set; } = null!;
    public BuffBase buff { get; internal set; } = null!;
    public ParticleObject? particle { get; internal set; }

    protected override void Start()
    {
        particle?.SetFollowTo(transform);
        StartTask(Run());
    }

    private IEnumerator Run()
    {
        yield return buff.BuffRoutine(buff.duration);
        Destroy(sceneObject);
    }

    protected override void OnDestroy()
    {
        buff.OnDestroy();
        if (particle.Exists())
        {
            particle.Destroy();
        }

        // Once off the list, the actor can take a buff of this kind again.
        buffSystem.buffList.Remove(this);
    }
}

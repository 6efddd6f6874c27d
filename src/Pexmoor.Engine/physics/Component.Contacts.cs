using System.Collections.Concurrent;
using System.Reflection;

namespace Pexmoor.Engine;

/// <summary>A solid contact as one side sees it: the other collider, and the normal that points away from it.</summary>
public readonly record struct Collision(Collider collider, Vector2 point, Vector2 normal);

internal enum ContactPhase { Enter, Stay, Exit }

// A contact reaches the enabled components on the collider's object and on its body's object. Stay comes in every step
// of a contact, the first included. A contact whose collider is switched off or changes layer ends without an exit.
public abstract partial class Component
{
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }

    private static readonly ConcurrentDictionary<Type, int> _heardCallbacks = [];

    /// <summary>
    /// A bit for each contact callback that a kind of component overrides, as <see cref="CallbackBit"/> has them; none
    /// where it hears of no contacts at all.
    /// </summary>
    internal static int HeardCallbacks(Type type) => _heardCallbacks.GetOrAdd(type, static type =>
        Bit(type, nameof(OnTriggerEnter), typeof(Collider), ContactPhase.Enter, isSolid: false)
        | Bit(type, nameof(OnTriggerStay), typeof(Collider), ContactPhase.Stay, isSolid: false)
        | Bit(type, nameof(OnTriggerExit), typeof(Collider), ContactPhase.Exit, isSolid: false)
        | Bit(type, nameof(OnCollisionEnter), typeof(Collision), ContactPhase.Enter, isSolid: true)
        | Bit(type, nameof(OnCollisionStay), typeof(Collision), ContactPhase.Stay, isSolid: true)
        | Bit(type, nameof(OnCollisionExit), typeof(Collision), ContactPhase.Exit, isSolid: true));

    internal static int CallbackBit(ContactPhase phase, bool isSolid) => 1 << ((int)phase * 2 + (isSolid ? 1 : 0));

    /// <summary>The bits of all six contact callbacks.</summary>
    internal const int EVERY_CONTACT_CALLBACK = (1 << 6) - 1;

    private static int Bit(Type type, string callback, Type argument, ContactPhase phase, bool isSolid) =>
        Overrides(type, callback, argument) ? CallbackBit(phase, isSolid) : 0;

    private static bool Overrides(Type type, string callback, Type argument) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [argument])?.DeclaringType
        != typeof(Component);

    internal void CallContact(ContactPhase phase, bool isSolid, in Collision collision)
    {
        EnsureStarted();
        if (!isActiveAndEnabled) return;
        try
        {
            switch (phase, isSolid)
            {
                case (ContactPhase.Enter, false): OnTriggerEnter(collision.collider); break;
                case (ContactPhase.Stay, false): OnTriggerStay(collision.collider); break;
                case (ContactPhase.Exit, false): OnTriggerExit(collision.collider); break;
                case (ContactPhase.Enter, true): OnCollisionEnter(collision); break;
                case (ContactPhase.Stay, true): OnCollisionStay(collision); break;
                case (ContactPhase.Exit, true): OnCollisionExit(collision); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}

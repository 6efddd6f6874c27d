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

    private static readonly ConcurrentDictionary<Type, bool> _hearsContacts = [];

    /// <summary>Whether a kind of component overrides any of the contact callbacks.</summary>
    internal static bool HearsContacts(Type type) => _hearsContacts.GetOrAdd(type, static type =>
        Overrides(type, nameof(OnTriggerEnter), typeof(Collider))
        || Overrides(type, nameof(OnTriggerStay), typeof(Collider))
        || Overrides(type, nameof(OnTriggerExit), typeof(Collider))
        || Overrides(type, nameof(OnCollisionEnter), typeof(Collision))
        || Overrides(type, nameof(OnCollisionStay), typeof(Collision))
        || Overrides(type, nameof(OnCollisionExit), typeof(Collision)));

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

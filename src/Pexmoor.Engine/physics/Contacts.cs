namespace Pexmoor.Engine;

/// <summary>Remembers who touched whom in the last step, and reports what began, went on and ended in this one.</summary>
internal static class Contacts
{
    /// <summary>Solids that were just pushed apart still count as touching.</summary>
    private const float SKIN = 0.01f;

    private static Dictionary<long, Contact> _current = [];
    private static Dictionary<long, Contact> _previous = [];

    public static void Report(List<(Collider a, Collider b)> pairs)
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        foreach (var (a, b) in pairs)
        {
            bool isSolid = Physics.AreSolid(a, b);
            if (isSolid && !Solver.IsDynamic(a) && !Solver.IsDynamic(b)) continue;
            var overlap = a.shape.Against(b.shape);
            if (!(overlap.depth >= (isSolid ? -SKIN : 0f))) continue;
            long key = (long)Math.Min(a.presence, b.presence) << 32 | (uint)Math.Max(a.presence, b.presence);
            _current[key] = new Contact(a, b, a.presence, b.presence, isSolid, overlap);
        }

        foreach (var (key, contact) in _previous)
        {
            if (!_current.ContainsKey(key)) Deliver(contact, ContactPhase.Exit);
        }
        foreach (var (key, contact) in _current)
        {
            if (!_previous.ContainsKey(key)) Deliver(contact, ContactPhase.Enter);
            Deliver(contact, ContactPhase.Stay);
        }
    }

    // Both sides hear of a contact even if the first ends itself on hearing: a bullet and the shield that it hit.
    private static void Deliver(in Contact contact, ContactPhase phase)
    {
        var (a, b, presenceA, presenceB, isSolid, (_, normal, point)) = contact;
        if (a.presence != presenceA || b.presence != presenceB) return;
        Tell(a, phase, isSolid, new Collision(b, point, normal));
        if (b.presence == presenceB) Tell(b, phase, isSolid, new Collision(a, point, -normal));
    }

    private static void Tell(Collider collider, ContactPhase phase, bool isSolid, in Collision collision)
    {
        if (!collider.MayHear(Component.CallbackBit(phase, isSolid))) return;
        Tell(collider.sceneObject, phase, isSolid, collision);
        if (collider.body is { } body && body.sceneObject != collider.sceneObject)
            Tell(body.sceneObject, phase, isSolid, collision);
    }

    private static void Tell(SceneObject listener, ContactPhase phase, bool isSolid, in Collision collision)
    {
        listener.TellContact(phase, isSolid, collision);
    }

    private readonly record struct Contact(
        Collider a, Collider b, int presenceA, int presenceB, bool isSolid, Overlap overlap);
}

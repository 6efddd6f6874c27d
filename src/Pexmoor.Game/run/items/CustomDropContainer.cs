namespace InGame.Chapter;

/// <summary>Scatters a fixed list of pickups when its actor dies.</summary>
public sealed class CustomDropContainer : ActorComponent<CustomDropContainer>
{
    internal DroppableObject[] _dropAbleObjects = [];

    public DroppableObject[] dropAbleObjects => _dropAbleObjects;

    public static void Drop(DroppableObject template, Vector3 position)
    {
        var item = Instantiate(template, position, Quaternion.identity);
        item.Require<MagneticItemObject>().Initialize();
        DropItemManager.AddForceToDroppable(item, position, DropItemManager.MOB_FORCE);
    }

    protected override void Initialize()
    {
        // However often it is attached, a death drops once.
        actor.health.onDie -= OnActorDie;
        actor.health.onDie += OnActorDie;
    }

    protected override void Start() => AttachTo(GetComponentInParent<Actor>()!);

    private void OnActorDie() => Array.ForEach(_dropAbleObjects, template => Drop(template, transform.position));
}

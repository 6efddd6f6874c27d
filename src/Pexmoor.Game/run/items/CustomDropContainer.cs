namespace InGame.Chapter;

/// <summary>Scatters a fixed list of pickups when its actor dies.</summary>
public sealed class CustomDropContainer : ActorComponent<CustomDropContainer>
{
    internal DroppableObject[] _dropAbleObjects = [];

    public DroppableObject[] dropAbleObjects => _dropAbleObjects;

    protected override void Initialize() => actor.health.onDie += OnActorDie;

    protected override void Start() => AttachTo(GetComponentInParent<Actor>()!);

    private void OnActorDie()
    {
        foreach (var template in _dropAbleObjects)
        {
            var item = Instantiate(template, transform.position, Quaternion.identity);
            item.Require<MagneticItemObject>().Initialize();
            DropItemManager.AddForceToDroppable(item, transform.position, DropItemManager.MOB_FORCE);
        }
    }
}

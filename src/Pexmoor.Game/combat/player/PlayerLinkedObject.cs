namespace InGame.Actors;

/// <summary>Follows the hero from outside its tree, so that its collider is not taken for the hero's own.</summary>
public abstract class PlayerLinkedObject : Component
{
    protected PlayerActor? player { get; private set; }

    public void SetLinkToPlayer(PlayerActor owner)
    {
        transform.SetParent(null);
        player = owner;
    }

    protected override void OnEnable() => Follow();

    protected override void PhysicsStep() => Follow();

    /// <summary>The collider's actor, unless it is on the hero's side.</summary>
    protected static Actor? OpponentOf(Collider other) =>
        ActorColliderUtility.GetMyActor(other) is { team: not Team.EType.Player } actor ? actor : null;

    private void Follow()
    {
        if (player.Exists()) transform.position = player.transform.position;
    }
}

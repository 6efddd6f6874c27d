namespace InGame.Actors;

/// <summary>A mob that lobs a shell at the spot where the player stands.</summary>
public sealed class ParabolaMobActor : WanderingMobActor
{
    internal DestinationAttackController? _destinationAttack;

    protected override void Wake()
    {
        base.Wake();
        _destinationAttack?.AttachTo(this);
    }

    protected override void OnReceiveAnimationEventInternal(string eventName)
    {
        if (eventName != ATTACK_EVENT) return;
        _destinationAttack?.Attack(player.transform.position);
        FireExtrasAt(player);
    }
}

/*
 * The usual beat handlers trigger the attack clip, and each event of that clip then fires one shot
 * at the player from the pod it names.
 */
namespace InGame.Actors;

/// <summary>The mother ship, whose clip fires its two pods with "attack 1" and "attack 2".</summary>
[AwaitsEvents("attack 1", "attack 2")]
public sealed class AtomMotherShipActor : BasicAttackActor
{
    /// <summary>The two firing points.</summary>
    internal Transform[] _babyObjects = [];

    protected override void InitializeActionSync(ActionSync actionSync)
    {
        base.InitializeActionSync(actionSync);
        AddUsualActions(actionSync);
    }

    protected override void OnReceiveAnimationEventInternal(string eventName)
    {
        // A name without a second word is ignored; a second word other than 1 or 2 fires from the
        // body. _babyObjects needs two entries.
        if (eventName.Split(' ') is not [ATTACK_EVENT, var pod, ..]) return;
        Vector2 point = pod switch
        {
            "1" => _babyObjects[0].position,
            "2" => _babyObjects[1].position,
            _ => transform.position,
        };
        FacePlayer();
        if (_defaultAttack == null) return;
        _defaultAttack.transform.position = point;
        _defaultAttack.Attack((player.transform.position.xy - point).normalized);
    }
}

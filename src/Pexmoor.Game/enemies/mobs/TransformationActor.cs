/*
 * Adds a form to the mech, drawn at random at the start and swapped whenever the sync calls
 * Action1. The current form selects the body sprite, the flash colour and the one extra controller
 * that answers the "attack" event.
 */
namespace InGame.Actors;

/// <summary>A mech that switches between two forms, each with an extra controller of its own.</summary>
public sealed class TransformationActor : MechEnemyActor
{
    public enum TransformationState
    {
        /// <summary>
        /// The order matters: the values 0 and 1 index the sprites, the colours and the extra
        /// controllers alike.
        /// </summary>
        RowAttack,
        ColAttack,
    }

    private const float FLASH_SCALE = 1.45f;
    private const float FLASH_WIDTH = 2.5f;
    private const float FLASH_SECONDS = 0.4f;

    internal SpriteRenderer _bodyRenderer = null!;
    internal SpriteRenderer _transformEffectRenderer = null!;
    internal Sprite[] _spriteByStates = [];
    internal Color[] _colorByStates = [];

    public TransformationState currentState { get; private set; }

    protected override void InitializeActionSync(ActionSync actionSync)
    {
        base.InitializeActionSync(actionSync);
        actionSync.AddAction(ActionSync.ActionState.Action1, TransformateAnotherState);
        TransformateState(Random.Bool() ? TransformationState.ColAttack : TransformationState.RowAttack);
        // Hides the flash that the call above has just switched on, so the first form appears
        // without one.
        _transformEffectRenderer.enabled = false;
    }

    protected override void OnReceiveAnimationEventInternal(string eventName)
    {
        if (eventName != ATTACK_EVENT) return;
        FacePlayer();
        // A form that has no controller at its index fires nothing, whereas a missing sprite or
        // colour would throw.
        _attackControllers.ElementAtOrDefault((int)currentState)?.Attack(player);
    }

    private void TransformateAnotherState() => TransformateState(
        currentState == TransformationState.ColAttack ? TransformationState.RowAttack : TransformationState.ColAttack);

    private void TransformateState(TransformationState to)
    {
        currentState = to;
        _bodyRenderer.sprite = _spriteByStates[(int)to];

        var flash = _transformEffectRenderer;
        // Colour and scale are set anew each time, because the last flash left them faded and
        // flattened; it then widens to 2.5 while its height falls to 0.
        flash.color = _colorByStates[(int)to];
        flash.enabled = true;
        flash.transform.localScale = Vector3.one * FLASH_SCALE;
        flash.TweenAlpha(0, FLASH_SECONDS);
        flash.transform.TweenScaleX(FLASH_WIDTH, FLASH_SECONDS);
        flash.transform.TweenScaleY(0, FLASH_SECONDS);
    }
}

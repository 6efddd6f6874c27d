/*
 * All choices are made at launch from the number of cards in the player's magazine: the face, a
 * random speed and whether this is the last card. The last card gets its damage there, and
 * OnTriggerInternal adds an effect and a shake when it hits.
 */
namespace InGame.Actors;

/// <summary>
/// A thrown card whose face tells its place in the magazine. The last one hits several times as hard.
/// </summary>
public sealed class BulletProjectileCard : BulletProjectile
{
    private const float MIN_SPEED = 0.6f;

    internal ParticleObject? _ciriticalEffect;
    public float criticalDamageMultiply = 5;
    internal SpriteRenderer _cardSpriteRenderer = null!;
    internal Sprite[] _cardSpriteByOrder = [];

    /// <summary>A fixed face; below 0 the face follows the magazine.</summary>
    internal int _cardIndex = -1;

    private float _randomSpeed01;
    private bool _isLastCard;

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        var player = attack.owner as PlayerActor ?? InstanceContainer.player;
        int cardsLeft = player?.weaponChanger.currentWeapon?.magazine.count ?? 0;
        // With 5 cards left the face is 4, and with 1 left it is 0. An empty magazine or a missing
        // player gives -1, and the card goes back at once.
        int face = _cardIndex >= 0 ? _cardIndex : cardsLeft - 1;
        if (face < 0)
        {
            ReturnDestroy();
            return;
        }

        if (_cardSpriteByOrder.Length > 0)
        {
            // The remainder lets a few sprites serve a larger magazine: with 4 sprites, face 5
            // shows sprite 1.
            _cardSpriteRenderer.sprite = _cardSpriteByOrder[face % _cardSpriteByOrder.Length];
        }

        _randomSpeed01 = Random.Range(MIN_SPEED, 1);
        _isLastCard = cardsLeft == 1;
        if (_isLastCard)
        {
            // The player cannot be null here, since a missing one counts as 0 cards. The factor is
            // rounded down, so 5.9 would still give 5.
            attack.damage = player!.statSystem.damage * Maths.FloorToInt(criticalDamageMultiply);
        }
    }

    protected override float InternalBulletSpeedMultiply() => _randomSpeed01 * potionSpeed;

    protected override void OnTriggerInternal(Actor other)
    {
        base.OnTriggerInternal(other);
        if (_isLastCard)
        {
            _ciriticalEffect?.GetInstance(other).Play();
            Shake(shakeForce: 1, shakeSpeed: 3, haptic: true);
        }
    }
}

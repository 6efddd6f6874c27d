namespace InGame.Actors;

/// <summary>Switches the crossbow's side bolts, and notes each dash for its sure critical hit.</summary>
public sealed class CrossBowAbilityApplier : CustomWeaponAbility
{
    internal AttackController[] _sideAttackControllers = [];

    private PlayerActor? _player;

    /// <summary>Set by a dash, cleared by the volley that uses it.</summary>
    public static bool dashed { get; set; }

    public override void AbilityAppear()
    {
        foreach (var side in _sideAttackControllers)
            side.sceneObject.SetActive(WeaponAbilityApplier.Has(WeaponAbility.SIDE_BOLTS));

        _player = GetComponentInParent<PlayerActor>();
        _player?.onDashEvent += OnPlayerDashed;
    }

    protected override void OnDestroy() => _player?.onDashEvent -= OnPlayerDashed;

    private void OnPlayerDashed() => dashed = true;
}

namespace InGame.Actors;

/// <summary>The hero's attack rises by the share A, and the magazine holds half as much.</summary>
public sealed class CompMagazineModule : ModuleBase
{
    private const float CAPACITY_FACTOR = 0.5f;

    private readonly MagazineFormula _magazineFormula = new(MagazineFormula.EComputeMethod.Multiply, CAPACITY_FACTOR);

    public override void OnActive() => magazine?.magazineFormulas.Add(_magazineFormula);

    public override void OnInGameAttach() => AddAttack(valueA01);

    public override void OnDeactive()
    {
        magazine?.magazineFormulas.Remove(_magazineFormula);
        AddAttack(-valueA01);
    }

    private static void AddAttack(float share) =>
        player?.statSystem.AddStat(new Stat(Stat.EType.Attack, share, Stat.EComputeMethod.TotalMultiply));
}

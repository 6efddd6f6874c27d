/*
 * Keeps a multiplying formula on the current weapon's magazine between OnActive and OnDeactive.
 */
namespace InGame.Actors;

/// <summary>The magazine holds the share A more shots.</summary>
public sealed class MagazineCapacityUpModule : ModuleBase
{
    /// <summary>
    /// Built once, so the object removed is the one added; A = 0.5 gives a factor of 1.5.
    /// </summary>
    private MagazineFormula magazineFormula =>
        field ??= new MagazineFormula(MagazineFormula.EComputeMethod.Multiply, 1f + valueA01);

    public override void OnActive() => magazine?.magazineFormulas.Add(magazineFormula);

    public override void OnDeactive() => magazine?.magazineFormulas.Remove(magazineFormula);
}

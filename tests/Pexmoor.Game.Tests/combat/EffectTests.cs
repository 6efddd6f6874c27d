using Pexmoor.Content;

namespace Pexmoor.Game.Tests;

public sealed class EffectTests
{
    /// <summary>
    /// The root of an effect throws nothing and its first layer is gone long before its last: the effect stays out
    /// of its pool until the last layer's particles, of its latest play, are gone.
    /// </summary>
    [Fact]
    public void ABurstGoesBackToItsPoolOnlyOnceItsLastLayerIsDone() => Scenario.Run(game =>
    {
        game.OpenRange();
        var template = EffectKit.Effect(
            "Short and long", EffectKit.Flash("fx/spark", 1, 0.1f), EffectKit.Flash("fx/spark", 1, 0.5f));
        var effect = template.GetInstance(Vector3.zero).Play();
        game.Run(0.3f);
        Assert.True(effect.isProvided, "It went back while its last layer still showed.");

        effect.Play();
        game.Run(0.4f);
        Assert.True(effect.isProvided, "It went back before the particles of its second play were gone.");
        game.Run(0.2f);
        Assert.False(effect.isProvided);
    });

    /// <summary>A layer that is given particles again after a later layer has taken over keeps the effect out too.</summary>
    [Fact]
    public void ABurstWaitsForAnEarlierLayerThatIsGivenParticlesAgain() => Scenario.Run(game =>
    {
        game.OpenRange();
        var template = EffectKit.Effect(
            "Short then long", EffectKit.Flash("fx/spark", 1, 0.1f), EffectKit.Flash("fx/spark", 1, 0.3f));
        var effect = template.GetInstance(Vector3.zero).Play();
        game.Run(0.2f);
        var first = effect.transform.GetChild(0).Require<ParticleSystem>();
        first.lifetime = 0.4f;
        first.Emit(1);
        game.Run(0.3f);
        Assert.True(effect.isProvided, "It went back while its first layer showed again.");
        game.Run(0.2f);
        Assert.False(effect.isProvided);
    });
}

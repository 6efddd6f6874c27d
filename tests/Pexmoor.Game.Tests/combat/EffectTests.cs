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
        var system = effect.particleSystemRoot!;
        system.layers[0].lifetime = 0.4f;
        system.Emit(1);
        game.Run(0.3f);
        Assert.True(effect.isProvided, "It went back while its first layer showed again.");
        game.Run(0.2f);
        Assert.False(effect.isProvided);
    });

    /// <summary>
    /// However its systems stop, an effect goes back to its pool in the frame after the last of them stops playing,
    /// and while it follows it keeps to its target in every frame: a burst that burns out after its layers, above and
    /// on the floor, end one by one, and an aura told to stop after following, whose particles live out their time or
    /// are taken at once.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void AnEffectGoesBackInTheFrameAfterItsLastSystemStops(bool isAura, bool isDelayReturn) => Scenario.Run(game =>
    {
        game.OpenRange();
        var template = isAura
            ? EffectKit.Aura("Aura",
                EffectKit.Rising("fx/dot", 30, 0.2f, 0.3f, 0.3f), EffectKit.Rising("fx/dot", 10, 0.1f, 0.2f, 0.5f))
            : EffectKit.Effect(
                "Four ends", EffectKit.Flash("fx/spark", 1, 0.1f), EffectKit.Stain("fx/glow", 1, 0.2f),
                EffectKit.Flash("fx/spark", 1, 0.3f), EffectKit.Spray("fx/dot", 5, 0.2f, 0.6f, 0.2f));
        var effect = template.GetInstance(Vector3.zero);
        effect._isDelayReturn = isDelayReturn;
        effect.Play();
        if (isAura)
        {
            var target = new SceneObject("Target");
            effect.SetFollowTo(target.transform);
            for (var frame = 1; frame <= 20; frame++)
            {
                target.transform.position = new Vector3(frame * 0.1f, -frame * 0.05f, 0);
                game.Step();
                Assert.Equal(target.transform.position, effect.transform.position);
            }
            effect.Destroy();
        }

        var systems = effect.GetComponentsInChildren<ParticleSystem>();
        for (var frames = 0; systems.Any(system => system.isPlaying); frames++)
        {
            Assert.True(effect.isProvided, "It went back while a system still played.");
            Assert.True(frames < 200, "It never stopped.");
            game.Step();
        }
        Assert.True(effect.isProvided, "It went back in the frame in which its last system stopped.");
        game.Step();
        Assert.False(effect.isProvided, "It did not go back in the frame after its last system stopped.");
    });

    /// <summary>
    /// An aura played and told to follow only a few frames later, once it has begun to rest: it keeps to its target
    /// from then on, and so does the same effect when it is taken from its pool again.
    /// </summary>
    [Fact]
    public void AnEffectToldToFollowWhileItRestsKeepsToItsTarget() => Scenario.Run(game =>
    {
        game.OpenRange();
        var template = EffectKit.Aura("Aura", EffectKit.Rising("fx/dot", 30, 0.2f, 0.3f, 0.3f));
        var target = new SceneObject("Target");
        ParticleObject? before = null;
        for (var round = 0; round < 2; round++)
        {
            var effect = template.GetInstance(Vector3.zero).Play();
            if (before != null) Assert.Same(before, effect);
            for (var frame = 0; frame < 3; frame++) game.Step();
            effect.SetFollowTo(target.transform);
            for (var frame = 1; frame <= 5; frame++)
            {
                target.transform.position = new Vector3(round + frame * 0.1f, frame * 0.05f, 0);
                game.Step();
                Assert.Equal(target.transform.position, effect.transform.position);
            }
            effect.Destroy();
            for (var frames = 0; effect.isProvided; frames++)
            {
                Assert.True(frames < 200, "It never went back.");
                game.Step();
            }
            before = effect;
        }
    });

    /// <summary>
    /// A burst whose last playing system, that of its layer on the floor, is switched off while the burst rests goes
    /// back in the next frame.
    /// </summary>
    [Fact]
    public void ABurstWhoseLastSystemIsSwitchedOffGoesBack() => Scenario.Run(game =>
    {
        game.OpenRange();
        var template = EffectKit.Effect(
            "Long", EffectKit.Flash("fx/spark", 1, 0.05f), EffectKit.Stain("fx/glow", 1, 0.5f));
        var effect = template.GetInstance(Vector3.zero).Play();
        for (var frame = 0; frame < 10; frame++) game.Step();
        Assert.False(effect.particleSystemRoot!.isPlaying, "Its layer above the floor should be over by now.");
        Assert.True(effect.isProvided, "It went back while its layer on the floor still showed.");
        effect.transform.GetChild(0).sceneObject.SetActive(false);
        game.Step();
        Assert.False(effect.isProvided, "It did not go back once its layer was switched off.");
    });
}

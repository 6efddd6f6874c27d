namespace Pexmoor.Game.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(720, 1280, 32)]
    [InlineData(900, 1950, 39)]
    [InlineData(768, 1024, 36)]
    public void TheFieldOfViewFitsTheScreen(float width, float height, int degrees) =>
        Assert.Equal(degrees, new FovController().FieldOfViewFor(width, height));

    [Theory]
    [InlineData(9, 12)]
    [InlineData(11, 22)]
    public void TheHeroStaysInSightInEveryCorner(int width, int height) => Scenario.Run(game =>
    {
        var arena = game.OpenArena(width: width, height: height);
        foreach (var corner in new Vector2[] { (1, -1), (1, 1), (-1, 1), (-1, -1) })
        {
            arena.Walk(corner);
            game.Run(7);
            var seen = InstanceContainer.mainCamera.WorldToScreenPoint(arena.heroPosition);
            Assert.True(new Rect(10, 110, 700, 980).Contains(seen), $"{corner}: {seen}");
        }
    });

    [Fact]
    public void AStrongerShakeReplacesAWeakerOneAndAPauseHoldsIt() => Scenario.Run(game =>
    {
        game.OpenArena();
        var rig = InstanceContainer.cameraPositionController;
        foreach (var (force, magnitude) in new[] { (2f, 0.1f), (0.5f, 0.1f), (4f, 0.2f) })
        {
            rig.CameraShake(force, timeScale: 1);
            Assert.Equal(magnitude, rig.currentShakeMagnitude, tolerance: 0.001f);
        }

        TimeScaler.AddScale(0, out var pause);
        var held = rig.shakeTransform.localPosition;
        game.Run(1);
        Assert.Equal(held, rig.shakeTransform.localPosition);
        TimeScaler.RemoveScale(ref pause);
        game.Run(1);
        Assert.Equal(Vector3.zero, rig.shakeTransform.localPosition);
    });
}

namespace Pexmoor.Game.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(720, 1280, 32)]
    [InlineData(900, 1950, 39)]
    [InlineData(768, 1024, 36)]
    public void TheFieldOfViewFitsTheScreen(float width, float height, int degrees) =>
        Assert.Equal(degrees, new FovController().FieldOfViewFor(width, height));

    /// <summary>
    /// Pressed into each corner, and then against the side wall, so that the weapon is held out over the wall. The
    /// lowest rows are the narrowest on the screen, and lowest of all in the tallest rooms.
    /// </summary>
    [Theory]
    [InlineData(9, 12)]
    [InlineData(9, 16)]
    [InlineData(11, 14)]
    [InlineData(11, 22)]
    [InlineData(15, 15)]
    public void TheHeroStaysInSightInEveryCorner(int width, int height) => Scenario.Run(game =>
    {
        var arena = game.OpenArena(width: width, height: height);
        var eye = InstanceContainer.mainCamera;
        foreach (var corner in new Vector2[] { (1, -1), (1, 1), (-1, 1), (-1, -1) })
        {
            arena.Walk(corner);
            game.Run(7);
            var seen = eye.WorldToScreenPoint(arena.heroPosition);
            Assert.True(new Rect(10, 110, 700, 980).Contains(seen), $"{corner}: {seen}");

            arena.Walk(corner.WithY(0));
            game.Run(3);
            var weapon = arena.hero.weaponChanger.currentWeapon!.GetComponentInChildren<SpriteRenderer>()!;
            var drawn = InkOnScreen(eye, weapon);
            var screen = new Rect(0, 0, Screen.WIDTH, Screen.HEIGHT);
            Assert.True(screen.Contains(drawn.min) && screen.Contains(drawn.max), $"{corner}: the weapon at {drawn}");
        }
    });

    /// <summary>The screen's box around what a sprite draws.</summary>
    private static Rect InkOnScreen(Camera eye, SpriteRenderer sprite)
    {
        var (canvas, ink) = (sprite.localBounds, sprite.sprite!.ink);
        var corners = new Vector2[] { (0, 0), (1, 0), (0, 1), (1, 1) }
            .Select(corner => canvas.min + (ink.min + corner * ink.size) * canvas.size)
            .Select(local => eye.WorldToScreenPoint(sprite.transform.TransformPoint(local)).xy)
            .ToArray();
        return Rect.MinMax(
            (corners.Min(point => point.x), corners.Min(point => point.y)),
            (corners.Max(point => point.x), corners.Max(point => point.y)));
    }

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

    /// <summary>
    /// A boss that dies against a wall: while the camera closes in on it, and then frames it with the hero, the view
    /// never reaches further past that wall than it did in the fight (beyond the room there is only the backdrop).
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    public void ABossDeathKeepsTheViewInTheRoom(float x, float y) => Scenario.Run(game =>
    {
        var boss = BossTests.Meet(game, "BossMushroom");
        var (wall, room) = (new Vector2(x, y), InstanceContainer.stage!.mapSize);
        var (rig, eye) = (InstanceContainer.cameraPositionController, InstanceContainer.mainCamera);
        var size = eye.pixelSize;
        float Reach() => ((Vector2[])[(0, 0), (size.x, 0), (0, size.y), size])
            .Max(corner => Vector2.Dot(eye.ScreenToFloorPoint(corner).xy, wall));

        var near = new Vector3(wall.x * (room.x / 2 - 1.5f), wall.y * (room.y / 2 - 1.5f), 0);
        boss.transform.position = near;
        InstanceContainer.player.transform.position = near * 0.8f;
        game.Run(2);
        float fight = Reach();

        boss.health.ForceDie();
        for (int frame = 0; frame < 240; frame++)
        {
            game.Step();
            // A shake moves the lens a little across the view, and the floor a little more than that.
            float reach = Reach(), allowed = fight + 0.05f + 1.2f * rig.currentShakeMagnitude;
            Assert.True(reach <= allowed, $"frame {frame}: {reach} past the fight's {fight}");
        }
    });
}

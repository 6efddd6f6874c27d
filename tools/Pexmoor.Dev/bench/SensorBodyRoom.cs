/*
 * Fills a gravity-free physics world with walls, solid circles and sensor bullets, then at each
 * step moves the circles and bullets by hand through BenchRoom.Drift before the library works out
 * contacts.
 */
using nkast.Aether.Physics2D.Dynamics;
using LibraryBody = nkast.Aether.Physics2D.Dynamics.Body;
using LibraryBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using LibraryVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Pexmoor.Dev;

/// <summary>The yardstick: the bench room in a general physics library, with each bullet a sensor body.</summary>
internal sealed class SensorBodyRoom
{
    private readonly World _world = new(LibraryVector.Zero);
    private readonly (LibraryBody body, Vector2 velocity, float margin)[] _movers;

    public SensorBodyRoom(int bullets)
    {
        foreach (var wall in BenchRoom.walls) _world.CreateRectangle(wall.width, wall.height, 1f, Convert(wall.center));
        _movers = [.. Enumerable.Range(0, BenchRoom.BODIES + bullets).Select(i => Mover(isBullet: i >= BenchRoom.BODIES))];
    }

    public void Step()
    {
        // Taken by reference because Drift may change the velocity, and a change to a copy would
        // be lost.
        foreach (ref var mover in _movers.AsSpan())
        {
            // Read back from the library, so a push from its solver carries into the next move.
            var place = new Vector2(mover.body.Position.X, mover.body.Position.Y);
            mover.body.Position = Convert(BenchRoom.Drift(place, ref mover.velocity, mover.margin));
        }
        _world.Step(Clock.STEP);
    }

    private static LibraryVector Convert(Vector2 v) => new(v.x, v.y);

    private (LibraryBody, Vector2, float) Mover(bool isBullet)
    {
        var body = _world.CreateBody(Convert(BenchRoom.AnyPlace()), 0f, LibraryBodyType.Dynamic);
        // The library is given no velocity, so it could otherwise put these bodies to sleep.
        body.SleepingAllowed = false;
        var fixture = body.CreateCircle(isBullet ? BenchRoom.BULLET_RADIUS : BenchRoom.BODY_RADIUS, 1f);
        // Solid bodies and walls keep the default Cat1, all that bullets collide with; bullets, in
        // Cat2, pass each other.
        if (!isBullet) return (body, BenchRoom.AnyVelocity(BenchRoom.BODY_SPEED), BenchRoom.BODY_RADIUS * 1.1f);

        (fixture.IsSensor, fixture.CollisionCategories, fixture.CollidesWith) = (true, Category.Cat2, Category.Cat1);
        return (body, BenchRoom.AnyVelocity(BenchRoom.BULLET_SPEED), 0f);
    }
}

/*
 * Assembles a boss with three charged attacks, two of them thrown from a hand that has been taken
 * off the figure. The figure and its clips come first, then the hand gets its own place in the
 * hierarchy, and finally the boss and its bullet guide are given that same hand transform. The
 * time in CHARGE ties the body's strike to the growth of the glowing ball.
 */
using static Pexmoor.Content.Figure;

namespace Pexmoor.Content;

/// <summary>The Reactor's boss.</summary>
public static class AtomBoss
{
    private const float CHARGE = 1.5f;

    [Resource(BossKit.FOLDER + "/BossAtom")]
    public static BossAtom Template => field ??= Build();

    private static BossAtom Build()
    {
        var figure = Figure.Build("bosses/atom", scale: 0.9f).Lift(0.15f);
        figure.loosePieces = ["hand-left"];
        // Makes Charge0, Charge1 and Charge2, one for each entry of _patternInfos below. Each
        // lasts 1.8 seconds and strikes at 1.5, so a new pattern needs a clip here too.
        var charges = Enumerable.Range(0, 3).Select(pattern => new Clip($"Charge{pattern}", CHARGE + 0.3f).With(Clips.Strike(CHARGE)));
        var machine = figure.Machine(Clips.Hover, Clips.Glide, [.. charges, Clips.Throes()]);
        // The orbits spin on a layer of their own, so they keep turning whichever move the body
        // plays.
        machine.Layer(new Clip("Orbit", 5).Loop().Spin("orbits"));
        figure.Animate(machine);

        // The throwing hand leaves the figure, to move over the floor.
        var hand = figure.root.AddChild("Hand place").AddChild("Hand");
        hand.transform.parent!.localPosition = (1.5f, 0.3f, -0.6f);
        var glove = figure.Piece("hand-right");
        // The glove leaves its old parent and is centred on an upright board, so moving the hand
        // carries the picture along. The offset from the body belongs to "Hand place", which
        // leaves the hand itself at zero.
        hand.AddChild(Upright("Board")).AddChild(glove.sceneObject).transform.localPosition = Vector3.zero;

        var boss = BossKit.Boss(new BossAtom { _throwHandTf = hand.transform }, "BossAtom", figure, radius: 1.1f, speed: 3.4f);
        boss._bulletGuide = Guide(boss.sceneObject.AddChild("Guide"), hand.transform);
        boss._patternInfos =
        [
            new(Color.Hex("#f2f04a"), Bullets.Hive, handThrowing: false),
            new(Color.Hex("#ff2478"), Bullets.Cluster, handThrowing: true),
            new(Color.Hex("#b47bff"), Bullets.Hoop, handThrowing: true),
        ];
        return boss;
    }

    private static AtomicBulletGuide Guide(SceneObject guide, Transform hand)
    {
        var board = guide.AddChild(Upright("Board"));
        var ball = BulletKit.Picture(board, "Ball", "fx/spark-ball");
        (ball.enabled, ball.sortingOrder, ball.transform.localPosition) = (false, DrawOrder.EFFECT, Vector3.up * 0.55f);
        // The ball is at full size exactly when the strike falls. The path must match the names of
        // the board and the ball above.
        var swell = new Clip("appear", CHARGE).Scale("Board/Ball", (0, 0), (CHARGE, 1, Ease.OutQuad));
        return guide.AddComponent(new AtomicBulletGuide
        {
            _place = hand,
            _sprite = ball,
            _chargingParticle = BossKit.Charge(guide, Color.white),
            _animator = guide.AddComponent(new Animator { machine = new StateMachine(Clip.Rest()).Trigger(swell) }),
        });
    }
}

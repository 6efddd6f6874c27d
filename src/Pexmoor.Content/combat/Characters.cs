using static Pexmoor.Content.Figure;

namespace Pexmoor.Content;

/// <summary>The seven robots, in the order of the character table.</summary>
public static class Characters
{
    private const string WEAPON = "Weapon";
    private const float DASH_SECONDS = 0.34f;
    private const int RING_ORDER = DrawOrder.SHADOW + 20;

    public static CharacterInfoContainer All => field ??= new CharacterInfoContainer(
    [
        Character(0, "guard"),
        Character(1, "courier", Skate, trail: "#ffb84d"),
        Character(2, "bulwark"),
        Character(3, "tinker"),
        Character(4, "gardener"),
        Character(5, "stargazer", Clips.Glide, Clips.Hover, trail: "#b9b0ff"),
        Character(6, "dynamo", trail: "#ffe45c"),
    ]);

    private static Clip Walk => Clips.Walk
        .Move(Path("foot-front"), (0, 0.09f, 0), (0.25f, -0.12f, 0), (0.375f, 0, 0.09f), (0.5f, 0.09f, 0))
        .Move(Path("foot-back"), (0, -0.07f, 0), (0.125f, 0.03f, 0.09f), (0.25f, 0.14f, 0), (0.5f, -0.07f, 0));

    private static Clip Skate => new Clip("Skate", 0.6f).Loop()
        .Turn(POSE, (0, -14), (0.3f, -8), (0.6f, -14))
        .MoveX(Path("foot-front"), (0, 0.08f), (0.3f, -0.14f), (0.6f, 0.08f))
        .MoveX(Path("foot-back"), (0, -0.1f), (0.3f, 0.14f), (0.6f, -0.1f));

    /// <summary>Flat out and shining for as long as shots pass through.</summary>
    private static Clip Dash => new Clip(PlayerActor.ANIM_DASH, DASH_SECONDS)
        .Turn(POSE, (0, -20), (0.2f, -26), (0.29f, 8), (DASH_SECONDS, 0))
        .Squash(POSE, (0, 1.25f, 0.8f), (0.2f, 1.15f, 0.86f), (0.29f, 0.92f, 1.08f), (DASH_SECONDS, 1, 1))
        .MoveX(WEAPON, (0, 0.2f), (0.2f, 0.3f), (DASH_SECONDS, 0))
        .Shade(POSE, (0, new Color(1.2f, 2, 2.4f)), (0.24f, new Color(1.1f, 1.6f, 1.9f)), (DASH_SECONDS, Color.white));

    private static Clip Jump => Clips.Jump(PlayerActor.ANIM_JUMP, takeOff: 0.02f, landing: 0.32f, height: 0.9f)
        .MoveY(WEAPON, (0.02f, 0), (0.17f, 0.95f, Ease.OutQuad), (0.32f, 0, Ease.InQuad));

    private static Clip Dead => new Clip(PlayerActor.ANIM_DEAD, 0.5f)
        .Turn(POSE, (0, 0), (0.5f, 82, Ease.OutBounce))
        .Move(POSE, (0, 0, 0), (0.15f, 0.15f, 0.5f, Ease.OutQuad), (0.4f, 0.45f, 0.25f, Ease.InQuad))
        .Move(Path("cap"), (0, 0, 0), (0.4f, -0.1f, 0.3f, Ease.OutQuad))
        .Squash(Path("eye"), (0, 1, 1), (0.3f, 1, 0.12f))
        .Shade(POSE, (0, Color.white), (0.5f, new Color(0.6f, 0.6f, 0.75f)))
        .Scale(WEAPON, (0, 1), (0.2f, 0));

    private static Clip Revive => new Clip("Revive", 0.8f)
        .With(Clips.Leap(takeOff: 0.15f, landing: 0.6f, height: 1.2f))
        .Turn(POSE, (0, 82), (0.15f, 82), (0.45f, 0, Ease.OutBack))
        .Shade(POSE, (0, Color.white), (0.15f, new Color(3, 3, 2)), (0.8f, Color.white))
        .Scale(WEAPON, (0.55f, 0), (0.8f, 1, Ease.OutBack));

    private static Clip Shimmer => new Clip("Shimmer", 0.3f).Loop()
        .Shade(POSE, (0, Color.white), (0.15f, new Color(2.2f, 2.1f, 1.3f)), (0.3f, Color.white));

    private static CharacterInfoData Character(
        int index, string name, Clip? move = null, Clip? idle = null, string? trail = null)
    {
        var (body, hand) = (Sprites.Get($"characters/{name}"), Sprites.Get($"characters/{name}-hand"));
        var figure = Build(body.path);
        figure.top.name = name;
        var changer = Armed(figure, hand);
        figure.Animate(figure
            .Machine(idle ?? Clips.Idle, move ?? Walk, [Dash, Jump, Dead], PlayerActor.ANIM_IDLE_TO_MOVE_BLEND)
            .State(Revive, then: "Idle").On("Revive", "Revive", from: PlayerActor.ANIM_DEAD)
            .Layer(Clip.Rest("Solid")).State(Shimmer)
            .Toggle(PlayerActor.ANIM_INVINCIBLE_STATE_BLEND, "Solid", "Shimmer"));

        var gaugePlace = figure.top.AddChild("GaugePlace");
        gaugePlace.transform.localPosition = uprightRotation * (Vector3.up * 1.55f);
        var skin = figure.top.AddComponent(new CharacterRendererBase
        {
            animator = figure.animator,
            rootTransform = figure.root.transform,
            weaponChanger = changer,
            hpBarPlace = gaugePlace.transform,
            spriteTrail = trail == null ? null : Trail(figure, Color.Hex(trail)),
            _blinkEffectAnimator = Ring(figure),
        });
        return new CharacterInfoData(index, skin, body, Sprites.Get($"character/illust/img_cha_{index}"), hand);
    }

    /// <summary>Gives the figure two hands, and a place at the height of its shots where a weapon floats.</summary>
    private static WeaponChanger Armed(Figure figure, Sprite hand)
    {
        var holder = figure.root.AddChild(WEAPON);
        holder.transform.localPosition = new Vector3(0, 0, BulletProjectile.GLOBAL_BULLET_SPACE_HEIGHT);
        holder.AddComponent<SortingGroup>();
        var hands = figure.top.AddComponent(
            new HandController { _handSets = [Hand(HandSide.Left, -0.44f), Hand(HandSide.Right, 0.44f)] });
        return holder.AddComponent(new WeaponChanger { _weaponContainer = Weapons.Container, _actorHand = hands });

        HandSet Hand(HandSide side, float x)
        {
            var place = figure.pose.AddChild($"{side}Hand");
            place.transform.localPosition = new Vector3(x, 0.22f);
            var renderer = new SpriteRenderer { sprite = hand, sortingOrder = 10 * ORDER_STEP };
            return new HandSet(side, place.transform, place.AddChild("Hand").AddComponent(renderer));
        }
    }

    private static TrailRenderer Trail(Figure figure, Color color)
    {
        var trail = figure.top.AddChild("Trail");
        trail.transform.localPosition = new Vector3(0, 0.15f, 0);
        return trail.AddComponent(new TrailRenderer
        {
            emitting = false,
            time = 0.22f,
            startWidth = 0.8f,
            endWidth = 0.05f,
            startColor = color.WithAlpha(0.8f),
            endColor = color.WithAlpha(0),
            sortingLayer = DrawLayer.Ground,
            sortingOrder = RING_ORDER,
        });
    }

    /// <summary>The ring that marks the hero in a crowd. It flares while a jump protects.</summary>
    private static Animator Ring(Figure figure)
    {
        const float FLARE = 1.45f;
        var ring = figure.top.AddChild("Ring");
        ring.transform.localPosition = new Vector3(0, -0.16f, 0);
        ring.transform.localScale = new Vector3(1.1f, 0.68f, 1);
        ring.AddComponent(new SpriteRenderer
        {
            sprite = Sprites.Get("hero/ring"),
            sortingLayer = DrawLayer.Ground,
            sortingOrder = RING_ORDER,
        });
        return ring.AddComponent(new Animator
        {
            machine = new StateMachine(Clip.Rest())
                .Trigger(new Clip("blink", 0.12f).Scale("", (0, 1), (0.12f, FLARE, Ease.OutQuad)))
                .Trigger(new Clip("blink_out", 0.15f).Scale("", (0, FLARE), (0.15f, 1)), then: "Idle"),
        });
    }
}

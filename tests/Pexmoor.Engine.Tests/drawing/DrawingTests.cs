using System.Runtime.InteropServices;
using System.Threading;

namespace Pexmoor.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    private readonly DrawList _list = new();
    private readonly Sprite _sprite = new(new Texture(100, 100));
    private readonly Camera _camera;

    public DrawingTests()
    {
        _camera = SceneObject.Create("Camera").AddComponent<Camera>();
        var axis = new Vector3(0, 1, 2).normalized;
        _camera.transform.position = -axis * 34;
        _camera.transform.forward = axis;
    }

    [Fact]
    public void TheCameraShowsTheFloorUprightAndItsRaysLeadBack()
    {
        AssertNear(new Vector3(360, 640, 34), _camera.WorldToScreenPoint(Vector3.zero), 0.01f);
        Assert.Equal(360 + 65.6f, _camera.WorldToScreenPoint(Vector3.right).x, 0.1f);
        Assert.True(_camera.WorldToScreenPoint(Vector3.back).y > 640, "Height shows up the screen.");

        var spot = new Vector3(-3, 7);
        AssertNear(spot, _camera.ScreenToFloorPoint(_camera.WorldToScreenPoint(spot).xy));
    }

    [Fact]
    public void SpritesSortByLayerThenOrderThenDepthAndAGroupSortsAsOne()
    {
        Add(7, y: 5).sortingLayer = DrawLayer.Overlay;
        Add(6, y: 4).sortingOrder = 1;
        Add(5, y: -1);
        var group = SceneObject.Create("Group").AddComponent<SortingGroup>();
        Add(4, y: 3, group).sortingOrder = 50;
        Add(3, y: -3, group).sortingOrder = -50;
        Add(2, y: 1);
        Add(1, y: -5).sortingLayer = DrawLayer.Ground;
        Add(0, y: 0).enabled = false;
        Add(0, y: 500);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], PaintedMarks());
        _camera.sortAxis = Vector3.down;
        Assert.Equal([1, 5, 3, 4, 2, 6, 7], PaintedMarks());
    }

    [Fact]
    public void ManySpritesPaintFromFarToNearAndTiesInTheOrderTheyCame()
    {
        var marks = Enumerable.Range(0, 150).Select(i => i * 37 % 150 + 1).ToArray();
        foreach (int mark in marks) Add(mark, y: mark / 3 * 0.05f);

        var expected = marks.Select((mark, came) => (mark, came))
            .OrderByDescending(sprite => sprite.mark / 3).ThenBy(sprite => sprite.came)
            .Select(sprite => (float)sprite.mark);
        Assert.Equal(expected, PaintedMarks());
    }

    [Fact]
    public void ASpriteSortsWithTheGroupThatItIsUnderNow()
    {
        var holder = SceneObject.Create("Holder");
        holder.transform.position = new Vector3(0, 10);
        var member = Add(1, y: 0, holder.AddComponent<SortingGroup>());
        Add(2, y: 5);
        Assert.Equal([1, 2], PaintedMarks());

        member.transform.SetParent(null);
        Assert.Equal([2, 1], PaintedMarks());
        member.transform.SetParent(holder.transform);
        Assert.Equal([1, 2], PaintedMarks());

        holder.Require<SortingGroup>().enabled = false;
        Assert.Equal([2, 1], PaintedMarks());
        holder.Require<SortingGroup>().enabled = true;
        Assert.Equal([1, 2], PaintedMarks());

        var copy = EngineObject.Instantiate(holder);
        copy.transform.position = new Vector3(0, 12);
        Assert.Equal([1, 1, 2], PaintedMarks());
        copy.Require<SortingGroup>().enabled = false;
        Assert.Equal([1, 2, 1], PaintedMarks());
    }

    [Fact]
    public void TheOrderStaysFarToNearAsSpritesMoveComeAndGoAndTheViewTurns()
    {
        var sprites = Enumerable.Range(1, 150).Select(mark => Add(mark, y: mark * 37 % 150 * 0.05f)).ToList();
        Assert.Equal(Expected(), PaintedMarks());

        // A few pass others, a few go and a few come, as from one frame of a fight to the next.
        for (int i = 0; i < sprites.Count; i += 10) sprites[i].transform.position += new Vector3(0, 0.12f);
        for (int i = 5; i < sprites.Count; i += 30) sprites[i].enabled = false;
        for (int mark = 151; mark <= 160; mark++) sprites.Add(Add(mark, y: mark * 37 % 150 * 0.05f));
        Assert.Equal(Expected(), PaintedMarks());

        // Turned about, every one of them changes place.
        _camera.sortAxis = Vector3.down;
        Assert.Equal(Expected(), PaintedMarks());

        float[] Expected()
        {
            var axis = _camera.sortAxis ?? _camera.transform.forward;
            return [.. sprites.Where(sprite => sprite.enabled)
                .Select((sprite, came) => (sprite, came))
                .OrderByDescending(each => Vector3.Dot(each.sprite.transform.position, axis))
                .ThenBy(each => each.came)
                .Select(each => each.sprite.color.r)];
        }
    }

    [Theory]
    [InlineData(2f, new[] { 1f, 3, 2, 4 }, 2)]
    [InlineData(0.5f, new[] { 1f, 2, 3, 4 }, 4)]
    public void QuadsShareABatchOnlyWhereThatCannotChangeThePicture(float spacing, float[] marks, int batches)
    {
        var other = new Sprite(new Texture(100, 100));
        for (int i = 1; i <= 4; i++)
        {
            var renderer = Add(i, y: 0);
            renderer.transform.position = Vector3.right * (i - 2.5f) * spacing;
            renderer.sprite = i % 2 == 0 ? other : _sprite;
        }

        Assert.Equal(marks, PaintedMarks());
        Assert.Equal(batches, _list.output.batches.Length);
    }

    /// <summary>
    /// Where a quad's four corners share their w, its sides are found before dividing, to the same bits as dividing
    /// each corner: of either sign, at the edge of what a float holds, for zeros of both signs, for what is not a number
    /// and for w of 1, more or less than 1, and the smallest that is drawn.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -0.7f, 0.9f, 0.2f, 1f)]
    [InlineData(-0.3f, 0.7f, 0.3f, 0.1f, 17.3f)]
    [InlineData(1e-30f, -1e-30f, 3e38f, -3e38f, DrawList.NEAREST)]
    [InlineData(3e38f, -3e38f, 0f, 0f, DrawList.NEAREST)]
    [InlineData(0f, -0f, -0f, 0f, 0.37f)]
    [InlineData(float.NaN, 0.5f, -0.5f, 0.25f, 3f)]
    [InlineData(-2.5f, 2.5f, 0.1f, -0.1f, float.PositiveInfinity)]
    public void AreaOfQuadsThatShareTheirWIsThatOfDividingEachCorner(float x, float y, float dx, float dy, float w)
    {
        Vector3[] corners = [new(x, y, w), new(x + dx, y, w), new(x + dx, y + dy, w), new(x * 3, y - dy, w)];
        var once = DrawList.AreaOf(corners[0], corners[1], corners[2], corners[3]);
        DrawList.dividesSidesOnce = false;
        try
        {
            var each = DrawList.AreaOf(corners[0], corners[1], corners[2], corners[3]);
            float[] bits = [once.left, once.bottom, once.right, once.top, each.left, each.bottom, each.right, each.top];
            Assert.Equal(
                bits[4..].Select(BitConverter.SingleToInt32Bits), bits[..4].Select(BitConverter.SingleToInt32Bits));
        }
        finally
        {
            DrawList.dividesSidesOnce = true;
        }
    }

    /// <summary>
    /// Two paint states are alike, and their quads may share a batch, exactly when comparing their fields in turn says
    /// so: the same texture, zeros of either sign and what is not a number alike, any other difference apart.
    /// </summary>
    [Fact]
    public void PaintStatesAreAlikeAsTheirFieldsCompare()
    {
        Texture?[] textures = [null, new Texture(8, 8), new Texture(8, 8)];
        ViewArea[] clips =
        [
            ViewArea.whole, new(-1, -1, 1, 1), new(0, -1, 1, 1), new(-0f, -1, 1, 1), new(-1, -1, 1, float.NaN),
            new(-1, -1, 1, float.NaN), new(-1, -1, 0.5f, 1),
        ];
        var states = (
            from texture in textures
            from clip in clips
            from mask in new[] { 0, 2, -2 }
            from blur in new[] { 0f, -0f, 2f, float.NaN }
            select new PaintState(texture, clip, mask, mask == 0 ? 1 : 0, blur)).ToArray();
        foreach (var a in states)
        {
            foreach (var b in states)
            {
                bool alike = (a.texture, a.clip.left, a.clip.bottom, a.clip.right, a.clip.top, a.mask, a.shapeOf, a.blur)
                    .Equals((b.texture, b.clip.left, b.clip.bottom, b.clip.right, b.clip.top, b.mask, b.shapeOf, b.blur));
                Assert.Equal(alike, a == b);
                if (alike) Assert.Equal(a.GetHashCode(), b.GetHashCode());
            }
        }
    }

    /// <summary>
    /// A quad that lies within the cells of the one before it and is painted alike joins that one's batch without
    /// looking, and a quad a few cells wide reads and marks its cells a row at a time: among quads that often repeat or
    /// shrink the one before, in a few textures, clips and blurs, over three passes, and reaching the view's last row
    /// and column, the vertices, batches and passes are those that looking for every quad's batch cell by cell gives.
    /// </summary>
    [Fact]
    public void JoiningTheQuadBeforeAndReadingRowsAtOnceGiveTheBatchesThatLookingGives()
    {
        var random = new System.Random(3);
        Texture?[] textures = [null, new Texture(8, 8), new Texture(8, 8)];
        ViewArea[] clips = [ViewArea.whole, new ViewArea(-0.5f, -1, 1, 0.5f)];
        var quads = new List<(ViewArea area, PaintState state, bool endsPass)>();
        var (area, state) = (ViewArea.whole, new PaintState { clip = ViewArea.whole });
        for (int i = 0; i < 3000; i++)
        {
            float Coordinate() => random.Next(-12, 13) / 12f;
            if (random.Next(3) == 0 || i == 0)
            {
                var (x, y) = (Coordinate(), Coordinate());
                area = new ViewArea(x, y, x + random.Next(1, 6) / 12f, y + random.Next(1, 6) / 12f);
            }
            else if (random.Next(2) == 0)
            {
                area = area with { right = area.left + (area.right - area.left) * random.Next(1, 4) / 3 };
            }
            if (random.Next(4) == 0)
            {
                state = new PaintState(
                    textures[random.Next(textures.Length)], clips[random.Next(clips.Length)], 0, 0,
                    random.Next(8) == 0 ? 2 : 0);
            }
            // The list adds only what shows within the clip.
            if (!area.Within(state.clip).isEmpty)
                quads.Add((area.Within(state.clip), state, random.Next(1000) == 0 || i == 1500));
        }

        var looking = Batch(joins: false, rowsAtOnce: false);
        foreach (var (joins, rowsAtOnce) in new[] { (true, false), (false, true), (true, true) })
        {
            var other = Batch(joins, rowsAtOnce);
            Assert.Equal(looking.vertices, other.vertices);
            Assert.Equal(looking.batches, other.batches);
            Assert.Equal(looking.passes, other.passes);
        }
        Assert.True(looking.passes.Length >= 3);

        (float[] vertices, DrawBatch[] batches, DrawPass[] passes) Batch(bool joins, bool rowsAtOnce)
        {
            var batcher = new QuadBatcher();
            (QuadBatcher.joinsTheQuadBefore, QuadBatcher.readsRowsAtOnce) = (joins, rowsAtOnce);
            try
            {
                for (int i = 0; i < quads.Count; i++)
                {
                    foreach (ref var corner in batcher.Add(quads[i].area, quads[i].state))
                        corner = new ProjectedVertex { x = i, w = 1 };
                    if (quads[i].endsPass)
                        batcher.EndPass(null, null);
                }
                batcher.EndPass(null, null);
                batcher.Finish();
            }
            finally
            {
                (QuadBatcher.joinsTheQuadBefore, QuadBatcher.readsRowsAtOnce) = (true, true);
            }
            var corners = batcher.vertices.AsSpan(0, batcher.quadCount * QuadBatcher.CORNERS).ToArray();
            return ([.. corners.Select(corner => corner.x)], batcher.batches.ToArray(), batcher.passes.ToArray());
        }
    }

    /// <summary>
    /// Corners written four lanes at a time are those written field by field, bit for bit: sprites prepared while
    /// gathering and rectangles added in their turn, mirrored, covered, added to what is behind and under a
    /// material, each with its own colour, and the tiles of a tiled sprite.
    /// </summary>
    [Fact]
    public void CornersWrittenInLanesAreThoseWrittenFieldByField()
    {
        for (int i = 0; i < 6; i++)
        {
            var sprite = Add(i + 1, y: i * 0.4f);
            sprite.transform.localRotation = Quaternion.Euler(10 * i, 0, 25 * i);
            (sprite.flipX, sprite.flipY, sprite.additive) = (i % 2 == 1, i % 3 == 1, i % 4 == 3);
            sprite.coverColor = new Color(0.1f * i, 0.2f, 0.3f / (i + 1), 0.5f);
            sprite.color = new Color(i + 1, 0.7f, 0.25f * i, 1 - 0.1f * i);
            if (i == 5) sprite.material = new Material { top = new Color(0.5f, 1, 0.8f) };
        }
        var tiled = SceneObject.Create("Tiled").AddComponent(new SpriteRenderer
        {
            sprite = _sprite,
            drawMode = SpriteDrawMode.Tiled,
            size = _sprite.size * 2.5f,
            coverColor = new Color(0, 1, 0, 0.25f),
        });
        tiled.transform.position = new Vector3(1, 0.5f, 0);

        var inLanes = Vertices();
        DrawList.writesCornersInLanes = false;
        try
        {
            Assert.Equal(Vertices(), inLanes);
        }
        finally
        {
            DrawList.writesCornersInLanes = true;
        }
        Assert.True(inLanes.Length >= 4 * 15);

        int[] Vertices()
        {
            _list.Build();
            var corners = _list.output.vertices.AsSpan(0, _list.output.quadCount * QuadBatcher.CORNERS);
            return MemoryMarshal.Cast<ProjectedVertex, int>(corners).ToArray();
        }
    }

    [Fact]
    public void ABurstLivesAsLongAsItsChildrenAndStoppingIsNotClearing()
    {
        var template = new SceneObject("Effect");
        template.AddComponent(new ParticleSystem { duration = 0, bursts = [new(5)], lifetime = 0.2f });
        template.AddChild("Smoke").AddComponent(new ParticleSystem { loop = true, rate = 60, lifetime = 1 });
        var effect = EngineObject.Instantiate(template).Require<ParticleSystem>();
        var smoke = effect.transform.GetChild(0).Require<ParticleSystem>();

        Step();
        Assert.Equal(5, effect.particleCount);
        Run(2);
        Assert.InRange(smoke.particleCount, 59, 61);
        Assert.False(effect.IsAlive(withChildren: false));

        effect.Stop();
        Run(0.5f);
        Assert.True(effect.IsAlive());
        Run(0.6f);
        Assert.False(effect.IsAlive());

        effect.Play();
        Step(3);
        Assert.Equal(5, effect.particleCount);
        effect.Stop();
        effect.Clear();
        Assert.False(effect.IsAlive());

        // A system left with nothing to do still shows and ages what it is given.
        Step(3);
        effect.Emit(2);
        Assert.Equal(2, PaintedMarks().Length);
        Run(0.3f);
        Assert.Equal(0, effect.particleCount);
    }

    /// <summary>
    /// Each particle dies when its own life is over, whether those thrown before it live longer or shorter, and a
    /// system keeps the particles of each of its copies apart.
    /// </summary>
    [Fact]
    public void EachParticleDiesWhenItsOwnLifeEndsAndCopiesKeepTheirOwn()
    {
        var template = new SceneObject("Sparks");
        template.AddComponent(new ParticleSystem { sprite = _sprite, playOnEnable = false });
        var sparks = EngineObject.Instantiate(template).Require<ParticleSystem>();
        foreach (var life in new[] { 0.1f, 1, 0.3f, 0.6f })
        {
            sparks.lifetime = life;
            sparks.Emit(1);
        }

        // How many are left at each of these times.
        var ran = 0f;
        foreach (var (time, left) in new[] { (0.05f, 4), (0.2f, 3), (0.45f, 2), (0.8f, 1), (1.1f, 0) })
        {
            Run(time - ran);
            ran = time;
            Assert.Equal(left, sparks.particleCount);
        }

        var (red, green) = (EngineObject.Instantiate(template), EngineObject.Instantiate(template));
        (red.Require<ParticleSystem>().color, green.Require<ParticleSystem>().color) = (new(8, 0, 0), new(9, 0, 0));
        red.Require<ParticleSystem>().Emit(1);
        green.Require<ParticleSystem>().Emit(2);
        Assert.Equal(new float[] { 8, 9, 9 }, PaintedMarks().Order().ToArray());
    }

    /// <summary>
    /// A system's layers are drawn in their order, each over the ones before it, whenever each throws and whichever of
    /// its particles die; each keeps its own times, and the system plays for as long as any of them does.
    /// </summary>
    [Fact]
    public void LayersAreDrawnInTheirOrderAndEachKeepsItsOwnTimes()
    {
        var system = SceneObject.Create("Layers").AddComponent(new ParticleSystem
        {
            layers =
            [
                // Thrown after the others have theirs.
                new()
                {
                    sprite = _sprite, color = new(5, 0, 0), delay = 0.29f, duration = 0.05f, bursts = [new(2)],
                    lifetime = 1,
                },
                // Thrown and dying all along, until it is stopped.
                new() { sprite = _sprite, color = new(6, 0, 0), loop = true, rate = 40, lifetime = 0.25f },
                new() { sprite = _sprite, color = new(7, 0, 0), duration = 0.05f, bursts = [new(1)], lifetime = 2 },
            ],
        });

        for (var frame = 1; frame <= 60; frame++)
        {
            if (frame == 30)
                system.Stop();
            Step();
            var time = frame * Loop.FRAME;
            var (isFull, isGone) = (time > 0.27f && frame < 30, frame > 30 + 16);
            Shows(firsts: time > 0.29f ? 2 : 0, fewest: isFull ? 8 : 0, most: isGone ? 0 : 11, lasts: 1);
            Assert.Equal(frame < 30, system.isEmitting);
        }
        Run(0.4f);
        Shows(firsts: 0, fewest: 0, most: 0, lasts: 1);
        Assert.True(system.isPlaying);
        Run(0.7f);
        Assert.False(system.isPlaying);

        // Played again, every layer starts afresh.
        system.Play();
        Run(0.4f);
        Shows(firsts: 2, fewest: 8, most: 11, lasts: 1);

        // How many of the first and the last layer's are drawn, and of the middle one's between the fewest and most.
        void Shows(int firsts, int fewest, int most, int lasts)
        {
            var marks = PaintedMarks();
            Assert.Equal(system.particleCount, marks.Length);
            Assert.Equal(marks.Order(), marks);
            Assert.Equal(firsts, marks.Count(mark => mark == 5));
            Assert.InRange(marks.Count(mark => mark == 6), fewest, most);
            Assert.Equal(lasts, marks.Count(mark => mark == 7));
        }
    }

    /// <summary>
    /// A layer stands where its offset puts it in the system's space, turned and scaled with it; particles in world
    /// space stay where they were thrown, the others move with the layer.
    /// </summary>
    [Fact]
    public void ALayerStandsAtItsOffsetAndItsParticlesMoveWithItOrNot()
    {
        var system = SceneObject.Create("Raised").AddComponent(new ParticleSystem
        {
            playOnEnable = false,
            layers =
            [
                new() { sprite = _sprite, color = new(1, 0, 0), offset = Vector3.up, bursts = [new(1)], lifetime = 10 },
                new()
                {
                    sprite = _sprite, color = new(2, 0, 0), offset = Vector3.up, bursts = [new(1)], lifetime = 10,
                    worldSpace = false,
                },
            ],
        });
        system.transform.position = new Vector3(3, 0, 0);
        system.transform.localScale = Vector3.one * 2;
        system.transform.localRotation = Quaternion.Euler(0, 0, 90);
        system.Play();
        Step();
        system.transform.position = new Vector3(5, 0, 0);

        Assert.Equal(2, system.particleCount);
        var centres = Centres();
        AssertNear(OnScreen(new Vector3(1, 0, 0)), centres[0], 0.5f);
        AssertNear(OnScreen(new Vector3(3, 0, 0)), centres[1], 0.5f);

        Vector3 OnScreen(Vector3 point) => _camera.WorldToScreenPoint(point) with { z = 0 };

        Vector3[] Centres()
        {
            _list.Build();
            var quads = _list.output.vertices.Chunk(QuadBatcher.CORNERS).Take(_list.output.quadCount);
            return [.. quads.Select(quad => new Vector3(
                quad.Average(corner => (1 + corner.x / corner.w) / 2 * Screen.WIDTH),
                quad.Average(corner => (1 + corner.y / corner.w) / 2 * Screen.HEIGHT),
                0))];
        }
    }

    [Fact]
    public void RenderersKeepAdvancingAndShowingOnTheOverlayAsOthersComeAndGo()
    {
        var early = Enumerable.Range(1, 3).Select(mark => Add(mark, y: 0)).ToArray();
        var smoke = SceneObject.Create("Smoke").AddComponent(
            new ParticleSystem { loop = true, rate = 60, lifetime = 10, sprite = _sprite, color = new Color(8, 0, 0) });
        var canvas = UIRect.Create("Canvas", 100, 100).sceneObject.AddComponent(new Canvas());
        Scenes.active.Add(canvas.sceneObject);
        canvas.sceneObject.AddComponent(new Image { color = new Color(9, 0, 0) });
        var late = Add(4, y: 0);

        // Each of these moves the last renderer into the place of the one that goes.
        foreach (var sprite in early) sprite.enabled = false;
        Run(0.5f);
        late.enabled = false;
        Run(0.5f);

        Assert.InRange(smoke.particleCount, 59, 61);
        var marks = PaintedMarks();
        Assert.Equal(smoke.particleCount, marks.Count(mark => mark == 8));
        Assert.Equal(9, marks[^1]);
        Assert.DoesNotContain(marks, mark => mark < 8);
    }

    [Fact]
    public void ParticlesTakeTheShapeAndTextureOfTheSpriteTheyHaveNow()
    {
        var tall = new Sprite(new Texture(50, 80));
        var smoke = SceneObject.Create("Smoke").AddComponent(
            new ParticleSystem { lifetime = 10, size = 1, sprite = _sprite, playOnEnable = false });
        smoke.Emit(3);
        Assert.All(Shapes(), shape => Assert.Equal((_sprite.texture, 1f), shape));

        smoke.sprite = tall;
        Assert.All(Shapes(), shape => Assert.Equal((tall.texture, 1.6f), shape));
        smoke.sprite = null;
        Assert.All(Shapes(), shape => Assert.Equal((null, 1f), shape));

        // Each quad's texture, and how much taller than wide it is seen on the screen, which they face.
        (Texture?, float)[] Shapes()
        {
            _list.Build();
            var output = _list.output;
            var textures = output.batches.ToArray().SelectMany(batch => Enumerable.Repeat(batch.state.texture, batch.quadCount));
            var quads = output.vertices.Chunk(QuadBatcher.CORNERS).Take(output.quadCount);
            return [.. quads.Zip(textures, (quad, texture) => (texture, MathF.Round(Side(quad[0], quad[1]) / Side(quad[1], quad[2]), 2)))];
        }

        static float Side(ProjectedVertex from, ProjectedVertex to) =>
            new Vector2((from.x / from.w - to.x / to.w) * Screen.WIDTH, (from.y / from.w - to.y / to.w) * Screen.HEIGHT)
                .magnitude;
    }

    /// <summary>
    /// A sprite's underlay is drawn just before it, as a part of it: where a child of its parent so turned and scaled
    /// would lie, however the sprite itself is turned and whether it is drawn as a prepared quad or by its own call.
    /// It is shown and hidden with its sprite, and the two sort as one among others.
    /// </summary>
    [Theory]
    [InlineData(SpriteDrawMode.Plain)]
    [InlineData(SpriteDrawMode.Tiled)]
    public void AnUnderlayLiesLevelJustUnderItsSpriteAndSortsWithIt(SpriteDrawMode mode)
    {
        var wake = new Sprite(new Texture(40, 100));
        var art = SceneObject.Create("Art");
        art.transform.position = new Vector3(0.3f, 1, 0);
        art.transform.localRotation = Quaternion.Euler(0, 0, 30);
        art.transform.localScale = Vector3.one * 1.5f;
        var level = art.AddChild("Level")
            .AddComponent(new SpriteRenderer { sprite = wake, color = new Color(2, 0, 0) });
        level.transform.localEulerAngles = new Vector3(0, 0, 90);
        level.transform.localScale = Vector3.one * 0.7f;
        var expected = Painted().Single().corners;
        level.enabled = false;

        var body = art.AddChild("Body").AddComponent(new SpriteRenderer
        {
            sprite = _sprite,
            color = new Color(2, 0, 0),
            drawMode = mode,
            size = _sprite.size,
            under = new Underlay(wake, turn: 90, scale: 0.7f),
        });
        body.transform.rotation = Quaternion.Euler(-60, 10, 0);
        Add(1, y: 1.5f);
        Add(3, y: 0.5f);

        var painted = Painted();
        Assert.Equal([(1f, _sprite.texture), (2, wake.texture), (2, _sprite.texture), (3, _sprite.texture)],
            painted.Select(quad => (quad.mark, quad.texture)));
        foreach (var (want, got) in expected.Zip(painted[1].corners)) AssertNear(want, got);

        body.alpha = 0;
        Assert.Equal([1, 3], PaintedMarks());
        body.alpha = 1;
        body.enabled = false;
        Assert.Equal([1, 3], PaintedMarks());

        // Each quad's mark, texture and corners on the view, in the order of paint: they all overlap, so no quad joins
        // an earlier batch.
        (float mark, Texture? texture, Vector3[] corners)[] Painted()
        {
            _list.Build();
            var output = _list.output;
            var textures = output.batches.ToArray()
                .SelectMany(batch => Enumerable.Repeat(batch.state.texture, batch.quadCount));
            var quads = output.vertices.Chunk(QuadBatcher.CORNERS).Take(output.quadCount);
            return [.. quads.Zip(textures, (quad, texture) => (quad[0].color.r, texture,
                quad.Select(corner => new Vector3(corner.x / corner.w, corner.y / corner.w, 0)).ToArray()))];
        }
    }

    [Fact]
    public void AMovingPictureAllocatesNothing()
    {
        var mover = Add(1, y: 0);
        mover.sceneObject.AddComponent<SortingGroup>();
        mover.sceneObject.AddComponent(new TrailRenderer { sprite = _sprite });
        mover.sceneObject.AddComponent(
            new ParticleSystem { loop = true, rate = 100, speed = (1, 3), sprite = _sprite });
        Play();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(_list.output.quadCount > 50);

        void Play()
        {
            for (int frame = 0; frame < 120; frame++)
            {
                mover.transform.position = new Vector3(MathF.Sin(frame / 5f), MathF.Cos(frame / 5f));
                Step();
                _list.Build();
            }
        }
    }

    /// <summary>
    /// Particle systems recorded ahead on other threads give the very same vertices, batches and passes as when each
    /// draws in its turn: among sprites with underlays, mirrored or not, in groups and out, in two passes, with squares,
    /// additive blending and a material, and with a renderer that fails after adding a quad, which is told as it was.
    /// Recording ahead allocates nothing once it has room.
    /// </summary>
    [Fact]
    public void RecordingAheadGivesTheSamePictureAsDrawingInTurn()
    {
        var tone = new Material { bottom = new Color(0.5f, 1, 1), top = new Color(1, 0.5f, 1) };
        for (int i = 0; i < 90; i++)
        {
            var group = i % 9 == 0 ? SceneObject.Create("Group").AddComponent<SortingGroup>() : null;
            var at = new Vector3(i % 10 - 5, i / 10 - 4, 0);
            var holder = group?.sceneObject.AddChild("Puff") ?? SceneObject.Create("Puff");
            var system = holder.AddComponent(new ParticleSystem
            {
                loop = true,
                rate = 40 + i,
                speed = (1, 3),
                lifetime = (0.3f, 1),
                rise = (0, 2),
                sprite = i % 7 == 3 ? null : _sprite,
                color = new Color(1000 + i, 0, 0),
                additive = i % 5 == 1,
                facing = (ParticleFacing)(i % 3),
                stretch = 0.2f,
            });
            system.transform.position = at;
            if (i % 4 == 2)
                system.material = tone;
            var sprite = Add(i + 1, y: 0, group);
            sprite.transform.position = at + new Vector3(0.2f, 0.3f, 0);
            sprite.transform.localRotation = Quaternion.Euler(0, 10 * i, 0);
            (sprite.flipX, sprite.flipY, sprite.additive) = (i % 3 == 1, i % 4 == 1, i % 6 == 5);
            if (i % 2 == 0)
                sprite.under = new Underlay(_sprite, turn: 7 * i, scale: 1.5f);
            if (i % 8 == 3)
                sprite.material = tone;
        }
        var faulty = SceneObject.Create("Faulty").AddComponent<FaultyAlone>();
        var mirror = SceneObject.Create("Mirror").AddComponent<Camera>();
        (mirror.transform.position, mirror.targetTexture) = (new Vector3(0, 0, -20), new RenderTexture(64, 64));

        RendererQueue.leastToRecordAhead = 1;
        try
        {
            for (int frame = 0; frame < 40; frame++)
            {
                Step();
                var inTurn = Picture(recordsAhead: false);
                var ahead = Picture(recordsAhead: true);
                // Every system has particles by then, and each is recorded in both passes, with the faulty one.
                if (frame >= 3)
                    Assert.Equal(2 * 91, _list.recordedAhead);
                Assert.Equal(inTurn.vertices, ahead.vertices);
                Assert.Equal(inTurn.batches, ahead.batches);
                Assert.Equal(inTurn.passes, ahead.passes);
                Assert.Equal(inTurn.errors, ahead.errors);
                Assert.Equal(2, ahead.errors.Length);
            }

            // Failing allocates. Which systems the list's own thread records depends on how busy its workers are, so
            // a build may still find one of its own buffers short once; one that allocates in every build is the fault.
            faulty.enabled = false;
            Picture(recordsAhead: true);
            long least = long.MaxValue;
            for (int build = 0; build < 5; build++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                _list.Build();
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.Equal(0, least);
        }
        finally
        {
            (RendererQueue.recordsAhead, RendererQueue.leastToRecordAhead) = (true, RendererQueue.LEAST_TO_RECORD);
        }

        (byte[] vertices, DrawBatch[] batches, DrawPass[] passes, string[] errors) Picture(bool recordsAhead)
        {
            RendererQueue.recordsAhead = recordsAhead;
            errors.Clear();
            _list.Build();
            var output = _list.output;
            var vertices = MemoryMarshal.AsBytes(output.vertices.AsSpan(0, output.quadCount * QuadBatcher.CORNERS));
            string[] told = [.. errors.Select(line => line.Split('\n')[0])];
            errors.Clear();
            return (vertices.ToArray(), output.batches.ToArray(), output.passes.ToArray(), told);
        }
    }

    /// <summary>
    /// Whichever thread comes first records the next system that draws alone, so the list's own thread records a whole
    /// pass when its workers are taken, and it must have room for that without growing in the frame.
    /// </summary>
    [Fact]
    public void TheListRecordsAWholePassItselfWithoutAllocatingWhileItsWorkersAreTaken()
    {
        if (DrawWorkers.count == 0)
            return;
        for (int i = 0; i < 40; i++)
        {
            var system = SceneObject.Create("Puff").AddComponent(
                new ParticleSystem { loop = true, rate = 100, lifetime = (1, 1), speed = (1, 2), sprite = _sprite });
            system.transform.position = new Vector3(i % 8 - 4, i / 8 - 2, 0);
        }
        Run(1.5f);
        // The first build learns how much a pass records, the second gives each recorder room for it.
        _list.Build();
        _list.Build();

        var taken = new Occupation();
        Assert.True(DrawWorkers.TryStart(taken));
        try
        {
            // No recorder grows. On a busy machine a build now and then allocates a few kilobytes that none of the list's
            // arrays keeps; one that allocates for the frame does so in every build.
            int growths = DrawList.recorderGrowths;
            long least = long.MaxValue;
            for (int build = 0; build < 3; build++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                _list.Build();
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.Equal(growths, DrawList.recorderGrowths);
            Assert.Equal(0, least);
            Assert.Equal(40, _list.recordedAhead);
            Assert.True(_list.output.quadCount > 2000, $"{_list.output.quadCount} quads");
        }
        finally
        {
            taken.release.Set();
            DrawWorkers.Finish();
        }
    }

    /// <summary>Keeps the draw list's workers until it is released.</summary>
    private sealed class Occupation : IDrawWork
    {
        public readonly ManualResetEventSlim release = new();

        public void Work(int worker) => release.Wait();
    }

    /// <summary>Draws alone, and fails after its first quad.</summary>
    private sealed class FaultyAlone : Renderer
    {
        protected override bool drawsAlone => true;

        public override void Draw(DrawList list)
        {
            list.Rect(null, new Rect(0, 0, 1, 1), default, Color.white);
            throw new InvalidOperationException("Drawn halfway.");
        }
    }

    /// <summary>The mark travels in the red channel.</summary>
    private SpriteRenderer Add(int mark, float y, Component? parent = null)
    {
        var holder = parent?.sceneObject.AddChild("Sprite") ?? SceneObject.Create("Sprite");
        holder.transform.position = new Vector3(0, y);
        return holder.AddComponent(new SpriteRenderer { sprite = _sprite, color = new Color(mark, 0, 0) });
    }

    private float[] PaintedMarks()
    {
        _list.Build();
        var quads = _list.output.vertices.Chunk(QuadBatcher.CORNERS).Take(_list.output.quadCount);
        return [.. quads.Select(quad => quad[0].color.r)];
    }
}

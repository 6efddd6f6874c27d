using System.Diagnostics;
using System.Threading;
using Pexmoor.Desktop;

namespace Pexmoor.Game.Tests;

/// <summary>Reads back what the real renderer paints.</summary>
public sealed class PainterTests
{
    /// <summary>How long a test waits for pages read on other threads before it calls them lost.</summary>
    private static readonly TimeSpan _longestWait = TimeSpan.FromSeconds(60);

    [Fact]
    public void TintsCoversAndBlendsComeOutAsAsked() => Scenario.Run(game =>
    {
        var grey = new Texture(1, 1);
        new byte[] { 64, 64, 64, 255 }.CopyTo(grey.pixels, 0);
        var picture = Paint(game, list =>
        {
            list.Rect(null, new Rect(0, 0, 720, 100), default, new Color(0, 0, 0.5f));
            list.Rect(grey, Cell(0), default, new Color(2, 1, 1));
            list.Rect(grey, Cell(1), default, new Color(255, 0, 0, 0.5f));
            list.cover = new Color(0, 2, 0, 0.5f);
            list.Rect(grey, Cell(2), default, Color.white);
            (list.cover, list.additive) = (Color.clear, true);
            list.Rect(grey, Cell(3), default, Color.white);
        });

        AssertCells(
            picture, new(0.5f, 0.25f, 0.25f), new(0.5f, 0, 0.25f), new(0.125f, 0.625f, 0.125f), new(0.25f, 0.25f, 0.75f));
    });

    [Fact]
    public void ClipsAndMasksNestAndABlurSpreadsWhatIsBehind() => Scenario.Run(game =>
    {
        var picture = Paint(game, list =>
        {
            var row = new Rect(0, 0, 720, 100);
            list.PushClip(Cell(0));
            list.Rect(null, row, default, Color.red);
            list.PopClip();

            list.BeginMask();
            list.Rect(null, new Rect(200, 0, 200, 100), default, Color.white);
            list.UseMask();
            list.Rect(null, row, default, Color.green);
            list.BeginMask();
            list.Rect(null, new Rect(300, 0, 200, 100), default, Color.white);
            list.UseMask();
            list.Rect(null, row, default, Color.blue);
            list.EndMask();
            list.EndMask();

            list.BeginMask();
            list.Rect(null, new Rect(0, 0, 500, 100), default, Color.white);
            list.UseMask(outside: true);
            list.Rect(null, row, default, Color.white);
            list.EndMask();
            list.Blur(new Rect(600, 0, 120, 200), radius: 16);
        });

        AssertCells(picture, Color.red, Color.black, Color.green, Color.blue, Color.black, Color.white);
        Assert.Equal(0, picture.GetPixel(550, Screen.HEIGHT - 105).r);
        Assert.InRange(picture.GetPixel(650, Screen.HEIGHT - 105).r, 0.15f, 0.5f);
    });

    [Fact]
    public void TheTargetsOfAMaskAndABlurLeaveOnceUnusedAndAreMadeAgainAlike() => Scenario.Run(game =>
    {
        // A popup's mask and blur each paint through a target as large as the picture. Once nothing has masked or
        // blurred for half a minute those targets leave the card, and the next mask and blur paint as the first did.
        bool masks = true;
        Persistent("Sketch").AddComponent(new Sketch(list =>
        {
            list.Rect(null, new Rect(0, 0, 720, 100), default, Color.red);
            if (!masks) return;
            list.BeginMask();
            list.Rect(null, new Rect(200, 0, 200, 100), default, Color.white);
            list.UseMask();
            list.Rect(null, new Rect(0, 0, 720, 100), default, Color.green);
            list.EndMask();
            list.Blur(new Rect(600, 0, 120, 200), radius: 16);
        }));
        var first = game.painter.Capture();
        Assert.True(game.painter.scratchTargets > 0);

        masks = false;
        for (int second = 0; second < 40 && game.painter.scratchTargets > 0; second++)
        {
            game.Run(1);
            game.painter.Capture();
        }
        Assert.Equal(0, game.painter.scratchTargets);

        masks = true;
        Assert.Equal(first.pixels, game.painter.Capture().pixels);
    });

    [Fact]
    public void ACameraDrawsUprightIntoATextureThatOutlastsIt() => Scenario.Run(game =>
    {
        _ = game.painter;
        var texture = new RenderTexture(64, 64);
        var camera = Persistent("Camera").AddComponent(
            new Camera { orthographic = true, orthographicSize = 1, background = Color.blue, targetTexture = texture });
        var square = Persistent("Square").AddComponent(
            new SpriteRenderer { sprite = Sprites.Get("fx/white"), color = Color.red });
        square.transform.position = new Vector3(0.5f, 0.5f, 1);
        game.Step();
        camera.enabled = false;
        game.Step();

        var picture = Texture.FromImage(texture.Read().EncodePng())!;
        Assert.Equal(
            [Color.red, Color.blue, Color.blue],
            [picture.GetPixel(48, 16), picture.GetPixel(48, 48), picture.GetPixel(16, 16)]);
    });

    [Fact]
    public void ACameraTextureLargerThanTheWindowGetsTheArtsFullDetail() => Scenario.Run(game =>
    {
        // As the shared picture of a weapon: a large texture, painted while the window is small.
        var texture = new RenderTexture(512, 512);
        CameraOnTheLogo(texture);

        game.painter.Capture(72, 128);
        var fromSmallWindow = texture.Read();
        game.painter.Capture(Screen.WIDTH, Screen.HEIGHT);

        Assert.Equal(texture.Read().pixels, fromSmallWindow.pixels);
    });

    [Fact]
    public void ACameraDrawsAPageThatTheViewThenWantsFinerFromTheCopyItWasGot() => Scenario.Run(game =>
    {
        // The camera's small texture samples the logo's page coarsely and the view draws it large: the view's pass
        // puts a finer copy on the card in place of the one the camera's pass drew from, which must be drawn first.
        var texture = new RenderTexture(64, 64);
        CameraOnTheLogo(texture);
        var logo = Sprites.Get("title/logo").texture;
        bool isLarge = false;
        Persistent("Sketch").AddComponent(new Sketch(list =>
        {
            if (isLarge) list.Rect(logo, new Rect(0, 0, Screen.WIDTH, Screen.HEIGHT), new Rect(0, 0, 1, 1), Color.white);
        }));
        game.painter.Capture(72, 128);
        var alone = texture.Read();
        long coarse = PixelsOnCard(game, logo);

        isLarge = true;
        game.painter.Capture(Screen.WIDTH, Screen.HEIGHT);
        Assert.True(PixelsOnCard(game, logo) > coarse);
        Assert.Equal(alone.pixels, texture.Read().pixels);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShownCameraTextureSharpensAFewFramesLaterRatherThanWait(bool aside) => Scenario.Run(game =>
    {
        // The finer copy is made on a thread of its own and handed over through the framework's own fields, which a
        // newer framework may not have; the game then keeps to its public calls and makes it on its own thread.
        if (!aside) FrameworkInternals.UsePublicCallsOnly();
        Assert.Equal(aside, game.painter.makesCopiesAside);
        var (small, large) = (new RenderTexture(64, 64), new RenderTexture(512, 512));
        var camera = CameraOnTheLogo(large);
        game.painter.Capture(72, 128);
        var sharp = large.Read().pixels;

        AskForFinerDetail();
        Assert.False(large.Read().pixels.AsSpan().SequenceEqual(sharp));
        Assert.True(game.painter.isSharpening);
        while (game.painter.isSharpening)
        {
            Thread.Sleep(5);
            game.painter.PaintAndWait(72, 128);
        }
        game.painter.PaintAndWait(72, 128);
        Assert.Equal(sharp, large.Read().pixels);

        // A finer copy that no picture wants any more is given up, rather than held.
        AskForFinerDetail();
        camera.targetTexture = small;
        game.painter.PaintAndWait(72, 128);
        Assert.False(game.painter.isSharpening);

        // Unseen long enough to leave the card, back on it with the little detail that a small texture samples, and
        // then wanted finer in a shown picture.
        void AskForFinerDetail()
        {
            camera.sceneObject.SetActive(false);
            game.Run(35);
            game.painter.Capture(72, 128);
            camera.sceneObject.SetActive(true);
            camera.targetTexture = small;
            game.painter.PaintAndWait(72, 128);
            camera.targetTexture = large;
            game.painter.PaintAndWait(72, 128);
        }
    });

    [Fact]
    public void APageReadAheadPaintsAsOneReadWhenDrawn() => Scenario.Run(game =>
    {
        // Asked for by a picture of the screen's size, and read while a much smaller picture is painted: the pages keep
        // the detail of the picture that asked, and a picture of that size need not read them again.
        var roots = Scenes.Build(GameManager.LOGO_SCENE_NAME).roots;
        game.painter.ReadSoon(roots);
        var page = roots.SelectMany(root => root.GetComponentsInChildren<Image>(true))
            .Select(image => image.sprite?.texture).First(texture => texture?.packagedPath is not null)!;
        Assert.Contains(game.painter.StateOf(page), new[] { PageState.Reading, PageState.Read });
        game.painter.PaintAndWait(72, 128);
        var early = LogoAfterASecond(game);
        Assert.Equal(PageState.OnCard, game.painter.StateOf(page));

        // Long enough unseen for its pages to leave the card, so that they are read again when next drawn.
        Scenes.Register("Nothing", _ => { });
        game.Open("Nothing");
        game.Run(35);
        game.painter.Capture();
        Assert.Equal(PageState.Known, game.painter.StateOf(page));
        Assert.Equal(early.pixels, LogoAfterASecond(game).pixels);

        static Texture LogoAfterASecond(GameDriver game)
        {
            game.Open(GameManager.LOGO_SCENE_NAME);
            game.Run(1);
            game.painter.PaintAndWait(Screen.WIDTH, Screen.HEIGHT);
            Assert.False(game.painter.isSharpening);
            return game.painter.Capture();
        }
    });

    [Fact]
    public void APageReadAheadForAScenesStartIsGivenUpOnceEveryLoadedSceneThatAskedForItIsUnloaded() =>
        Scenario.Run(game =>
        {
            // Each scene asks for the pages of what it shows as it is loaded, as the lobby does for its lab and the
            // run for its ribbons; a page that no picture has drawn by the time the last scene that asked for it is
            // unloaded is given up then, and one asked for by no scene, even after a scene, stays until it is drawn or
            // half a minute on.
            _ = game.painter;
            var pages = Sprites.all.Select(sprite => sprite.texture).Distinct()
                .OrderBy(texture => texture.width * texture.height).Take(3).ToArray();
            Scenes.Register("Left", scene => Shows(scene, pages[0], pages[1]));
            Scenes.Register("Staying", scene => Shows(scene, pages[1]));
            Scenes.Load("Left", LoadMode.Additive);
            Scenes.Load("Staying", LoadMode.Additive);
            game.Run(0.1f);
            game.painter.ReadSoon([Shows(Scenes.persistent, pages[2], pages[0])]);
            Assert.Equal(Paths(pages), Ahead(game));

            Scenes.UnloadAsync("Left");
            game.Run(0.1f);
            Assert.Equal(Paths(pages), Ahead(game));
            Scenes.UnloadAsync("Staying");
            game.Run(0.1f);
            Assert.Equal(Paths([pages[0], pages[2]]), Ahead(game));

            // Drawn after it was given up, the page is read as any other.
            Persistent("Sketch").AddComponent(new Sketch(list =>
                list.Rect(pages[1], new Rect(0, 0, 100, 100), new Rect(0, 0, 1, 1), Color.white)));
            game.painter.PaintAndWait(Screen.WIDTH, Screen.HEIGHT);
            Assert.True(PixelsOnCard(game, pages[1]) > 0);

            static SceneObject Shows(Scene scene, params Texture[] shown)
            {
                var root = scene.Add("Shows");
                foreach (var page in shown)
                {
                    var child = new SceneObject(page.packagedPath!);
                    child.transform.SetParent(root.transform);
                    child.AddComponent(new SpriteRenderer { sprite = Sprites.all.First(sprite => sprite.texture == page) });
                }
                return root;
            }

            static string[] Paths(IEnumerable<Texture> pages) => [.. pages.Select(page => page.packagedPath!).Order()];

            static string[] Ahead(GameDriver game) =>
                [.. game.painter.PagesBeingRead().ahead.Select(read => read.path).Order()];
        });

    [Fact]
    public void AShownPictureDrawsAPageReadBesideItsDrawingInItsPlaceAmongTheBatches() => Scenario.Run(game =>
    {
        // A picture shown, as the window's, reads a page that the card lacks on another thread while the batches
        // before it are drawn, and changed glyphs and a new camera's texture go to the card before any of them: it
        // paints, in the same frame, what a picture taken after it paints with everything on the card already.
        var page = Sprites.all.Select(sprite => sprite.texture).MaxBy(texture => texture.width * texture.height)!;
        var white = new WhiteTexture(64, 64);
        var camera = CameraOnTheLogo(new RenderTexture(64, 64));
        camera.enabled = false;
        bool isWhole = false;
        var whole = new Rect(0, 0, Screen.WIDTH, Screen.HEIGHT);
        Persistent("Sketch").AddComponent(new Sketch(list =>
        {
            list.Rect(null, whole, default, new Color(0.2f, 0.4f, 0.6f));
            if (isWhole)
                list.Rect(page, new Rect(0, 0, Screen.WIDTH, 600), new Rect(0, 0, 0.5f, 0.5f), new Color(1, 1, 1, 0.5f));
            list.Rect(white, new Rect(100, 300, 500, 500), new Rect(0, 0, 1, 1), new Color(1, 0.5f, 0, 0.5f));
            if (isWhole) list.Rect(camera.targetTexture, new Rect(0, 900, 300, 300), new Rect(0, 0, 1, 1), Color.white);
            list.Rect(null, new Rect(0, 200, Screen.WIDTH, 100), default, new Color(0, 1, 0, 0.5f));
        }));
        game.painter.PaintAndWait(Screen.WIDTH, Screen.HEIGHT);
        for (int i = 0; i < white.alpha.Length; i++) white.alpha[i] = (byte)(i * 7);
        white.MarkChanged(0, 0, white.width, white.height);
        (isWhole, camera.enabled) = (true, true);
        Assert.Equal(0, PixelsOnCard(game, page));

        game.painter.PaintAndWait(Screen.WIDTH, Screen.HEIGHT);
        var shown = game.painter.LastPainted(Screen.WIDTH, Screen.HEIGHT);
        Assert.True(PixelsOnCard(game, page) > 0);
        Assert.Equal(game.painter.Capture().pixels, shown.pixels);
    });

    [Fact]
    public void ACameraDrawsAPageReadBesideItsDrawingWithTheDetailOfItsOwnPass() => Scenario.Run(game =>
    {
        // A camera's texture larger than the screen samples a page that the card lacks at its largest level, while a
        // small window's view, painted after it, would leave that level out: the page is read on another thread and
        // got at the camera's batch, with the camera's detail, as a picture taken with nothing to read gets it.
        var page = Sprites.all.Select(sprite => sprite.texture).MaxBy(texture => texture.width * texture.height)!;
        var sprite = Sprites.all.Where(each => each.texture == page).MaxBy(each => each.size.x * each.size.y)!;
        var texture = new RenderTexture(1440, 2560);
        Persistent("Camera").AddComponent(
            new Camera { orthographic = true, orthographicSize = 1, background = Color.blue, targetTexture = texture });
        var art = Persistent("Art").AddComponent(new SpriteRenderer { sprite = sprite });
        art.transform.position = new Vector3(0, 0, 1);
        art.transform.localScale = Vector3.one * (2 / Math.Max(sprite.size.x, sprite.size.y));
        Assert.Equal(0, PixelsOnCard(game, page));

        game.painter.PaintAndWait(540, 960);
        var (shown, onCard) = (texture.Read(), PixelsOnCard(game, page));
        game.painter.Capture(540, 960);
        Assert.Equal((PixelsOnCard(game, page), 0.0), (onCard, MeanDifference(shown, texture.Read())));
    });

    [Fact]
    public void AWindowFrameCountsTheCopyThatPutsTheFrameBeforeOnTheWindow() => Scenario.Run(game =>
    {
        game.PaintAsWindow(72, 128);
        int painted = game.painter.drawCalls;
        game.ShowAsWindow(72, 128);
        game.ShowAsWindow(72, 128);
        Assert.Equal(painted + 1, game.painter.drawCalls);
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ThePixelsOfAPageReachTheScreenAsTheFileHasThem(int shrunk) => Scenario.Run(game =>
    {
        // The largest page, drawn pixel for pixel, across the bands of rows in which it goes to the card; or into a
        // picture half the size, which leaves its largest level off the card and samples the next: the file's pixels
        // averaged four into one.
        var page = Sprites.all.Select(sprite => sprite.texture).MaxBy(texture => texture.width * texture.height)!;
        var decoded = Halved(Texture.FromImage(PackagedFiles.ReadBytes(page.packagedPath!))!, shrunk);
        var shown = page;
        var corner = new Rect(0, 0, (float)Screen.WIDTH / page.width, (float)Screen.HEIGHT / page.height);
        Persistent("Sketch").AddComponent(
            new Sketch(list => list.Rect(shown, new Rect(0, 0, Screen.WIDTH, Screen.HEIGHT), corner, Color.white)));
        var read = game.painter.Capture(Screen.WIDTH / shrunk, Screen.HEIGHT / shrunk);
        shown = decoded;
        var expected = game.painter.Capture(Screen.WIDTH / shrunk, Screen.HEIGHT / shrunk);

        Assert.True(page.height >= Screen.HEIGHT && read.pixels.AsSpan().SequenceEqual(expected.pixels));
    });

    [Fact]
    public void APageDrawnSmallForAWhileKeepsLessDetailAndSharpensInTheViewWhenDrawnLarge() => Scenario.Run(game =>
    {
        // The largest page, drawn pixel for pixel in the window's view, then for a while only an eighth as wide: it
        // goes on the card again without its two largest levels, and paints as it did. Drawn large again, the view
        // does not hold its frame to read the page again: it draws the small copy until the page's detail has been
        // read on other threads and put on the card, a few frames later, and then paints as it did at first.
        var page = Sprites.all.Select(sprite => sprite.texture).MaxBy(texture => texture.width * texture.height)!;
        var whole = new Rect(0, 0, Screen.WIDTH, Screen.HEIGHT);
        var (area, uv) = (whole, new Rect(0, 0, (float)Screen.WIDTH / page.width, (float)Screen.HEIGHT / page.height));
        Persistent("Sketch").AddComponent(new Sketch(list => list.Rect(page, area, uv, Color.white)));
        var large = game.painter.Capture();
        long full = PixelsOnCard(game, page);

        (area, uv) = (new Rect(0, 0, page.width / 8f, page.height / 8f), new Rect(0, 0, 1, 1));
        var smallFromFull = game.painter.Capture();
        // The page is read again on other threads, which a busy machine may keep waiting for some seconds.
        var waited = Stopwatch.StartNew();
        while (PixelsOnCard(game, page) == full)
        {
            Assert.True(waited.Elapsed < _longestWait, "The page kept all its detail.");
            game.Run(0.5f);
            game.painter.PaintAndWait(Screen.WIDTH, Screen.HEIGHT);
        }
        long coarse = PixelsOnCard(game, page);
        Assert.InRange(coarse, 1, full / 10);
        Assert.Equal(smallFromFull.pixels, game.painter.Capture().pixels);

        (area, uv) = (whole, new Rect(0, 0, (float)Screen.WIDTH / page.width, (float)Screen.HEIGHT / page.height));
        game.painter.PaintAndWait(Screen.WIDTH, Screen.HEIGHT);
        Assert.Equal(coarse, PixelsOnCard(game, page));
        Assert.True(game.painter.isSharpening);
        waited.Restart();
        while (game.painter.isSharpening)
        {
            Assert.True(waited.Elapsed < _longestWait, "The page's detail never came to the card.");
            Thread.Sleep(5);
            game.painter.PaintAndWait(Screen.WIDTH, Screen.HEIGHT);
        }
        Assert.Equal(full, PixelsOnCard(game, page));
        var drawnCoarser = Assert.Single(game.painter.TakeDrawnCoarser());
        Assert.Equal(Path.GetFileNameWithoutExtension(page.packagedPath), drawnCoarser.page);
        Assert.Equal(large.pixels, game.painter.Capture().pixels);
    });

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.2f, true)]
    [InlineData(1.3f, false)]
    public void AWindowLargerThanTheScreenHoldsThePageShrunkToWhatItDraws(float enlarged, bool isShrunk) =>
        Scenario.Run(game =>
        {
            // At 1080 by 1920 art drawn at its own size is three quarters of its page's pixels to a pixel: the card
            // holds the page shrunk to three quarters of its sides, and it paints nearly as the whole page does, at
            // the same texture coordinates. Art drawn larger than the margin for swelling needs the page's full detail:
            // the card holds that area of it apart, beside the page shrunk.
            var page = Sprites.all.Select(sprite => sprite.texture).MaxBy(texture => texture.width * texture.height)!;
            var shown = page;
            var uv = new Rect(
                0, 0, 2f * Screen.WIDTH / page.width / enlarged, 2f * Screen.HEIGHT / page.height / enlarged);
            Persistent("Sketch").AddComponent(
                new Sketch(list => list.Rect(shown, new Rect(0, 0, Screen.WIDTH, Screen.HEIGHT), uv, Color.white)));
            var drawn = game.painter.Capture(1080, 1920);
            shown = Texture.FromImage(PackagedFiles.ReadBytes(page.packagedPath!))!;
            var whole = game.painter.Capture(1080, 1920);

            var (shrunk, onCard) = (ShrunkPixels(page.width, page.height, 0.75f), PixelsOnCard(game, page));
            if (isShrunk) Assert.Equal(shrunk, onCard);
            else Assert.InRange(onCard, shrunk + 1, ShrunkPixels(page.width, page.height, 1) - 1);
            double off = MeanDifference(drawn, whole);
            // Held apart, its texture coordinates are moved, and a rare pixel rounds the other way.
            Assert.InRange(off, isShrunk ? 0.01 : 0, isShrunk ? 0.8 : 0.001);
        });

    [Theory]
    [InlineData(300, 300)]
    [InlineData(600, 100)]
    public void ASpriteDrawnLargerThanTheShrunkPageAllowsIsHeldApartAtFullDetail(int width, int height) =>
        Scenario.Run(game =>
        {
            // At 1080 by 1920, an area of the largest page drawn at 1.5 of its pixels to a pixel in the upper half,
            // over a larger one drawn at its own size in the lower half. Once the upper one has been drawn, the card
            // holds the page shrunk with that area apart at full detail, beside the shrunk page or, for a strip,
            // below it: the upper half paints as the whole page does, the lower as from the page shrunk alone, and
            // the card holds far less than the whole page.
            var page = Sprites.all.Select(sprite => sprite.texture).MaxBy(texture => texture.width * texture.height)!;
            Texture shown = page;
            bool drawsLarge = false;
            var large = new Rect(1000f / page.width, 1000f / page.height, (float)width / page.width, (float)height / page.height);
            var small = new Rect(2000f / page.width, 1000f / page.height, 800f / page.width, 800f / page.height);
            Persistent("Sketch").AddComponent(new Sketch(list =>
            {
                if (drawsLarge) list.Rect(shown, new Rect(0, 900, width, height), large, Color.white);
                list.Rect(shown, new Rect(0, 100, 400, 400), small, Color.white);
            }));
            var shrunk = game.painter.Capture(1080, 1920);
            Assert.Equal(ShrunkPixels(page.width, page.height, 0.75f), PixelsOnCard(game, page));

            drawsLarge = true;
            var drawn = game.painter.Capture(1080, 1920);
            long held = PixelsOnCard(game, page);
            Assert.InRange(held, ShrunkPixels(page.width, page.height, 0.75f) + 1, ShrunkPixels(page.width, page.height, 0.8f));
            Assert.Equal(drawn.pixels, game.painter.Capture(1080, 1920).pixels);
            shown = Texture.FromImage(PackagedFiles.ReadBytes(page.packagedPath!))!;
            var whole = game.painter.Capture(1080, 1920);

            Assert.InRange(MeanDifference(drawn, whole, 0, 960), 0, 0.001);
            Assert.InRange(MeanDifference(drawn, whole, 960, 1920), 0.01, 0.8);
            Assert.Equal(0, MeanDifference(drawn, shrunk, 960, 1920));
        });

    [Fact]
    public void ACopyReadAheadThatLacksAnAreaDrawnLargeIsShownWhileThePageIsReadAgainWithIt() => Scenario.Run(game =>
    {
        // At 1080 by 1920 the largest page is read ahead shrunk, before any picture has drawn an area of it large. The
        // shown picture that then draws one so does not wait while the page is read again on the game's thread: it
        // draws the shrunk copy, and the page read again with that area apart on other threads takes its place.
        var page = Sprites.all.Select(sprite => sprite.texture).MaxBy(texture => texture.width * texture.height)!;
        bool drawsLarge = false;
        var large = new Rect(1000f / page.width, 1000f / page.height, 300f / page.width, 300f / page.height);
        Persistent("Sketch").AddComponent(new Sketch(list =>
        {
            list.Rect(null, new Rect(0, 0, 100, 100), default, Color.white);
            if (drawsLarge) list.Rect(page, new Rect(0, 900, 300, 300), large, Color.white);
        }));
        game.painter.PaintAndWait(1080, 1920);
        var ahead = Persistent("Ahead");
        ahead.AddComponent(new SpriteRenderer { sprite = Sprites.all.First(sprite => sprite.texture == page) });
        ahead.SetActive(false);
        game.painter.ReadSoon([ahead]);
        var waited = Stopwatch.StartNew();
        while (!game.painter.PagesBeingRead().ahead.Single(read => read.path == page.packagedPath).isRead)
        {
            Assert.True(waited.Elapsed < _longestWait, "The page was never read.");
            Thread.Sleep(5);
        }
        drawsLarge = true;
        long shrunk = ShrunkPixels(page.width, page.height, 0.75f);

        game.painter.PaintAndWait(1080, 1920);
        Assert.Equal(shrunk, PixelsOnCard(game, page));
        waited.Restart();
        do
        {
            Assert.True(waited.Elapsed < _longestWait, "The area never came to the card.");
            Thread.Sleep(5);
            game.painter.PaintAndWait(1080, 1920);
        } while (game.painter.isSharpening || PixelsOnCard(game, page) == shrunk);
        Assert.InRange(PixelsOnCard(game, page), shrunk + 1, ShrunkPixels(page.width, page.height, 0.8f));
        Assert.Equal(game.painter.Capture(1080, 1920).pixels, game.painter.LastPainted(1080, 1920).pixels);
    });

    [Fact]
    public void APageDrawnInAFewSmallAreasIsHeldAsThoseAreasAndReadAgainWhenAnotherIsDrawn() => Scenario.Run(game =>
    {
        // At 1080 by 1920, the largest page drawn for a while in one small area alone, at the shrunk page's size:
        // it goes on the card again as that area at full detail beside a coarse copy, far less than the page shrunk,
        // and paints as the whole page does. Then another area is drawn as well: the view draws it from the coarse
        // copy for the few frames that the page is read again, shrunk whole, on other threads, and then it paints
        // as a picture that waits does. Drawn so for a while, the page is held as both areas.
        var page = Sprites.all.Select(sprite => sprite.texture).MaxBy(texture => texture.width * texture.height)!;
        Texture shown = page;
        bool drawsOther = false;
        var (one, other) = (UvOf(page, 1000, 1000, 300), UvOf(page, 2400, 2000, 400));
        Persistent("Sketch").AddComponent(new Sketch(list =>
        {
            list.Rect(shown, new Rect(100, 100, 150, 150), one, Color.white);
            if (drawsOther) list.Rect(shown, new Rect(300, 600, 200, 200), other, Color.white);
        }));
        long shrunk = ShrunkPixels(page.width, page.height, 0.75f);
        game.painter.PaintAndWait(1080, 1920);
        Assert.Equal(shrunk, PixelsOnCard(game, page));
        WaitInParts();
        var held = game.painter.Capture(1080, 1920);
        shown = Texture.FromImage(PackagedFiles.ReadBytes(page.packagedPath!))!;
        var whole = game.painter.Capture(1080, 1920);
        Assert.InRange(MeanDifference(held, whole, 0, 500), 0, 0.8);
        shown = page;

        drawsOther = true;
        long inParts = PixelsOnCard(game, page);
        game.painter.PaintAndWait(1080, 1920);
        Assert.True(game.painter.isSharpening);
        Assert.Equal(inParts, PixelsOnCard(game, page));
        var coarse = game.painter.LastPainted(1080, 1920);
        var waited = Stopwatch.StartNew();
        while (game.painter.isSharpening)
        {
            Assert.True(waited.Elapsed < _longestWait, "The page was never read again.");
            Thread.Sleep(5);
            game.painter.PaintAndWait(1080, 1920);
        }
        Assert.Equal(shrunk, PixelsOnCard(game, page));
        var sharp = game.painter.Capture(1080, 1920);
        Assert.Equal(sharp.pixels, game.painter.LastPainted(1080, 1920).pixels);
        Assert.InRange(MeanDifference(coarse, sharp, 800, 1300), 0.05, 255);
        Assert.Equal(0, MeanDifference(coarse, held, 0, 500));

        WaitInParts();
        Assert.InRange(PixelsOnCard(game, page), inParts + 1, shrunk / 4);
        shown = Texture.FromImage(PackagedFiles.ReadBytes(page.packagedPath!))!;
        whole = game.painter.Capture(1080, 1920);
        shown = page;
        Assert.InRange(MeanDifference(game.painter.Capture(1080, 1920), whole, 0, 1300), 0, 0.8);

        // It takes three sweeps of the game's time, and then the page is read on other threads, which a busy machine
        // may keep waiting for some seconds.
        void WaitInParts()
        {
            var waiting = Stopwatch.StartNew();
            while (PixelsOnCard(game, page) >= shrunk / 4)
            {
                Assert.True(waiting.Elapsed < _longestWait, "The page was never held in parts.");
                game.Run(0.5f);
                game.painter.PaintAndWait(1080, 1920);
            }
        }
    });

    [Fact]
    public void APageIsReadAgainShrunkWhenTheWindowGrows() => Scenario.Run(game =>
    {
        // Drawn at the art's own size in a window of 540 by 960, the page is on the card from its second level. The
        // window grown to 1080 by 1920 draws that copy until the page, read again on other threads shrunk to three
        // quarters, is on the card; then it paints as a picture that waits for the page does.
        var page = Sprites.all.Select(sprite => sprite.texture).MaxBy(texture => texture.width * texture.height)!;
        var uv = new Rect(0, 0, 2f * Screen.WIDTH / page.width, 2f * Screen.HEIGHT / page.height);
        Persistent("Sketch").AddComponent(
            new Sketch(list => list.Rect(page, new Rect(0, 0, Screen.WIDTH, Screen.HEIGHT), uv, Color.white)));
        game.painter.PaintAndWait(540, 960);
        Assert.Equal(ShrunkPixels(page.width / 2, page.height / 2, 1), PixelsOnCard(game, page));

        game.painter.PaintAndWait(1080, 1920);
        Assert.True(game.painter.isSharpening);
        Assert.Equal(ShrunkPixels(page.width / 2, page.height / 2, 1), PixelsOnCard(game, page));
        var waited = Stopwatch.StartNew();
        while (game.painter.isSharpening)
        {
            Assert.True(waited.Elapsed < _longestWait, "The page's detail never came to the card.");
            Thread.Sleep(5);
            game.painter.PaintAndWait(1080, 1920);
        }
        Assert.Equal(ShrunkPixels(page.width, page.height, 0.75f), PixelsOnCard(game, page));
        var grown = game.painter.Capture(1080, 1920);
        Assert.Equal(ShrunkPixels(page.width, page.height, 0.75f), PixelsOnCard(game, page));
        Assert.Equal(grown.pixels, game.painter.Capture(1080, 1920).pixels);
    });

    [Fact]
    public void APageDrawnLargeInTrianglesKeepsItsDetail() => Scenario.Run(game =>
    {
        // The largest page, drawn pixel for pixel in the window's view as two triangles, as a fill cut at a slant is
        // drawn: each is a quad whose last corner is repeated, and over as long as a page drawn small takes to lose
        // its largest levels, it keeps them.
        var page = Sprites.all.Select(sprite => sprite.texture).MaxBy(texture => texture.width * texture.height)!;
        var (right, top) = ((float)Screen.WIDTH / page.width, (float)Screen.HEIGHT / page.height);
        var bottomLeft = new Vertex(Vector3.zero, new Vector2(0, top), Color.white);
        var topLeft = new Vertex(new Vector3(0, Screen.HEIGHT, 0), Vector2.zero, Color.white);
        var topRight = new Vertex(new Vector3(Screen.WIDTH, Screen.HEIGHT, 0), new Vector2(right, 0), Color.white);
        var bottomRight = new Vertex(new Vector3(Screen.WIDTH, 0, 0), new Vector2(right, top), Color.white);
        Persistent("Sketch").AddComponent(new Sketch(list =>
        {
            list.Triangle(page, bottomLeft, topLeft, topRight);
            list.Triangle(page, bottomLeft, topRight, bottomRight);
        }));
        var first = game.painter.Capture();
        long full = PixelsOnCard(game, page);
        for (int picture = 0; picture < 120; picture++)
        {
            game.Run(0.5f);
            game.painter.PaintAndWait(Screen.WIDTH, Screen.HEIGHT);
            Assert.True(PixelsOnCard(game, page) == full, $"The page lost detail after {picture + 1} pictures.");
        }
        Assert.Equal(first.pixels, game.painter.Capture().pixels);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWhiteTexturePaintsAsItsAlphaInEveryChannelWholeAndWhereItChanged(bool publicCalls) => Scenario.Run(game =>
    {
        // As a page of glyphs, which keeps one byte a pixel, as the card's copy may too, or four where the framework's
        // own members are missing: drawn over a colour, then with a part of it changed as a new glyph is drawn into
        // it, it paints as the texture of four bytes a pixel that it stands for.
        if (publicCalls) FrameworkInternals.UsePublicCallsOnly();
        var white = new WhiteTexture(64, 64);
        for (int i = 0; i < white.alpha.Length; i++) white.alpha[i] = (byte)(i * 7);
        Texture shown = white;
        var whole = new Rect(0, 0, Screen.WIDTH, Screen.HEIGHT);
        Persistent("Sketch").AddComponent(new Sketch(list =>
        {
            list.Rect(null, whole, default, new Color(0.2f, 0.4f, 0.6f));
            list.Rect(shown, whole, new Rect(0, 0, 1, 1), Color.white);
        }));
        var (painted, expected) = (game.painter.Capture(), Expected());
        Assert.Equal(expected.pixels, painted.pixels);

        for (int row = 20; row < 30; row++) white.alpha.AsSpan(row * white.width + 40, 10).Fill(255);
        white.MarkChanged(40, 20, 10, 10);
        shown = white;
        var repainted = game.painter.Capture();
        Assert.False(repainted.pixels.AsSpan().SequenceEqual(painted.pixels));
        Assert.Equal(Expected().pixels, repainted.pixels);

        Texture Expected()
        {
            var rgba = new Texture(white.width, white.height);
            for (int i = 0; i < rgba.pixels.Length; i++) rgba.pixels[i] = white.alpha[i / Texture.BYTES_PER_PIXEL];
            shown = rgba;
            return game.painter.Capture();
        }
    });

    private static Rect Cell(int index) => new(index * 100, 0, 100, 100);

    /// <summary>A square of a page, in its texture coordinates.</summary>
    private static Rect UvOf(Texture page, int left, int top, int side) =>
        new((float)left / page.width, (float)top / page.height, (float)side / page.width, (float)side / page.height);

    private static long PixelsOnCard(GameDriver game, Texture page) =>
        game.painter.PagesOnCard().Where(onCard => onCard.path == page.packagedPath).Sum(onCard => onCard.pixels);

    /// <summary>The pixels of a page shrunk to a share of its sides, with all its levels below.</summary>
    private static long ShrunkPixels(int width, int height, float share)
    {
        int across = (int)MathF.Ceiling(width * share);
        int down = (int)Math.Round((double)height * across / width);
        long pixels = 0;
        for (int level = 0; across >> level > 0 || down >> level > 0; level++)
            pixels += (long)Math.Max(1, across >> level) * Math.Max(1, down >> level);
        return pixels;
    }

    /// <summary>How far apart two pictures' channels are, on average, out of 255; in a band of rows, if given.</summary>
    private static double MeanDifference(Texture one, Texture other, int top = 0, int bottom = int.MaxValue)
    {
        int row = one.width * Texture.BYTES_PER_PIXEL;
        var (from, to) = (top * row, Math.Min(bottom, one.height) * row);
        long sum = 0;
        for (int i = from; i < to; i++) sum += Math.Abs(one.pixels[i] - other.pixels[i]);
        return (double)sum / (to - from);
    }

    /// <summary>Each square of this many pixels averaged into one, rounded to the nearest.</summary>
    private static Texture Halved(Texture whole, int shrunk)
    {
        if (shrunk == 1) return whole;
        var half = new Texture(whole.width / 2, whole.height / 2) { hasMips = true };
        for (int y = 0; y < half.height; y++)
        {
            for (int x = 0; x < half.width; x++)
            {
                for (int channel = 0; channel < Texture.BYTES_PER_PIXEL; channel++)
                {
                    int Whole(int across, int down) =>
                        whole.pixels[((2 * y + down) * whole.width + 2 * x + across) * Texture.BYTES_PER_PIXEL + channel];
                    int sum = Whole(0, 0) + Whole(1, 0) + Whole(0, 1) + Whole(1, 1);
                    half.pixels[(y * half.width + x) * Texture.BYTES_PER_PIXEL + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
        return half;
    }

    /// <summary>A camera that draws the logo, filling its height, into a texture.</summary>
    private static Camera CameraOnTheLogo(RenderTexture texture)
    {
        var camera = Persistent("Camera").AddComponent(
            new Camera { orthographic = true, orthographicSize = 1, background = Color.blue, targetTexture = texture });
        var logo = Sprites.Get("title/logo");
        var art = Persistent("Logo").AddComponent(new SpriteRenderer { sprite = logo });
        art.transform.position = new Vector3(0, 0, 1);
        art.transform.localScale = Vector3.one * (2 / Math.Max(logo.size.x, logo.size.y));
        return camera;
    }

    private static SceneObject Persistent(string name) => Scenes.persistent.Add(new SceneObject(name));

    private static Texture Paint(GameDriver game, Action<DrawList> draw)
    {
        Persistent("Sketch").AddComponent(new Sketch(draw));
        return game.painter.Capture();
    }

    private static void AssertCells(Texture picture, params Color[] expected)
    {
        foreach (var (index, color) in expected.Index())
        {
            var seen = picture.GetPixel((int)Cell(index).center.x, Screen.HEIGHT - 50);
            var off = seen - color;
            Assert.True(new Vector3(off.r, off.g, off.b).magnitude < 0.02f, $"Cell {index} is {seen}, not {color}.");
        }
    }

    private sealed class Sketch(Action<DrawList> draw) : Renderer
    {
        public override bool isOverlay => true;

        public override void Draw(DrawList list) => draw(list);
    }
}

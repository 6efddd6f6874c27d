/*
 * Checks that rectangles, rows, columns and grids are placed where hand-worked sums put them, and
 * that an unchanged screen is neither stale nor costly. Each test builds a small canvas centred on
 * the screen, steps the engine so that layout runs, then reads sizes and positions. The drawing
 * tests also build a draw list after the step, because its quads come from the layout just made.
 */
using System.Drawing;

namespace Pexmoor.Engine.Tests;

public sealed class UILayoutTests : UITest
{
    [Fact]
    public void AnchoredRectanglesFollowTheirParentAlsoAsClones()
    {
        var parent = Box(NewCanvas(), 200, 100);
        var template = UIRect.Create("Footer");
        (template.anchorMin, template.anchorMax) = ((0, 0), (1, 0));
        template.SetOffsets((10, 5), (-30, 25));
        var footer = EngineObject.Instantiate(template, parent);
        parent.size = (400, 200);
        // The anchors span the parent's bottom edge, so the width is 400 - 10 - 30 = 360 and the
        // height 25 - 5 = 20.
        Assert.Equal(new Vector2(360, 20), footer.size);
        AssertNear(MIDDLE + (-190, -95), footer.worldCorners[0]);

        footer.position += Vector3.up * 10;
        parent.size = (400, 300);
        // The move of 10 is kept as an offset from the bottom edge: -150 + 5 + 10 = -135.
        AssertNear(MIDDLE + (-190, -135), footer.worldCorners[0]);
    }

    [Fact]
    public void ARowSharesItsSpareRoomAndLeavesMovedChildrenAloneUntilSomethingChanges()
    {
        var row = Put(Box(NewCanvas(), 400, 100), new RowLayout { spacing = 10, padding = 20 });
        var (first, flexible, last) = (Box(row, 50, 50), Box(row, 999, 50), Box(row, 80, 50));
        Put(flexible, new LayoutElement { flexible = 1 });
        Step();
        // Padding and gaps take 60 of the 400 and the fixed boxes 130, leaving 210 for the
        // flexible one whatever its own width. The first centre is -200 + 20 + 25 = -155.
        Assert.Equal((-155, 210, 140), (first.localPosition.x, flexible.size.x, last.localPosition.x));

        first.localPosition = Vector3.zero;
        Step();
        Assert.Equal(0, first.localPosition.x);

        flexible.sceneObject.SetActive(false);
        Step();
        // With nothing flexible left, the pair is centred as a block of 50 + 10 + 80 = 140, from
        // -70 to 70.
        Assert.Equal((-45, 30), (first.localPosition.x, last.localPosition.x));
    }

    [Fact]
    public void AFittedColumnGrowsWithWrappedTextAndGridRowsInOneFrame()
    {
        var column = Put(Box(NewCanvas(), 220, 0), new ColumnLayout { stretchesChildren = true });
        Put(column, new SizeFitter { fitsHeight = true });
        var text = Put(Box(column, 999, 0), new Text { wrap = true, fontSize = 20, text = "One line" });
        var grid = Put(Box(column, 0, 0), new GridLayout { columns = 2, spacing = (20, 10) });
        Put(text, new SizeFitter { fitsHeight = true });
        Put(grid, new SizeFitter { fitsHeight = true });
        var cells = Enumerable.Range(0, 3).Select(_ => Box(grid, 0, 0)).ToList();
        Step();
        // One line of text is 24 high; the grid's two rows of 100 and the gap of 10 make 210.
        Assert.Equal(24 + 210, column.uiRect.size.y, 0.01f);
        AssertNear(new Vector2(-60, -55), cells[2].localPosition);

        text.text = "Enough words for a second line";
        Step();
        Assert.Equal(48 + 210, column.uiRect.size.y, 0.01f);
    }

    [Fact]
    public void AnUnchangedScreenAllocatesNothing()
    {
        var canvas = NewCanvas();
        var column = Put(Box(canvas, 400, 0), new ColumnLayout());
        Put(column, new SizeFitter { fitsHeight = true });
        Put(canvas, new ScrollView { content = column.uiRect });
        Put(canvas, new Mask());
        for (int i = 0; i < 5; i++)
        {
            var image = Put(Box(column, 300, 80), new Image { fillMethod = FillMethod.Clockwise, fillAmount = 0.6f });
            Put(image, new Button());
            Put(image, new Shine { pauseSeconds = 0 });
            Put(Put(Box(image, 0, 0), new Text { text = $"Row {i}", ink = Color.black }),
                new SizeFitter { fitsWidth = true });
        }
        var list = new DrawList();
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Step();
                list.Build();
            }
        }

        MoveTo(MIDDLE);
        // Lets buffers grow to their lasting size before anything is counted.
        Frames(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ASlicedImageIsDrawnAnewWhenItsSizeItsBorderScaleOrItsSpriteChanges()
    {
        var (framed, thin) = (Framed(border: 10), Framed(border: 4));
        var canvas = NewCanvas();
        var image = Put(Box(canvas, 200, 80), new Image { sprite = framed });
        var list = new DrawList();

        var wide = Quads();
        Assert.Equal(Fresh((200, 80), framed), wide);
        // Two borders of 10 add up to more than either side, so the slices cannot keep their
        // former shape.
        image.uiRect.size = (16, 12);
        var small = Quads();
        Assert.NotEqual(wide, small);
        Assert.Equal(Fresh((16, 12), framed), small);
        image.sprite = thin;
        Assert.Equal(Fresh((16, 12), thin), Quads());
        (image.uiRect.size, image.sprite) = ((200, 80), framed);
        Assert.Equal(wide, Quads());
        image.borderScale = 0.5f;
        Assert.Equal(Fresh((200, 80), framed, borderScale: 0.5f), Quads());

        // Its ink fills only part of its canvas, so the outer slices are cut down too.
        static Sprite Framed(float border) => new(
            new SpriteRecord(
                "framed", new SizeF(40, 40), new RectangleF(4, 6, 30, 28), new PointF(20, 20), 100,
                [border, border, border, border])
            { place = new Rectangle(0, 0, 30, 28) },
            new Texture(64, 64));

        (float, float, float, float, float)[] Quads()
        {
            Step();
            list.Build();
            // Only the corners of this build are taken, as plain tuples that compare by value and
            // outlast the next build.
            return [.. list.output.vertices.Take(list.output.quadCount * QuadBatcher.CORNERS)
                .Select(corner => (corner.x, corner.y, corner.w, corner.u, corner.v))];
        }

        (float, float, float, float, float)[] Fresh(Vector2 size, Sprite sprite, float borderScale = 1)
        {
            // Hidden while its stand-alone twin is drawn, so that the list holds the quads of one
            // image only. The twin has no earlier drawing to reuse, which makes it the measure for
            // the image that changed.
            image.sceneObject.SetActive(false);
            var other = Put(Box(canvas, size.x, size.y), new Image { sprite = sprite, borderScale = borderScale });
            var quads = Quads();
            other.sceneObject.SetActive(false);
            image.sceneObject.SetActive(true);
            return quads;
        }
    }
}

namespace Pexmoor.Content;

/// <summary>
/// The parts that screens are made of. Each call makes an object and returns its main component, which
/// <see cref="UiPlacing"/> and <see cref="UiDressing"/> then place and dress. This file has the containers.
/// </summary>
public static partial class Ui
{
    public const float MARGIN = 16;

    /// <summary>The root of a screen, drawn over the world and over every screen of a lower order.</summary>
    public static Canvas Screen(string name, int order = 0, params Component[] children) =>
        Node(name).Size(Engine.Screen.WIDTH, Engine.Screen.HEIGHT).With(new CanvasScalerFeedback())
            .Attach(new Canvas { sortingOrder = order }).Add(children);

    /// <summary>UI that stands in the world, such as a gauge over a head.</summary>
    public static Canvas InWorld(string name, float pixelsPerUnit = 65, params Component[] children) =>
        Node(name).Scaled(1 / pixelsPerUnit)
            .Attach(new Canvas { mode = CanvasMode.World, sortingLayer = DrawLayer.Overlay }).Add(children);

    /// <summary>An empty point, until it is given a size.</summary>
    public static UIRect Node(string name, params Component[] children) => UIRect.Create(name).Add(children);

    /// <summary>An empty rectangle that fills its parent.</summary>
    public static UIRect Area(string name, params Component[] children) => Node(name, children).Fill();

    /// <summary>An area that fades and locks as one.</summary>
    public static CanvasGroup Group(string name, params Component[] children) =>
        Area(name, children).Attach(new CanvasGroup());

    /// <summary>Children side by side. It is as large as they are, until it is given a size.</summary>
    public static RowLayout Row(float spacing, params Component[] children) =>
        Node("Row", children).Fit().Attach(new RowLayout { spacing = spacing });

    /// <summary>Children one below the other. It is as large as they are, until it is given a size.</summary>
    public static ColumnLayout Column(float spacing, params Component[] children) =>
        Node("Column", children).Fit().Attach(new ColumnLayout { spacing = spacing });

    public static GridLayout Grid(int columns, Vector2 cell, float spacing, params Component[] children) =>
        Node("Grid", children).Fit().Attach(new GridLayout
        {
            columns = columns,
            cellSize = cell,
            spacing = (spacing, spacing),
            alignment = Alignment.Top,
        });

    /// <summary>Takes up what a row or column has to spare.</summary>
    public static UIRect Spacer() => Node("Spacer").Flexible();

    /// <summary>A window through which a column, a grid or a row scrolls. It fills its parent until sized.</summary>
    public static ScrollView Scroll(string name, Component content, Axis axis = Axis.Vertical) =>
        Scroll(name, new ScrollView(), content, axis);

    public static T Scroll<T>(string name, T view, Component content, Axis axis) where T : ScrollView
    {
        (view.horizontal, view.vertical) = (axis == Axis.Horizontal, axis == Axis.Vertical);
        view.content = content.uiRect;
        view.content.pivot = view.vertical ? (0.5f, 1) : (0, 0.5f);
        return Area(name, view.vertical ? content.Wide().Top() : content.Tall().Left()).Clipped().Attach(view);
    }

    /// <summary>A copy of a UI template, to be placed in a screen.</summary>
    public static UIRect Copy(SceneObject template) => template.Copy().uiRect;
}

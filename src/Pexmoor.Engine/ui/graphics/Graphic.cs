namespace Pexmoor.Engine;

/// <summary>What a UI object shows in its rectangle. An object has one at most.</summary>
public abstract class Graphic : Component, IColored
{
    /// <summary>Keeps presses from what lies behind. An object that handles the pointer does so anyway.</summary>
    public bool blocksInput;

    /// <summary>Adds its light to what lies behind.</summary>
    public bool additive;

    /// <summary>Laid over the graphic as strongly as its alpha, for flashes and silhouettes.</summary>
    public Color coverColor;

    public Color color { get; set; } = Color.white;

    public float alpha { get => color.a; set => color = color.WithAlpha(value); }

    internal virtual float PreferredSize(Axis axis) => 0;

    internal void Show(DrawList list, float groupAlpha)
    {
        var shown = color.WithAlpha(color.a * groupAlpha);
        if (shown.a <= 0)
        {
            return;
        }
        ref readonly var parts = ref this.uiRect.parts;
        if (parts.shadow is { enabled: true } shadow)
        {
            shadow.Draw(list, this, shown.a);
        }
        list.SetTransform(transform);
        (list.additive, list.cover) = (additive, coverColor);
        Draw(list, shown);
        if (parts.shine is { enabled: true } shine)
        {
            shine.Draw(list, this, shown.a);
        }
        (list.additive, list.cover) = (false, default);
    }

    /// <summary>Draws in the object's own space.</summary>
    protected internal abstract void Draw(DrawList list, Color shown);
}

namespace InGame.Chapter;

/// <summary>A chapter's light: for each sub-chapter, a gradient from the bottom of the view to its top.</summary>
public sealed class StageAmbientColor(params Gradient[] gradients) : Asset
{
    public IReadOnlyList<Gradient> gradients { get; } = gradients;
}

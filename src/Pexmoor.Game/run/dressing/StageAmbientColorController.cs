/*
 * UpdateMaterial picks a gradient by chapter and sub-chapter and writes three samples of it into
 * the shared materials, which go back to white on waking and on disabling so that no tint outlasts
 * the component.
 */
namespace InGame.Chapter;

/// <summary>Lays the sub-chapter's light over the rooms' shared materials.</summary>
public sealed class StageAmbientColorController : Component
{
    internal StageAmbientColor[] _stageAmbientColors = [];
    internal Material[] _targetMaterials = [];

    public void UpdateMaterial()
    {
        var gradients = _stageAmbientColors[ChapterSystem.currentChapter1 - 1].gradients;
        int index = ChapterSystem.isPlayingNow ? ChapterSystem.currentSubChapter1 - 1 : 0;
        // Sub-chapters beyond the list reuse its last gradient: with 3 gradients, sub-chapter 5
        // gives index 4, clamped to 2.
        var light = gradients[Math.Clamp(index, 0, gradients.Count - 1)];
        Paint(light.Evaluate(0), light.Evaluate(0.5f), light.Evaluate(1));
    }

    protected override void Wake() => Paint(Color.white, Color.white, Color.white);
    protected override void OnDisable() => Paint(Color.white, Color.white, Color.white);

    private void Paint(Color bottom, Color middle, Color top)
    {
        foreach (var material in _targetMaterials)
            (material.bottom, material.middle, material.top) = (bottom, middle, top);
    }
}

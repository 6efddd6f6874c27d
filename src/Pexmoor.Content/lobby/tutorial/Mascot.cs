namespace Pexmoor.Content;

/// <summary>The lab assistant as an actor: one pose for each <see cref="TextBoxState"/>.</summary>
internal static class Mascot
{
    private const float HOP_SECONDS = 0.35f;

    public static UIRect Build(float size) =>
        Ui.Node("Mascot", Ui.Node("Hover", Ui.Icon("mascot/asking", size).Named("Pose")).Bobs()).Size(size);

    /// <summary>Adds a layer with a trigger for each pose, for the mascot whose "Hover" lies at a path.</summary>
    public static StateMachine Poses(this StateMachine machine, string hover)
    {
        string path = $"{hover}/Pose";
        return machine.Layer(Clip.Rest("Unposed"))
            .Trigger(Pose(TextBoxState.Default, "asking"))
            .Trigger(Pose(TextBoxState.Go, "pointing"))
            .Trigger(Pose(TextBoxState.Nice, "happy"))
            .Trigger(Pose(TextBoxState.Scared, "sad").Shiver(path, 0, HOP_SECONDS, 5));

        Clip Pose(TextBoxState state, string art) => new Clip($"{state}", HOP_SECONDS)
            .Switch<Image, Sprite>(path, (image, sprite) => image.sprite = sprite, (0, Sprites.Get($"mascot/{art}")))
            .Squash(path, (0, 1.12f, 0.86f), (0.14f, 0.94f, 1.08f), (HOP_SECONDS, 1, 1, Ease.OutBack));
    }
}

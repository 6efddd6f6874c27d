namespace Pexmoor.Content;

/// <summary>The small, untranslated controls of the developer tools.</summary>
public static class DevKit
{
    public const float WIDTH = 124, HEIGHT = 60, GAP = 6;

    /// <summary>Its name is its caption without the spaces.</summary>
    public static Button Button(string caption, Action onClick, float width = WIDTH, Tone tone = Tone.Grey) =>
        Ui.Button(caption.Replace(" ", ""), Words.Plain(caption), tone, width, HEIGHT).OnClick(onClick)
            .Set(button => button.label!.Fill(5, 0, 5, 0).fontSize = 20);

    /// <summary>A button with a second line, in which code shows its state.</summary>
    public static Button Switch(string caption, string state, Action onClick, out Text stateText) =>
        Ui.Button(caption.Replace(" ", ""), Tone.Grey, WIDTH, HEIGHT + 12,
            Label(caption, 16).At(0, 11), stateText = Label(state).Tint(Palette.Gold).At(0, -10)).OnClick(onClick);

    public static Text Label(string words, float size = 20) => Ui.Label(Words.Plain(words), size);

    public static TextInput Field(string name, string hint, float width, int characterLimit = 11) =>
        Ui.Field(name, Words.Plain(hint), width, characterLimit).Height(HEIGHT);

    /// <summary>A dark ground that keeps presses from the game.</summary>
    public static Image Plate(float width, float height, params Component[] children) =>
        Ui.Patch(width, height, children).Tint(Palette.Ink.WithAlpha(0.85f)).Blocking();
}

namespace Pexmoor.Content;

// What the player operates. Every control takes a name, by which tests press it.
public static partial class Ui
{
    private const float BUTTON_ART_HEIGHT = 96;

    /// <summary>A raised button with a caption. It turns grey while it is not interactable.</summary>
    public static Button Button(string name, Words caption, Tone tone = Tone.Gold, float width = 280, float height = 92)
    {
        var label = Caption(caption, height).Fill(18, 0, 18, 0);
        return Button(name, tone, width, height, label).Set(button => button.label = label);
    }

    /// <summary>A raised button with anything on its face.</summary>
    public static Button Button(string name, Tone tone, float width, float height, params Component[] content)
    {
        float scale = Maths.Clamp(height / BUTTON_ART_HEIGHT, 0.6f, 1.2f);
        var foot = Picture(tone.Art("button") + "-base").Named("Foot").Fill();
        var face = Picture(tone.Art("button")).Named("Face").Fill()
            .Add(Node("Content", content).Fill(0, 6 * scale, 0, 16 * scale));
        foot.borderScale = face.borderScale = scale;
        foreach (var text in face.GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.ink = tone.ink.WithAlpha(text.ink.a);
        }
        var button = Node(name, foot, face).Size(width, height).Attach(new Button { image = face });
        return button.With(new ButtonLook
        {
            button = button,
            face = face,
            foot = foot,
            skin = tone.skin,
            disabledSkin = Tone.Grey.skin,
        });
    }

    /// <summary>A raised button with an icon before its caption.</summary>
    public static Button Button(
        string name, string icon, Words caption, Tone tone, float width = 280, float height = 92) =>
        Button(name, Icon(icon, height * 0.55f), caption, tone, width, height);

    public static Button Button(string name, Component icon, Words caption, Tone tone, float width, float height)
    {
        var label = Caption(caption, height * 0.9f).Fit(width - height * 0.55f - 50);
        return Button(name, tone, width, height, Row(10, icon, label))
            .Set(button => button.label = label);
    }

    /// <summary>The one large gold button of a screen.</summary>
    public static Button MainButton(string name, Words caption) =>
        Button(name, caption, Tone.Gold, 376, 112).Set(button => button.image!.With(new Shine()));

    public static Button IconButton(string name, string icon, Tone tone = Tone.Violet, float size = 76) =>
        Button(name, tone, size, size, Icon(icon, size * 0.6f));

    /// <summary>The red cross on its parent's top right corner.</summary>
    public static Button CloseButton(string name = "Close") =>
        IconButton(name, "close", Tone.Red, 64).On(Alignment.TopRight, -14, -14);

    /// <summary>A currency's icon and an amount, which is the button's <c>label</c>.</summary>
    public static Button PriceButton(
        string name, string currency, Tone tone = Tone.Green, float width = 240, float height = 84) =>
        Button(name, currency, Words.Plain("0"), tone, width, height);

    /// <summary>A caption, and beside it the price in a shaded capsule.</summary>
    public static Button PriceButton(
        string name, Words caption, string currency, out Text price, Tone tone = Tone.Gold,
        float width = 376, float height = 112)
    {
        var label = Caption(caption, height).Fit(width * 0.48f);
        price = Number("0", height * 0.29f).Fit(width * 0.2f);
        var tag = Pill(height * 0.45f, Icon(currency, height * 0.38f), price)
            .Tint(tone.ink.WithAlpha(0.35f)).Padded(new Padding(8, 0, 16, 0))
            .Set(pill => (pill.sprite, pill.Require<RowLayout>().spacing) = (Sprites.Get("ui/capsule"), 4));
        return Button(name, tone, width, height, Row(16, label, tag)).Set(button => button.label = label);
    }

    /// <summary>Offers a reward for watching an ad.</summary>
    public static Button AdButton(string name, Words caption, float width = 340, float height = 96) =>
        Button(name, AdIcon(height * 0.55f), caption, Tone.Green, width, height);

    /// <summary>The sign of an ad: a clapperboard, a spinner while none is ready, or the tickets that skip it.</summary>
    public static UIRect AdIcon(float size)
    {
        var count = Number("", size * 0.4f).On(Alignment.Bottom, size * 0.2f);
        var (ad, loading) = (Icon("ad", size), Spinner(size * 0.8f).Hidden());
        var ticket = Icon("ticket", size).Add(count).Hidden();
        return Node("AdIcon", ad, loading, ticket).Size(size).With(new UIAdIconDisplayer
        {
            adIconGroup = ad.sceneObject,
            loadingIconGroup = loading.sceneObject,
            ticketGroup = ticket.sceneObject,
            ticketText = count,
        });
    }

    /// <summary>An unseen, silent button that fills its parent.</summary>
    public static Button TapArea(string name) => Area(name).Attach(new Button { isSilent = true });

    /// <summary>A switch that slides between off and on.</summary>
    public static Toggle Switch(string name, bool isOn = false) =>
        Toggle(name, isOn,
            on: Picture("ui/pill").Tint(Palette.Green).Add(Picture("ui/knob").Right()),
            off: Picture("ui/pill").Tint(Palette.Backdrop).Add(Picture("ui/knob").Tint(Palette.SoftText).Left()))
        .Size(104, 50);

    /// <summary>A box to tick, with a caption to its right.</summary>
    public static Toggle Checkbox(string name, Words caption, float width = 240, bool isOn = false) =>
        Toggle(name, isOn,
            on: Area("On", Picture("ui/checkbox").Left(), Icon("check", 44).On(Alignment.Left, 24, 4)),
            off: Area("Off", Picture("ui/checkbox").Left()))
        .Size(width, 48).Add(Label(caption, 23).Fill(54, 0, 0, 0).Align(Alignment.Left));

    /// <summary>A strip of tabs of equal width, the first of them chosen.</summary>
    public static ToggleGroup Tabs(float width, params Toggle[] tabs)
    {
        var group = Inset(width, 76, tabs).Named("Tabs").With(new RowLayout { padding = 6, stretchesChildren = true })
            .Attach(new ToggleGroup());
        Array.ForEach(tabs, tab => tab.Flexible().group = group);
        tabs[0].SetSilently(true);
        return group;
    }

    public static Toggle Tab(string name, Words caption) =>
        Toggle(name, isOn: false,
            on: Picture(Tone.Blue.Art("card")).Set(card => card.borderScale = 0.7f)
                .Add(Label(caption, 25).Fill(12, 0, 12, 5).Ink(Tone.Blue.ink)),
            off: Area("Off", Note(caption, 23).Fill(12, 0, 12, 0)));

    public static Slider Slider(string name, float width, float min = 0, float max = 1, bool wholeNumbers = false)
    {
        var knob = Picture("ui/knob").Named("Knob");
        var slider = Node(name, Bar(Palette.Blue, width, 30, out var fill).Wide(), Area("Track", knob).Wide(14))
            .Size(width, 56)
            .Attach(new Slider { minValue = min, maxValue = max, wholeNumbers = wholeNumbers });
        (slider.fill, slider.handle) = (fill, knob.uiRect);
        slider.SetSilently(min);
        return slider;
    }

    /// <summary>A bar that code fills by a slider's value. It takes no presses or drags.</summary>
    public static Slider Gauge(Color color, float width, float height) =>
        Bar(color, width, height, out var fill).Attach(new Slider { fill = fill, enabled = false })
            .Set(gauge => gauge.SetSilently(0));

    public static TextInput Field(string name, Words placeholder, float width = 460, int characterLimit = 40)
    {
        var caret = Solid(Palette.Gold).Named("Caret").Size(3, 34).On(Alignment.Left).Set(bar => bar.enabled = false);
        var label = Label("", 28).Ink(Color.clear).Fill(22, 0, 22, 0).Align(Alignment.Left).Add(caret);
        var hint = Note(placeholder, 25).Alpha(0.55f).Fill(22, 0, 22, 0).Align(Alignment.Left);
        return Inset(width, 76, hint, label).Named(name).Attach(
            new TextInput { label = label, placeholder = hint, caret = caret, characterLimit = characterLimit });
    }

    /// <summary>Dresses a joystick, whose touch area fills its parent.</summary>
    public static T Stick<T>(string name, T stick, float size = 200) where T : Joystick
    {
        stick.handle = Picture("ui/stick-knob").Named("Handle").Size(size * 0.45f).uiRect;
        stick.background = Picture("ui/stick-base").Named("Base").Size(size).Add(stick.handle).uiRect;
        stick.handleRange = 0.7f;
        return Area(name, stick.background).Attach(stick);
    }

    private static Text Caption(Words words, float buttonHeight) => Label(words, MathF.Round(buttonHeight * 0.38f));

    private static Toggle Toggle(string name, bool isOn, Component on, Component off) =>
        Node(name, off.Named("Off").Fill(), on.Named("On").Fill())
            .Attach(new Toggle { onLook = on.sceneObject, offLook = off.sceneObject })
            .Set(toggle => toggle.SetSilently(isOn));
}

/*
 * Builds the developer console by reflection, so a public property or method added to DebugOptions
 * appears without any change here. Build groups those members by category and turns each group
 * into a Section: Field makes a row for a property and Action a button for a method. The fixed
 * TestScenes section comes first in the list. Panel and tab both start hidden, and the console
 * receives references to them before it is attached to the screen.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using CategoryAttribute = System.ComponentModel.CategoryAttribute;

namespace Pexmoor.Content;

/// <summary>The options panel: the test scenes, then the members of <see cref="DebugOptions"/>.</summary>
public static class DeveloperScreen
{
    private const int ORDER = FoundationObjects.POPUP_ORDER - 2;
    /// <summary>
    /// Two halves and one gap fill WIDTH exactly. The frame's 696, less 16 of margin and 8 of
    /// padding on both sides, leaves 648, enough for 640.
    /// </summary>
    private const float WIDTH = 640, HALF = (WIDTH - DevKit.GAP) / 2;

    private static TestFieldEntranceButton Entrance =>
        field ??= new SceneObject("Test field entrance").AddComponent(new TestFieldEntranceButton());

    public static DeveloperConsole Build()
    {
        var console = new DeveloperConsole { _testFieldEntrance = Entrance };
        // The special-name test drops property accessors, which would otherwise become buttons.
        // Metadata tokens carry their table in the top byte, 0x06 for methods and 0x17 for
        // properties, so the first sort key is what puts properties ahead. Groups keep the order
        // in which their keys first appear, so a category with only methods follows those with
        // properties. The query is lazy and runs when the list below spreads it.
        var sections = typeof(DebugOptions)
            .GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(member => member is PropertyInfo or MethodInfo { IsSpecialName: false })
            .OrderBy(member => member is MethodInfo).ThenBy(member => member.MetadataToken)
            .GroupBy(member => member.GetCustomAttribute<CategoryAttribute>()?.Category ?? "General")
            .Select(group => Section(
                group.Key,
                [.. group.OfType<PropertyInfo>().Select(Field)],
                [.. group.OfType<MethodInfo>().Select(Action)]));

        console._panel = Ui.Area("Options",
                Ui.Dim(),
                Ui.Frame(Words.Plain("Developer"), 696, 1180,
                    Ui.Scroll("List", Ui.Column(22, [TestScenes(console), .. sections]).Padded(8)).Fill(16, 72, 16, 28),
                    Ui.CloseButton("CloseOptions").OnClick(console.Close).TopRight(6, -8)).At(0, -22))
            .With(new BackKeyEventBinder { _onDownBack = console.Close }).Hidden().Attach(new OptionsPanel());
        var tab = DevKit.Button("DEV", console.Open, width: 76, Tone.Red).Left(-6, -150).Hidden();
        console._tab = tab.sceneObject;
        return Ui.Screen("Developer", ORDER, tab, console._panel).Attach(console);
    }

    private static ColumnLayout TestScenes(DeveloperConsole console) => Section("Scenes", [],
    [
        Open("Test Field", console.OpenTestField),
        Open("Damage Test", () => DeveloperConsole.OpenWithHero(TestScene.DAMAGE)),
        Open("Stat Tables", () => Scenes.Load(TestScene.STAT_TABLES)),
        Open("Saved Run", () => Scenes.Load(TestScene.SAVED_RUN)),
        Open("Stage Editor", () => DeveloperConsole.OpenWithHero(StageEditorScene.NAME)),
    ]);

    private static Button Open(string caption, Action open) => DevKit.Button(caption, open, HALF, Tone.Blue);

    private static ColumnLayout Section(string title, Component[] fields, Component[] buttons) => Ui.Column(DevKit.GAP,
    [
        DevKit.Label(title, 28).Tint(Palette.Gold).Size(WIDTH, 38).Align(Alignment.Left),
        .. fields,
        Ui.Grid(2, (HALF, DevKit.HEIGHT), DevKit.GAP, buttons).Width(WIDTH).Align(Alignment.TopLeft),
    ]);

    /// <summary>
    /// The method must take no arguments and return void, or CreateDelegate throws while the panel
    /// is being built. The button stays bound to the instance that Current returned then.
    /// </summary>
    private static Button Action(MethodInfo method) =>
        DevKit.Button(Spaced(method.Name), method.CreateDelegate<Action>(DebugOptions.Current), HALF, Tone.Violet);

    private static OptionField Field(PropertyInfo property)
    {
        // The view keeps the raw property name, and only the label shows the spaced one. Read-only
        // is tested first, so a bool without a setter gets a text read-out, not a switch.
        var view = new OptionField { option = property.Name };
        Component control;
        if (!property.CanWrite)
            control = view.readOut = DevKit.Label("", 26).Size(HALF - 22, DevKit.HEIGHT).Align(Alignment.Left);
        else if (property.PropertyType == typeof(bool))
            control = view.flag = Ui.Switch(property.Name).Set(flag => flag.onValueChanged = view.OnToggled);
        else
            control = view.number = DevKit.Field(property.Name, "", HALF).Set(box => box.onEndEdit = view.OnTyped);

        var label = Ui.Note(Words.Plain(Spaced(property.Name)), 24).Left(8);
        return Ui.Node("Option", label, control.Right()).Size(WIDTH, DevKit.HEIGHT).Attach(view);
    }

    /// <summary>"timeMinutesOffset" reads "Time Minutes Offset".</summary>
    private static string Spaced(string name) => char.ToUpperInvariant(name[0]) + Regex.Replace(name[1..], "[A-Z]", " $0");
}

namespace Pexmoor.Dev;

// Playing by pointer and keys. A name is an object's name, or the end of its path: "Ok" or "DialogQuestion/Ok", where
// the objects in between may be left out.
public sealed partial class GameDriver
{
    private const float PATIENCE_SECONDS = 3;

    // Where in an object a press is tried, as fractions of it: the middle of a backdrop is usually covered.
    private static readonly Vector2[] _spots =
        [(0.5f, 0.5f), (0.5f, 0.1f), (0.5f, 0.9f), (0.1f, 0.5f), (0.9f, 0.5f), (0.04f, 0.02f)];

    /// <summary>Clicks an object where it is on the screen, once it can, scrolling to it if need be.</summary>
    public void Press(string name) => Press(() => Named(name), name);

    public void Press(Component target) => Press(() => [target.uiRect], target.sceneObject.path);

    /// <summary>Whether a click would reach the object now, or after scrolling to it, and be answered.</summary>
    public bool CanPress(string name) => Named(name).Any(target => Reach(target, staysScrolled: false) != null);

    /// <summary>Everything that a click would reach now without scrolling, with the place to click.</summary>
    public List<(UIRect target, Vector2 point)> Pressables() =>
    [
        .. from target in Scenes.FindAll<UIRect>()
           where target.GetComponent<IPressHandler>() != null
           let point = Spot(target)
           where point != null
           select (target, point.Value),
    ];

    public void Tap(Vector2 point)
    {
        PointerDown(point);
        PointerUp();
    }

    public void PointerDown(Vector2 point)
    {
        Input.MovePointer(point);
        Input.SetPointerDown(true);
        Step();
    }

    public void PointerUp()
    {
        Input.SetPointerDown(false);
        Step();
    }

    /// <summary>Drags at an even pace, and lets go while moving unless told to keep holding.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f, bool release = true)
    {
        PointerDown(from);
        int frames = Math.Max(1, Maths.RoundToInt(seconds / Loop.FRAME));
        for (int frame = 1; frame <= frames; frame++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        if (release) PointerUp();
    }

    /// <summary>Holds a key, or lets it go, from the next frame on.</summary>
    public void HoldKey(Key key, bool isDown = true) => Input.SetKey(key, isDown);

    public void PressKey(Key key)
    {
        HoldKey(key);
        Step();
        HoldKey(key, false);
        Step();
    }

    /// <summary>Types into the field that was pressed last.</summary>
    public void Type(string text)
    {
        if (TextInput.focused == null) throw new GameFailure($"No field is waiting for \"{text}\".");
        foreach (char character in text) Input.Type(character);
        Step();
    }

    /// <summary>Whether a text that is not switched off or faded out contains these words, tags aside.</summary>
    public bool Shows(string words) => ShownTexts().Any(text => text.Contains(words));

    public IEnumerable<string> ShownTexts() =>
        from text in Scenes.FindAll<Text>()
        where text.enabled && text.alpha > 0 && text.uiRect.canvas is { enabled: true }
        where Upwards(text.transform).All(node => node.GetComponent<CanvasGroup>() is not { alpha: <= 0 })
        select System.Text.RegularExpressions.Regex.Replace(text.text, "</?(color|size)[^>]*>", "");

    private static IEnumerable<Transform> Upwards(Transform? node)
    {
        for (; node != null; node = node.parent) yield return node;
    }

    private static IEnumerable<UIRect> Named(string name)
    {
        string[] steps = name.Split('/');
        return Scenes.FindAll<UIRect>().Where(rect => rect.name == steps[^1] && Upwards(rect).Aggregate(
            steps.Length, (left, node) => left > 0 && node.name == steps[left - 1] ? left - 1 : left) == 0);
    }

    private static Vector2? Spot(UIRect target)
    {
        foreach (var spot in _spots)
        {
            var point = target.LocalToScreen(target.rect.min + target.size * spot);
            bool isOnScreen = new Rect(0, 0, Screen.WIDTH, Screen.HEIGHT).Contains(point);
            if (isOnScreen && Finger.PressTargetAt(point) is { } reached && Stands(reached, target))
                return reached.GetComponent<Control>() is { isUsable: false } ? null : point;
        }
        return null;
    }

    // A name may also be that of a holder with a button inside.
    private static bool Stands(UIRect reached, UIRect target) =>
        reached == target || (target.GetComponent<IPressHandler>() == null && reached.IsChildOf(target));

    private static Vector2? Reach(UIRect target, bool staysScrolled)
    {
        if (Spot(target) is { } point) return point;
        var lists = Upwards(target.parent).Select(node => node.GetComponent<ScrollView>()).OfType<ScrollView>()
            .Select(list => (list, list.content.anchoredPosition, list.velocity)).ToList();
        lists.ForEach(entry => entry.list.ScrollTo(target));
        var found = lists.Count > 0 ? Spot(target) : null;
        if (found == null || !staysScrolled)
        {
            foreach (var (list, position, velocity) in lists)
                (list.content.anchoredPosition, list.velocity) = (position, velocity);
        }
        return found;
    }

    private static string WhyNot(UIRect? target) =>
        target is not { sceneObject.activeInHierarchy: true } ? "there is no such active object"
        : target.GetComponent<Control>() is { isUsable: false } ? "it is not interactable"
        : HitTest.At(target.screenCenter) is { } front && !front.IsChildOf(target)
            ? $"a press there hits {front.sceneObject.path}"
        : $"it takes no press at {target.screenCenter}";

    private void Press(Func<IEnumerable<UIRect>> candidates, string what)
    {
        // The place must be the same in two frames running: a sliding button would slip from under the finger.
        Vector2? point = null;
        bool IsReady()
        {
            var previous = point;
            point = candidates().Select(target => Reach(target, staysScrolled: true))
                .FirstOrDefault(found => found != null);
            return point is { } now && previous is { } before && Vector2.Distance(now, before) < 2;
        }

        if (!TryRunUntil(IsReady, PATIENCE_SECONDS) && point == null)
        {
            string others = string.Join(", ", Pressables().Select(entry => entry.target.name).Distinct());
            throw new GameFailure(
                $"Cannot press {what}: {WhyNot(candidates().LastOrDefault())}. Pressable now: {others}.",
                isStuck: true);
        }
        Tap(point!.Value);
    }
}

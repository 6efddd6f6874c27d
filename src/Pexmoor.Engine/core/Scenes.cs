using System.Collections;

namespace Pexmoor.Engine;

public enum LoadMode
{
    /// <summary>Unloads every other scene first.</summary>
    Single,

    /// <summary>Loads beside the others.</summary>
    Additive,
}

/// <summary>The scenes that can be loaded, by name in any case, and those that are.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, (string name, Func<Scene, IEnumerable?> build)> _known =
        new(StringComparer.OrdinalIgnoreCase);

    private static readonly List<Scene> _loaded = [];
    private static readonly List<SceneLoad> _pending = [];
    private static readonly List<AheadBuild> _ahead = [];
    private static Scene? _active;

    /// <summary>Raised with a scene's name just before it is built and loaded.</summary>
    public static event Action<string>? onLoading;

    /// <summary>Raised when a scene's objects have woken, before they start.</summary>
    public static event Action<Scene, LoadMode>? onLoaded;

    public static event Action<Scene>? onUnloaded;

    /// <summary>The home of objects that outlive every load.</summary>
    public static Scene persistent { get; } = new Scene("Persistent").Open();

    /// <summary>Where new objects without a parent go. Before the first load it is a nameless scene.</summary>
    public static Scene active
    {
        get => _active ??= _loaded.FirstOrDefault() ?? Include(new Scene("")).Open();
        set => _active = value.isLoaded ? value : throw new InvalidOperationException($"{value} is not loaded.");
    }

    public static IReadOnlyList<Scene> loaded => _loaded;
    public static IEnumerable<string> names => _known.Values.Select(entry => entry.name);

    public static void Register(string name, Action<Scene> build) => _known[name] = (name, Whole(build));

    /// <summary>
    /// Registers a scene whose build may pause wherever it yields. Built for a load it runs through at once; built
    /// ahead (<see cref="BuildAhead"/>) it makes a part in each frame.
    /// </summary>
    public static void Register(string name, Func<Scene, IEnumerable> buildInParts) =>
        _known[name] = (name, buildInParts);

    /// <summary>A loaded scene by name.</summary>
    public static Scene? Get(string name) =>
        _loaded.Find(scene => scene.name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Builds a scene without loading it: its objects stay inert.</summary>
    public static Scene Build(string name)
    {
        if (!_known.TryGetValue(name, out var entry)) throw new ArgumentException($"There is no scene \"{name}\".");
        var scene = new Scene(entry.name);
        foreach (object? _ in entry.build(scene) ?? Array.Empty<object>()) { }
        return scene;
    }

    /// <summary>
    /// Begins to build a scene ahead of its load, a part of it at the start of each frame from the next on, its objects
    /// inert. The next load of its name takes it, and makes in its own frame what is left of it. A scene that is being
    /// built ahead already is begun again.
    /// </summary>
    /// <param name="beginNow">Makes its first part at once, in this frame.</param>
    public static void BuildAhead(string name, bool beginNow = false)
    {
        if (!_known.TryGetValue(name, out var entry)) throw new ArgumentException($"There is no scene \"{name}\".");
        DropBuiltAhead(name);
        var ahead = new AheadBuild(entry.name, entry.build);
        _ahead.Add(ahead);
        if (beginNow) _ = AdvanceOrGiveUp(ahead);
    }

    /// <summary>Gives up a scene built ahead that no load has taken: its objects are destroyed, never woken.</summary>
    public static void DropBuiltAhead(string name)
    {
        int index = _ahead.FindIndex(ahead => ahead.name.Equals(name, StringComparison.OrdinalIgnoreCase));
        if (index < 0) return;
        var dropped = _ahead[index];
        _ahead.RemoveAt(index);
        dropped.scene?.Close();
    }

    /// <summary>
    /// Loads without a pause: before the next frame begins, so that no callback has its own object destroyed under it.
    /// Between frames the scene is there when the call returns.
    /// </summary>
    public static void Load(string name, LoadMode mode = LoadMode.Single)
    {
        if (Loop.isInFrame) Queue(() => Activate(name, mode), isReady: true);
        else Activate(name, mode);
    }

    /// <summary>Loads over the next frames.</summary>
    public static SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Single) =>
        Queue(() => Activate(name, mode), isReady: false);

    /// <summary>
    /// Loads over the next frames, as <see cref="LoadAsync"/> does, but builds the scene a frame before it wakes: a
    /// scene that is long to build and is loaded behind a cover then spreads its work over two frames. Its objects
    /// wake in the same frame and order as they would have.
    /// </summary>
    public static SceneLoad LoadBuiltAhead(string name, LoadMode mode = LoadMode.Single)
    {
        Scene? built = null;
        return Queue(() => Activate(name, mode, built), isReady: false, prepare: () => built = Prepare(name));
    }

    /// <summary>Unloads a scene before the next frame. A name that is not loaded is ignored.</summary>
    public static SceneLoad UnloadAsync(string name) => UnloadAsync(Get(name));

    public static SceneLoad UnloadAsync(Scene? scene) => Queue(() => Unload(scene), isReady: true);

    /// <summary>The first component of a type, or with an interface, on the objects of all scenes.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => Roots(includeInactive)
        .Select(root => root.GetComponentInChildren<T>(includeInactive)).FirstOrDefault(match => match is not null);

    public static T[] FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Roots(includeInactive).SelectMany(root => root.GetComponentsInChildren<T>(includeInactive))];

    public static SceneObject? FindByName(string name) => ActiveObjects().FirstOrDefault(found => found.name == name);
    public static SceneObject[] FindByTag(string tag) => [.. ActiveObjects().Where(found => found.tag == tag)];

    internal static void AdvanceLoads()
    {
        for (int i = 0; i < _ahead.Count; i++)
        {
            if (!AdvanceOrGiveUp(_ahead[i])) i--;
        }
        for (int i = 0, count = _pending.Count; i < count; i++) _pending[i].Advance();
        _pending.RemoveAll(static load => load.isDone);
    }

    private static IEnumerable<SceneObject> Roots(bool includeInactive) => _loaded.Append(persistent)
        .SelectMany(scene => scene.roots).Where(root => includeInactive || root.activeInHierarchy);

    private static IEnumerable<SceneObject> ActiveObjects() => FindAll<Transform>().Select(found => found.sceneObject);

    private static SceneLoad Queue(Action activate, bool isReady, Action? prepare = null)
    {
        var load = new SceneLoad(activate, isReady, prepare);
        _pending.Add(load);
        return load;
    }

    private static Scene Include(Scene scene)
    {
        _loaded.Add(scene);
        return scene;
    }

    /// <summary>Builds a scene for its load, or finishes the one built ahead.</summary>
    private static Scene Prepare(string name)
    {
        int index = _ahead.FindIndex(ahead => ahead.name.Equals(name, StringComparison.OrdinalIgnoreCase));
        if (index < 0)
        {
            onLoading?.Invoke(name);
            return Build(name);
        }
        var ahead = _ahead[index];
        _ahead.RemoveAt(index);
        return ahead.Finish();
    }

    /// <summary>
    /// Makes a scene's next part ahead. One whose part fails is logged and given up, so that its load builds it whole,
    /// as though it had never been begun, rather than wake what the failure left of it.
    /// </summary>
    private static bool AdvanceOrGiveUp(AheadBuild ahead)
    {
        try
        {
            ahead.Advance();
            return true;
        }
        catch (Exception exception)
        {
            _ahead.Remove(ahead);
            Log.Exception(exception);
            return false;
        }
    }

    private static Func<Scene, IEnumerable?> Whole(Action<Scene> build) => scene =>
    {
        build(scene);
        return null;
    };

    /// <summary>A scene being built a part at a time.</summary>
    private sealed class AheadBuild(string name, Func<Scene, IEnumerable?> build)
    {
        private IEnumerator? _parts;
        private bool _isBuilt;

        public string name { get; } = name;

        /// <summary>None before its first part.</summary>
        public Scene? scene { get; private set; }

        /// <summary>Makes the next part. A part that fails destroys what was built, unwoken, and is thrown on.</summary>
        public void Advance()
        {
            if (_isBuilt) return;
            try
            {
                if (scene is null)
                {
                    scene = new Scene(name);
                    onLoading?.Invoke(name);
                    _parts = build(scene)?.GetEnumerator();
                }
                _isBuilt = _parts is null || !_parts.MoveNext();
            }
            catch
            {
                scene?.Close();
                throw;
            }
        }

        public Scene Finish()
        {
            do Advance();
            while (!_isBuilt);
            return scene!;
        }
    }

    /// <param name="built">The scene, if it was built ahead.</param>
    private static void Activate(string name, LoadMode mode, Scene? built = null)
    {
        var scene = built ?? Prepare(name);
        if (mode == LoadMode.Single)
        {
            while (_loaded.Count > 0) Unload(_loaded[0]);
            _active = scene;
            Clock.MarkSceneLoad();
        }
        Include(scene).Open();
        onLoaded?.Invoke(scene, mode);
    }

    private static void Unload(Scene? scene)
    {
        if (scene is not { isLoaded: true }) return;
        scene.Close();
        _loaded.Remove(scene);
        if (_active == scene) _active = null;
        onUnloaded?.Invoke(scene);
    }
}

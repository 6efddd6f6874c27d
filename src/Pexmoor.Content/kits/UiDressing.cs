namespace Pexmoor.Content;

/// <summary>Gives a part of a screen its children, components, colours and motion, and returns the part.</summary>
public static class UiDressing
{
    extension<T>(T part) where T : Component
    {
        /// <summary>Later children are drawn over earlier ones.</summary>
        public T Add(params IEnumerable<Component> children)
        {
            foreach (var child in children)
            {
                part.sceneObject.AddChild(child.sceneObject);
            }
            return part;
        }

        /// <summary>Puts another component on the part's object.</summary>
        public T With(Component component) => part.Set(_ => part.sceneObject.AddComponent(component));

        /// <summary>Adds a new component and hands it out: <c>.With(out CanvasGroup group)</c>.</summary>
        public T With<TComponent>(out TComponent component) where TComponent : Component, new()
        {
            component = part.sceneObject.AddComponent<TComponent>();
            return part;
        }

        public T As(out T captured) => captured = part;

        public T Set(Action<T> change)
        {
            change(part);
            return part;
        }

        public T Named(string name) => part.Set(_ => part.sceneObject.name = name);

        public T Hidden() => part.Set(_ => part.sceneObject.SetActive(false));

        public T Tint(Color color) => part.Set(_ => part.Require<Graphic>().color = color);

        /// <summary>The alpha of the part's group, or else of its picture or text.</summary>
        public T Alpha(float alpha) => part.Set(_ =>
            ((IFading?)part.GetComponent<CanvasGroup>() ?? part.Require<Graphic>()).alpha = alpha);

        /// <summary>Keeps presses from what lies behind the part.</summary>
        public T Blocking() => part.Set(_ => part.Require<Graphic>().blocksInput = true);

        /// <summary>Shows its children only inside its rectangle.</summary>
        public T Clipped() => part.With(new Mask());

        /// <summary>Shows its children only inside its picture's shape.</summary>
        public T Masking(bool showsPicture = true) =>
            part.With(new Mask { followsGraphic = true, showsGraphic = showsPicture });

        /// <summary>Draws the part over, or under, the rest of its screen.</summary>
        public T Ordered(int order) => part.With(new Canvas { sortingOrder = order });

        /// <summary>Makes a button of any part, and returns that. It gives a little under the finger.</summary>
        public Button Pressable(string name) =>
            part.Named(name).Attach(new Button { image = part.GetComponent<Image>() }).With(new ButtonTweener());

        /// <summary>Lets a tutorial point at the part. A press there does <paramref name="instead"/>, if given.</summary>
        public T Identified(string id, Action? instead = null, bool isInert = false) => part.With(new IdentifyButton
        {
            _id = id,
            _customEvent = instead,
            _disableButtonEvent = isInert || instead is not null,
        });

        /// <summary>Runs a state machine on real time, so that it goes on while the game is paused.</summary>
        public T Animated(StateMachine machine) => part.With(new Animator { machine = machine, realTime = true });

        /// <summary>Plays a clip whenever the part is shown.</summary>
        public T Plays(Clip clip) => part.Animated(new StateMachine(clip));

        /// <summary>Pops in whenever it is shown. Cards arrive 0.06 s apart.</summary>
        public T Pops(float delay = 0) => part.Fading().Plays(UiClips.Appear(delay: delay));

        /// <summary>Slides in from an offset whenever it is shown.</summary>
        public T Slides(float x, float y, float delay = 0) =>
            part.Fading().Plays(UiClips.SlideIn((x, y), delay: delay));

        public T Pulses() => part.Plays(UiClips.Pulse);
        public T Bobs() => part.Plays(UiClips.Bob);
        public T Blinks() => part.Plays(UiClips.Blink);
        public T Spins(float seconds) => part.Plays(UiClips.Spin(seconds));

        private T Fading() => part.GetComponent<CanvasGroup>() == null ? part.With(new CanvasGroup()) : part;
    }

    /// <summary>Puts a component on the part's object and goes on with that component.</summary>
    public static TComponent Attach<TComponent>(this Component part, TComponent component)
        where TComponent : Component => part.sceneObject.AddComponent(component);

    public static Text Ink(this Text text, Color ink) => text.Set(_ => text.ink = ink);

    public static Button OnClick(this Button button, Action action) => button.Set(_ => button.onClick += action);

    /// <summary>Makes a root of a scene out of a screen.</summary>
    public static T Add<T>(this Scene scene, T screen) where T : Component =>
        screen.Set(_ => scene.Add(screen.sceneObject));
}

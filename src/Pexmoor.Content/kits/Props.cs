namespace Pexmoor.Content;

/// <summary>Shorthand for putting pictures and areas together into things that stand in a room.</summary>
public static class Props
{
    /// <summary>Turns a picture so that it rises straight from the floor and faces the near wall.</summary>
    public static Quaternion vertical => Quaternion.Euler(-90, 0, 0);

    extension(SceneObject parent)
    {
        public SceneObject Child(string name, Vector3 at)
        {
            var child = parent.AddChild(name);
            child.transform.localPosition = at;
            return child;
        }

        /// <summary>A picture in its parent's plane, sorted with the actors.</summary>
        public SpriteRenderer Picture(string name, string sprite, Vector3 at = default, int order = 0) =>
            parent.Child(name, at)
                .AddComponent(new SpriteRenderer { sprite = Sprites.Get(sprite), sortingOrder = order });

        /// <summary>A picture that every actor is drawn over.</summary>
        public SpriteRenderer Decal(string name, string sprite, int order, Vector3 at = default) =>
            parent.Picture(name, sprite, at, order).Set(decal => decal.sortingLayer = DrawLayer.Ground);

        /// <summary>A child that stands upright to the camera, and whose pictures are sorted as one.</summary>
        public SceneObject Board(Vector3 at = default)
        {
            var board = parent.AddChild(Figure.Upright(Figure.BOARD));
            board.transform.localPosition = at;
            board.AddComponent<SortingGroup>();
            return board;
        }

        /// <summary>Makes the object notice the actors that touch this area.</summary>
        public Collider Senses(Collider area)
        {
            parent.layer = Layer.Interactive;
            area.isTrigger = true;
            return parent.AddComponent(area);
        }

        public Animator Animate(StateMachine machine) => parent.AddComponent(new Animator { machine = machine });

        /// <summary>Plays a loop, out of step with other copies.</summary>
        public Animator Loops(Clip clip) =>
            parent.AddComponent(new Animator { machine = new StateMachine(clip.Loop()), startsOutOfPhase = true });
    }

    extension(SpriteRenderer picture)
    {
        /// <summary>Scales it to so many units.</summary>
        public SpriteRenderer Spanning(float width, float height) => picture.Set(_ => picture.transform.localScale =
            new Vector3(width / picture.sprite!.size.x, height / picture.sprite.size.y, 1));

        public SpriteRenderer Colored(Color color) => picture.Set(_ => picture.color = color);
        public SpriteRenderer Shining(Color color) => picture.Colored(color).Set(_ => picture.additive = true);
        public SpriteRenderer Tiling() => picture.Set(_ => picture.drawMode = SpriteDrawMode.Tiled);
        public SpriteRenderer Turned(Quaternion rotation) =>
            picture.Set(_ => picture.transform.localRotation = rotation);
    }
}

namespace Pexmoor.Content;

/// <summary>Tunes a row of scenery that <see cref="RoomKit"/> has made.</summary>
public static class SceneryKit
{
    extension(Scenery row)
    {
        /// <summary>So far into the room from its wall; beyond the wall if negative.</summary>
        public Scenery Inset(float units) => row.Set(_ => row._inset = units);

        public Scenery Raised(float units) => row.Set(_ => row._height = units);

        /// <summary>Keeps a far row away from the door's middle and from the corners.</summary>
        public Scenery Between(float door, float corners = 0) =>
            row.Set(_ => (row._doorGap, row._cornerGap) = (door, corners));

        /// <summary>Lets each picture stray from its place, turn and be mirrored.</summary>
        public Scenery Loose(float units, float degrees = 0) =>
            row.Set(_ => (row._stray, row._turn) = (units, degrees));

        public Scenery Leaning(float degrees) => row.Set(_ => row._lean = degrees);
        public Scenery Sized(float min, float max) => row.Set(_ => row._scale = (min, max));
        public Scenery Shaded(Color color) => row.Set(_ => row._color = color);
        public Scenery Lit(Color color) => row.Shaded(color).Set(_ => row._isAdditive = true);
    }
}

namespace Pexmoor.Dev;

public sealed partial class GameDriver
{
    /// <summary>
    /// Opens the in-game scene around an empty, walled room, with the hero near its bottom and ready to fire.
    /// </summary>
    public Arena OpenArena(
        int weapon = WeaponId.BLASTER, int level = 0, int character = 0,
        InputController.InputType scheme = InputController.InputType.New, int width = 9, int height = 16)
    {
        var arena = new Arena(this, new Vector2(width, height), character, scheme);
        arena.Equip(weapon, level);
        return arena;
    }
}

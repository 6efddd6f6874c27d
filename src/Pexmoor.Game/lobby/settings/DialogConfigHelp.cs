/*
 * Turns the help pages in a ring; adding the length before the modulo keeps the index from going
 * negative, so with 4 pages a step back from 0 gives 3.
 */
namespace Lobby;

/// <summary>The help pages, which go round in both directions.</summary>
public sealed class DialogConfigHelp : DialogBase
{
    internal SceneObject[] pages = [];

    public int index { get; private set; }

    public void OnClickNextButton() => Turn(1);

    public void OnClickPrevButton() => Turn(-1);

    private void Turn(int step)
    {
        pages[index].SetActive(false);
        index = (index + step + pages.Length) % pages.Length;
        pages[index].SetActive(true);
    }
}

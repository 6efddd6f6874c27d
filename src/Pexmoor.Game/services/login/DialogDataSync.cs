/*
 * Shows two saves side by side and reports which one the player keeps. The caller fills both cards
 * and subscribes to onConfirm. A click on a card goes through Choose, which stores the choice and
 * redraws the cards and the confirm button. OnClickSync then asks once more, and an OK there
 * raises onConfirm.
 */
namespace Common;

/// <summary>
/// The choice between the linked account's save on the server (current) and this device's (previous).
/// </summary>
public sealed class DialogDataSync : DialogBase
{
    public enum Data { None, Server, Local }

    /// <summary>The card of one save.</summary>
    internal sealed class Side
    {
        public Text level = null!;
        public Text gold = null!;
        public Text gem = null!;
        public Text lastSaved = null!;
        public Text label = null!;
        public SceneObject outline = null!;
        public CanvasGroup group = null!;
    }

    private const float REJECTED_ALPHA = 0.6f;

    internal Side current = null!;
    internal Side previous = null!;
    internal Button confirmButton = null!;
    internal Color selectedColor = new(0.25f, 0.91f, 1);
    internal Color unselectedColor = Color.white;

    public event Action<Data>? onConfirm;

    public Data chosenData { get; private set; }

    public override void Initialize() => Choose(Data.None);

    public DialogDataSync SetCurrentData(int level, int gold, int gem, DateTime saveTimeUtc) =>
        Fill(current, level, gold, gem, saveTimeUtc);

    public DialogDataSync SetPreviousData(int level, int gold, int gem, DateTime saveTimeUtc) =>
        Fill(previous, level, gold, gem, saveTimeUtc);

    public void OnClickCurrent() => Choose(Data.Server);

    public void OnClickPrevious() => Choose(Data.Local);

    public void OnClickSync()
    {
        // Without a choice the question is not even shown.
        if (chosenData == Data.None)
            return;

        var question = Dialog.Show<DialogQuestion>()!;
        question.SetNoButtonText(Localizer.Get("CANCEL"))
            .SetMainText(Localizer.Get("DATA_SYNC_SURE_QUESTION"))
            .SetOkButtonText(Localizer.Get("OK"));
        question.onClickOkButton += () =>
        {
            Dialog.CloseDialog();
            // The choice is read when OK is pressed, not when the question opens.
            onConfirm?.Invoke(chosenData);
        };
    }

    private DialogDataSync Fill(Side side, int level, int gold, int gem, DateTime saveTimeUtc)
    {
        var now = TimeManager.inst.currentTimeSyncedUTC;
        // A save time ahead of the synced clock counts as zero age: at 12:00, a save from 09:30 is
        // two and a half hours old, and one from 12:05 is zero.
        var age = saveTimeUtc < now ? now - saveTimeUtc : TimeSpan.Zero;
        side.level.text = level.ToString();
        side.gold.text = gold.ToString();
        side.gem.text = gem.ToString();
        side.lastSaved.text =
            string.Format(Localizer.Get("DATA_SYNC_LAST_SAVE_TIME_FORMAT"), age.GetLocalizedTimeLeft());
        return this;
    }

    /// <summary>
    /// Keeps the stored choice, the button and both cards in step, so a change of choice has to
    /// come through here.
    /// </summary>
    private void Choose(Data choice)
    {
        chosenData = choice;
        confirmButton.interactable = choice != Data.None;
        Mark(current, choice == Data.Server);
        Mark(previous, choice == Data.Local);

        void Mark(Side side, bool isChosen)
        {
            side.outline.SetActive(isChosen);
            side.label.color = isChosen ? selectedColor : unselectedColor;
            // Before a choice both cards are fully opaque; once Server is chosen, current stays at
            // 1 and previous drops to 0.6.
            side.group.alpha = isChosen || choice == Data.None ? 1 : REJECTED_ALPHA;
        }
    }
}

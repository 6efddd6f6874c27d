/*
 * Builds the caption anew on every update from the localised text of the current step and a run of
 * dots. StartRoutine changes only the dots, at its own pace in real time, while SetLoadingState
 * changes only the step.
 */
namespace Lobby;

/// <summary>The caption under the title's bar: the current step of the start-up, and dots that come and go.</summary>
public sealed class LoadingMessage : Component
{
    public enum LoadingState { None, ConnectToServer, Login, CheckVersion }

    internal Text _text = null!;
    internal float _periodAnimationDuration = 0.3f;
    internal int _periodCount = 3;

    private string _periodString = "";

    public LoadingState currentLoadingState { get; private set; }

    public void SetLoadingState(LoadingState state) => currentLoadingState = state;

    public string GetCurrentLoadingStringKey() => currentLoadingState switch
    {
        LoadingState.ConnectToServer => "LOADING_0",
        LoadingState.Login => LoginManager.lastTriedPlatformType == AuthType.VH ? "LOADING_2" : "LOADING_1",
        LoadingState.CheckVersion => "LOADING_3",
        _ => "",
    };

    protected override IEnumerator StartRoutine()
    {
        for (var step = 1; ; step++)
        {
            yield return Wait.RealSeconds(_periodAnimationDuration);
            // With a count of 3, the step modulo 4 gives 1, 2, 3 and 0 dots in turn; the added one
            // makes room for the caption without dots.
            _periodString = new string('.', step % (_periodCount + 1));
        }
    }

    protected override void Update() => _text.text =
        currentLoadingState == LoadingState.None ? "" : Localizer.Get(GetCurrentLoadingStringKey()) + _periodString;
}

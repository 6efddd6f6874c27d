namespace Common;

/// <summary>The list of the developer's options. The game stands still behind it.</summary>
public sealed class OptionsPanel : PausingScreen;

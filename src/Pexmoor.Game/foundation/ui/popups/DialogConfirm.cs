namespace Common;

/// <summary>A popup with a text and an OK button that confirms something.</summary>
public sealed class DialogConfirm : DialogBase;

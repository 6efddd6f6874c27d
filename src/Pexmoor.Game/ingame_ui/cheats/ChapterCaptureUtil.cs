namespace InGame.System;

/// <summary>Marks a room that is set up to be looked at. It has no behaviour.</summary>
public sealed class ChapterCaptureUtil : Component;

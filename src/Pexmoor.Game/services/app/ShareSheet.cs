namespace Common;

/// <summary>The phone's share sheet: a picture and a text go in, and whether they were shared comes out.</summary>
public interface IShareSheet
{
    void Share(string fileName, byte[] file, string text, Action<bool>? onDone = null);

    void Share(string text);
}

/// <summary>Where the game finds the share sheet.</summary>
public static class ShareSheet
{
    public static IShareSheet current { get; set; } = null!;
}

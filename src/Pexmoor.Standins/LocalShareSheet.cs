/*
 * Stands in for a phone's share sheet: saving and copying happen during the call, while the
 * callback and the message are posted to the loop and come later.
 */
using Common;
using Pexmoor.Engine;

namespace Pexmoor.Standins;

/// <summary>Shares by saving the picture in the data folder and copying the text, and says so.</summary>
public sealed class LocalShareSheet : IShareSheet
{
    public static string folder => Path.Combine(App.dataFolder, "shared");

    public void Share(string fileName, byte[] file, string text, Action<bool>? onDone = null)
    {
        // Keeps just the last part of the name, so "a/b.png" is saved as "b.png" directly in the
        // shared folder.
        string path = Path.Combine(folder, Path.GetFileName(fileName));
        bool isSaved = TrySave(path, file);
        // The text is copied even when the picture could not be saved.
        Device.clipboard = text;
        Loop.Post(() =>
        {
            // The caller learns the result before the dialog opens.
            onDone?.Invoke(isSaved);
            string message = isSaved ? Localizer.Get("SHARE_SAVED") : Localizer.Get("SHARE_NOT_SAVED");
            Dialog.Show<DialogMessage>()?.SetMainText(string.Format(message, path));
        });
    }

    public void Share(string text)
    {
        Device.clipboard = text;
        Loop.Post(() => Dialog.Show<DialogMessage>()?.SetMainText(Localizer.Get("SHARE_COPIED")));
    }

    /// <summary>
    /// Replaces a file of the same name. Input/output and access errors become false, which selects
    /// the "not saved" message; other exceptions reach the caller of Share.
    /// </summary>
    private static bool TrySave(string path, byte[] file)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, file);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {path}: {failure.Message}");
            return false;
        }
    }
}

/*
 * Keeps settings as keys of one data-folder file through SaveFiles, which rereads it for each Get
 * and rewrites it for each Set.
 */
namespace Pexmoor.Engine;

/// <summary>Small stored settings, written as they change.</summary>
public static class Prefs
{
    private const string FILE = "settings";

    /// <summary>
    /// A stored null counts as absent and gives the fallback.
    /// </summary>
    public static T Get<T>(string key, T fallback) => SaveFiles.TryLoad<T>(key, out var value, FILE) ? value : fallback;
    public static void Set<T>(string key, T value) => SaveFiles.Save(key, value, FILE);
    public static bool Has(string key) => SaveFiles.HasKey(key, FILE);
    public static void Delete(string key) => SaveFiles.DeleteKey(key, FILE);
    public static void DeleteAll() => SaveFiles.DeleteFile(FILE);
}

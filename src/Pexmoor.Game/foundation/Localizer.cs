namespace Common;

/// <summary>Looks up the texts that players see.</summary>
public static class Localizer
{
    public static string Get(string key) =>
        TableManager.GetTable<LocaleTextTable>().Get(key)?.en.Replace("\\n", "\n") ?? key;
}

/*
 * Merges the rows of the .csv sources into one table by key, reports repeated keys and content
 * mistakes against their file and line, then writes the table as LocaleText.
 */
using Common;

namespace Pexmoor.Pack;

/// <summary>Gathers the texts of every area into the one table that the localiser reads.</summary>
internal sealed class TextStep : PackStep
{
    public override string folder => "text";

    public override string version => gameVersion;

    public override void Run(PackContext context)
    {
        var texts = new Table<string, LocaleTextRow>();
        // Remembers which file defined a key first, so that the message for a repeat can point
        // there.
        var fileOfKey = new Dictionary<string, string>();
        foreach (var file in context.Sources(".csv"))
        {
            try
            {
                foreach (var (key, row, line) in CsvTable.Read<string, LocaleTextRow>(file.text, keyColumn: "key"))
                {
                    // TryAdd returns false for a repeat and keeps the first path, so the later row
                    // never reaches texts.
                    if (fileOfKey.TryAdd(key, file.path))
                        texts.Add(key, row);
                    else
                        context.Fail(file, line, $"{key} is already defined in {fileOfKey[key]}.");
                }
            }
            catch (ContentException mistake)
            {
                // Caught inside the loop, where the file being read is still known.
                context.Fail(file, mistake.line, mistake.Message);
            }
        }

        context.Write(TableStep.PathOf("LocaleText"), TableFile.Write(texts, BuildSettings.tableKey));
    }
}

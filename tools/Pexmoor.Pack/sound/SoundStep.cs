/*
 * Reads the instruments first, since scores and effects both play them, then writes one WAV for
 * each score and one for each effect in a recipe file.
 */
namespace Pexmoor.Pack;

/// <summary>Synthesises the recipes (.sfx) and the scores (.score) of content/sound into WAV files.</summary>
internal sealed class SoundStep : PackStep
{
    public override string folder => "sound";

    public override void Run(PackContext context)
    {
        var band = context.Sources("instruments.txt").Take(1).ToArray();
        Dictionary<string, Instrument> instruments = [];
        context.ForEach(band, file => instruments = Instrument.ReadAll(file.text));
        // Without a readable band, the files below would fail for reasons that are not their own.
        if (context.errors.Count > 0)
            return;

        // The band's hash joins that of each source, so editing an instrument also changes the
        // hash given for each sound.
        string bandHash = band.FirstOrDefault()?.hash ?? "";
        context.ForEach(context.Sources(".score"), file =>
            context.Write(Output(file.name), file.hash + bandHash, () => new Score(file.text, instruments).Render()));

        // Names must be unique across all recipe files, because the name alone decides the output
        // path. The files are handed over one by one as they share this set, which is not built
        // for concurrent use.
        HashSet<string> effects = [];
        foreach (var recipes in context.Sources(".sfx"))
        {
            context.ForEach([recipes], file =>
            {
                foreach (var (title, body) in SoundLine.Blocks(SoundLine.Read(file.text), "effect"))
                {
                    string name = title.Word(1);
                    if (!effects.Add(name))
                        throw title.Error($"There is already an effect \"{name}\".");
                    context.Write(Output(name), file.hash + bandHash, () => Recipe.Render(title, body, instruments));
                }
            });
        }
    }

    private static string Output(string name) => $"{Pexmoor.Engine.SoundClip.FOLDER}/{name}.wav";
}

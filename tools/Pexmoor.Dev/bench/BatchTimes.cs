using Pexmoor.Desktop;

namespace Pexmoor.Dev;

/// <summary>
/// The window's frames of a fight timed batch by batch, each finished by the graphics card before the next is handed
/// over: where the fill goes. Finishing each batch keeps the card from filling beside the game and from running
/// batches into each other, so the times add up to more than a frame; they are for comparing batches.
/// </summary>
internal static class BatchTimes
{
    private const int FRAMES = 31;

    /// <summary>Writes a line for each batch of the last frame, in the order painted, with its median time.</summary>
    public static void Write(GameDriver game, Action windowFrame, string file)
    {
        var frames = new List<List<BatchTime>>();
        try
        {
            for (int i = 0; i < FRAMES; i++)
            {
                game.painter.batchTimes = [];
                windowFrame();
                frames.Add(game.painter.batchTimes);
            }
        }
        finally
        {
            game.painter.batchTimes = null;
        }
        // Batches are compared across the frames that were cut into as many, as most are.
        var last = frames[^1];
        var alike = frames.Where(frame => frame.Count == last.Count).ToList();
        using var writer = new StreamWriter(file);
        writer.WriteLine($"{alike.Count} frames of {last.Count} batches; ms in all {Median(alike.Select(Sum)):0.00}, "
            + $"cover in all {last.Sum(batch => batch.cover):0.00}");
        writer.WriteLine("batch\tms\tquads\tcover\tpage");
        for (int i = 0; i < last.Count; i++)
        {
            var batch = last[i];
            double ms = Median(alike.Select(frame => frame[i].time.TotalMilliseconds));
            writer.WriteLine($"{i}\t{ms:0.00}\t{batch.quads}\t{batch.cover:0.00}\t{batch.page}");
        }
    }

    private static double Sum(List<BatchTime> frame) => frame.Sum(batch => batch.time.TotalMilliseconds);

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}

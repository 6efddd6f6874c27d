using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Pexmoor.Desktop;

/// <summary>
/// Shrinks a picture of premultiplied RGBA pixels, given a row at a time from the top, to a smaller size of any
/// proportion: each pixel of the result is the average of the area of the picture that it covers, as each mip level
/// averages the four pixels of the level above. Only a few rows are held beside the result.
/// </summary>
internal static class Shrinker
{
    private const int BYTES = 4;

    public delegate void RowReader(Span<byte> row);

    /// <summary>
    /// Fills <paramref name="into"/>, of <paramref name="toWidth"/> by <paramref name="toHeight"/>, its rows this many
    /// pixels apart, or side by side.
    /// </summary>
    [SkipLocalsInit]
    public static void Shrink(
        int width, int height, RowReader read, int toWidth, int toHeight, Span<byte> into, int stride = 0)
    {
        if (stride == 0) stride = toWidth;
        var across = Taps.Of(width, toWidth);
        var down = Taps.Of(height, toHeight);
        var row = new byte[width * BYTES];
        var values = new Vector128<float>[width];
        // The last rows read, each shrunk across, as many as a row of the result takes.
        var shrunk = new Vector128<float>[down.count][];
        for (int i = 0; i < shrunk.Length; i++) shrunk[i] = new Vector128<float>[toWidth];
        var mixed = new Vector128<float>[toWidth];
        int rowsRead = 0;
        for (int y = 0; y < toHeight; y++)
        {
            int last = down.index[(y + 1) * down.count - 1];
            for (; rowsRead <= last; rowsRead++)
            {
                read(row);
                ToValues(row, values);
                Mix(values, across, shrunk[rowsRead % down.count]);
            }
            Array.Clear(mixed);
            for (int tap = 0; tap < down.count; tap++)
            {
                float weight = down.weight[y * down.count + tap];
                if (weight != 0) Add(shrunk[down.index[y * down.count + tap] % down.count], weight, mixed);
            }
            ToBytes(mixed, into.Slice(y * stride * BYTES, toWidth * BYTES));
        }
    }

    /// <summary>Each pixel's four bytes as four numbers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ToValues(ReadOnlySpan<byte> row, Span<Vector128<float>> values)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(row);
        ref var value = ref MemoryMarshal.GetReference(values);
        for (int x = 0; x < pixels.Length; x++)
        {
            var bytes = Vector128.CreateScalarUnsafe(pixels[x]).AsByte();
            var wide = Vector128.WidenLower(Vector128.WidenLower(bytes)).AsInt32();
            Unsafe.Add(ref value, x) = Vector128.ConvertToSingle(wide);
        }
    }

    /// <summary>Adds a row, weighted, to another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Add(ReadOnlySpan<Vector128<float>> from, float weight, Span<Vector128<float>> into)
    {
        var factor = Vector128.Create(weight);
        ref var source = ref MemoryMarshal.GetReference(from);
        ref var target = ref MemoryMarshal.GetReference(into);
        for (int x = 0; x < into.Length; x++) Unsafe.Add(ref target, x) += Unsafe.Add(ref source, x) * factor;
    }

    /// <summary>Rounds each pixel back to four bytes, each colour within its alpha.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ToBytes(ReadOnlySpan<Vector128<float>> values, Span<byte> row)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(row);
        var (half, most) = (Vector128.Create(0.5f), Vector128.Create(255f));
        ref var value = ref MemoryMarshal.GetReference(values);
        for (int x = 0; x < pixels.Length; x++)
        {
            var rounded = Vector128.Min(Vector128.Max(Unsafe.Add(ref value, x) + half, Vector128<float>.Zero), most);
            var alpha = Vector128.Shuffle(rounded, Vector128.Create(3, 3, 3, 3));
            var whole = Vector128.ConvertToInt32(Vector128.Min(rounded, alpha));
            var narrow = Vector128.Narrow(Vector128.Narrow(whole, whole).AsUInt16(), Vector128<ushort>.Zero);
            pixels[x] = narrow.AsUInt32().ToScalar();
        }
    }

    /// <summary>Shrinks a row across.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Mix(ReadOnlySpan<Vector128<float>> values, Taps taps, Span<Vector128<float>> into)
    {
        ref int index = ref MemoryMarshal.GetArrayDataReference(taps.index);
        ref float weight = ref MemoryMarshal.GetArrayDataReference(taps.weight);
        ref var value = ref MemoryMarshal.GetReference(values);
        ref var target = ref MemoryMarshal.GetReference(into);
        for (int x = 0, tap = 0; x < into.Length; x++)
        {
            var sum = Vector128<float>.Zero;
            for (int end = tap + taps.count; tap < end; tap++)
            {
                var factor = Vector128.Create(Unsafe.Add(ref weight, tap));
                sum += Unsafe.Add(ref value, Unsafe.Add(ref index, tap)) * factor;
            }
            Unsafe.Add(ref target, x) = sum;
        }
    }

    /// <summary>
    /// For each pixel of the result along one side, the same number of pixels of the source and their weights: the
    /// share of the pixel's span of the source that each covers. Each pixel of the result covers its span exactly, so
    /// that the same texture coordinates fit both.
    /// </summary>
    private sealed class Taps
    {
        public required int count;
        public required int[] index;
        public required float[] weight;

        public static Taps Of(int length, int toLength)
        {
            double step = (double)length / toLength;
            int count = (int)Math.Ceiling(step) + 1;
            var (index, weight) = (new int[toLength * count], new float[toLength * count]);
            for (int at = 0; at < toLength; at++)
            {
                double from = at * step, to = (at + 1) * step;
                int first = (int)Math.Floor(from);
                for (int tap = 0; tap < count; tap++)
                {
                    int source = first + tap;
                    double covered = Math.Max(0, Math.Min(to, source + 1) - Math.Max(from, source));
                    weight[at * count + tap] = (float)(covered / step);
                    index[at * count + tap] = Math.Min(source, length - 1);
                }
            }
            return new Taps { count = count, index = index, weight = weight };
        }
    }
}

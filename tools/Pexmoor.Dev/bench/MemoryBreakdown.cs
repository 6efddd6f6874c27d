using System.Globalization;
using System.Runtime.InteropServices;
using System.Threading;

namespace Pexmoor.Dev;

/// <summary>
/// Where the process's resident memory lies, from what Linux reports of its mappings: the allocator's heap, other
/// anonymous memory, shared memory, libraries and other files. Elsewhere only the totals are known.
/// </summary>
internal static class MemoryBreakdown
{
    private const string MAPS = "/proc/self/smaps", STATUS = "/proc/self/status";

    /// <summary>
    /// Resident megabytes by kind of mapping (those of a megabyte or more), the largest few anonymous mappings, and
    /// the most so far.
    /// </summary>
    public static string Read()
    {
        if (!File.Exists(MAPS)) return "";
        var kinds = new Dictionary<string, long>();
        var anonymous = new List<long>();
        string kind = "";
        foreach (string line in File.ReadLines(MAPS))
        {
            if (IsMappingLine(line))
            {
                kind = KindOf(line);
                continue;
            }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
            long kilobytes = Kilobytes(line);
            kinds[kind] = kinds.GetValueOrDefault(kind) + kilobytes;
            if (kind == "anonymous") anonymous.Add(kilobytes);
        }
        anonymous.Sort((a, b) => b.CompareTo(a));
        var large = kinds.Where(pair => pair.Value >= 1024).OrderByDescending(pair => pair.Value);
        return string.Join(", ", large.Select(pair => $"{pair.Key} {Mb(pair.Value)}"))
            + $"; {anonymous.Count} anonymous mappings, the largest {string.Join(" ", anonymous.Take(6).Select(Mb))}"
            + $"; the most {PeakMegabytes():0.0}" + Allocator();
    }

    /// <summary>
    /// What the C library's allocator says it holds: blocks in use and free within its heaps, and blocks mapped alone;
    /// nothing where it cannot say.
    /// </summary>
    private static string Allocator()
    {
        if (!OperatingSystem.IsLinux()) return "";
        MallInfo info;
        try
        {
            info = mallinfo2();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
        return $"; the allocator's heaps {Mb((long)info.arena / 1024)} ({Mb((long)info.uordblks / 1024)} in use, "
            + $"{Mb((long)info.fordblks / 1024)} free), {info.hblks} blocks mapped alone {Mb((long)info.hblkhd / 1024)}"
            + ByArena();
    }

    /// <summary>
    /// The blocks in use within each of the allocator's arenas that holds a megabyte or more, the first being the main
    /// thread's and each other one a thread's or a few threads' own, from what the allocator tells of them.
    /// </summary>
    private static string ByArena()
    {
        // The stream writes where its text and length lie when it is closed, so those two must outlast the call.
        nint slots = Marshal.AllocHGlobal(2 * IntPtr.Size);
        string xml;
        try
        {
            nint stream = open_memstream(slots, slots + IntPtr.Size);
            if (stream == 0) return "";
            try
            {
                malloc_info(0, stream);
            }
            finally
            {
                fclose(stream);
            }
            nint buffer = Marshal.ReadIntPtr(slots);
            xml = Marshal.PtrToStringUTF8(buffer, (int)Marshal.ReadIntPtr(slots + IntPtr.Size)) ?? "";
            free(buffer);
        }
        finally
        {
            Marshal.FreeHGlobal(slots);
        }
        var inUse = new List<string>();
        foreach (var heap in xml.Split("<heap nr=\"").Skip(1))
        {
            long current = Attribute(heap, "<system type=\"current\" size=\"");
            long free = Attribute(heap, "<total type=\"fast\" count=\"", "size=\"")
                + Attribute(heap, "<total type=\"rest\" count=\"", "size=\"");
            long used = (current - free) / 1024;
            if (used >= 1024) inUse.Add($"{heap[..heap.IndexOf('"')]}: {Mb(used)}");
        }
        return inUse.Count == 0 ? "" : $"; in use by arena {string.Join(", ", inUse)}";

        static long Attribute(string text, string at, string then = "")
        {
            int start = text.IndexOf(at, StringComparison.Ordinal);
            if (start < 0) return 0;
            start += at.Length;
            if (then.Length > 0) start = text.IndexOf(then, start, StringComparison.Ordinal) + then.Length;
            return long.Parse(text.AsSpan(start, text.IndexOf('"', start) - start), CultureInfo.InvariantCulture);
        }
    }

    [DllImport("libc.so.6")]
    private static extern nint open_memstream(nint buffer, nint length);

    [DllImport("libc.so.6")]
    private static extern int malloc_info(int options, nint stream);

    [DllImport("libc.so.6")]
    private static extern int fclose(nint stream);

    [DllImport("libc.so.6")]
    private static extern void free(nint block);

    [DllImport("libc.so.6")]
    private static extern MallInfo mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    /// <summary>The most that has been resident at once since the process began, or 0 where it is not known.</summary>
    public static double PeakMegabytes()
    {
        if (!File.Exists(STATUS)) return 0;
        string? line = File.ReadLines(STATUS)
            .FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line is null ? 0 : Math.Round(Kilobytes(line) / 1024.0, 1);
    }

    /// <summary>
    /// Watches the resident memory on a thread of its own, and keeps where it lay when it was the most, with what the
    /// game was showing then and what else is told of that moment.
    /// </summary>
    public sealed class PeakWatch : IDisposable
    {
        private const string STATM = "/proc/self/statm";
        private const int EVERY_MS = 2;

        /// <summary>Where it is read again: a rise this small is not worth the reading.</summary>
        private const long NOTED_PAGES = 1024;

        private readonly Thread? _thread;
        private readonly Func<string> _told;
        private volatile bool _done;
        private long _mostPages;

        public PeakWatch(Func<string> told)
        {
            _told = told;
            if (!File.Exists(STATM)) return;
            _thread = new Thread(Watch) { IsBackground = true, Name = "Peak watch" };
            _thread.Start();
        }

        /// <summary>The most, in megabytes, and where it lay then.</summary>
        public string most { get; private set; } = "";

        public void Dispose()
        {
            _done = true;
            _thread?.Join();
        }

        private void Watch()
        {
            long pageBytes = Environment.SystemPageSize;
            while (!_done)
            {
                var fields = File.ReadAllText(STATM).Split(' ');
                long pages = long.Parse(fields[1], CultureInfo.InvariantCulture);
                if (pages > _mostPages + NOTED_PAGES)
                {
                    _mostPages = pages;
                    most = $"{Mb(pages * pageBytes / 1024)} MB at frame {Clock.frameCount} in "
                        + $"{Scenes.active?.name}: {Read()}; {_told()}";
                }
                Thread.Sleep(EVERY_MS);
            }
        }
    }

    /// <summary>The value of a line such as "Rss:   1234 kB".</summary>
    private static long Kilobytes(string line)
    {
        var value = line.AsSpan(line.IndexOf(':') + 1).Trim();
        return long.Parse(value.TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
    }

    private static string Mb(long kilobytes) => (kilobytes / 1024.0).ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>A mapping's line begins with its addresses, as "7f12a000-7f12b000"; the others are "Name: value".</summary>
    private static bool IsMappingLine(string line)
    {
        int space = line.IndexOf(' ');
        return space > 0 && line[space - 1] != ':' && line.AsSpan(0, space).Contains('-');
    }

    private static string KindOf(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        string name = fields.Length > 5 ? fields[5].Trim() : "";
        if (name.Length == 0) return "anonymous";
        if (name == "[heap]") return "heap";
        if (name.StartsWith('[')) return name;
        if (name.StartsWith("/dev/shm", StringComparison.Ordinal) || name.StartsWith("/memfd:", StringComparison.Ordinal))
            return "shared";
        // A file replaced on disk while the process runs, as an assembly by a build, is still the same kind.
        name = name.Replace(" (deleted)", "", StringComparison.Ordinal);
        if (name.Contains(".so", StringComparison.Ordinal)) return "libraries";
        if (name.EndsWith(".dll", StringComparison.Ordinal)) return "assemblies";
        return "files";
    }
}

using System.Runtime.InteropServices;
using System.Threading;

namespace Pexmoor.Desktop;

/// <summary>
/// Hands the memory that the C library's allocator holds free back to the system. Software GL keeps each page's levels
/// on the card in blocks of several megabytes from the allocator. Once such a block is freed, the GNU allocator serves
/// the next ones from its heap rather than mapping them alone, and its heap, where blocks of pages still on the card
/// lie between those freed, seldom shrinks: it grows from run to run even while fewer pages are on the card.
/// Elsewhere, and with another C library, nothing is done.
/// </summary>
internal static unsafe class NativeAllocator
{
    private static readonly delegate* unmanaged<nuint, int> _trim = FindTrim();
    private static int _givingBack;

    /// <summary>
    /// Gives every free page of the allocator's heaps back, on another thread: it walks over all that is free, which
    /// can take tens of milliseconds on a busy machine.
    /// </summary>
    public static void GiveBack()
    {
        if (_trim == null || Interlocked.Exchange(ref _givingBack, 1) == 1) return;
        Task.Run(() =>
        {
            _trim(0);
            Volatile.Write(ref _givingBack, 0);
        });
    }

    private static delegate* unmanaged<nuint, int> FindTrim()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library)) return null;
        return NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
    }
}

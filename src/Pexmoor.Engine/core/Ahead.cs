using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Pexmoor.Engine;

/// <summary>
/// Asks the processor to start reading an object that a pass over many of them reaches a few steps later, so that
/// the pass does not wait for memory at each one. Only a hint: it changes nothing, and on other processors it is
/// nothing.
/// </summary>
internal static class Ahead
{
    /// <summary>The first two lines of the object, where its type and its first fields lie.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch(object? target)
    {
        if (!Sse.IsSupported || target is null) return;
        byte* address = *(byte**)Unsafe.AsPointer(ref target);
        Sse.Prefetch0(address);
        Sse.Prefetch0(address + 64);
    }
}

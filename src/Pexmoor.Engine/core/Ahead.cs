using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Pexmoor.Engine;

/// <summary>
/// Asks the processor to start reading what a pass over many objects reaches a few steps later, so that the pass does
/// not wait for memory at each one. Only a hint: it changes nothing, a wrong guess only wastes the asking, and on other
/// processors it is nothing.
/// </summary>
public static class Ahead
{
    private const int LINE = 64;

    /// <summary>The first lines of an object, where its type and its first fields lie.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch(object? target, int lines = 2)
    {
        if (!Sse.IsSupported || target is null) return;
        byte* address = *(byte**)Unsafe.AsPointer(ref target);
        for (int line = 0; line < lines; line++) Sse.Prefetch0(address + line * LINE);
    }

    /// <summary>Every line that a value lies on where it is kept: a field of an object, or an element of an array.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch<T>(ref T value)
    {
        if (!Sse.IsSupported) return;
        byte* start = (byte*)Unsafe.AsPointer(ref value);
        int size = Unsafe.SizeOf<T>();
        for (int offset = 0; offset < size; offset += LINE) Sse.Prefetch0(start + offset);
        if (size > 1) Sse.Prefetch0(start + size - 1);
    }
}

using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Pexmoor.Desktop;

/// <summary>
/// A level's pixels: a texture's own, or memory of the painter's that goes back to the system as soon as it is
/// freed. Pages are read and halved into the latter, so that reading them swells neither the collector's heap
/// nor the allocator's.
/// </summary>
internal sealed unsafe class Pixels : IDisposable
{
    /// <summary>
    /// Blocks at least this large are mapped on their own, since the allocator would keep them after they are
    /// freed.
    /// </summary>
    private const int MAPPED_BYTES = 1 << 20;

    private readonly int _length;
    private readonly MemoryMappedFile? _mapping;
    private readonly MemoryMappedViewAccessor? _view;
    private byte* _native;

    private Pixels(byte[] array) => (this.array, _length) = (array, array.Length);

    private Pixels(int length)
    {
        _length = length;
        if (length < MAPPED_BYTES)
        {
            _native = (byte*)NativeMemory.Alloc((nuint)length);
            return;
        }
        _mapping = MemoryMappedFile.CreateNew(null, length);
        _view = _mapping.CreateViewAccessor(0, length);
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref _native);
        _native += _view.PointerOffset;
    }

    public byte[]? array { get; }

    public nint address => (nint)_native;

    public Span<byte> span => array ?? new Span<byte>(_native, _native == null ? 0 : _length);

    public static Pixels Of(byte[] array) => new(array);

    public static Pixels Allocate(long length) => new(checked((int)length));

    public void Dispose()
    {
        if (_native == null) return;
        var native = _native;
        _native = null;
        if (_view is null)
        {
            NativeMemory.Free(native);
            return;
        }
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _mapping!.Dispose();
    }
}

using System.Runtime.InteropServices;

namespace Nooklane.Engine;

/// <summary>
/// Samples outside the collected heap. A song takes some 20 MB: as an array it could only be freed by a full collection,
/// and the memory would not always go back to the system then, so that a radio playing all day would grow by a song at
/// each new one. Here it goes back at the dispose.
/// </summary>
sealed unsafe class SampleMemory : IDisposable
{
    static long _held;

    readonly int _length;
    short* _start;

    public SampleMemory(int length)
    {
        _length = length;
        if (length <= 0) return;
        _start = (short*)NativeMemory.Alloc((nuint)length, sizeof(short));
        Interlocked.Add(ref _held, Bytes);
    }

    ~SampleMemory() => Free();

    /// <summary>The bytes that all samples hold now.</summary>
    public static long Held => Interlocked.Read(ref _held);

    public Span<short> Span => new(_start, _start is null ? 0 : _length);

    long Bytes => (long)_length * sizeof(short);

    public static SampleMemory Of(ReadOnlySpan<short> samples)
    {
        var memory = new SampleMemory(samples.Length);
        samples.CopyTo(memory.Span);
        return memory;
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    void Free()
    {
        if (_start is null) return;
        NativeMemory.Free(_start);
        _start = null;
        Interlocked.Add(ref _held, -Bytes);
    }
}

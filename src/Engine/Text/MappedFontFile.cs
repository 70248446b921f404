using System.IO.MemoryMappedFiles;
using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>A font file mapped read-only into memory, for faces that read it in place; unmapped when disposed or collected.</summary>
internal sealed unsafe class MappedFontFile : IDisposable
{
    private readonly MemoryMappedFile _map;
    private readonly MemoryMappedViewAccessor _view;
    private readonly byte* _data;
    private readonly int _length;
    private bool _disposed;

    private MappedFontFile(MemoryMappedFile map, MemoryMappedViewAccessor view, int length)
    {
        _map = map;
        _view = view;
        _length = length;
        byte* data = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
        _data = data + view.PointerOffset;
    }

    public ReadOnlySpan<byte> Data => new(_data, _length);

    public static MappedFontFile Open(string path)
    {
        var length = new FileInfo(path).Length;
        if (length is 0 or > int.MaxValue) throw new InvalidDataException($"Font file '{path}' is {length} bytes long; it cannot be a usable font.");
        var map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            return new MappedFontFile(map, map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read), (int)length);
        }
        catch
        {
            map.Dispose();
            throw;
        }
    }

    /// <summary>The face at <paramref name="offset"/>, reading this mapping in place; null when it is not a font.</summary>
    public StbTrueType.stbtt_fontinfo? Open(int offset)
    {
        var info = new StbTrueType.stbtt_fontinfo();
        return StbTrueType.stbtt_InitFont(info, _data, offset) == 0 ? null : info;
    }

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    // A face dropped without disposing lets go of its mapping too (the view's own handle stays held while the pointer is).
    ~MappedFontFile() => Release();

    private void Release()
    {
        if (_disposed) return;
        _disposed = true;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _map.Dispose();
    }
}

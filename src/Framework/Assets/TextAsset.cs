using System.Text;

namespace Framework.Assets;

/// <summary>A text or binary asset: its raw bytes and, on demand, their UTF-8 text.</summary>
public sealed class TextAsset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(bytes);
        Name = name;
        Bytes = bytes;
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    /// <summary>The bytes decoded as UTF-8 (a leading byte-order mark is dropped).</summary>
    public string Text => _text ??= new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');

    public override string ToString() => Name;
}

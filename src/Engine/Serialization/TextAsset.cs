using System.Text;
using Engine.Core;
using Engine.Serialization;

namespace Engine.Serialization;

/// <summary>
/// A text or binary asset: its raw bytes and, on demand, their UTF-8 text. Templates and scenes refer to one as
/// {"asset": name} in a field of this type.
/// </summary>
public sealed class TextAsset : EngineObject
{
    private string? _text;

    public TextAsset(string name, byte[] bytes) : base(name ?? throw new ArgumentNullException(nameof(name)))
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Bytes = bytes;
    }

    public byte[] Bytes { get; }

    /// <summary>The bytes decoded as UTF-8 (a leading byte-order mark is dropped).</summary>
    public string Text => _text ??= new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');

    public override string ToString() => Name;

    protected internal override void DestroyNow() => MarkDestroyed();
}

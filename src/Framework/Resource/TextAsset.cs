using System.Text;

namespace Framework.Resource;

/// <summary>An asset kept as its bytes: scripts, protos, dictionaries and any kind without a registered decoder.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    public string Text => Encoding.UTF8.GetString(Bytes);
}

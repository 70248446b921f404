namespace Framework.Assets;

/// <summary>Reads any file as a <see cref="TextAsset"/>.</summary>
public sealed class TextAssetReader : IAssetReader
{
    public Type AssetType => typeof(TextAsset);

    public object Read(string assetName, byte[] bytes) => new TextAsset(assetName, bytes);
}

namespace Framework.Assets;

/// <summary>Turns the bytes of an asset file into the asset object (registered per file extension).</summary>
public interface IAssetReader
{
    /// <summary>The type of the objects <see cref="Read"/> produces.</summary>
    Type AssetType { get; }

    /// <summary>Reads the asset; throws <see cref="InvalidDataException"/> when the bytes are not a valid asset.</summary>
    object Read(string assetName, byte[] bytes);
}

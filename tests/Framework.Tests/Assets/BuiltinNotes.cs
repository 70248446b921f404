using Engine.Core;
using Engine.Graphics;
using Engine.Serialization;

namespace Framework.Tests.Assets;

/// <summary>A component with asset fields, for scenes resolved against a folder.</summary>
public sealed class BuiltinNotes : Behaviour
{
    public TextAsset? Notes;

    public Texture2D? Picture;

    public TextAsset? Missing;
}

/*
 * Groups the load priorities, layer names and string keys that shell code shares, so that both
 * sides of a lookup use the same value. Nearly everything is a compile-time constant copied into
 * the code that uses it, so assemblies built against it must be rebuilt after a change. The layer
 * indices are the exception: they are resolved from their names at run time.
 */
using Engine.Physics;

namespace GameSpace;

/// <summary>Shell-wide constants.</summary>
public static class Constant
{
    /// <summary>Load priorities passed to the resource manager.</summary>
    public static class AssetPriority
    {
        /// <summary>
        /// Values rise in steps of 10, which leaves room to place a new kind between two others
        /// without renumbering.
        /// </summary>
        public const int ConfigAsset = 10;
        public const int DataTableAsset = 20;
        public const int DictionaryAsset = 30;
        public const int FontAsset = 40;
        public const int MusicAsset = 50;
        public const int SceneAsset = 60;
        public const int SoundAsset = 70;
        public const int UIFormAsset = 80;
        public const int UISoundAsset = 90;
        public const int UIAtlasAsset = 100;
        public const int EntitiesAsset = 110;
        public const int EffectAsset = 120;
        public const int LuaScript = 130;
    }

    /// <summary>Render-layer names and their indices, looked up once on first use.</summary>
    public static class Layer
    {
        public const string DefaultLayerName = "Default";
        public const string UILayerName = "UI";
        public const string TargetableObjectLayerName = "Targetable Object";
        /// <summary>The layer of the colliders that scene taps hit.</summary>
        public const string SceneHitLayerName = "SceneHit";

        /// <summary>
        /// Each index is read once per process and then kept, so the layer names must be known to
        /// the engine before an index is first used. Reading only the name constants does not
        /// trigger the lookup.
        /// </summary>
        public static readonly int DefaultLayerId = LayerMask.NameToLayer(DefaultLayerName);
        public static readonly int UILayerId = LayerMask.NameToLayer(UILayerName);
        public static readonly int TargetableObjectLayerId = LayerMask.NameToLayer(TargetableObjectLayerName);
        public static readonly int SceneHitLayerId = LayerMask.NameToLayer(SceneHitLayerName);
    }

    /// <summary>Keys of values passed between procedures.</summary>
    public static class ProcedureData
    {
        public const string NextSceneId = "NextSceneId";
        public const string GameMode = "GameMode";
    }

    /// <summary>Keys of the persistent setting store.</summary>
    public static class Setting
    {
        public const string Language = "Setting.Language";
        public const string QualityLevel = "Setting.QualityLevel";
        /// <summary>
        /// Format pattern whose {0} takes a sound group's name: "Music" gives "Setting.MusicMuted",
        /// the same key as MusicMuted below. The patterns and the fixed keys must therefore change
        /// together, and values stored under an old key are no longer found.
        /// </summary>
        public const string SoundGroupMuted = "Setting.{0}Muted";
        public const string SoundGroupVolume = "Setting.{0}Volume";
        public const string MusicMuted = "Setting.MusicMuted";
        public const string MusicVolume = "Setting.MusicVolume";
        public const string SoundMuted = "Setting.SoundMuted";
        public const string SoundVolume = "Setting.SoundVolume";
        public const string UISoundMuted = "Setting.UISoundMuted";
        public const string UISoundVolume = "Setting.UISoundVolume";
    }
}

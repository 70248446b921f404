using Engine.Core;

namespace GameSpace;

/// <summary>
/// A widget that loads an asset before its form (or list cell) may be shown: when <see cref="NeedLoad"/> is set,
/// the owner registers the widget's node and the widget reports its node through
/// <see cref="PreprocessFinishCallBack"/> once its asset is in place.
/// </summary>
public interface IUGF_PreprocessAsset
{
    bool NeedLoad { get; }

    Action<GameObject>? PreprocessFinishCallBack { get; set; }
}

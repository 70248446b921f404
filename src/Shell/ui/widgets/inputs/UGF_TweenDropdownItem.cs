/*
 * Holds one entry's number and visuals for its drop-down, which must call InitItem before the
 * entry can report anything. From then on pointer events hand the index and the item itself to the
 * owner, which forwards them to Lua and, on a click, also folds the list. The owner moves the item
 * by its transform and fades it through Group.
 */
using Engine.Core;
using Engine.Serialization;
using Engine.UI;
using Lua;
using System.Numerics;

namespace GameSpace;

/// <summary>One item of a <see cref="UGF_TweenDropdown"/>: an icon and an optional text; clicks go to the owner.</summary>
public sealed class UGF_TweenDropdownItem : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public UGF_TweenDropdown? TD;
    public Vector2 CacheAnchoredPosition;
    [Serialized] public UGF_Image? Icon;
    [Serialized] public UGF_Text? Text;
    /// <summary>
    /// Place in the owner's list, -1 until InitItem.
    /// </summary>
    private int m_Index = -1;

    public int Index => m_Index;

    /// <summary>
    /// Adds the canvas group on first use, so the template need not carry one.
    /// </summary>
    public CanvasGroup Group => GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    /// <summary>Joins <paramref name="td"/> at <paramref name="index"/>: folded to y 0, hidden and transparent.</summary>
    public void InitItem(UGF_TweenDropdown td, int index)
    {
        m_Index = index;
        if (GameObject.RectTransform is { } rt)
        {
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = 0f };
            CacheAnchoredPosition = rt.AnchoredPosition;
        }
        TD = td;
        GameObject.SetActive(false);
        // The owner's opening fade runs to 1 from whatever alpha is set, so it has to start at 0.
        Group.Alpha = 0f;
    }

    public void SetText(string tex) => Text?.SetText(tex);

    public void SetImage(string AssetPath, LuaFunction? luaFunction = null, bool loadIsSynNativeSize = false) =>
        Icon?.SetImage(AssetPath, luaFunction, loadIsSynNativeSize);

    public void SetImage(string AtlasAssetPath, string AssetName, LuaFunction? luaFunction = null, bool loadIsSynNativeSize = false) =>
        Icon?.SetImage(AtlasAssetPath, AssetName, luaFunction, loadIsSynNativeSize);

    public void OnPointerClick(PointerEventData eventData) => TD?.CellOnClick(m_Index, this);

    public void OnPointerDown(PointerEventData eventData) => TD?.CellOnDown(m_Index, this);

    public void OnPointerUp(PointerEventData eventData) => TD?.CellOnUp(m_Index, this);
}

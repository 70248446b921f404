namespace GameSpace;

/// <summary>The sorting layers forms draw on; always applied by the member's name.</summary>
public enum SortingLayers
{
    SceneObj = 0,
    UI = 1,
    Effect = 2,
    TipsText = 3,
    Loading = 4,
}

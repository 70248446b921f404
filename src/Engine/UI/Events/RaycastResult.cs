using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A graphic under the pointer: topmost first (<see cref="Index"/> 0).</summary>
public readonly record struct RaycastResult(
    GameObject GameObject,
    Graphic Graphic,
    PointerRaycaster Module,
    Vector2 ScreenPosition,
    int Depth,
    string SortingLayer,
    int SortingOrder,
    int Index)
{
    public bool IsValid => GameObject is not null && GameObject.IsAlive;
}

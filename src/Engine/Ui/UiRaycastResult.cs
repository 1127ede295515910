using System.Numerics;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui;

/// <summary>A graphic hit by a UI raycast, with the canvas it was drawn on and where the ray met it.</summary>
public readonly record struct UiRaycastResult(
    Graphic Graphic,
    Canvas Canvas,
    int Depth,
    int SortingLayer,
    int SortingOrder,
    Vector2 ScreenPosition,
    Vector3 WorldPosition)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}

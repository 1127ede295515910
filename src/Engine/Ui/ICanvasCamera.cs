using System.Numerics;

namespace Zorvikar.Engine.Ui;

/// <summary>
/// What the UI toolkit needs of a camera: projecting world points to UI screen points (pixels, bottom-left origin,
/// y up; z is the depth in front of the camera) and back, and the ray through a screen point.
/// </summary>
public interface ICanvasCamera
{
    int PixelWidth { get; }

    int PixelHeight { get; }

    Vector3 WorldToScreenPoint(Vector3 worldPoint);

    /// <summary>The world point at the screen point's x and y, <c>z</c> units in front of the camera.</summary>
    Vector3 ScreenToWorldPoint(Vector3 screenPoint);

    Ray ScreenPointToRay(Vector2 screenPoint);
}

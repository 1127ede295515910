using System.Numerics;

namespace Zorvikar.Engine.Ui;

/// <summary>
/// An orthographic camera whose world x and y are UI screen points, looking along +z from z = 0: the UI camera of
/// screen-space canvases, whose planes it sees at their plane distance.
/// </summary>
public sealed class ScreenCamera : ICanvasCamera
{
    private readonly UiScreen screen;

    public ScreenCamera(UiScreen screen)
    {
        this.screen = screen;
    }

    public int PixelWidth => screen.Width;

    public int PixelHeight => screen.Height;

    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => worldPoint;

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => screenPoint;

    public Ray ScreenPointToRay(Vector2 screenPoint) => new(new Vector3(screenPoint, 0f), Vector3.UnitZ);
}

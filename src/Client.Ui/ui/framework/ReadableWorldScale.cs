using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Holds a world-space canvas's text at the smallest size a player reads: where its camera sees it from so far off that
/// its smallest text would come out under that size (a research lab's timer at the back of the city drew its
/// "2h 46m" at 11 pixels), it grows the canvas about its own place by as much, and gives it back its own scale as the
/// camera comes near again. What then stands over a neighbour's label gives way to it as any two labels do.
/// </summary>
public sealed class ReadableWorldScale : Component
{
    // A little over the smallest size, so that the far end of a label, a little deeper than the canvas's middle, reads
    // at it too.
    private const float Margin = 1.05f;

    /// <summary>The size of the smallest text on the canvas, in canvas units.</summary>
    public float smallestText = UiTextSizes.Smallest;

    private Vector3 ownScale;
    private bool measured;
    private Canvas? canvas;

    /// <summary>Holds the text of the world-space canvas on <paramref name="canvas"/>, the smallest of it <paramref name="smallestText"/> canvas units high, at a readable size.</summary>
    public static ReadableWorldScale Hold(SceneObject canvas, float smallestText)
    {
        ReadableWorldScale made = canvas.AddComponent<ReadableWorldScale>();
        made.smallestText = smallestText;
        return made;
    }

    /// <summary>How many times its own scale the canvas stands at this frame.</summary>
    public float Growth => measured && ownScale.Y != 0f ? Transform.LocalScale.Y / ownScale.Y : 1f;

    // After the camera has moved and before anything lays itself out against the labels' boxes on screen; the scale is
    // written only when it changes, so a still camera dirties no transform.
    protected override void LateUpdate()
    {
        if (!measured)
        {
            ownScale = Transform.LocalScale;
            canvas = SceneObject.GetComponent<Canvas>();
            measured = true;
        }

        float growth = Growth;
        float wanted = growth;
        if (ViewingCamera() is { } camera && camera.WorldToScreenPoint(Transform.Position) is { Z: > 0f } middle)
        {
            Vector3 up = camera.WorldToScreenPoint(Transform.TransformPoint(Vector3.UnitY));
            float pixelsPerUnit = new Vector2(up.X - middle.X, up.Y - middle.Y).Length() / growth;
            float drawn = smallestText * pixelsPerUnit;
            float readable = UiTextSizes.Smallest * camera.PixelHeight / CanvasSceneBuilder.ReferenceResolution.Y * Margin;
            wanted = drawn > 0f && drawn < readable ? readable / drawn : 1f;
        }

        if (MathF.Abs(wanted - growth) > 0.001f)
        {
            Transform.LocalScale = ownScale * wanted;
        }
    }

    private ICanvasCamera? ViewingCamera() =>
        canvas is { RootCanvas.WorldCamera: { } camera } ? camera : EngineCamera.Main;
}

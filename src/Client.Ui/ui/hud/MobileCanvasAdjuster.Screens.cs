using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud;

// Margins given by hand, the canvas's reference resolution by the screen's physical size, the phones whose dynamic
// island the margins must clear, and scene objects kept in view on screens wider or squarer than the canvas's
// reference. Nothing in the game calls these yet.
public sealed partial class MobileCanvasAdjuster
{
    /// <summary>A diagonal from which the screen counts as a tablet's.</summary>
    public const float TabletDiagonalInches = 7f;

    /// <summary>Height over width below which scene objects are pulled in for a screen wider than the canvas's.</summary>
    public const float VeryWideScreenRatio = 0.45f;

    private float offsetTop;

    public float OffsetTop => offsetTop;

    /// <summary>Takes the side margins as given and insets the adjuster's own rect by them.</summary>
    internal void ShrinkPlayableArea(float left, float right)
    {
        offsetLeft = left;
        offsetRight = right;
        InsetOwnRect();
    }

    /// <summary>Takes all four margins as given and insets the adjuster's own rect by the side ones.</summary>
    internal void ShrinkPlayableArea(float left, float right, float bottom, float top)
    {
        offsetLeft = left;
        offsetRight = right;
        offsetBottom = bottom;
        offsetTop = top;
        InsetOwnRect();
    }

    /// <summary>
    /// With a known DPI, lays the canvas out for 2560 × 1440 on a screen of 7 inches' diagonal or more and for
    /// 1920 × 1080 on a smaller one.
    /// </summary>
    internal void ScaleOnScreenSize()
    {
        float dpi = Screen.Dpi;
        if (dpi <= 0f || SceneObject.GetComponentInParent<CanvasScaler>(true) is not { } scaler)
        {
            return;
        }

        float diagonal = MathF.Sqrt((Screen.Width * (float)Screen.Width) + (Screen.Height * (float)Screen.Height)) / dpi;
        scaler.ReferenceResolution = diagonal >= TabletDiagonalInches ? new(2560f, 1440f) : new(1920f, 1080f);
    }

    /// <summary>The two phone models whose screens carry a dynamic island.</summary>
    internal static bool IPhoneHasDynamicIsland(string deviceModel) => deviceModel is "iPhone15,2" or "iPhone15,3";

    internal static bool IPhoneHasDynamicIsland() => IPhoneHasDynamicIsland(Application.DeviceModel);

    /// <summary>
    /// Moves an object under a parent along its local z so that it keeps its place on screen when the screen is much
    /// wider (height over width below 0.45) or squarer (above 0.69) than the canvas was laid out for: the canvas
    /// scaler's reference and the canvas's actual rect are turned into the parent's space through the camera and the
    /// object's depth is scaled by how far the two lie apart. Nothing happens without a canvas scene, a canvas, a canvas
    /// scaler or a parent.
    /// </summary>
    public static void AdjustWorldPositionForScreen(Zorvikar.Engine.Rendering.Camera camera, Transform objectTransform)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(objectTransform);
        if (objectTransform.Parent is not { } parent
            || GameClient.GetManager()?.GetSceneManager().GetScene() is not CoreCanvasScene { SceneCanvas: { } canvas }
            || canvas.SceneObject.GetComponent<CanvasScaler>() is not { } scaler
            || canvas.SceneObject.GetComponent<RectTransform>() is not { } canvasRect)
        {
            return;
        }

        (float w, float h) = GetAspectRatio(Screen.Width, Screen.Height);
        if (w <= 0f)
        {
            return;
        }

        Vector2 pivot = canvasRect.Pivot;
        Vector2 reference = scaler.ReferenceResolution;
        Vector2 actual = canvasRect.Rect.Size;
        Vector3 position = canvasRect.Position;
        Vector3 c = InParent(camera, parent, new Vector3(reference.X * pivot.X, reference.Y * pivot.Y, 0f));
        Vector3 p = InParent(camera, parent, position - new Vector3(reference.X * pivot.X, reference.Y * pivot.Y, 0f));
        Vector3 q = InParent(camera, parent, position - new Vector3(actual.X * pivot.X, actual.Y * pivot.Y, 0f));
        Vector3 local = objectTransform.LocalPosition;
        float d = local.Z - c.Z;
        float ratio = MathF.Round(h / w, 2, MidpointRounding.AwayFromZero);
        if (ratio < VeryWideScreenRatio && q.X != c.X)
        {
            objectTransform.LocalPosition = local with { Z = (2f * local.Z) - ((p.X - c.X) * d / (q.X - c.X)) };
        }
        else if (ratio > SquareScreenRatio && p.Y != c.Y)
        {
            objectTransform.LocalPosition = local with { Z = d * (q.Y - c.Y) / (p.Y - c.Y) };
        }
    }

    private static Vector3 InParent(Zorvikar.Engine.Rendering.Camera camera, Transform parent, Vector3 screenPoint) =>
        parent.InverseTransformPoint(camera.ScreenToWorldPoint(screenPoint));

    private void InsetOwnRect()
    {
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.OffsetMin = new(offsetLeft, 0f);
            rect.OffsetMax = new(-offsetRight, 0f);
        }
    }
}

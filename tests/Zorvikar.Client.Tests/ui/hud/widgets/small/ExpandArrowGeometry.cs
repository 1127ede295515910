using System.Numerics;
using Zorvikar.Client.Ui.Hud.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Small;

/// <summary>Where UI rects land in the window (y down, pixels), and the checks on a fold-out arrow drawn there.</summary>
internal static class ExpandArrowGeometry
{
    public static Vector2[] WindowCornersOf(TestEngine engine, RectTransform rect)
    {
        Span<Vector3> world = stackalloc Vector3[4];
        rect.GetWorldCorners(world);
        ICanvasCamera? camera = rect.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.EventCamera;
        var corners = new Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            Vector2 screen = RectTransformUtility.WorldToScreenPoint(camera, world[i]);
            corners[i] = new Vector2(screen.X, engine.Engine.Screen.Height - screen.Y);
        }

        return corners;
    }

    public static Rect WindowRectOf(TestEngine engine, RectTransform rect)
    {
        Vector2[] corners = WindowCornersOf(engine, rect);
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    public static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// The arrow's strokes lie on its button, and their tip, the corner farthest the way it points (1 right, -1 left),
    /// is at the button's middle height and clearly off its middle that way.
    /// </summary>
    public static void AssertPointsFromItsButton(TestEngine engine, HudExpandButtonElement arrow, Rect face, float pointing)
    {
        var strokes = new List<Image>();
        arrow.icon!.SceneObject.GetComponentsInChildren(strokes);
        Vector2[] corners = strokes.SelectMany(stroke => WindowCornersOf(engine, stroke.RectTransform)).ToArray();
        Assert.Equal(8, corners.Length);
        Assert.All(corners, corner => Assert.True(face.Contains(corner), $"arrow corner {corner} outside the button {face}"));
        Vector2 tip = corners.MaxBy(corner => corner.X * pointing);
        Assert.Equal(face.Center.Y, tip.Y, 0.5f);
        Assert.True((tip.X - face.Center.X) * pointing > 4f, $"tip {tip} does not point {(pointing > 0f ? "right" : "left")} of {face.Center}");
    }
}

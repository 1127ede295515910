using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Engine.Tests.Ui;

/// <summary>Builds small UI trees for the toolkit's tests.</summary>
internal static class UiFixture
{
    /// <summary>A root screen-space canvas over a window of the given size, scaled from 1920×1080, with a raycaster.</summary>
    public static Canvas Screen(TestEngine engine, int width = 1920, int height = 1080, string name = "Canvas")
    {
        engine.Backend.ScreenWidth = width;
        engine.Backend.ScreenHeight = height;
        var canvas = UiObjects.Create<Canvas>(name);
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        UiSystem.For(engine.Engine).ForceUpdateCanvases();
        return canvas;
    }

    /// <summary>A rect of the given size anchored at its parent's centre.</summary>
    public static RectTransform Node(string name, Transform? parent, float width = 100f, float height = 100f)
    {
        var rect = UiObjects.Create(name, parent);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A rect stretched over its whole parent.</summary>
    public static RectTransform Stretched(string name, Transform parent)
    {
        var rect = UiObjects.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public static Image Image(string name, Transform? parent, float width = 100f, float height = 100f)
    {
        var rect = Node(name, parent, width, height);
        return rect.SceneObject.AddComponent<Image>();
    }

    /// <summary>A child with a layout element of the given sizes (-1 leaves one unset).</summary>
    public static LayoutElement Element(Transform parent, string name, float minWidth = -1, float preferredWidth = -1, float flexibleWidth = -1, float minHeight = -1, float preferredHeight = -1, float flexibleHeight = -1)
    {
        var element = UiObjects.Create<LayoutElement>(name, parent);
        element.MinWidth = minWidth;
        element.PreferredWidth = preferredWidth;
        element.FlexibleWidth = flexibleWidth;
        element.MinHeight = minHeight;
        element.PreferredHeight = preferredHeight;
        element.FlexibleHeight = flexibleHeight;
        return element;
    }

    /// <summary>Distance of a rect's top-left corner from its parent's top-left corner (x right, y down), and its size.</summary>
    public static Rect PlacementInParent(RectTransform rect)
    {
        var parent = rect.ParentRect!.Rect;
        var local = rect.LocalPosition;
        float left = local.X + rect.Rect.X - parent.X;
        float top = parent.YMax - (local.Y + rect.Rect.YMax);
        return new Rect(left, top, rect.Rect.Width, rect.Rect.Height);
    }

    public static void AssertClose(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void AssertClose(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void AssertClose(Rect expected, Rect actual, float tolerance = 1e-3f) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance &&
            MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");
}

using System.Numerics;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Ui.Testing;

/// <summary>Pointer input aimed at UI objects for headless tests: clicks, hovers and drags by object or by path.</summary>
public static class UiTestInput
{
    /// <summary>The window point (top-left origin, y down) at the centre of a UI object, as seen by its canvas.</summary>
    public static Vector2 WindowPointOf(this TestEngine engine, Component target)
    {
        var rect = target.SceneObject.EnsureRectTransform();
        var world = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        var canvas = target.SceneObject.GetComponentInParent<Canvas>();
        var screen = RectTransformUtility.WorldToScreenPoint(canvas?.RootCanvas.EventCamera, world);
        return new Vector2(screen.X, engine.Engine.Screen.Height - screen.Y);
    }

    /// <summary>Clicks the centre of a UI object: press in one frame, release in the next.</summary>
    public static void Click(this TestEngine engine, Component target)
    {
        var point = engine.WindowPointOf(target);
        engine.ClickAt(point.X, point.Y);
    }

    /// <summary>Clicks the UI object at a slash-separated path below <paramref name="root"/> ("Panel/Close").</summary>
    public static void Click(this TestEngine engine, SceneObject root, string path)
    {
        var target = root.Find(path) ?? throw new ArgumentException($"\"{root.Name}\" has no object at \"{path}\".", nameof(path));
        engine.Click(target.Transform);
    }

    /// <summary>Moves the pointer over the centre of a UI object and runs a frame.</summary>
    public static void Hover(this TestEngine engine, Component target)
    {
        var point = engine.WindowPointOf(target);
        engine.MoveMouse(point.X, point.Y);
        engine.Step();
    }

    /// <summary>
    /// Presses the left button at <paramref name="from"/> (window point), moves to <paramref name="to"/> in
    /// <paramref name="steps"/> frames and releases it there in a last frame.
    /// </summary>
    public static void Drag(this TestEngine engine, Vector2 from, Vector2 to, int steps = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        engine.MoveMouse(from.X, from.Y);
        engine.PressMouse();
        engine.Step();
        for (int i = 1; i <= steps; i++)
        {
            var point = Vector2.Lerp(from, to, i / (float)steps);
            engine.MoveMouse(point.X, point.Y);
            engine.Step();
        }

        engine.ReleaseMouse();
        engine.Step();
    }
}

using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Engine.Ui.Testing;

/// <summary>
/// Pointer input aimed at UI objects for headless tests: clicks, hovers and drags by object or by path. A click
/// goes through the engine's input as a player's would, and first casts a ray where it aims, so a test fails, naming
/// both, when something else is on top; after the click it fails when what the click reached is disabled.
/// </summary>
public static class UiTestInput
{
    /// <summary>The window point (top-left origin, y down) at the centre of a UI object, as seen by its canvas.</summary>
    public static Vector2 WindowPointOf(this TestEngine engine, Component target) =>
        engine.WindowPointOf(target, target.SceneObject.EnsureRectTransform().Rect.Center);

    /// <summary>The window point of a point in a UI object's local space (y up).</summary>
    public static Vector2 WindowPointOf(this TestEngine engine, Component target, Vector2 localPoint)
    {
        var rect = target.SceneObject.EnsureRectTransform();
        var world = rect.TransformPoint(new Vector3(localPoint, 0f));
        var canvas = target.SceneObject.GetComponentInParent<Canvas>();
        var screen = RectTransformUtility.WorldToScreenPoint(canvas?.RootCanvas.EventCamera, world);
        return new Vector2(screen.X, engine.Engine.Screen.Height - screen.Y);
    }

    /// <summary>
    /// Clicks the centre of a UI object: press in one frame, release in the next.
    /// </summary>
    /// <exception cref="UiTestException">
    /// The point is off screen, nothing there takes clicks, the top-most thing there is neither the target nor inside it
    /// ("X is covered by Y"), or the widget the click reached is not interactable (the click has then been made, and did nothing).
    /// </exception>
    public static void Click(this TestEngine engine, Component target) => engine.ClickAt(target.SceneObject, engine.WindowPointOf(target));

    /// <summary>
    /// Clicks a point of a UI object given in its own local space (y up), such as a link inside a label, with the
    /// same checks as a click on its centre.
    /// </summary>
    public static void ClickAt(this TestEngine engine, Component target, Vector2 localPoint) =>
        engine.ClickAt(target.SceneObject, engine.WindowPointOf(target, localPoint));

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

    /// <summary>Clicks at a window point that should reach <paramref name="target"/>, checking first that it does.</summary>
    internal static void ClickAt(this TestEngine engine, SceneObject target, Vector2 point)
    {
        var top = TopHit(engine, target, point);

        // Whether the receiver can take the click is read before the click, since a control its own click disables is no fault.
        var refusal = Refusal(target, top);
        engine.ClickAt(point.X, point.Y);
        if (refusal is not null)
        {
            throw new UiTestException(refusal + "; the click did nothing.");
        }
    }

    /// <summary>
    /// Why the widget a click on <paramref name="top"/> reaches would ignore it, or null: what takes the click is what
    /// the event system sends it to, the first click handler at or above the hit.
    /// </summary>
    private static string? Refusal(SceneObject target, SceneObject top) =>
        ExecuteEvents.GetEventHandler<IPointerClickHandler>(top)?.GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable()
            ? $"{UiTestPaths.PathOf(target)} is not interactable: {WhyNotInteractable(selectable)}"
            : null;

    /// <summary>
    /// Why a click on the centre of <paramref name="target"/> would not reach it now (covered, off screen, taking no
    /// clicks), or null when it would: for waiting until a window can be used, as a player waits for a splash to fade.
    /// </summary>
    public static string? WhyNotClickable(this TestEngine engine, Component target)
    {
        var top = Reach(engine, target.SceneObject, engine.WindowPointOf(target), out string? problem);
        return top is null ? problem : Refusal(target.SceneObject, top);
    }

    private static SceneObject TopHit(TestEngine engine, SceneObject target, Vector2 point) =>
        Reach(engine, target, point, out string? problem) ?? throw new UiTestException(problem!);

    private static SceneObject? Reach(TestEngine engine, SceneObject target, Vector2 point, out string? problem)
    {
        var screen = engine.Engine.Screen;
        problem = null;
        if (point.X < 0f || point.Y < 0f || point.X >= screen.Width || point.Y >= screen.Height)
        {
            problem = $"{UiTestPaths.PathOf(target)} is off screen: its centre is at ({point.X:0}, {point.Y:0}) of a {screen.Width}×{screen.Height} window.";
            return null;
        }

        var top = UiSystem.For(engine.Engine).RaycastTop(new Vector2(point.X, screen.Height - point.Y));
        if (top is not { } hit)
        {
            problem = $"{UiTestPaths.PathOf(target)} does not take clicks: nothing is hit at ({point.X:0}, {point.Y:0})"
                + " (hidden, inactive or not a ray-cast target).";
            return null;
        }

        if (!UiTestPaths.IsAtOrBelow(hit.SceneObject, target))
        {
            problem = $"{UiTestPaths.PathOf(target)} is covered by {UiTestPaths.PathOf(hit.SceneObject)}.";
            return null;
        }

        return hit.SceneObject;
    }

    private static string WhyNotInteractable(Selectable selectable)
    {
        if (!selectable.Interactable)
        {
            return "it is disabled";
        }

        for (var node = selectable.SceneObject; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { Interactable: false } group)
            {
                return $"it lies in the non-interactable group {UiTestPaths.PathOf(group.SceneObject)}";
            }
        }

        return "its groups do not allow interaction";
    }
}

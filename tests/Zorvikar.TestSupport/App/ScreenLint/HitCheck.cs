using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// Whether each press lands on what is drawn under it, read from the engine's own ray cast over the controls under one
/// root: every point of a control's face that is drawn on top must take the press for that control (or a control
/// inside it), and a control drawn nowhere (faded out, folded away, clear) must take no press at any point of its
/// face. A press the face's centre reaches is not enough: a shortcut slid half over a button takes the presses on that
/// half only.
/// </summary>
public static class HitCheck
{
    public const string Missed = "a press on it lands on another";
    public const string TakesUnseen = "takes a press where it is not drawn";

    // What is drawn fainter than this is not seen, and a player does not aim at it.
    private const float Seen = 0.3f;

    // The points of a face pressed: a grid this many across and down, kept this many pixels in from its edges, where a
    // rounded corner or an outline's anti-aliasing may rightly let a press through.
    private const int Across = 4;
    private const float Inset = 3f;

    /// <summary>
    /// The faults of the controls under <paramref name="root"/>, each named by its path under the root and the first
    /// point that shows it.
    /// </summary>
    public static List<ScreenLintFinding> Check(TestEngine engine, string where, SceneObject root)
    {
        IReadOnlyList<ShownGraphic> shown = engine.ShownGraphics();
        var drawn = shown.Where(g => g.Alpha >= Seen && g.ShownRect.Width > 0f && g.ShownRect.Height > 0f).ToList();
        var screen = new Rect(0f, 0f, engine.Engine.Screen.Width, engine.Engine.Screen.Height);
        var controls = new List<Selectable>();
        root.GetComponentsInChildren(controls, false);
        var findings = new List<ScreenLintFinding>();
        foreach (Selectable control in controls)
        {
            if (!control.IsActiveAndEnabled)
            {
                continue;
            }

            var mine = drawn.Where(g => UiTestPaths.IsAtOrBelow(g.Graphic.SceneObject, control.SceneObject)).ToList();
            string path = ScreenLintChecks.PathUnder(control.SceneObject, root);
            if (mine.Count == 0)
            {
                if (PressedUnseen(engine, control, screen) is { } at)
                {
                    findings.Add(new(where, path, TakesUnseen, $"at ({at.X:0}, {at.Y:0})"));
                }
            }
            else if (control.IsInteractable() && Missing(engine, control, mine, drawn) is { } miss)
            {
                findings.Add(new(where, path, Missed, $"at ({miss.At.X:0}, {miss.At.Y:0}) the press lands on {miss.On}"));
            }
        }

        return findings;
    }

    // The first point of the control's drawn faces that the control shows on top and that a press there does not reach.
    private static (Vector2 At, string On)? Missing(TestEngine engine, Selectable control, List<ShownGraphic> mine, List<ShownGraphic> drawn)
    {
        foreach (ShownGraphic face in mine.Where(g => g.Graphic.RaycastTarget))
        {
            foreach (Vector2 point in Grid(face.ShownRect))
            {
                // What is drawn over the face there (a window, a popup's veil, a badge of another widget) hides it: a
                // press there is not aimed at the control.
                ShownGraphic? top = drawn.LastOrDefault(g => g.ShownRect.Contains(point));
                if (top == null || !UiTestPaths.IsAtOrBelow(top.Graphic.SceneObject, control.SceneObject))
                {
                    continue;
                }

                SceneObject? hit = Hit(engine, point);
                if (hit == null || !UiTestPaths.IsAtOrBelow(hit, control.SceneObject))
                {
                    return (point, hit == null ? "nothing" : UiTestPaths.PathOf(hit));
                }
            }
        }

        return null;
    }

    // The first point of an undrawn control's ray-cast faces, on screen, where a press would reach it.
    private static Vector2? PressedUnseen(TestEngine engine, Selectable control, Rect screen)
    {
        var faces = new List<Graphic>();
        control.SceneObject.GetComponentsInChildren(faces, false);
        foreach (Graphic face in faces.Where(f => f.RaycastTarget && f.IsActiveAndEnabled))
        {
            Rect area = WindowRectOf(engine, face).Intersect(screen);
            foreach (Vector2 point in Grid(area))
            {
                if (Hit(engine, point) is { } hit && UiTestPaths.IsAtOrBelow(hit, control.SceneObject))
                {
                    return point;
                }
            }
        }

        return null;
    }

    /// <summary>What a press at <paramref name="point"/> (window pixels, y down) reaches: the top-most graphic's object.</summary>
    public static SceneObject? Hit(TestEngine engine, Vector2 point) =>
        UiSystem.For(engine.Engine).RaycastTop(new Vector2(point.X, engine.Engine.Screen.Height - point.Y))?.SceneObject;

    private static Rect WindowRectOf(TestEngine engine, Graphic face)
    {
        Rect local = face.RectTransform.Rect;
        Vector2 a = engine.WindowPointOf(face, local.Min), b = engine.WindowPointOf(face, local.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static IEnumerable<Vector2> Grid(Rect area)
    {
        if (area.Width <= 2f * Inset || area.Height <= 2f * Inset)
        {
            yield break;
        }

        for (int row = 0; row < Across; row++)
        {
            for (int column = 0; column < Across; column++)
            {
                yield return new Vector2(
                    area.X + Inset + ((area.Width - (2f * Inset)) * column / (Across - 1)),
                    area.Y + Inset + ((area.Height - (2f * Inset)) * row / (Across - 1)));
            }
        }
    }
}

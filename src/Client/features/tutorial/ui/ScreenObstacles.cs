using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// What a part of the tutorial laid over a window must not cover, in the scene area's space: the words, icon-sized
/// pictures and controls shown on the screen, but for the part's own and the tutorial pointer's; a control not
/// pressable yet (the picker's Select before a card is chosen) is still read. What lies under the
/// window in front (the HUD behind a full window) is hidden by it and is left out: kept off, it left no room at all.
/// </summary>
public sealed class ScreenObstacles
{
    private readonly List<Label> labels = [];
    private readonly List<Image> icons = [];
    private readonly List<Selectable> selectables = [];
    private readonly List<Graphic> graphics = [];

    /// <summary>
    /// Fills <paramref name="into"/>; a control over <paramref name="aimed"/> (what holds the target: its window, its
    /// row, a blocker over the screen) is left out, as is what lies inside <paramref name="window"/> (a window of the
    /// window layer) without being of it or of a window opened over it.
    /// </summary>
    public void Collect(Component owner, CoreCanvasScene scene, RectTransform area, Transform? window, Vector2? aimed, List<Rect> into)
    {
        Transform? windows = scene.GetWindowTransform();
        Rect? covering = window is RectTransform held ? Box(held, area) : null;
        ICanvasCamera? areaCamera = scene.GetCanvas()?.RootCanvas.EventCamera;
        foreach (Canvas canvas in UiSystem.For(owner.Engine).Canvases)
        {
            if (!canvas.IsRootCanvas || !canvas.SceneObject.ActiveInHierarchy || !TutorialIndicator.IsDrawn(canvas))
            {
                continue;
            }

            labels.Clear();
            canvas.SceneObject.GetComponentsInChildren(labels);
            foreach (Label label in labels)
            {
                if (Kept(owner, label.Transform) && TutorialIndicator.LettersSeen(label, canvas, area, areaCamera) is { } box && Shown(box, label.Transform, windows, window, covering))
                {
                    into.Add(box);
                }
            }

            icons.Clear();
            canvas.SceneObject.GetComponentsInChildren(icons);
            foreach (Image icon in icons)
            {
                if (Kept(owner, icon.Transform) && TutorialIndicator.IconSeen(icon, canvas, area, areaCamera) is { } box && Shown(box, icon.Transform, windows, window, covering))
                {
                    into.Add(box);
                }
            }

            if (!TutorialIndicator.IsShownScreenCanvas(canvas))
            {
                continue;
            }

            selectables.Clear();
            canvas.SceneObject.GetComponentsInChildren(selectables);
            foreach (Selectable control in selectables)
            {
                if (control.IsActiveAndEnabled && control.Transform is RectTransform rect && Kept(owner, control.Transform)
                    && Drawn(control, rect, canvas, area, areaCamera) is { } box && !(aimed is { } point && box.Contains(point))
                    && Shown(box, control.Transform, windows, window, covering))
                {
                    into.Add(box);
                }
            }
        }

        labels.Clear();
        icons.Clear();
        selectables.Clear();
    }

    /// <summary>The window of the window layer that holds <paramref name="part"/>; none for a part elsewhere.</summary>
    public static Transform? WindowHolding(CoreCanvasScene scene, Transform? part)
    {
        if (scene.GetWindowTransform() is not { } windows)
        {
            return null;
        }

        for (Transform? t = part; t != null; t = t.Parent)
        {
            if (ReferenceEquals(t.Parent, windows))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The window shown in front on the window layer; none while none shows.</summary>
    public static Transform? FrontWindow(CoreCanvasScene scene)
    {
        if (scene.GetWindowTransform() is not { } windows)
        {
            return null;
        }

        for (int i = windows.ChildCount - 1; i >= 0; i--)
        {
            Transform child = windows.GetChild(i);
            if (child.SceneObject.ActiveSelf)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>A rect transform's box in the area's space.</summary>
    public static Rect Box(RectTransform rect, RectTransform area) => Box(rect, rect.Rect, area);

    /// <summary>A rectangle in a rect transform's own space, boxed in the area's space.</summary>
    public static Rect Box(RectTransform rect, Rect local, RectTransform area)
    {
        Vector3 a = area.InverseTransformPoint(rect.TransformPoint(new Vector3(local.X, local.Y, 0f)));
        Vector3 b = area.InverseTransformPoint(rect.TransformPoint(new Vector3(local.XMax, local.YMax, 0f)));
        return Rect.FromMinMax(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
    }

    /// <summary>Whether the box overlaps any of the boxes.</summary>
    public static bool CoversAny(Rect box, List<Rect> boxes)
    {
        foreach (Rect other in boxes)
        {
            if (box.Overlaps(other))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether two lists hold the same boxes, to half a unit.</summary>
    public static bool Same(List<Rect> a, List<Rect> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        for (int i = 0; i < a.Count; i++)
        {
            if (!Near(a[i], b[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether two boxes are the same to half a unit.</summary>
    public static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) <= 0.5f && MathF.Abs(a.Y - b.Y) <= 0.5f && MathF.Abs(a.XMax - b.XMax) <= 0.5f && MathF.Abs(a.YMax - b.YMax) <= 0.5f;

    // A control as it is drawn: its rectangle and its pictures' (a button's face laid larger than the rectangle that
    // takes the press was covered while its rectangle was kept clear).
    private Rect? Drawn(Selectable control, RectTransform rect, Canvas canvas, RectTransform area, ICanvasCamera? areaCamera)
    {
        if (TutorialIndicator.SeenOnScreen(rect, canvas, area, areaCamera) is not { } box)
        {
            return null;
        }

        graphics.Clear();
        control.SceneObject.GetComponentsInChildren(graphics);
        foreach (Graphic graphic in graphics)
        {
            if (graphic.Enabled && graphic.Color.A > 0f && graphic is Image && TutorialIndicator.SeenOnScreen(graphic.RectTransform, canvas, area, areaCamera) is { } part)
            {
                box = Rect.FromMinMax(Vector2.Min(box.Min, part.Min), Vector2.Max(box.Max, part.Max));
            }
        }

        graphics.Clear();
        return box;
    }

    // Not the owner's own parts, nor the pointer's.
    private static bool Kept(Component owner, Transform part) =>
        !part.IsChildOf(owner.Transform) && part.SceneObject.GetComponentInParent<TutorialIndicatorOverlay>() is null;

    // Whether a part stands over the window, or beside it: the window's own parts and those of the windows opened
    // over it do; what the window covers does not.
    private static bool Shown(Rect box, Transform part, Transform? windows, Transform? window, Rect? covering)
    {
        if (window == null || windows == null || covering is not { } held || !Inside(box, held) || part.IsChildOf(window))
        {
            return true;
        }

        for (Transform? t = part; t != null; t = t.Parent)
        {
            if (ReferenceEquals(t.Parent, windows))
            {
                return t.SiblingIndex > window.SiblingIndex;
            }
        }

        return false;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}

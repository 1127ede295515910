using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

// Which side the step's text stands on: the one asked, unless there it would cover the words, pictures or controls of
// the window under it (the carrier picker's "Rank", "All" and "Filter" above the card pointed at), then the first of
// the others that covers none, a few steps further out if need be; where none is clear, the side asked.
public partial class TutorialTooltipPanel
{
    /// <summary>How many steps further out than beside its target the text may stand to find a clear place.</summary>
    public const int FarSteps = 4;

    /// <summary>The units of one such step.</summary>
    public const float FarStep = 24f;

    private readonly List<Rect> obstacles = [];
    private readonly List<Rect> seenObstacles = [];
    private readonly List<Label> labels = [];
    private readonly List<Image> icons = [];
    private readonly List<Selectable> selectables = [];
    private TooltipOrientation placedSide;
    private int placedSteps;
    private Rect placedFor;
    private Vector2 placedSize;
    private bool placed;

    // The side is chosen again only when the target, the text's own size or what stands round them has changed, so
    // that a text that found its place does not hop between two clear ones.
    private void PlaceBeside(RectTransform rect)
    {
        if (CoreCanvasScene.Get() is not { } scene || TutorialIndicator.AreaOf(scene) is not { } area || Transform is not RectTransform own)
        {
            PlaceOn(rect, orientation, 0);
            return;
        }

        Rect target = AreaBox(rect, area);
        CollectObstacles(scene, area, rect, target, seenObstacles);
        if (placed && Near(target, placedFor) && own.Rect.Size == placedSize && SameBoxes(seenObstacles, obstacles))
        {
            PlaceOn(rect, placedSide, placedSteps);
            return;
        }

        obstacles.Clear();
        obstacles.AddRange(seenObstacles);
        placedFor = target;
        placedSize = own.Rect.Size;
        placed = true;
        foreach (TooltipOrientation side in SidesFrom(orientation))
        {
            for (int steps = 0; steps <= FarSteps; steps++)
            {
                PlaceOn(rect, side, steps);
                Rect at = AreaBox(own, area);
                if (Inside(at, area.Rect) && !CoversAny(at, obstacles))
                {
                    placedSide = side;
                    placedSteps = steps;
                    return;
                }
            }
        }

        placedSide = orientation;
        placedSteps = 0;
        PlaceOn(rect, orientation, 0);
    }

    // The side asked first, then the one across from it, then the two others.
    private static TooltipOrientation[] SidesFrom(TooltipOrientation asked) => asked switch
    {
        TooltipOrientation.Bottom => [TooltipOrientation.Bottom, TooltipOrientation.Top, TooltipOrientation.Right, TooltipOrientation.Left],
        TooltipOrientation.Left => [TooltipOrientation.Left, TooltipOrientation.Right, TooltipOrientation.Top, TooltipOrientation.Bottom],
        TooltipOrientation.Right => [TooltipOrientation.Right, TooltipOrientation.Left, TooltipOrientation.Top, TooltipOrientation.Bottom],
        _ => [TooltipOrientation.Top, TooltipOrientation.Bottom, TooltipOrientation.Right, TooltipOrientation.Left],
    };

    // What the text must not cover, in the area's space: what it points at, and the words, icon-sized pictures and
    // controls shown round it, but for its own, the tutorial's pointer and what holds the target (its window, its row,
    // a blocker over the screen). Words and controls of what lies under the target's window are hidden by the window
    // and are not kept off: over a full window, the HUD behind it left no side clear.
    private void CollectObstacles(CoreCanvasScene scene, RectTransform area, RectTransform rect, Rect target, List<Rect> into)
    {
        into.Clear();
        into.Add(target);
        Transform? window = WindowHolding(scene, rect);
        Rect? windowBox = window is RectTransform held ? AreaBox(held, area) : null;
        Transform? windows = scene.GetWindowTransform();
        ICanvasCamera? areaCamera = scene.GetCanvas()?.RootCanvas.EventCamera;
        Vector2 aimed = target.Center;
        foreach (Canvas canvas in UiSystem.For(Engine).Canvases)
        {
            if (!canvas.IsRootCanvas || !canvas.SceneObject.ActiveInHierarchy || !TutorialIndicator.IsDrawn(canvas))
            {
                continue;
            }

            labels.Clear();
            canvas.SceneObject.GetComponentsInChildren(labels);
            foreach (Label label in labels)
            {
                if (Kept(label.Transform) && TutorialIndicator.LettersSeen(label, canvas, area, areaCamera) is { } box && Shown(box, label.Transform, windows, window, windowBox))
                {
                    into.Add(box);
                }
            }

            icons.Clear();
            canvas.SceneObject.GetComponentsInChildren(icons);
            foreach (Image icon in icons)
            {
                if (Kept(icon.Transform) && TutorialIndicator.IconSeen(icon, canvas, area, areaCamera) is { } box && Shown(box, icon.Transform, windows, window, windowBox))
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
                if (control.IsActiveAndEnabled && control.IsInteractable() && control.Transform is RectTransform controlRect && Kept(control.Transform)
                    && TutorialIndicator.SeenOnScreen(controlRect, canvas, area, areaCamera) is { } box && !box.Contains(aimed) && Shown(box, control.Transform, windows, window, windowBox))
                {
                    into.Add(box);
                }
            }
        }

        labels.Clear();
        icons.Clear();
        selectables.Clear();
    }

    // Not the text's own parts, nor the pointer's.
    private bool Kept(Transform part) =>
        !part.IsChildOf(Transform) && part.SceneObject.GetComponentInParent<TutorialIndicatorOverlay>() is null;

    // Whether a part stands over the target's window, or beside it: the window's own parts and those of the windows
    // opened over it are, what the window covers is not.
    private static bool Shown(Rect box, Transform part, Transform? windows, Transform? window, Rect? windowBox)
    {
        if (window == null || windows == null || windowBox is not { } covering || !Inside(box, covering) || part.IsChildOf(window))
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

    // The window of the window layer that holds the target; a text beside the tutorial's pointer is beside what the
    // pointer follows.
    private static Transform? WindowHolding(CoreCanvasScene scene, RectTransform rect)
    {
        Transform? target = rect.SceneObject.GetComponentInParent<TutorialIndicatorOverlay>()?.TrackedTarget ?? rect;
        if (scene.GetWindowTransform() is not { } windows || target == null)
        {
            return null;
        }

        for (Transform? t = target; t != null; t = t.Parent)
        {
            if (ReferenceEquals(t.Parent, windows))
            {
                return t;
            }
        }

        return null;
    }

    private static bool CoversAny(Rect box, List<Rect> boxes)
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

    private static bool SameBoxes(List<Rect> a, List<Rect> b)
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

    private static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) <= 0.5f && MathF.Abs(a.Y - b.Y) <= 0.5f && MathF.Abs(a.XMax - b.XMax) <= 0.5f && MathF.Abs(a.YMax - b.YMax) <= 0.5f;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static Rect AreaBox(RectTransform rect, RectTransform area)
    {
        Vector3 a = area.InverseTransformPoint(rect.TransformPoint(new Vector3(rect.Rect.X, rect.Rect.Y, 0f)));
        Vector3 b = area.InverseTransformPoint(rect.TransformPoint(new Vector3(rect.Rect.XMax, rect.Rect.YMax, 0f)));
        return Rect.FromMinMax(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
    }
}

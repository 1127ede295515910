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
    /// <summary>
    /// How many steps further out than beside its target the text may stand to find a clear place: enough to clear
    /// the filter row above a docked pick list's cards, whose other sides hold the pointer, Select and the next card.
    /// </summary>
    public const int FarSteps = 8;

    /// <summary>The units of one such step.</summary>
    public const float FarStep = 24f;

    private readonly List<Rect> obstacles = [];
    private readonly List<Rect> seenObstacles = [];
    private readonly ScreenObstacles screen = new();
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

        Rect target = ScreenObstacles.Box(rect, area);
        CollectObstacles(scene, area, rect, target, seenObstacles);
        if (placed && ScreenObstacles.Near(target, placedFor) && own.Rect.Size == placedSize && ScreenObstacles.Same(seenObstacles, obstacles))
        {
            PlaceOn(rect, placedSide, placedSteps);
            return;
        }

        obstacles.Clear();
        obstacles.AddRange(seenObstacles);
        placedFor = target;
        placedSize = own.Rect.Size;
        placed = true;
        // The places are reckoned, not tried: moved over the window to each side in turn within a frame, the text
        // left the picker's Select drawn with its face cut. Only the place chosen is laid.
        float unit = rect.TransformVector(Vector3.UnitY).Length() / MathF.Max(area.TransformVector(Vector3.UnitY).Length(), 1e-6f);
        Vector2 size = own.Rect.Size * (own.TransformVector(Vector3.UnitY).Length() / MathF.Max(area.TransformVector(Vector3.UnitY).Length(), 1e-6f));
        Rect? arrow = null;
        if (rect.SceneObject.GetComponentInChildren<TutorialIndicator>() is { } indicator && indicator.TryGetArrowReach(out Vector3 min, out Vector3 max))
        {
            Vector3 a = area.InverseTransformPoint(min), b = area.InverseTransformPoint(max);
            arrow = Rect.FromMinMax(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
        }

        foreach (TooltipOrientation side in SidesFrom(orientation))
        {
            for (int steps = 0; steps <= FarSteps; steps++)
            {
                Rect at = Reckoned(target, size, side, (Buffer + (steps * FarStep)) * unit, area.Rect);
                if (Inside(at, area.Rect) && !ScreenObstacles.CoversAny(at, obstacles) && !(arrow is { } reach && reach.Overlaps(at)))
                {
                    placedSide = side;
                    placedSteps = steps;
                    PlaceOn(rect, side, steps);
                    return;
                }
            }
        }

        placedSide = orientation;
        placedSteps = 0;
        PlaceOn(rect, orientation, 0);
    }

    // Where the text stands on a side, <paramref name="gap"/> off the target and slid back inside the screen along
    // that side, as the tooltip's own placement lays it.
    private static Rect Reckoned(Rect target, Vector2 size, TooltipOrientation side, float gap, Rect screen)
    {
        Vector2 at = side switch
        {
            TooltipOrientation.Bottom => new Vector2(target.Center.X - (size.X / 2f), target.Y - gap - size.Y),
            TooltipOrientation.Left => new Vector2(target.X - gap - size.X, target.Center.Y - (size.Y / 2f)),
            TooltipOrientation.Right => new Vector2(target.XMax + gap, target.Center.Y - (size.Y / 2f)),
            _ => new Vector2(target.Center.X - (size.X / 2f), target.YMax + gap),
        };
        if (side is TooltipOrientation.Top or TooltipOrientation.Bottom)
        {
            at.X = Math.Clamp(at.X, screen.X, MathF.Max(screen.X, screen.XMax - size.X));
        }
        else
        {
            at.Y = Math.Clamp(at.Y, screen.Y, MathF.Max(screen.Y, screen.YMax - size.Y));
        }

        return new Rect(at.X, at.Y, size.X, size.Y);
    }

    // The side asked first, then the one across from it, then the two others.
    private static TooltipOrientation[] SidesFrom(TooltipOrientation asked) => asked switch
    {
        TooltipOrientation.Bottom => [TooltipOrientation.Bottom, TooltipOrientation.Top, TooltipOrientation.Right, TooltipOrientation.Left],
        TooltipOrientation.Left => [TooltipOrientation.Left, TooltipOrientation.Right, TooltipOrientation.Top, TooltipOrientation.Bottom],
        TooltipOrientation.Right => [TooltipOrientation.Right, TooltipOrientation.Left, TooltipOrientation.Top, TooltipOrientation.Bottom],
        _ => [TooltipOrientation.Top, TooltipOrientation.Bottom, TooltipOrientation.Right, TooltipOrientation.Left],
    };

    // What the text must not cover, in the area's space: what it points at, and what the window round it shows (the
    // window, row or blocker holding the target aside). A text beside the tutorial's pointer is beside what the
    // pointer follows, and that is in the window.
    private void CollectObstacles(CoreCanvasScene scene, RectTransform area, RectTransform rect, Rect target, List<Rect> into)
    {
        into.Clear();
        into.Add(target);
        Transform? followed = rect.SceneObject.GetComponentInParent<TutorialIndicatorOverlay>()?.TrackedTarget ?? rect;
        screen.Collect(this, scene, area, ScreenObstacles.WindowHolding(scene, followed), target.Center, into);
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}

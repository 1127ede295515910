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
        foreach (TooltipOrientation side in SidesFrom(orientation))
        {
            for (int steps = 0; steps <= FarSteps; steps++)
            {
                PlaceOn(rect, side, steps);
                Rect at = ScreenObstacles.Box(own, area);
                if (Inside(at, area.Rect) && !ScreenObstacles.CoversAny(at, obstacles))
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

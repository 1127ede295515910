using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City;

// The timer plates, spaced before the buttons: two structures' running timers side by side (a headquarters upgrading
// beside a barracks training) laid their plates over each other, and a plate that merely gave way took the training
// time off the screen. The nearer plate keeps its place; a farther one that would cross a plate already placed is
// stacked a gap above or below it, or set beside it, whichever is nearest, within a plate and a half. A level badge
// is kept clear the same way: a barracks' training plate stood where its badge was, and the badge gave way under it.
// Only where no spot is that near does it stay, and give way to the nearer one.
internal sealed partial class StructureStatusClearance
{
    // Nearer plates first, so that the one in front keeps its place.
    private static readonly Comparison<(RectTransform Plate, StructureInstance Owner, ICanvasCamera Camera, float Depth, Vector2 Move)> NearerFirst =
        static (a, b) => a.Depth.CompareTo(b.Depth);

    // How far a plate may go to stand clear, in its own sizes on screen.
    private const float PlateReach = 1.5f;

    private static readonly Vector2[] PlateWays = [Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];

    // The running timers' plates on show this frame and how far each was moved on screen, and the boxes of those
    // already placed, in window pixels (bottom-left origin).
    private readonly List<(RectTransform Plate, StructureInstance Owner, ICanvasCamera Camera, float Depth, Vector2 Move)> plates = [];
    private readonly List<Rect> placedPlates = [];

    private void SpacePlates(IReadOnlyList<StructureInstance> instances)
    {
        plates.Clear();
        placedPlates.Clear();
        foreach (var (badge, _) in badges)
        {
            if (badge is { } painted)
            {
                placedPlates.Add(painted);
            }
        }

        for (int i = 0; i < instances.Count; i++)
        {
            if (EngineObject.IsAlive(instances[i])
                && instances[i].GetStatusCanvas() is { canvas.WorldCamera: { } camera, progressContainer: { ActiveInHierarchy: true, Transform: RectTransform plate } })
            {
                // Each frame starts from the plate's own place, so a plate comes back once the camera parts them.
                plate.AnchoredPosition = StructureStatusCanvas.PlateHome;
                if (camera.WorldToScreenPoint(plate.Position) is { Z: > 0f } at)
                {
                    plates.Add((plate, instances[i], camera, at.Z, Vector2.Zero));
                }
            }
        }

        plates.Sort(NearerFirst);
        for (int i = 0; i < plates.Count; i++)
        {
            var (plate, owner, camera, depth, _) = plates[i];
            Rect box = RectTransformUtility.ScreenRect(plate, camera);
            Vector2 move = ClearOfPlates(box);
            if (move != Vector2.Zero && plate.Parent is RectTransform canvas
                && RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas, box.Center, camera, out Vector2 from)
                && RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas, box.Center + move, camera, out Vector2 to))
            {
                plate.AnchoredPosition = StructureStatusCanvas.PlateHome + (to - from);
                plates[i] = (plate, owner, camera, depth, move);
            }
            else
            {
                move = Vector2.Zero;
            }

            placedPlates.Add(Moved(box, move));
        }
    }

    // How far the structure's plate was moved on screen this frame; its button moves with it.
    private Vector2 PlateMove(StructureInstance owner)
    {
        for (int i = 0; i < plates.Count; i++)
        {
            if (ReferenceEquals(plates[i].Owner, owner))
            {
                return plates[i].Move;
            }
        }

        return Vector2.Zero;
    }

    // The nearest move that sets the plate clear of every plate placed before it, or none where none is near enough.
    private Vector2 ClearOfPlates(Rect box)
    {
        if (CrossedPlate(box) < 0)
        {
            return Vector2.Zero;
        }

        float reach = PlateReach * MathF.Max(box.Width, box.Height);
        Vector2 best = Vector2.Zero;
        float bestDistance = float.MaxValue;
        foreach (Vector2 way in PlateWays)
        {
            Vector2 at = Vector2.Zero;
            for (int hit = CrossedPlate(box); hit >= 0 && at.Length() <= reach; hit = CrossedPlate(Moved(box, at)))
            {
                at += Beyond(Moved(box, at), placedPlates[hit], way);
            }

            float distance = at.Length();
            if (CrossedPlate(Moved(box, at)) < 0 && distance <= reach && distance < bestDistance)
            {
                best = at;
                bestDistance = distance;
            }
        }

        return best;
    }

    // How far the box must go the way given to stand a gap past the other.
    private static Vector2 Beyond(Rect box, Rect other, Vector2 way) =>
        way.Y < 0f ? new Vector2(0f, other.Y - Gap - box.YMax) : Past(box, other, way);

    private int CrossedPlate(Rect box)
    {
        for (int i = 0; i < placedPlates.Count; i++)
        {
            if (placedPlates[i].Overlaps(box))
            {
                return i;
            }
        }

        return -1;
    }
}

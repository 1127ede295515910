using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City;

/// <summary>
/// Keeps the city's status buttons clear of its level badges as the camera shows them. A button floats a fixed height
/// over its structure, which a steep or close camera shrinks on screen to nothing, and nothing in the world keeps it off
/// a neighbour's badge; so each frame, once the camera has moved and the canvases have turned to it, a button is lifted
/// to stand at least a gap over its own badge's painted top (the plate and the mark on its corner), and one that would
/// still cover a badge, or another structure's progress, goes to the nearest clear spot straight above or to either
/// side, within two buttons of there. Where no spot is that near, it stays over its own badge. The badges keep
/// their places; a timer's plate is moved only off another structure's plate, and its button goes with it.
/// </summary>
internal sealed partial class StructureStatusClearance
{
    // Screen pixels between a button and what it keeps clear of.
    private const float Gap = 4f;

    // How far a button may go from over its own badge to find a clear spot, in its own sizes on screen: far enough to
    // pass over a neighbour's timer plate, two lines and a bar high.
    private const float Reach = 2f;

    private static readonly Vector2[] Ways = [Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];

    // The painted boxes of the badges and progress on show this frame, in window pixels (bottom-left origin), and
    // their structures.
    private readonly List<(Rect Box, StructureInstance Owner, bool Badge)> obstacles = [];

    // What this frame's placing saw of each instance's badge and running timer, by the instance's place in the list:
    // the labels' give-way that follows reads the very same boxes, and working them out a second time cost as much
    // again. Only the buttons move between the two, and neither a badge nor a timer's plate stands on a button.
    private readonly List<SeenLabels> seen = [];

    // Each instance's badge on screen this frame (null where not on show) and its depth, in the instances' order.
    private readonly List<(Rect? Box, float Depth)> badges = [];

    /// <summary>An instance's badge and running timer on screen (null where not on show) and their depths, as placed.</summary>
    internal readonly record struct SeenLabels(Rect? Badge, float BadgeDepth, Rect? Progress, float ProgressDepth);

    /// <summary>What the last <see cref="Place"/> saw of each of its instances, in their order.</summary>
    internal IReadOnlyList<SeenLabels> Seen => seen;

    /// <summary>
    /// Spaces the running timers' plates of the instances clear of each other, then places the status button of each,
    /// against the badges and progress of them all.
    /// </summary>
    public void Place(IReadOnlyList<StructureInstance> instances)
    {
        // The badges stay where they are while the plates are spaced, so each is measured once for both.
        badges.Clear();
        for (int i = 0; i < instances.Count; i++)
        {
            float depth = 0f;
            Rect? painted = EngineObject.IsAlive(instances[i]) && instances[i].GetLevelCanvas() is { } badge ? PaintedBox(badge, out depth) : null;
            badges.Add((painted, depth));
        }

        SpacePlates(instances);
        obstacles.Clear();
        seen.Clear();
        for (int i = 0; i < instances.Count; i++)
        {
            var (badgeBox, badgeDepth) = badges[i];
            Rect? progressBox = null;
            float progressDepth = 0f;
            if (EngineObject.IsAlive(instances[i]))
            {
                if (badgeBox is { } box)
                {
                    obstacles.Add((box, instances[i], true));
                }

                if (instances[i].GetStatusCanvas() is { canvas.WorldCamera: { } camera, progressContainer: { ActiveInHierarchy: true, Transform: RectTransform progress } }
                    && camera.WorldToScreenPoint(progress.Position) is { Z: > 0f } at)
                {
                    progressBox = RectTransformUtility.ScreenRect(progress, camera);
                    progressDepth = at.Z;
                    obstacles.Add((progressBox.Value, instances[i], false));
                }
            }

            seen.Add(new SeenLabels(badgeBox, badgeDepth, progressBox, progressDepth));
        }

        for (int i = 0; i < instances.Count; i++)
        {
            if (EngineObject.IsAlive(instances[i]) && instances[i].GetStatusCanvas() is { canvas.WorldCamera: { } camera } status
                && status.GetStatusButton() is { SceneObject.ActiveInHierarchy: true, Transform: RectTransform button } && button.Parent is RectTransform anchor)
            {
                Place(instances[i], button, anchor, camera);
            }
        }
    }

    // The button's own place is at its anchor; from there it is moved by what it must clear on screen, the move turned
    // back into the anchor's plane.
    private void Place(StructureInstance owner, RectTransform button, RectTransform anchor, ICanvasCamera camera)
    {
        button.LocalPosition = Vector3.Zero;
        if (camera.WorldToScreenPoint(button.Position).Z <= 0f)
        {
            return;
        }

        Rect atAnchor = RectTransformUtility.ScreenRect(button, camera);
        Vector2 over = Vector2.Zero;
        if (OwnBadge(owner) is { } badge && badge.X < atAnchor.XMax && badge.XMax > atAnchor.X)
        {
            over.Y = MathF.Max(0f, badge.YMax + Gap - atAnchor.Y);
        }

        Vector2 move = Nearest(owner, atAnchor, over + PlateMove(owner));
        if (move != Vector2.Zero
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(anchor, atAnchor.Center, camera, out Vector2 from)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(anchor, atAnchor.Center + move, camera, out Vector2 to))
        {
            button.LocalPosition = new Vector3(to - from, 0f);
        }
    }

    // The clear spot nearest to over the own badge: from there straight up, or to a side, past each thing it covers in
    // turn. Each way moves on one way only, so it passes each once at most.
    private Vector2 Nearest(StructureInstance owner, Rect button, Vector2 start)
    {
        if (Covered(owner, button, start) < 0)
        {
            return start;
        }

        float reach = Reach * MathF.Max(button.Width, button.Height);
        Vector2 best = start;
        float bestDistance = float.MaxValue;
        foreach (Vector2 way in Ways)
        {
            Vector2 at = start;
            for (int hit = Covered(owner, button, at); hit >= 0 && Vector2.Distance(at, start) <= reach; hit = Covered(owner, button, at))
            {
                at += Past(Moved(button, at), obstacles[hit].Box, way);
            }

            float distance = Vector2.Distance(at, start);
            if (Covered(owner, button, at) < 0 && distance <= reach && distance < bestDistance)
            {
                best = at;
                bestDistance = distance;
            }
        }

        return best;
    }

    // How far the button must go the way given to stand a gap past the box.
    private static Vector2 Past(Rect button, Rect box, Vector2 way) =>
        way.Y > 0f ? new Vector2(0f, box.YMax + Gap - button.Y)
        : way.X < 0f ? new Vector2(box.X - Gap - button.XMax, 0f)
        : new Vector2(box.XMax + Gap - button.X, 0f);

    // The first badge or other structure's progress that the button moved so far covers, or -1; the progress on the
    // button's own canvas is laid out with it.
    private int Covered(StructureInstance owner, Rect button, Vector2 move)
    {
        Rect moved = Moved(button, move);
        for (int i = 0; i < obstacles.Count; i++)
        {
            if ((obstacles[i].Badge || !ReferenceEquals(obstacles[i].Owner, owner)) && obstacles[i].Box.Overlaps(moved))
            {
                return i;
            }
        }

        return -1;
    }

    private Rect? OwnBadge(StructureInstance owner)
    {
        for (int i = 0; i < obstacles.Count; i++)
        {
            if (obstacles[i].Badge && ReferenceEquals(obstacles[i].Owner, owner))
            {
                return obstacles[i].Box;
            }
        }

        return null;
    }

    private static Rect Moved(Rect rect, Vector2 move) => rect with { X = rect.X + move.X, Y = rect.Y + move.Y };

    // What of a badge on show the camera paints: its plate and the upgrade or claim mark standing out of its corner;
    // and how far in front of the camera its plate stands.
    internal static Rect? PaintedBox(StructureLevelCanvas badge, out float depth)
    {
        depth = 0f;
        if (!badge.SceneObject.ActiveInHierarchy || badge.canvas is not { Enabled: true, WorldCamera: { } camera } || badge.Transform is not RectTransform plate)
        {
            return null;
        }

        depth = camera.WorldToScreenPoint(plate.Position).Z;
        if (depth <= 0f)
        {
            return null;
        }

        Rect box = RectTransformUtility.ScreenRect(plate, camera);
        box = WithMark(box, badge.upgradeArrow, camera);
        return WithMark(box, badge.claimIcon, camera);
    }

    private static Rect WithMark(Rect box, SceneObject? mark, ICanvasCamera camera) =>
        mark is { ActiveInHierarchy: true, Transform: RectTransform rect } && RectTransformUtility.ScreenRect(rect, camera) is var shown
            ? Rect.FromMinMax(Vector2.Min(box.Min, shown.Min), Vector2.Max(box.Max, shown.Max))
            : box;
}

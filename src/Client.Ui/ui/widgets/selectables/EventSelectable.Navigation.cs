/*
 * Handles directional moves between selectables. OnMove picks a finder for the move's direction,
 * and Navigate writes the result into the event data. The finders share Find, which returns the
 * explicit neighbour or, if the mode covers that axis, has FindSelectable score the entries of the
 * current engine's registry. That registry is filled by OnEnable and only marked dirty by
 * OnDisable, so a search has to purge it before reading.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Widgets;

public partial class EventSelectable
{
    /// <summary>
    /// The best interactable, navigable selectable in <paramref name="direction"/> (world space) from the edge of this
    /// one's rect: the highest dot / distance² of those ahead of the edge; on equal scores the earlier registry entry.
    /// </summary>
    public EventSelectable? FindSelectable(Vector3 direction)
    {
        // A direction too short to normalise becomes zero; its dot with any offset is 0, so no
        // candidate counts as ahead and the result is null.
        direction = direction.Length() > 1e-5f ? Vector3.Normalize(direction) : Vector3.Zero;
        // The edge point is computed in the rect's own space, so the direction is rotated into it
        // and the point then transformed back to world space.
        Vector3 local = Vector3.Transform(direction, Quaternion.Inverse(Transform.Rotation));
        Vector3 start = Transform.TransformPoint(GetPointOnRectEdge(Transform as RectTransform, new Vector2(local.X, local.Y)));
        if (Current is not { } registry)
        {
            return null;
        }

        // IsInteractable doesn't test for being active, so without the purge a disabled entry
        // could still be picked.
        registry.PurgeIfDirty();
        float best = float.NegativeInfinity;
        EventSelectable? bestPick = null;
        for (int i = 0; i < registry.Count; i++)
        {
            EventSelectable candidate = registry.Entries[i];
            if (ReferenceEquals(candidate, this) || !candidate.IsInteractable() || candidate.m_Navigation.mode == Navigation.Mode.None)
            {
                continue;
            }

            Vector3 centre = candidate.Transform is RectTransform rect ? new Vector3(rect.Rect.Center, 0f) : Vector3.Zero;
            Vector3 toCandidate = candidate.Transform.TransformPoint(centre) - start;
            float ahead = Vector3.Dot(direction, toCandidate);
            // This also skips a candidate centred exactly on the start point, which would
            // otherwise divide by zero below.
            if (ahead <= 0f)
            {
                continue;
            }

            // Favours near and well-aligned candidates: moving along +X, an offset of (10, 0)
            // scores 10/100 = 0.1, while (4, 4) scores 4/32 = 0.125 and wins.
            float score = ahead / toCandidate.LengthSquared();
            if (score > best)
            {
                best = score;
                bestPick = candidate;
            }
        }

        return bestPick;
    }

    /// <summary>The point of the rect's edge in <paramref name="direction"/> from its centre, in the rect's own space.</summary>
    public static Vector3 GetPointOnRectEdge(RectTransform? rect, Vector2 direction)
    {
        if (rect is null)
        {
            return Vector3.Zero;
        }

        if (direction.LengthSquared() >= 1e-10f)
        {
            // Scales the larger component to ±1 so the point lands on the border: (0.6, 0.8)
            // becomes (0.75, 1), which on a 200 by 100 rect is (75, 50) from the centre. A
            // near-zero direction skips this and stays at about the centre.
            direction /= MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        }

        Rect r = rect.Rect;
        return new Vector3(r.Center.X + direction.X * r.Width * 0.5f, r.Center.Y + direction.Y * r.Height * 0.5f, 0f);
    }

    public virtual EventSelectable? FindSelectableOnLeft() => Find(Navigation.Mode.Horizontal, m_Navigation.selectOnLeft, -Vector3.UnitX);

    public virtual EventSelectable? FindSelectableOnRight() => Find(Navigation.Mode.Horizontal, m_Navigation.selectOnRight, Vector3.UnitX);

    public virtual EventSelectable? FindSelectableOnUp() => Find(Navigation.Mode.Vertical, m_Navigation.selectOnUp, Vector3.UnitY);

    public virtual EventSelectable? FindSelectableOnDown() => Find(Navigation.Mode.Vertical, m_Navigation.selectOnDown, -Vector3.UnitY);

    public virtual void OnMove(AxisEventData eventData)
    {
        switch (eventData.MoveDir)
        {
            case MoveDirection.Left:
                Navigate(eventData, FindSelectableOnLeft());
                break;
            case MoveDirection.Up:
                Navigate(eventData, FindSelectableOnUp());
                break;
            case MoveDirection.Right:
                Navigate(eventData, FindSelectableOnRight());
                break;
            case MoveDirection.Down:
                Navigate(eventData, FindSelectableOnDown());
                break;
        }
    }

    /// <summary>Makes <paramref name="target"/> the move's selection when it is there and active.</summary>
    protected void Navigate(AxisEventData eventData, EventSelectable? target)
    {
        if (target is not null && target.IsActive())
        {
            eventData.SelectedObject = target.SceneObject;
        }
    }

    private EventSelectable? Find(Navigation.Mode axis, EventSelectable? explicitTarget, Vector3 worldDirection)
    {
        // An unset explicit neighbour gives null, with no fallback to a search.
        if (m_Navigation.mode == Navigation.Mode.Explicit)
        {
            return explicitTarget;
        }

        // Automatic (3) contains both axis bits, so 3 & 1 passes, while Horizontal & Vertical is 0
        // and gives null. The direction turns with this selectable's rotation.
        return (m_Navigation.mode & axis) != 0 ? FindSelectable(Vector3.Transform(worldDirection, Transform.Rotation)) : null;
    }
}

/*
 * Finds the widget a move event leads to and hands it to the event as the selected object. OnMove
 * calls the virtual lookup for the direction, which goes through Find to either the explicit
 * target or a geometric search over AllSelectables. Overriding a lookup, as Slider and Scrollbar
 * do, therefore also changes where OnMove can lead.
 */
using System.Numerics;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Engine.Ui.Widgets;

public partial class Selectable
{
    /// <summary>
    /// The best interactable, navigable selectable in <paramref name="direction"/> (world space) from the edge of
    /// this one's rect: the one whose centre lies most nearly ahead and closest; none behind the edge.
    /// </summary>
    public Selectable? FindSelectable(Vector3 direction)
    {
        // A direction too short to normalise becomes zero; nothing is then ahead, so the search
        // returns null.
        direction = direction.Length() > 1e-5f ? Vector3.Normalize(direction) : Vector3.Zero;
        var rect = Transform as RectTransform;
        var localDirection = Vector3.Transform(direction, Quaternion.Inverse(Transform.Rotation));
        var start = Transform.TransformPoint(GetPointOnRectEdge(rect, new Vector2(localDirection.X, localDirection.Y)));
        float best = float.NegativeInfinity;
        Selectable? bestPick = null;
        foreach (var candidate in AllSelectables)
        {
            if (ReferenceEquals(candidate, this) || !candidate.IsInteractable() || candidate.navigation.Mode == NavigationMode.None)
            {
                continue;
            }

            var candidateRect = candidate.Transform as RectTransform;
            var centre = candidateRect is null ? Vector3.Zero : new Vector3(candidateRect.Rect.Center, 0f);
            var toCandidate = candidate.Transform.TransformPoint(centre) - start;
            float ahead = Vector3.Dot(direction, toCandidate);
            // This also drops a candidate centred on the starting point, whose squared length
            // would be a zero divisor below.
            if (ahead <= 0f)
            {
                continue;
            }

            // This is the cosine of the angle divided by the distance. A centre 100 straight ahead
            // scores 100 / 10000 = 0.01, the same as one 50 ahead and 50 aside (50 / 5000); on a
            // tie the one enabled earlier wins.
            float score = ahead / toCandidate.LengthSquared();
            if (score > best)
            {
                best = score;
                bestPick = candidate;
            }
        }

        return bestPick;
    }

    public virtual Selectable? FindSelectableOnLeft() => Find(NavigationMode.Horizontal, navigation.SelectOnLeft, -Vector3.UnitX);

    public virtual Selectable? FindSelectableOnRight() => Find(NavigationMode.Horizontal, navigation.SelectOnRight, Vector3.UnitX);

    public virtual Selectable? FindSelectableOnUp() => Find(NavigationMode.Vertical, navigation.SelectOnUp, Vector3.UnitY);

    public virtual Selectable? FindSelectableOnDown() => Find(NavigationMode.Vertical, navigation.SelectOnDown, -Vector3.UnitY);

    public virtual void OnMove(AxisEventData eventData)
    {
        var target = eventData.MoveDir switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        Navigate(eventData, target);
    }

    /// <summary>Selects <paramref name="target"/> when it is there and active.</summary>
    protected void Navigate(AxisEventData eventData, Selectable? target)
    {
        if (target is not null && target.IsActive())
        {
            eventData.SelectedObject = target.SceneObject;
        }
    }

    /// <summary>The point of the rect's edge in <paramref name="direction"/> from its centre, in the rect's space.</summary>
    public static Vector3 GetPointOnRectEdge(RectTransform? rect, Vector2 direction)
    {
        if (rect is null)
        {
            return Vector3.Zero;
        }

        // Scaling the longer component to 1 puts the point on the border: (3, 1) becomes (1,
        // 0.33), which on a 100 by 40 rect is 50 across and about 6.7 up from the centre. A
        // near-zero direction stays unscaled and gives roughly the centre.
        if (direction.LengthSquared() >= 1e-10f)
        {
            direction /= MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        }

        var r = rect.Rect;
        return new Vector3(r.Center.X + direction.X * r.Width * 0.5f, r.Center.Y + direction.Y * r.Height * 0.5f, 0f);
    }

    private Selectable? Find(NavigationMode axis, Selectable? explicitTarget, Vector3 localDirection)
    {
        if (navigation.Mode == NavigationMode.Explicit)
        {
            // Returned even when null: explicit mode does not fall back to the search.
            return explicitTarget;
        }

        // The direction turns with the widget, so left means its own left even when it is rotated.
        return (navigation.Mode & axis) != 0 ? FindSelectable(Vector3.Transform(localDirection, Transform.Rotation)) : null;
    }
}

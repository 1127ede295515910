using System.Numerics;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Ui;

// Where the arrow stands: the turns it may take and the room each sweeps.
public partial class TutorialIndicator
{
    /// <summary>How many half arrow lengths the arrow may stand out beyond its ring, where the room next to the ring holds texts.</summary>
    public const int FarSteps = 4;

    /// <summary>The largest side, in the area's units, of a picture the arrow keeps off as it keeps off a text.</summary>
    public const float IconSide = 160f;

    /// <summary>
    /// Where the arrow stands beside <paramref name="clear"/> (what it points at and its ring, in the area's space),
    /// inside <paramref name="area"/> and off every text shown there (<paramref name="texts"/>): the turn
    /// <see cref="ChooseRotation(Vector2, Rect, float, float, Vector2, float, float)"/> gives when its arrow, over the
    /// whole of its bob, stays inside and covers no text; else the first of above, beside (left, then right) and below
    /// that does. Where no side next to the ring is clear (a structure among its neighbours' level badges), the sides
    /// are tried again half an arrow length further out each time, up to <see cref="FarSteps"/> of them, the arrow
    /// still pointing at the target, though never with another control (<paramref name="controls"/>) or a text
    /// between it and the ring: an arrow out past the roster card beside the one pointed at pointed at that card, one
    /// out past the level badge of the structure below the headquarters at that structure, and one out past the
    /// picker's "Rank" above a carrier's card at the back button beside it. Nor does it ever
    /// stand in, or out past, another panel that holds words or pictures (<paramref name="holders"/>): an arrow in the
    /// rewards panel beside the button, or below the row under the one pointed at, read as pointing at them. The
    /// distance it stands out is given with its turn. None when no such spot has the room: the ring then marks the
    /// target alone.
    /// </summary>
    public static (float Rotation, float Away)? ChooseRotation(Vector2 point, Rect area, Rect clear, Vector2 arrowSize, float arrowPivotX, float bob, IReadOnlyList<Rect> texts,
        IReadOnlyList<Rect>? controls = null, IReadOnlyList<Rect>? holders = null)
    {
        float first = ChooseRotation(point, area, 1f, clear.YMax - point.Y + bob, arrowSize, arrowPivotX, bob);
        for (int step = 0; step <= FarSteps; step++)
        {
            float away = step * arrowSize.Y / 2f;
            foreach (float rotation in (ReadOnlySpan<float>)[first, 0f, 90f, -90f, 180f])
            {
                Rect reach = ArrowReach(point, rotation, clear, arrowSize, arrowPivotX, bob, away);
                if (Inside(reach, area) && Covered(reach, texts) <= 0f && Covered(reach, holders) <= 0f
                    && (away <= 0f || Between(ArrowReach(point, rotation, clear, new Vector2(arrowSize.X, away), arrowPivotX, 0f, 0f), controls, holders, texts) <= 0f))
                {
                    return (rotation, away);
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The area the arrow sweeps over its bob at a turn, in the area's space (y up): a turn of 0 stands it above
    /// <paramref name="clear"/>, 90 to its left, -90 to its right and 180 below it, in line with the point, touching
    /// the box at the near end of its bob, or <paramref name="away"/> further out from it.
    /// </summary>
    public static Rect ArrowReach(Vector2 point, float rotation, Rect clear, Vector2 arrowSize, float arrowPivotX, float bob, float away)
    {
        float length = arrowSize.Y + (2f * bob);
        float before = arrowSize.X * arrowPivotX, after = arrowSize.X * (1f - arrowPivotX);
        return rotation switch
        {
            180f => MinMax(point.X - after, clear.Y - away - length, point.X + before, clear.Y - away),
            90f => MinMax(clear.X - away - length, point.Y - before, clear.X - away, point.Y + after),
            -90f => MinMax(clear.XMax + away, point.Y - after, clear.XMax + away + length, point.Y + before),
            _ => MinMax(point.X - before, clear.YMax + away, point.X + after, clear.YMax + away + length),
        };
    }

    /// <summary>
    /// The turn that keeps the arrow inside <paramref name="area"/>: above the target unless it would leave the top;
    /// then below it, or beside it near a top corner. An arrow that fits under the top but leaves a side turns away
    /// from that side.
    /// </summary>
    public static float ChooseRotation(Vector2 point, Rect area, float pivotY, float height, Vector2 arrowSize, float arrowPivotX, float bob)
    {
        float top = point.Y + (pivotY * height) + arrowSize.Y + bob;
        float left = point.X - (arrowSize.X * arrowPivotX);
        float right = point.X + (arrowSize.X * arrowPivotX);
        bool outLeft = left < area.X;
        bool outRight = right > area.XMax;
        if (top > area.YMax)
        {
            return outLeft ? -90f : outRight ? 90f : 180f;
        }

        return outRight ? 90f : outLeft ? -90f : 0f;
    }

    private static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => Rect.FromMinMax(new Vector2(xMin, yMin), new Vector2(xMax, yMax));

    private static bool Inside(Rect inner, Rect outer) => inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private static float Between(Rect gap, IReadOnlyList<Rect>? controls, IReadOnlyList<Rect>? holders, IReadOnlyList<Rect> texts) =>
        Covered(gap, controls) + Covered(gap, holders) + Covered(gap, texts);

    // How much of the texts' boxes the reach covers, in the area's square units; none of no boxes.
    private static float Covered(Rect reach, IReadOnlyList<Rect>? texts)
    {
        float covered = 0f;
        if (texts is null)
        {
            return covered;
        }

        foreach (Rect text in texts)
        {
            float width = MathF.Min(reach.XMax, text.XMax) - MathF.Max(reach.X, text.X);
            float height = MathF.Min(reach.YMax, text.YMax) - MathF.Max(reach.Y, text.Y);
            if (width > 0f && height > 0f)
            {
                covered += width * height;
            }
        }

        return covered;
    }
}

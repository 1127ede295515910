/*
 * Turns a rect, a texture area and a colour into quads or triangles added to the caller's mesh,
 * with y pointing up. Sliced cuts the rect into a 3 by 3 grid. Filled emits one trimmed quad for
 * the straight fills and hands the other methods to RadialFill, which builds a triangle fan around
 * a centre point. The fan's outer points come from AddBoundaryVertex and from the rect corners the
 * turn passes, and MapUv ties each point to the texture. Nothing is stored between calls and the
 * mesh is not cleared here, so output is appended to what it already holds.
 */
using System.Numerics;

namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>Builds the triangles of simple, sliced and filled images.</summary>
internal static class ImageGeometry
{
    /// <summary>
    /// Radians per degree: multiplying by it gives radians, dividing by it turns the result of
    /// Atan2 back into degrees.
    /// </summary>
    private const float Degrees = MathF.PI / 180f;

    /// <summary>
    /// Nine-slice: the borders (left, bottom, right, top, in canvas units) keep their size; when the rect is smaller
    /// than two opposite borders, both shrink in proportion so the corners still meet.
    /// </summary>
    public static void Sliced(UiMesh mesh, Rect rect, Rect uv, Vector4 border, Vector4 uvBorder, Color color, bool fillCenter)
    {
        // With borders of 30 and 10 in a rect 20 wide the scale is 0.5, so they become 15 and 5
        // and the middle column has no width. uvBorder is left as it is, so the full corner art is
        // squeezed into the smaller corner.
        float horizontal = border.X + border.Z;
        if (horizontal > rect.Width && horizontal > 0f)
        {
            float scale = rect.Width / horizontal;
            border.X *= scale;
            border.Z *= scale;
        }

        float vertical = border.Y + border.W;
        if (vertical > rect.Height && vertical > 0f)
        {
            float scale = rect.Height / vertical;
            border.Y *= scale;
            border.W *= scale;
        }

        // Four cut lines per axis bound three cells. Positions and texture coordinates use the
        // same index, so cell x, y of the rect shows cell x, y of the sprite.
        Span<float> xs = [rect.X, rect.X + border.X, rect.XMax - border.Z, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Y, rect.YMax - border.W, rect.YMax];
        Span<float> us = [uv.X, uv.X + uvBorder.X, uv.XMax - uvBorder.Z, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + uvBorder.Y, uv.YMax - uvBorder.W, uv.YMax];

        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                if (!fillCenter && x == 1 && y == 1)
                {
                    continue;
                }

                // A zero border or shrunken borders leave columns or rows without extent; they are
                // skipped, as they would add vertices that cover nothing.
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f)
                {
                    continue;
                }

                mesh.AddQuad(
                    new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]),
                    new Rect(us[x], vs[y], us[x + 1] - us[x], vs[y + 1] - vs[y]),
                    color);
            }
        }
    }

    /// <summary>The part of the image that a fill of <paramref name="amount"/> (0 to 1) reveals.</summary>
    public static void Filled(UiMesh mesh, Rect rect, Rect uv, Color color, FillMethod method, int origin, float amount, bool clockwise)
    {
        // After clamping, an amount of 0 or less adds no geometry, so the code below can rely on a
        // fraction above 0 and at most 1.
        amount = UiMath.Clamp01(amount);
        if (amount <= 0f)
        {
            return;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                // Any origin other than Right fills from the left. Rect and texture area are cut
                // by the same fraction at the same end, so the image is uncovered rather than
                // squeezed.
                if (origin == (int)OriginHorizontal.Right)
                {
                    mesh.AddQuad(
                        new Rect(rect.XMax - rect.Width * amount, rect.Y, rect.Width * amount, rect.Height),
                        new Rect(uv.XMax - uv.Width * amount, uv.Y, uv.Width * amount, uv.Height),
                        color);
                }
                else
                {
                    mesh.AddQuad(rect with { Width = rect.Width * amount }, uv with { Width = uv.Width * amount }, color);
                }

                return;

            case FillMethod.Vertical:
                if (origin == (int)OriginVertical.Top)
                {
                    mesh.AddQuad(
                        new Rect(rect.X, rect.YMax - rect.Height * amount, rect.Width, rect.Height * amount),
                        new Rect(uv.X, uv.YMax - uv.Height * amount, uv.Width, uv.Height * amount),
                        color);
                }
                else
                {
                    mesh.AddQuad(rect with { Height = rect.Height * amount }, uv with { Height = uv.Height * amount }, color);
                }

                return;

            default:
                RadialFill(mesh, rect, uv, color, method, origin, amount, clockwise);
                return;
        }
    }

    private static void RadialFill(UiMesh mesh, Rect rect, Rect uv, Color color, FillMethod method, int origin, float amount, bool clockwise)
    {
        // The centre of the turn, the direction it starts in (degrees, counter-clockwise from +x) and the full sweep.
        Vector2 centre;
        float start;
        float full;
        switch (method)
        {
            // The fill covers the quarter turn that faces into the rect. For the bottom-left
            // corner that is 0 to 90 degrees: clockwise starts at 90 and falls, counter-clockwise
            // starts at 0 and rises.
            case FillMethod.Radial90:
                (centre, float clockwiseStart) = (Origin90)origin switch
                {
                    Origin90.TopLeft => (new Vector2(rect.X, rect.YMax), 0f),
                    Origin90.TopRight => (rect.Max, -90f),
                    Origin90.BottomRight => (new Vector2(rect.XMax, rect.Y), 180f),
                    _ => (rect.Min, 90f),
                };
                full = 90f;
                start = clockwise ? clockwiseStart : clockwiseStart - 90f;
                break;

            case FillMethod.Radial180:
                // The direction from the centre of the turn out of the rect. Starting a quarter
                // turn from it makes the sweep cross the inside: for Left, clockwise runs from 90
                // through 0 to -90.
                float side;
                (centre, side) = (Origin180)origin switch
                {
                    Origin180.Left => (new Vector2(rect.X, rect.Center.Y), 180f),
                    Origin180.Top => (new Vector2(rect.Center.X, rect.YMax), 90f),
                    Origin180.Right => (new Vector2(rect.XMax, rect.Center.Y), 0f),
                    _ => (new Vector2(rect.Center.X, rect.Y), -90f),
                };
                full = 180f;
                start = clockwise ? side - 90f : side + 90f;
                break;

            default:
                centre = rect.Center;
                start = (Origin360)origin switch
                {
                    Origin360.Right => 0f,
                    Origin360.Top => 90f,
                    Origin360.Left => 180f,
                    _ => -90f,
                };
                full = 360f;
                break;
        }

        // Signed: negative turns clockwise. A quarter of a clockwise 360 fill gives -90.
        float sweep = full * amount * (clockwise ? -1f : 1f);
        int centreIndex = mesh.AddVertex(centre, MapUv(centre, rect, uv), color);
        int previous = AddBoundaryVertex(mesh, rect, uv, color, centre, start);

        // Corners strictly inside the sweep, in the order the turn reaches them, keep the outline exact.
        Span<Vector2> corners = [rect.Min, new Vector2(rect.X, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.Y)];
        Span<float> progress = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        int found = 0;
        for (int i = 0; i < 4; i++)
        {
            var offset = corners[i] - centre;
            // In a 90-degree fill one corner is the centre itself. It has no direction, and Atan2
            // would report 0 degrees for it.
            if (offset.LengthSquared() < 1e-8f)
            {
                continue;
            }

            float angle = MathF.Atan2(offset.Y, offset.X) / Degrees;
            // Degrees travelled from the start to this corner in the direction of the turn, from 0
            // up to 360. Starting at 90 clockwise, a corner at 45 lies 45 along.
            float along = clockwise ? Wrap(start - angle) : Wrap(angle - start);
            // The small margin drops corners lying on the first or last ray, which the boundary
            // vertices already cover.
            if (along > 1e-3f && along < MathF.Abs(sweep) - 1e-3f)
            {
                int at = found++;
                // Insertion sort by distance travelled; the fan below needs its corners in that
                // order or its triangles would overlap.
                while (at > 0 && progress[at - 1] > along)
                {
                    progress[at] = progress[at - 1];
                    order[at] = order[at - 1];
                    at--;
                }

                progress[at] = along;
                order[at] = i;
            }
        }

        for (int i = 0; i < found; i++)
        {
            var corner = corners[order[i]];
            int index = mesh.AddVertex(corner, MapUv(corner, rect, uv), color);
            mesh.AddTriangle(centreIndex, previous, index);
            previous = index;
        }

        // Closes the fan at the end angle. With no corner in between, this is the only triangle.
        int last = AddBoundaryVertex(mesh, rect, uv, color, centre, start + sweep);
        mesh.AddTriangle(centreIndex, previous, last);
    }

    private static int AddBoundaryVertex(UiMesh mesh, Rect rect, Rect uv, Color color, Vector2 centre, float degrees)
    {
        var direction = new Vector2(MathF.Cos(degrees * Degrees), MathF.Sin(degrees * Degrees));
        float t = float.PositiveInfinity;
        // The ray leaves the rect at the nearest edge it faces, hence the smallest t. Near-zero
        // components are ignored: the cosine of 90 degrees comes out as a tiny negative number,
        // and with the centre on the left edge it would give t = 0 and collapse the point onto the
        // centre.
        if (direction.X > 1e-6f)
        {
            t = MathF.Min(t, (rect.XMax - centre.X) / direction.X);
        }
        else if (direction.X < -1e-6f)
        {
            t = MathF.Min(t, (rect.X - centre.X) / direction.X);
        }

        if (direction.Y > 1e-6f)
        {
            t = MathF.Min(t, (rect.YMax - centre.Y) / direction.Y);
        }
        else if (direction.Y < -1e-6f)
        {
            t = MathF.Min(t, (rect.Y - centre.Y) / direction.Y);
        }

        var point = centre + direction * (float.IsFinite(t) ? t : 0f);
        // Removes rounding overshoot, so the point and its texture coordinate stay within their
        // areas.
        point = Vector2.Clamp(point, rect.Min, rect.Max);
        return mesh.AddVertex(point, MapUv(point, rect, uv), color);
    }

    private static Vector2 MapUv(Vector2 point, Rect rect, Rect uv)
    {
        // A rect without width or height maps to the start of the texture area instead of dividing
        // by zero.
        float u = rect.Width == 0f ? 0f : (point.X - rect.X) / rect.Width;
        float v = rect.Height == 0f ? 0f : (point.Y - rect.Y) / rect.Height;
        return new Vector2(uv.X + uv.Width * u, uv.Y + uv.Height * v);
    }

    private static float Wrap(float degrees)
    {
        // The C# remainder keeps the sign of the dividend, so -270 stays -270 here and becomes 90
        // on the next line.
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}

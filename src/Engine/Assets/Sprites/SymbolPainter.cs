using System.Numerics;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>
/// Paints an emblem's symbol white into RGBA pixels, for the image that shows it to tint in the symbol's colour: the
/// number a name ends in ("symbol_7") picks one of six shapes and, in turn, how many points, sides or bars it has,
/// so that each symbol of a list reads apart from the others. A name without a number is picked by its hash.
/// </summary>
public static class SymbolPainter
{
    private const int Kinds = 6;

    /// <summary>Paints the symbol of <paramref name="name"/>, <paramref name="size"/> pixels square at (x, y).</summary>
    public static void Paint(Span<byte> rgba, int stride, int x, int y, int size, string name)
    {
        int number = NumberOf(name);
        Vector2[][] shape = ShapeOf(number);
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                var inside = 0;
                for (var sy = 0; sy < 4; sy++)
                {
                    for (var sx = 0; sx < 4; sx++)
                    {
                        var point = new Vector2((px + (sx + 0.5f) / 4f) / size, (py + (sy + 0.5f) / 4f) / size);
                        inside += Inside(shape, point) ? 1 : 0;
                    }
                }

                var index = ((y + py) * stride + x + px) * 4;
                rgba[index] = rgba[index + 1] = rgba[index + 2] = 255;
                rgba[index + 3] = (byte)(inside * 255 / 16);
            }
        }
    }

    /// <summary>The number a name ends in, less one (so "symbol_1" is the first shape); else a number from its hash.</summary>
    public static int NumberOf(string name)
    {
        int end = name.Length;
        while (end > 0 && char.IsAsciiDigit(name[end - 1]))
        {
            end--;
        }

        return end < name.Length && int.TryParse(name.AsSpan(end), out int number) && number > 0
            ? number - 1
            : (int)(FacePainter.HashOf(name) % 1000u);
    }

    // The polygons whose even-odd union is the shape: the kind first, then how many points, sides or bars.
    internal static Vector2[][] ShapeOf(int number)
    {
        int variant = number / Kinds;
        return (number % Kinds) switch
        {
            0 => [Star(5 + (variant % 4), 0.46f, 0.2f)],
            1 => [Regular(3 + (variant % 6), 0.44f, variant % 2 == 0 ? 0f : MathF.PI / (3 + (variant % 6)))],
            2 => Cross(variant),
            3 => [Crescent(0.42f, 0.2f + (0.05f * (variant % 4)))],
            4 => Shield(variant),
            _ => Chevrons(1 + (variant % 4)),
        };
    }

    private static Vector2 Polar(float radius, float angle) => new(0.5f + (radius * MathF.Cos(angle)), 0.5f + (radius * MathF.Sin(angle)));

    private static Vector2[] Star(int points, float outer, float inner) =>
        [.. Enumerable.Range(0, points * 2).Select(i => Polar(i % 2 == 0 ? outer : inner, (-MathF.PI / 2f) + (i * MathF.PI / points)))];

    private static Vector2[] Regular(int sides, float radius, float turn) =>
        [.. Enumerable.Range(0, sides).Select(i => Polar(radius, (-MathF.PI / 2f) + turn + (i * 2f * MathF.PI / sides)))];

    // A plus, or with a ring round it for every other variant.
    private static Vector2[][] Cross(int variant)
    {
        float arm = 0.09f + (0.02f * (variant % 3));
        Vector2[] plus =
        [
            new(0.5f - arm, 0.08f), new(0.5f + arm, 0.08f), new(0.5f + arm, 0.5f - arm), new(0.92f, 0.5f - arm), new(0.92f, 0.5f + arm),
            new(0.5f + arm, 0.5f + arm), new(0.5f + arm, 0.92f), new(0.5f - arm, 0.92f), new(0.5f - arm, 0.5f + arm), new(0.08f, 0.5f + arm),
            new(0.08f, 0.5f - arm), new(0.5f - arm, 0.5f - arm),
        ];
        return variant % 2 == 0 ? [plus] : [Rotated(plus, MathF.PI / 4f)];
    }

    private static Vector2[] Rotated(Vector2[] polygon, float angle) =>
        [.. polygon.Select(p => new Vector2(0.5f + ((p.X - 0.5f) * MathF.Cos(angle)) - ((p.Y - 0.5f) * MathF.Sin(angle)), 0.5f + ((p.X - 0.5f) * MathF.Sin(angle)) + ((p.Y - 0.5f) * MathF.Cos(angle))))];

    // A disc less a disc moved aside by the offset: a crescent opening to the right.
    private static Vector2[] Crescent(float radius, float offset)
    {
        var outer = Enumerable.Range(0, 33).Select(i => Polar(radius, (MathF.PI / 2f) + (i * MathF.PI * 1.5f / 32f) - (MathF.PI * 0.25f)));
        var inner = Enumerable.Range(0, 33).Select(i => Polar(radius * 0.85f, (MathF.PI * 1.75f) - (i * MathF.PI * 1.5f / 32f)) + new Vector2(offset, 0f));
        return [.. outer, .. inner];
    }

    // A heater shield, with a bar across it for every other variant and a diamond in it for every other pair; both
    // are cut out of the shield by the even-odd rule.
    private static Vector2[][] Shield(int variant)
    {
        var parts = new List<Vector2[]> { new Vector2[] { new(0.14f, 0.1f), new(0.86f, 0.1f), new(0.86f, 0.46f), new(0.74f, 0.72f), new(0.5f, 0.92f), new(0.26f, 0.72f), new(0.14f, 0.46f) } };
        if (variant % 2 == 1)
        {
            parts.Add([new(0.14f, 0.24f), new(0.86f, 0.24f), new(0.86f, 0.32f), new(0.14f, 0.32f)]);
        }

        if (variant / 2 % 2 == 1)
        {
            parts.Add([new(0.5f, 0.4f), new(0.62f, 0.54f), new(0.5f, 0.68f), new(0.38f, 0.54f)]);
        }

        return [.. parts];
    }

    private static Vector2[][] Chevrons(int count)
    {
        var chevrons = new Vector2[count][];
        float step = 0.7f / count;
        for (int i = 0; i < count; i++)
        {
            float top = 0.12f + (i * step);
            float depth = MathF.Min(0.22f, step * 0.8f);
            chevrons[i] = [new(0.08f, top + 0.2f), new(0.5f, top), new(0.92f, top + 0.2f), new(0.92f, top + 0.2f + depth), new(0.5f, top + depth), new(0.08f, top + 0.2f + depth)];
        }

        return chevrons;
    }

    private static bool Inside(Vector2[][] polygons, Vector2 point)
    {
        var inside = false;
        foreach (Vector2[] polygon in polygons)
        {
            for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            {
                Vector2 a = polygon[i], b = polygon[j];
                if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)))
                {
                    inside = !inside;
                }
            }
        }

        return inside;
    }
}

using System.Globalization;
using System.Text;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>
/// The coordinates text of a vanity structure: anchor cells written x ":" y, entries joined by ",". An entry
/// without ":" takes the x of the entry before it (or -1 for the first).
/// </summary>
public static class VanityCoordinates
{
    public const char CoordinatesSeparator = ',';
    public const char CoordinatesValueSeparator = ':';

    /// <summary>
    /// Appends the anchors of the text to <paramref name="cells"/> in order. An entry that is not one or two
    /// 32-bit decimal numbers is logged and skipped, so one bad entry from the server never hides the rest.
    /// </summary>
    public static void Parse(string? coordinates, List<GridCell> cells)
    {
        if (string.IsNullOrEmpty(coordinates))
        {
            return;
        }

        var pendingX = -1;
        var start = 0;
        while (start <= coordinates.Length)
        {
            var end = coordinates.IndexOf(CoordinatesSeparator, start);
            if (end < 0)
            {
                end = coordinates.Length;
            }

            var entry = coordinates.AsSpan(start, end - start);
            if (TryParseEntry(entry, ref pendingX, out var cell))
            {
                cells.Add(cell);
            }
            else
            {
                FrameworkLogger.Warning("Skipping a bad vanity coordinates entry: \"" + entry.ToString() + "\" in \"" + coordinates + "\"");
            }

            start = end + 1;
        }
    }

    public static string Format(int x, int y) =>
        x.ToString(CultureInfo.InvariantCulture) + CoordinatesValueSeparator + y.ToString(CultureInfo.InvariantCulture);

    public static void Append(StringBuilder builder, int x, int y)
    {
        if (builder.Length > 0)
        {
            builder.Append(CoordinatesSeparator);
        }

        builder.Append(Format(x, y));
    }

    /// <summary>The number of ":" characters: one per placement written in the text.</summary>
    public static int CountPlacements(string? coordinates)
    {
        if (coordinates == null)
        {
            return 0;
        }

        var count = 0;
        foreach (var character in coordinates)
        {
            if (character == CoordinatesValueSeparator)
            {
                count++;
            }
        }

        return count;
    }

    private static bool TryParseEntry(ReadOnlySpan<char> entry, ref int pendingX, out GridCell cell)
    {
        cell = default;
        var separator = entry.IndexOf(CoordinatesValueSeparator);
        var x = pendingX;
        if (separator >= 0)
        {
            if (entry[(separator + 1)..].IndexOf(CoordinatesValueSeparator) >= 0 || !TryParseNumber(entry[..separator], out x))
            {
                return false;
            }

            entry = entry[(separator + 1)..];
        }

        if (!TryParseNumber(entry, out var y))
        {
            return false;
        }

        pendingX = x;
        cell = new GridCell(x, y);
        return true;
    }

    private static bool TryParseNumber(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}

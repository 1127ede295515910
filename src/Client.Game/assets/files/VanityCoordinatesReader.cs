using System.Globalization;
using System.Text;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Files;

/// <summary>
/// Reads the cells of a vanity structure's coordinates text: x and y joined by ":", pairs joined by ",", as
/// the structure rules write it.
/// </summary>
public sealed class VanityCoordinatesReader
{
    public const char CoordinatesSeparator = ',';
    public const char CoordinatesValueSeparator = ':';

    private readonly StringBuilder textBuffer = new();
    private string? coordinates;

    public void Set(string? text) => coordinates = text;

    public void Set(VanityStructure? vanityStructure) => coordinates = vanityStructure?.Coordinates;

    public bool HasVanity() => !string.IsNullOrEmpty(coordinates);

    public void Reset()
    {
        coordinates = null;
        textBuffer.Clear();
    }

    /// <summary>Appends every pair to the list (a new one when none is given); null when there is no text.</summary>
    public List<GridCell>? ParseCoordinates(List<GridCell>? list = null)
    {
        if (!HasVanity())
        {
            return null;
        }

        list ??= [];
        Scan(list, 0, 0, findOnly: false);
        return list;
    }

    public bool HasVanityAt(int x, int y) => HasVanity() && Scan(null, x, y, findOnly: true);

    // The text comes from the server; a pair that does not read is skipped with a warning, so one bad pair
    // never throws into the city code nor hides the others.
    private bool Scan(List<GridCell>? list, int wantedX, int wantedY, bool findOnly)
    {
        string text = coordinates!;
        textBuffer.Clear();
        int x = 0;
        bool xRead = true;
        int pairStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length && i == pairStart && i > 0)
            {
                break; // a final "," ends the list
            }

            char c = i < text.Length ? text[i] : CoordinatesSeparator;
            if (c == CoordinatesValueSeparator)
            {
                xRead = TryTakeNumber(out x);
                continue;
            }

            if (c != CoordinatesSeparator)
            {
                textBuffer.Append(c);
                continue;
            }

            bool pairRead = TryTakeNumber(out int y) && xRead;
            if (!pairRead)
            {
                FrameworkLogger.Warning("Skipping vanity coordinates that do not read [coordinates=" + text + ", pair=" + text[pairStart..i] + "]");
            }
            else if (findOnly && x == wantedX && y == wantedY)
            {
                return true;
            }
            else
            {
                list?.Add(new GridCell(x, y));
            }

            xRead = true;
            pairStart = i + 1;
        }

        return false;
    }

    private bool TryTakeNumber(out int value)
    {
        value = 0;
        bool read = textBuffer.Length > 0
            && int.TryParse(textBuffer.ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        textBuffer.Clear();
        return read;
    }

}

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// What the world map asks about the cells, zones and visible tiles of a realm. The partial files hold its
/// concerns: the zones, the visible tiles and the approximate comparisons of the camera code.
/// </summary>
public static partial class SharedWorldMapUtils
{
    /// <summary>The smallest of the values; 0 for none.</summary>
    public static int Min(int[]? values)
    {
        if (values == null || values.Length == 0)
        {
            return 0;
        }

        var min = values[0];
        for (var i = 1; i < values.Length; i++)
        {
            min = Math.Min(min, values[i]);
        }

        return min;
    }

    /// <summary>The largest of the values; 0 for none.</summary>
    public static int Max(int[]? values)
    {
        if (values == null || values.Length == 0)
        {
            return 0;
        }

        var max = values[0];
        for (var i = 1; i < values.Length; i++)
        {
            max = Math.Max(max, values[i]);
        }

        return max;
    }
}

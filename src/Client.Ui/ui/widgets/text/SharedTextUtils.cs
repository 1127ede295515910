using System.Globalization;

namespace Zorvikar.Client.Ui.Widgets.Text;

/// <summary>Cached decimal texts of the small counts, levels and quantities the interface redraws all the time.</summary>
public static partial class SharedTextUtils
{
    private const int Lowest = -128;
    private const int Highest = 255;
    // Texts of numbers are the same in every client, so one pool serves the process.
    private static readonly string?[] Table = new string?[Highest - Lowest + 1];

    /// <summary>The decimal text; for -128 to 255 always the same text object.</summary>
    public static string ToString(int intValue)
    {
        if (intValue < Lowest || intValue > Highest)
        {
            return intValue.ToString(CultureInfo.InvariantCulture);
        }

        string?[] slots = Table;
        int index = intValue - Lowest;
        string? text = Volatile.Read(ref slots[index]);
        if (text != null)
        {
            return text;
        }

        // A loading worker may race the main thread here; the first text stored wins, so the slot keeps one object.
        string made = intValue.ToString(CultureInfo.InvariantCulture);
        return Interlocked.CompareExchange(ref slots[index], made, null) ?? made;
    }

    /// <summary>The decimal text of a 64-bit value; 1 to 383 go through the cached form.</summary>
    public static string ToString(long longValue) =>
        longValue is >= 1 and <= 383 ? ToString((int)longValue) : longValue.ToString(CultureInfo.InvariantCulture);
}

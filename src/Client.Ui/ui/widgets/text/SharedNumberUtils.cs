namespace Zorvikar.Client.Ui.Widgets.Text;

/// <summary>Fractional parts and the decimals a short decimal value needs.</summary>
public static class SharedNumberUtils
{
    /// <summary>The value minus its integer part toward zero; negative for negative non-integers.</summary>
    public static double GetFrac(double value) => value - Math.Truncate(value);

    /// <summary>The fewest decimals that rounding keeps the value unchanged at.</summary>
    public static int CalculatePrecision(double value)
    {
        for (int decimals = 0; decimals < 15; decimals++)
        {
            if (Math.Round(value, decimals, MidpointRounding.AwayFromZero) == value)
            {
                return decimals;
            }
        }

        return 15;
    }
}

/*
 * Turns numbers into percentage text through two classes whose method names largely match. In
 * both, whole numbers and the input of DisplaySignedPercentage are already in percent, while the
 * other doubles and floats are fractions. The legacy class scales, rounds and appends the sign
 * itself; the newer one goes through FormattedPercentage, which picks the decimals and leaves the
 * symbol to the culture. Methods of the same name can round differently, so moving a caller
 * between the classes can change its text.
 */
using System.Globalization;

namespace Zorvikar.Client.Ui.Widgets.Text;

public static partial class SharedFormatUtils
{
    /// <summary>The older family: plain numbers with "%" appended.</summary>
    public static class LegacyPercentDisplay
    {
        public static string DisplayPercentage(long value) => "+ " + SharedTextUtils.ToString(value) + "%";

        public static string DisplayPercentageUnsigned(long value) => SharedTextUtils.ToString(value) + "%";

        public static string DisplayDoublePercentage(double value) => Text(value * 100d) + "%";

        public static string DisplayDoublePercentageRound(double value) =>
            Text(Math.Round(value * 100d, 1, MidpointRounding.AwayFromZero)) + "%";

        /// <summary>
        /// Here the decimals count places of the fraction, as rounding comes before scaling: 0.1234
        /// with 2 becomes 0.12 and shows 12%.
        /// </summary>
        public static string DisplayDoublePercentageRound(double value, int decimals) =>
            Text(Math.Round(value, decimals, MidpointRounding.AwayFromZero) * 100d) + "%";

        /// <summary>
        /// Two roundings apply, five places on the fraction and then two on the percentage:
        /// 0.123456 becomes 0.12346, then 12.35%.
        /// </summary>
        public static string DisplayDoublePercentageDefault(double value) =>
            (Math.Round(value, 5, MidpointRounding.AwayFromZero) * 100d).ToString("0.##", CultureInfo.CurrentCulture) + "%";

        public static string DisplayFloatPercentage(float value) => Text(value * 100f) + "%";

        public static string DisplayFloatPercentageRound(float value) =>
            Text((float)Math.Round(value * 100f, 1, MidpointRounding.AwayFromZero)) + "%";

        /// <summary>
        /// Both arguments are fractions that are added before scaling: a base of 1 with a value of
        /// -0.25 shows 75%.
        /// </summary>
        public static string DisplayNegativePercentage(double value, double baseValue) => Text((baseValue + value) * 100d) + "%";

        public static string DisplayModifierAsSignedPercentage(double value, int decimalPlaces) =>
            DisplaySignedPercentage(value * 100d, decimalPlaces);

        public static string DisplaySignedPercentage(double percentage, int decimalPlaces)
        {
            if (percentage == 0d)
            {
                return "0%";
            }

            // The sign is written apart from the number, hence the absolute value below: -12.34
            // with 1 decimal gives "- 12.3%".
            string sign = percentage > 0d ? "+ " : "- ";
            return sign + Text(Math.Round(Math.Abs(percentage), decimalPlaces, MidpointRounding.AwayFromZero)) + "%";
        }

        public static string DisplayModifierAsNeutralPercentage(double value) => Text(value * 100d) + "%";

        /// <summary>
        /// Fifteen digits hide the binary noise of the scaling: 0.07 * 100 is 7.000000000000001 as
        /// a double but shows as 7.
        /// </summary>
        private static string Text(double value) => value.ToString("G15", CultureInfo.CurrentCulture);

        private static string Text(float value) => value.ToString("G7", CultureInfo.CurrentCulture);
    }

    /// <summary>The newer family: fractions in the culture's percent format.</summary>
    public static class PercentDisplay
    {
        public static string FormattedPercentage(long value) => (value * 0.01d).ToString("P0", CultureInfo.CurrentCulture);

        /// <summary>The fraction as a percentage; trimming drops decimals the rounded value does not need.</summary>
        public static string FormattedPercentage(double value, int decimalPlaces, bool trimTrailingZeroDecimalPlaces)
        {
            // The runtime's percent format rounds a binary half down at times; rounding first keeps halves away from zero.
            if (!trimTrailingZeroDecimalPlaces)
            {
                return Percent(value, decimalPlaces);
            }

            // Rounding at percent scale first lets the decimals be counted on what will be shown:
            // 0.125 with 2 places gives 12.5, which needs only one.
            double rounded = Math.Round(value * 100d, decimalPlaces, MidpointRounding.AwayFromZero);
            if (!(SharedNumberUtils.GetFrac(rounded) > 0d))
            {
                return Percent(value, 0);
            }

            return Percent(value, Math.Min(decimalPlaces, SharedNumberUtils.CalculatePrecision(rounded)));
        }

        public static string DisplayPercentage(long value) => "+ " + FormattedPercentage(value);

        /// <summary>
        /// The percent format multiplies by 100 itself, so the rounded percentage is divided back
        /// to a fraction: 0.1236 with 1 place goes to 12.4, then 0.124, and shows 12.4 percent.
        /// </summary>
        private static string Percent(double value, int decimals) =>
            (Math.Round(value * 100d, decimals, MidpointRounding.AwayFromZero) / 100d).ToString("P" + decimals, CultureInfo.CurrentCulture);

        public static string DisplayPercentageUnsigned(long value) => FormattedPercentage(value);

        public static string DisplayDoublePercentage(double value) => FormattedPercentage(value, 5, true);

        public static string DisplayDoublePercentageDefault(double value) => FormattedPercentage(value, 5, true);

        /// <summary>
        /// Widening a float exposes its binary error, which the five places remove: 0.1f scales to
        /// about 10.00000015 and shows as 10 percent.
        /// </summary>
        public static string DisplayFloatPercentage(float value) => FormattedPercentage(value, 5, true);

        public static string DisplayDoublePercentageRound(double value) => FormattedPercentage(value, 1, true);

        public static string DisplayFloatPercentageRound(float value) => FormattedPercentage(value, 1, true);

        public static string DisplayModifierAsNeutralPercentage(double value) => FormattedPercentage(value, 1, true);

        /// <summary>
        /// Unlike the legacy method of this name, the decimals count places of the percentage:
        /// 0.1234 with 2 keeps 12.34.
        /// </summary>
        public static string DisplayDoublePercentageRound(double value, int decimals) => FormattedPercentage(value, decimals, true);

        public static string DisplayNegativePercentage(double value, double baseValue) => FormattedPercentage(value + baseValue, 1, true);

        public static string DisplaySignedScalarAsPercentage(double scalar, int decimalPlaces)
        {
            if (scalar > 0d)
            {
                return "+ " + FormattedPercentage(scalar, decimalPlaces, true);
            }

            // The negated scalar keeps the formatter from adding a second minus sign; zero takes
            // the whole-number overload and gets no sign.
            return scalar < 0d ? "- " + FormattedPercentage(-scalar, decimalPlaces, true) : FormattedPercentage(0L);
        }

        public static string DisplayModifierAsSignedPercentage(double value, int decimalPlaces) =>
            DisplaySignedScalarAsPercentage(value, decimalPlaces);

        public static string DisplaySignedPercentage(double percentage, int decimalPlaces)
        {
            if (percentage == 0d)
            {
                return FormattedPercentage(0L);
            }

            double magnitude = Math.Round(Math.Abs(percentage), decimalPlaces, MidpointRounding.AwayFromZero);
            // The input is already in percent while FormattedPercentage expects a fraction, hence
            // the 0.01: 12.34 with 1 place becomes 12.3, then 0.123.
            return (percentage > 0d ? "+ " : "- ") + FormattedPercentage(magnitude * 0.01d, decimalPlaces, true);
        }
    }
}

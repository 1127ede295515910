using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Ui.Presentation.Units;

/// <summary>How long a city's storage of a generated currency takes to fill.</summary>
public static class CurrencyUtils
{
    /// <summary>Whole seconds to produce the amount at the hourly rate; a rate under one a minute counts as 0.001 a second.</summary>
    public static long GetSecondsUntilFull(long amount, long perHour)
    {
        long perMinute = perHour / 60;
        double perSecond = perMinute / 60.0;
        if (perSecond <= 0)
        {
            perSecond = 0.001;
        }

        long seconds = (long)(amount / perSecond);
        return Math.Max(0, seconds);
    }

    public static string GetTimeUntilFullShortString(long amount, long perHour) => TimeUtils.GetTimeDurationText(GetSecondsUntilFull(amount, perHour));
}

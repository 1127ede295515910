namespace Zorvikar.Client.Data.Rules;

/// <summary>The fixed refresh boundaries counted from server midnight that missions and purchasable rewards share.</summary>
internal static class RefreshSchedule
{
    private const long SecondsPerDay = 86400;

    /// <summary>
    /// The boundary after now: on the first run (next 0) counted from today's midnight, without expiring; later,
    /// once now has reached next, moved on past now, expiring once however many periods were skipped.
    /// </summary>
    public static long Advance(long next, long period, long now, out bool expired)
    {
        expired = false;
        if (period < 1)
        {
            return next;
        }

        if (next == 0)
        {
            long midnight = now - (((now % SecondsPerDay) + SecondsPerDay) % SecondsPerDay);
            return After(midnight, period, now);
        }

        if (now < next)
        {
            return next;
        }

        expired = true;
        return After(next, period, now);
    }

    // Jumps whole periods at once, so a long pause or an old boundary costs no loop.
    private static long After(long start, long period, long now)
    {
        if (start > now)
        {
            return start;
        }

        long periods = ((now - start) / period) + 1;
        return start + (periods * period);
    }
}

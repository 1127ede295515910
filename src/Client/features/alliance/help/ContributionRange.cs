namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>
/// The amounts a member may give: from the configured minimum (never below 1) up to the smaller of the room left
/// under the alliance's cap and what the member holds. Kept as 64-bit whole numbers, since a slider's float loses
/// units above 2^24.
/// </summary>
public readonly record struct ContributionRange(long Minimum, long Maximum)
{
    /// <summary>The range for these stocks; its state is decided by the same figures.</summary>
    public static ContributionRange For(long owned, long allianceAmount, long minimum, long cap) =>
        new(Math.Max(1, minimum), Math.Min(cap - Math.Max(0, allianceAmount), owned));

    /// <summary>
    /// Too little held comes first; then an alliance at its cap, or with less room than the minimum (a range whose
    /// top is under its bottom would let nothing, or 0, be sent); otherwise an amount can be chosen.
    /// </summary>
    public static ContributionState StateFor(long owned, long allianceAmount, long minimum, long cap)
    {
        if (owned < minimum)
        {
            return ContributionState.BelowMinimum;
        }

        ContributionRange range = For(owned, allianceAmount, minimum, cap);
        return allianceAmount >= cap || range.Maximum < range.Minimum ? ContributionState.Full : ContributionState.Contribution;
    }

    /// <summary>The largest power of ten not above the maximum; 1 for a maximum below 10.</summary>
    public static long StepFor(long maximum)
    {
        long step = 1;
        while (step <= maximum / 10)
        {
            step *= 10;
        }

        return step;
    }

    /// <summary>A slider's value as a whole amount, halves going to the even neighbour.</summary>
    public static long Round(double value) => (long)Math.Round(value, MidpointRounding.ToEven);

    public long Clamp(long value) => Math.Clamp(value, Minimum, Math.Max(Minimum, Maximum));
}

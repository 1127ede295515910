using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// The battle's draws (coins, threat rolls) from a PCG32 generator, so that one seed and one input give one
/// battle on every machine; the base library's generator promises no sequence. Integer ranges leave out the
/// upper bound, real ranges include both.
/// </summary>
public sealed class BattleRandom
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;

    private ulong state;

    public BattleRandom(ulong seed)
    {
        Seed = seed;
        state = 0;
        NextUInt();
        state += seed;
        NextUInt();
    }

    public ulong Seed { get; }

    private static readonly ContextLocal<Random?> seeds = new(survivesReload: true, perClient: true);

    /// <summary>
    /// Where a battle given no seed draws its own: the shared random source unless a run fixed the source, so that a
    /// run started from one seed meets the same battles.
    /// </summary>
    public static Random? Seeds { get => seeds.Value; set => seeds.Value = value; }

    /// <summary>A seed for a battle that was given none.</summary>
    public static ulong NewSeed() => (ulong)(Seeds ?? System.Random.Shared).NextInt64();

    public uint NextUInt()
    {
        ulong old = state;
        state = unchecked((old * Multiplier) + Increment);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }

    /// <summary>An integer from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>; the lower bound when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        // Rejection keeps every value equally likely; the bound is the largest multiple of the span below 2^32.
        uint span = (uint)(maxExclusive - minInclusive);
        uint threshold = (uint)((0x1_0000_0000UL - span) % span);
        uint draw;
        do
        {
            draw = NextUInt();
        }
        while (draw < threshold);

        return minInclusive + (int)(draw % span);
    }

    /// <summary>A real between the bounds, both included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        double unit = NextUInt() / (double)uint.MaxValue;
        return (float)(minInclusive + ((maxInclusive - minInclusive) * unit));
    }
}

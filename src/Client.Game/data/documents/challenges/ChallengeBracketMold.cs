/*
 * Groups the reward tiers that apply to one span of core levels. ChallengeMold parses its
 * "brackets" array into these records, and the tiers below are parsed into ChallengeTierMold. The
 * class only stores the bounds; it does not test a player's level against them.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>The reward tiers of a challenge for players whose core level lies in a range.</summary>
public class ChallengeBracketMold : JsonGameMold
{
    public int min_core_level;

    /// <summary>
    /// Stays 0 when the key is absent, which is the plain int default and not a marker for an open
    /// upper end.
    /// </summary>
    public int max_core_level;

    public ChallengeTierMold?[]? tiers;

    public bool combined;

    public ChallengeBracketMold()
        : base("challenge_bracket")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "min_core_level":
                min_core_level = value.ReadInt32();
                break;
            case "max_core_level":
                max_core_level = value.ReadInt32();
                break;
            case "tiers":
                tiers = value.ParseBaseObjectArray<ChallengeTierMold>(moldManager, isMold);
                break;
            case "combined":
                combined = value.ReadBoolean();
                break;
        }
    }

    public override ChallengeBracketMold CloneNew() => new();
}

namespace Zorvikar.Client.Data.WorldMap;

public static partial class SharedMarchDefines
{
    /// <summary>Whether a rally's challenge points are shared among the members who sent troops.</summary>
    public static bool SplitChallengeContrib => Rules.SharedPlayerUtils.Read(config => config.GetBoolean(CombatSection, "split_challenge_contrib", false), false, false);
}

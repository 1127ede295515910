/*
 * Gives the mold a runtime type and adds no state of its own; construction is left to GameData,
 * and null casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "_challenges" document.</summary>
public class PlayerChallenges : GameData
{
    public PlayerChallenges(PlayerChallengesMold mold)
        : base(mold)
    {
    }

    public static explicit operator PlayerChallenges?(PlayerChallengesMold? mold) => mold == null ? null : new PlayerChallenges(mold);
}

/*
 * Copies a contribution's challenge, owner and points from its mold into settable properties, so
 * later edits stay on this object.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "challenge_contrib" document.</summary>
public class ChallengeContrib : GameData
{
    public ChallengeContrib(ChallengeContribMold mold)
        : base(mold)
    {
        Challenge = mold.challenge;
        Owner = mold.owner;
        Points = mold.points;
    }

    /// <summary>
    /// Kept as a number, so no reference to a Challenge object is held.
    /// </summary>
    public long Challenge { get; set; }

    public long Owner { get; set; }

    public long Points { get; set; }

    public static explicit operator ChallengeContrib?(ChallengeContribMold? mold) => mold == null ? null : new ChallengeContrib(mold);
}

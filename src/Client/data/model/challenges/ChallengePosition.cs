/*
 * Copies a position and its points in one challenge from the mold, once, at construction.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "challenge_position" document.</summary>
public class ChallengePosition : GameData
{
    public ChallengePosition(ChallengePositionMold mold)
        : base(mold)
    {
        Challenge = mold.challenge;
        Position = mold.position;
        Points = mold.points;
    }

    /// <summary>
    /// A number that a caller has to match to a Challenge; the object itself is not held.
    /// </summary>
    public long Challenge { get; set; }

    public int Position { get; set; }

    public long Points { get; set; }

    public static explicit operator ChallengePosition?(ChallengePositionMold? mold) => mold == null ? null : new ChallengePosition(mold);
}

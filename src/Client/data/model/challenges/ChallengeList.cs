/*
 * Adds a single flag to what GameData takes from the mold; despite the class name, it declares no
 * entries, and a null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "challenge_list" document.</summary>
public class ChallengeList : GameData
{
    public ChallengeList(ChallengeListMold mold)
        : base(mold)
    {
        Pvp = mold.pvp;
    }

    public bool Pvp { get; set; }

    public static explicit operator ChallengeList?(ChallengeListMold? mold) => mold == null ? null : new ChallengeList(mold);
}

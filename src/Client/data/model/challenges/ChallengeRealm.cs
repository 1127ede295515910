/*
 * Wraps a single realm number from the mold, held as a long rather than as an object; a null mold
 * casts to null without reaching the constructor.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "challenge_realm" document.</summary>
public class ChallengeRealm : GameData
{
    public ChallengeRealm(ChallengeRealmMold mold)
        : base(mold)
    {
        Realm = mold.realm;
    }

    public long Realm { get; set; }

    public static explicit operator ChallengeRealm?(ChallengeRealmMold? mold) => mold == null ? null : new ChallengeRealm(mold);
}

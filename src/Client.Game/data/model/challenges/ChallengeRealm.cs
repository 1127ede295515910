/*
 * Carries one realm's uid from its mold into the model; the type and subtype constructor leaves
 * that uid at 0 until it is set.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>A realm taking part in a challenge.</summary>
public class ChallengeRealm : GameData
{
    public ChallengeRealm(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ChallengeRealm(ChallengeRealmMold mold)
        : base(mold)
    {
        Realm = mold.realm;
    }

    /// <summary>The realm's uid.</summary>
    public long Realm { get; set; }

    /// <summary>
    /// A null mold converts to null, whereas the constructor would throw on reading it.
    /// </summary>
    public static explicit operator ChallengeRealm?(ChallengeRealmMold? mold) => mold == null ? null : new ChallengeRealm(mold);
}

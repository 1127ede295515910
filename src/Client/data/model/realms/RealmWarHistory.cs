/*
 * Carries nothing beyond what GameData takes from the mold, but gives the document a type of its
 * own; a null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The runtime form of a "realm_war_history" document.</summary>
public class RealmWarHistory : GameData
{
    public RealmWarHistory(RealmWarHistoryMold mold)
        : base(mold)
    {
    }

    public static explicit operator RealmWarHistory?(RealmWarHistoryMold? mold) => mold == null ? null : new RealmWarHistory(mold);
}

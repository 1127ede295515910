/*
 * Holds a realm as a plain number beside its points, not as a Realm object, so a caller has to
 * look the realm up itself; null molds cast to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The runtime form of an "assigned_realm" document.</summary>
public class AssignedRealm : GameData
{
    public AssignedRealm(AssignedRealmMold mold)
        : base(mold)
    {
        Realm = mold.realm;
        Points = mold.points;
    }

    public long Realm { get; set; }

    public long Points { get; set; }

    public static explicit operator AssignedRealm?(AssignedRealmMold? mold) => mold == null ? null : new AssignedRealm(mold);
}

/*
 * Holds a realm number and a name for a relocation; the name comes from the mold's underscored
 * field and may be null, and a null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The runtime form of a "relocate_realm" document.</summary>
public class RelocateRealm : GameData
{
    public RelocateRealm(RelocateRealmMold mold)
        : base(mold)
    {
        Realm = mold.realm;
        Name = mold._name;
    }

    public long Realm { get; set; }

    public string? Name { get; set; }

    public static explicit operator RelocateRealm?(RelocateRealmMold? mold) => mold == null ? null : new RelocateRealm(mold);
}

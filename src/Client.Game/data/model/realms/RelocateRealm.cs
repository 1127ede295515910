/*
 * Holds one relocation target, which Realm keeps in its allowed list and matches by realm uid, not
 * by name, when asked whether a move is possible.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>A realm that players of another realm may relocate to.</summary>
public class RelocateRealm : GameData
{
    public RelocateRealm(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public RelocateRealm(RelocateRealmMold mold)
        : base(mold)
    {
        Realm = mold.realm;
        Name = mold._name;
    }

    /// <summary>Realm uid.</summary>
    public long Realm { get; set; }

    public string? Name { get; set; }

    /// <summary>
    /// A null document gives null here, before the constructor would read its fields.
    /// </summary>
    public static explicit operator RelocateRealm?(RelocateRealmMold? mold) => mold == null ? null : new RelocateRealm(mold);
}

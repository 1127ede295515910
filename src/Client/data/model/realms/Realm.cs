/*
 * Copies a realm's uid, name and size from its mold when built; the name may be null, and a null
 * mold casts to null rather than reaching the constructor.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The runtime form of a "realm" document.</summary>
public class Realm : GameData
{
    public Realm(RealmMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        Name = mold.name;
        Size = mold.size;
    }

    public long Uid { get; set; }

    public string? Name { get; set; }

    public int Size { get; set; }

    public static explicit operator Realm?(RealmMold? mold) => mold == null ? null : new Realm(mold);
}

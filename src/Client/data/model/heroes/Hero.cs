/*
 * Holds a hero's identity, owner, experience, energy and alliance details as settable values
 * copied from its mold. No level is stored, only the experience.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>The runtime form of a "hero" document.</summary>
public class Hero : GameData
{
    public Hero(HeroMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        OwnerUid = mold.ownerUid;
        Icon = mold.icon;
        Name = mold.name;
        Xp = mold.xp;
        ReturnTs = mold.return_ts;
        Energy = mold.energy;
        // From here on the sources are the mold's underscore-prefixed fields; the properties drop
        // the prefix.
        OwnerName = mold._owner_name;
        OwnerIcon = mold._owner_icon;
        Alliance = mold._alliance;
        AllianceFaction = mold._alliance_faction;
        AllianceTag = mold._alliance_tag;
    }

    public long Uid { get; set; }

    public long OwnerUid { get; set; }

    public int Icon { get; set; }

    public string? Name { get; set; }

    public long Xp { get; set; }

    public long ReturnTs { get; set; }

    public int Energy { get; set; }

    public string? OwnerName { get; set; }

    public int OwnerIcon { get; set; }

    public long Alliance { get; set; }

    public int AllianceFaction { get; set; }

    public string? AllianceTag { get; set; }

    /// <summary>
    /// March casts its mold's hero through this, so a march without a hero gets null and HasHero
    /// answers false.
    /// </summary>
    public static explicit operator Hero?(HeroMold? mold) => mold == null ? null : new Hero(mold);
}

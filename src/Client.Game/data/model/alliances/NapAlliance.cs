/*
 * Holds one pact as plain values copied in at construction, either from separate arguments or from
 * a server mold; nothing here refreshes them, so a later change of the other alliance's name or
 * tag shows only once a caller sets it.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>A non-aggression pact with another alliance, with that alliance's display data as the server sent it.</summary>
public class NapAlliance : GameData
{
    public const string NapAllianceType = "nap_alliance";

    /// <summary>
    /// Sets only the identity: Alliance stays 0 and Name and Tag stay null until the caller fills
    /// them.
    /// </summary>
    public NapAlliance(string type, string? subtype)
        : base(type, subtype)
    {
    }

    /// <summary>
    /// Passes the same constant as type and subtype, so the subtype does not tell such pacts apart;
    /// Alliance carries the uid that does.
    /// </summary>
    public NapAlliance(long allianceUid, long addedTime, string? name, string? tag, long realmUid, int faction, int icon)
        : base(NapAllianceType, NapAllianceType)
    {
        Alliance = allianceUid;
        AddedTime = addedTime;
        Name = name;
        Tag = tag;
        RealmUid = realmUid;
        Faction = faction;
        Icon = icon;
    }

    public NapAlliance(NapAllianceMold mold)
        : base(mold)
    {
        Alliance = mold.alliance;
        AddedTime = mold.added_ts;
        Name = mold._alliance_name;
        Tag = mold._alliance_tag;
        RealmUid = mold._alliance_realm;
        Faction = mold._alliance_faction;
        Icon = mold._alliance_icon;
    }

    /// <summary>The other alliance.</summary>
    public long Alliance { get; set; }

    /// <summary>Server seconds when the pact was made.</summary>
    public long AddedTime { get; set; }

    public string? Name { get; set; }

    public string? Tag { get; set; }

    public long RealmUid { get; set; }

    public int Faction { get; set; }

    public int Icon { get; set; }

    /// <summary>
    /// A null mold gives null here, before the constructor, which reads the mold's fields
    /// unchecked.
    /// </summary>
    public static explicit operator NapAlliance?(NapAllianceMold? mold) => mold == null ? null : new NapAlliance(mold);
}

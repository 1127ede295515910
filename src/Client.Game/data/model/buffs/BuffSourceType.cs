namespace Zorvikar.Client.Data.Model.Buffs;

/// <summary>Where a buff comes from; the server sends it as a number.</summary>
public enum BuffSourceType
{
    Test = 0,
    Item = 1,
    Research = 2,
    Nuke = 3,
    Capturable = 4,
    RealmWar = 5,
    Alliance = 6,
    Tutorial = 7,
    Admin = 99,
}

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The kinds of music a scene or panel asks for.</summary>
public enum MusicType
{
    None = 0,
    Loading = 1,
    Base = 2,
    World = 3,
    WorldEvent = 4,
    BattleReports = 5,
    ExpeditionUI = 6,
    ExpeditionBattle = 7,
    ExpeditionBoss = 8,
}

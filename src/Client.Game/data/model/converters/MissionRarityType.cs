namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>How hard a mission is.</summary>
public enum MissionRarityType
{
    Trivial = 0,
    Tough = 1,
    Arduous = 2,
    Treacherous = 3,
    Punishing = 4,
    Brutal = 5,
    Savage = 6,
}

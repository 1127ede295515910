namespace Zorvikar.Client.Data.Model.Timers;

/// <summary>Which speed-ups an object takes.</summary>
public enum BoostType
{
    Any = 0,
    Research = 1,
    Structure = 2,
    ProductionQueue = 3,
    Mission = 4,
}

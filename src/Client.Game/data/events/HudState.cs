namespace Zorvikar.Client.Data.Events;

/// <summary>The view the game scene shows; the view state machine switches between them.</summary>
public enum HudState
{
    PlayerBase = 0,
    WorldMap = 1,
    MinigameBattle = 2,
    RegionMap = 3,
    RegionView = 4,
    NuclearWorldView = 5,
    Tutorial = 6,
}

namespace Zorvikar.Client.Features.WorldMap.Brakka;

/// <summary>Where a roaming brakka is in its life: spawned, resting or walking.</summary>
public enum BrakkaState
{
    Init = 0,
    Idle = 1,
    Moving = 2,
}

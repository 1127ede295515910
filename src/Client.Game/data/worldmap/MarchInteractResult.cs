namespace Zorvikar.Client.Data.WorldMap;

/// <summary>What a march plays when it reaches its target.</summary>
public enum MarchInteractResult
{
    None = 0,
    CombatDeath = 1,
    CombatAttack = 2,
    Interact = 3,
    InteractDespawn = 4,
}

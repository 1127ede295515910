namespace Zorvikar.Client.Features.City.Characters;

/// <summary>What a city walker is doing.</summary>
public enum CityCharacterState
{
    /// <summary>Waiting for a path.</summary>
    Init = 0,
    PathIdle = 1,
    PathMoving = 2,
    InStructure = 3,
}

namespace Zorvikar.Client.Features.Marches;

/// <summary>What a location's avatar shows: a city's or a map location's picture, and a level.</summary>
public interface ILocationAvatarModel
{
    string? Subtype { get; }

    int Level { get; }

    bool IsCity { get; }
}

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>A walker waiting for a path from where it stands to where it wants to go; a value, queued without an object of its own.</summary>
public readonly struct PathRequest(CityCharacterController requestCharacterController, CityNode currentCityNode, CityNode destinationCityNode)
{
    public readonly CityCharacterController requestCharacterController = requestCharacterController;

    public readonly CityNode currentCityNode = currentCityNode;

    public readonly CityNode destinationCityNode = destinationCityNode;
}

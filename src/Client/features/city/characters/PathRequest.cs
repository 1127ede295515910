namespace Zorvikar.Client.Features.City.Characters;

/// <summary>A walker waiting for a path from where it stands to where it wants to go.</summary>
public sealed class PathRequest(CityCharacterController requestCharacterController, CityNode currentCityNode, CityNode destinationCityNode)
{
    public CityCharacterController requestCharacterController = requestCharacterController;

    public CityNode currentCityNode = currentCityNode;

    public CityNode destinationCityNode = destinationCityNode;
}

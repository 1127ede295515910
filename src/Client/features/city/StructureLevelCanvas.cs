using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

/// <summary>The level badge a city structure shows over itself.</summary>
public class StructureLevelCanvas : Component
{
}

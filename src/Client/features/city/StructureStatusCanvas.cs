using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

/// <summary>The status marks a city structure shows over itself.</summary>
public class StructureStatusCanvas : Component
{
}

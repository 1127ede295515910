using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The container of the unit training screens, spawned from its blueprint.</summary>
public class UnitTrainingContainer : Component
{
}

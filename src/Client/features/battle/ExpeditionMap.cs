using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The battle map of an expedition mission: the ground its battle is fought on.</summary>
public class ExpeditionMap : Component
{
}

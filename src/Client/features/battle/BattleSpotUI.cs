using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The overlay that marks a battle spot in the battle scene.</summary>
public class BattleSpotUI : Component
{
}

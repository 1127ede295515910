using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Assets;

/// <summary>The root of the game scene: the player's city.</summary>
public class GameScene : CoreGameScene
{
}

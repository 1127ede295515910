using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Assets;

/// <summary>The root of the world scene: the world map.</summary>
public class WorldScene : CoreWorldScene
{
}

namespace Zorvikar.Client.Core;

/// <summary>A second specialisation of the configuration container, with nothing of its own.</summary>
public class GameConfig : SharedJsonConfig
{
}

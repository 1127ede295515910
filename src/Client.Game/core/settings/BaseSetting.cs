namespace Zorvikar.Client.Core.Settings;

/// <summary>Base of every setting asset: authored content, loaded with the game, not a scene component.</summary>
public abstract class BaseSetting
{
}

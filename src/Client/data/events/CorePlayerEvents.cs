namespace Zorvikar.Client.Data.Events;

/// <summary>The framework's player event hub; the game's hub derives from it.</summary>
public abstract class CorePlayerEvents : IPlayerEvents
{
}

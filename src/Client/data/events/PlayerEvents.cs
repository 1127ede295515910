namespace Zorvikar.Client.Data.Events;

/// <summary>The game's player event hub.</summary>
public class PlayerEvents : CorePlayerEvents
{
}

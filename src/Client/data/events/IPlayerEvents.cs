namespace Zorvikar.Client.Data.Events;

/// <summary>The session's player event hub, as the session holds it.</summary>
public interface IPlayerEvents
{
}

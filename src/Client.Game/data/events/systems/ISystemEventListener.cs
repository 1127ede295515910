namespace Zorvikar.Client.Data.Events.Systems;

/// <summary>A plain object that hears hub events for the life of a scene component.</summary>
public interface ISystemEventListener
{
    void Start();

    void End();

    bool IsDestroyed();
}

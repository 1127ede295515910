namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A queue of grid requests as its listeners see it.</summary>
public abstract class AbstractRealmRequestQueue
{
    /// <summary>Told on the main thread, after every change of the active request, whether one is active now.</summary>
    public Action<bool>? OnRequestingChanged;
}

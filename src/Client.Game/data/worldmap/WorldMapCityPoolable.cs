using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A city on the world map, with its teleport effects; a finished teleport is announced through the main-thread queue.</summary>
public abstract class WorldMapCityPoolable : WorldMapPoolable
{
    protected City? city;
    // What the object's teleport effect is doing, handed on to the city it shows: while the city reads as teleporting
    // out, nothing draws it at its new cell.
    protected CityTeleportState teleportState;

    /// <summary>The teleport effect ended; the object is the sender. Listeners run at the next dispatch.</summary>
    public event EventHandler? TeleportCompleted;

    public override void Activate()
    {
    }

    public override void Deactivate() => TeleportCompleted = null;

    public City? GetCity() => city;

    public bool IsCity(City? other) => other != null && ReferenceEquals(city, other);

    /// <summary>Makes <paramref name="handler"/> the one listener of the next teleport completion.</summary>
    public void AddTeleportCompleteListener(EventHandler handler) => TeleportCompleted = handler;

    public void FireTeleportCompleted()
    {
        MessageQueue.Invoke(TeleportCompleted, this);
        TeleportCompleted = null;
    }

    public abstract bool SetCity(Player player, City city);

    public abstract bool TeleportIn();

    public abstract bool BeginTeleport();

    /// <summary>Starts the teleport-out effect; false when none plays (the caller then removes the object at once).</summary>
    public abstract bool TeleportOut();
}

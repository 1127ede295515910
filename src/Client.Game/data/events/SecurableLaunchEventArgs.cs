using Zorvikar.Client.Data.Model.Silos;

namespace Zorvikar.Client.Data.Events;

/// <summary>A launch from a silo at a target cell.</summary>
public class SecurableLaunchEventArgs : SecurableEventArgs
{
    public SecurableLaunchEventArgs(WorldMapSilo? silo, int targetX, int targetY)
        : base(SecurableEventType.LaunchNuke, silo?.GetLocation())
    {
        this.silo = silo;
        this.targetX = targetX;
        this.targetY = targetY;
    }

    /// <summary>The silo's world-map object; none when the map does not show it.</summary>
    public readonly WorldMapSilo? silo;

    public readonly int targetX;

    public readonly int targetY;
}

/*
 * Copies a device's platform, agent and active flag from its document; Player.GetActiveDevice
 * searches the player's devices by that flag, and casting a null document gives null, not an
 * exception.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The runtime form of a "device" document.</summary>
public class Device : GameData
{
    public Device(DeviceMold mold)
        : base(mold)
    {
        Platform = mold.platform;
        Agent = mold.agent;
        Active = mold.active;
    }

    public int Platform { get; set; }

    public string? Agent { get; set; }

    public bool Active { get; set; }

    public static explicit operator Device?(DeviceMold? mold) => mold == null ? null : new Device(mold);
}

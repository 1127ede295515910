using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// The player snapshot of a "/player/load" reply and the server time it was taken at: -1 when the reply
/// had no integer "time"; no data and time 0 when the load failed.
/// </summary>
public sealed class PlayerLoadResult : EventArgs
{
    public static readonly PlayerLoadResult Failed = new(null, 0);

    public PlayerLoadResult(JsonObject? playerData, long requestTime)
        : this(playerData, null, requestTime)
    {
    }

    public PlayerLoadResult(JsonObject? playerData, JsonElement? playerElement, long requestTime)
    {
        this.playerData = playerData;
        this.playerElement = playerElement;
        this.requestTime = requestTime;
    }

    public JsonObject? playerData { get; }

    /// <summary>
    /// The same snapshot as the parsed value the reply arrived as, when it came so; the player is read from it
    /// in place. It owns its memory, so it may be kept and read on any thread.
    /// </summary>
    public JsonElement? playerElement { get; }

    public long requestTime { get; }

    public bool IsValid => playerData != null;
}

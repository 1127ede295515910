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
    {
        this.playerData = playerData;
        this.requestTime = requestTime;
    }

    public JsonObject? playerData { get; }

    public long requestTime { get; }

    public bool IsValid => playerData != null;
}

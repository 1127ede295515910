using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The player snapshot of a "/player/load" reply and the server time it was answered at; empty and 0 on failure.</summary>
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
}

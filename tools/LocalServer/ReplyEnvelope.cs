using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer;

/// <summary>The JSON shapes the server answers with: one envelope of "type", "time", "data" and, for failures, "error" and "debug".</summary>
internal static class ReplyEnvelope
{
    public static JsonObject Success(long time, JsonObject data) => new()
    {
        ["type"] = "success",
        ["time"] = time,
        ["data"] = data,
    };

    public static JsonObject CommandSuccess(long time, int requestId, string lastCommand, JsonNode? result, JsonObject? data = null)
    {
        var payload = new JsonObject
        {
            ["request_id"] = requestId,
            ["last_command"] = lastCommand,
            ["result"] = result?.DeepClone() ?? new JsonObject(),
        };
        foreach (var (key, value) in data ?? [])
        {
            payload[key] = value?.DeepClone();
        }
        return Success(time, payload);
    }

    public static JsonObject Error(long time, int? requestId, string? lastCommand, int code, string? message, JsonObject? data)
    {
        var payload = new JsonObject();
        if (requestId is { } id)
        {
            payload["request_id"] = id;
        }
        if (lastCommand is not null)
        {
            payload["last_command"] = lastCommand;
        }
        if (data is not null)
        {
            foreach (var (key, value) in data)
            {
                payload[key] = value?.DeepClone();
            }
        }
        var envelope = new JsonObject
        {
            ["type"] = "error",
            ["error"] = code,
            ["time"] = time,
            ["data"] = payload,
        };
        if (message is not null)
        {
            envelope["debug"] = new JsonObject { ["message"] = message };
        }
        return envelope;
    }

    public static JsonObject Greeting(string version, long time) => new()
    {
        ["version"] = version,
        ["time"] = time,
    };

    /// <summary>A copy of a success's "data" keys with the events added to its "events" (after any it had).</summary>
    public static JsonObject WithEvents(JsonObject? data, IEnumerable<JsonObject> events)
    {
        var merged = (JsonObject?)data?.DeepClone() ?? [];
        if (merged["events"] is not JsonArray list)
        {
            merged["events"] = list = [];
        }

        foreach (JsonObject item in events)
        {
            list.Add(item.DeepClone());
        }

        return merged;
    }

    public static JsonObject EventBatch(long time, JsonArray events) => new()
    {
        ["type"] = "event",
        ["time"] = time,
        ["data"] = new JsonObject { ["events"] = events },
    };
}

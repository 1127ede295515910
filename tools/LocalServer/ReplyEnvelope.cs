using System.Buffers;
using System.Text.Json;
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

    /// <summary>
    /// Writes what <see cref="CommandSuccess"/> builds, key for key, without building or copying it; false
    /// (and nothing written) when a "data" key would take the place of one of the envelope's own.
    /// </summary>
    public static bool TryWriteCommandSuccess(Utf8JsonWriter writer, long time, int requestId, string lastCommand, JsonNode? result, JsonObject? data)
    {
        if (data is not null && (data.ContainsKey("request_id") || data.ContainsKey("last_command") || data.ContainsKey("result")))
        {
            return false;
        }

        writer.WriteStartObject();
        writer.WriteString("type", "success");
        writer.WriteNumber("time", time);
        writer.WritePropertyName("data");
        writer.WriteStartObject();
        writer.WriteNumber("request_id", requestId);
        writer.WriteString("last_command", lastCommand);
        writer.WritePropertyName("result");
        if (result is null)
        {
            writer.WriteStartObject();
            writer.WriteEndObject();
        }
        else
        {
            result.WriteTo(writer);
        }

        foreach (var (key, value) in data ?? [])
        {
            writer.WritePropertyName(key);
            if (value is null)
            {
                writer.WriteNullValue();
            }
            else
            {
                value.WriteTo(writer);
            }
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
        return true;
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

    /// <summary>A writer and its buffer for one reply at a time on each thread, emptied before each use.</summary>
    internal sealed class Scratch
    {
        [ThreadStatic]
        private static Scratch? current;

        private readonly ArrayBufferWriter<byte> buffer = new(1024);
        private readonly Utf8JsonWriter writer;

        private Scratch()
        {
            writer = new Utf8JsonWriter(buffer);
        }

        // A buffer grown past this by one large reply is let go rather than held by the thread.
        private const int KeptCapacity = 256 * 1024;

        public static Scratch Take()
        {
            if (current is null || current.buffer.Capacity > KeptCapacity)
            {
                current = new Scratch();
            }

            Scratch scratch = current;
            scratch.buffer.ResetWrittenCount();
            scratch.writer.Reset(scratch.buffer);
            return scratch;
        }

        public Utf8JsonWriter Writer => writer;

        /// <summary>What was written, flushed; valid until the next <see cref="Take"/> on the thread.</summary>
        public ReadOnlySpan<byte> Written
        {
            get
            {
                writer.Flush();
                return buffer.WrittenSpan;
            }
        }
    }
}

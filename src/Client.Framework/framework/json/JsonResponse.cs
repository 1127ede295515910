using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Json;

/// <summary>
/// The envelope that every server answer shares, over TCP and HTTP alike: success or the error code, the
/// server's clock and a few diagnostics. Immutable once read.
/// </summary>
public sealed class JsonResponse
{
    public const string SuccessResponse = "success";
    public const string ErrorResponse = "error";

    public static readonly JsonPath ErrorMessagePath = new("debug", "message");

    public readonly bool success;

    public readonly Error error;

    /// <summary>The server's diagnostic text of a failure, when it sent one.</summary>
    public readonly string? errorMessage;

    /// <summary>The server's clock in Unix seconds; -1 when the answer has none.</summary>
    public readonly long time;

    public readonly string? type;

    public readonly string? lastCommand;

    /// <summary>The server marks the answer as a repetition of an earlier one.</summary>
    public readonly bool repeated;

    public JsonResponse(JsonNode? data)
    {
        type = data.GetPropertyString("type");
        success = string.Equals(type, SuccessResponse, StringComparison.Ordinal);
        error = ReadError(data, success);
        if (error != Error.None)
        {
            errorMessage = ErrorMessagePath.Get(data).GetString(false);
        }

        // Read as a long: a 32-bit "time" would stop fitting in 2038.
        time = data.Get("time").GetLong(false);
        lastCommand = data.Get("data").Get("last_command").GetString(false);
        repeated = data.Get("repeated").GetBoolean(false);
    }

    private static Error ReadError(JsonNode? data, bool success)
    {
        if (success)
        {
            return Error.None;
        }

        JsonNode? code = data.Get("error");
        if (code is not null)
        {
            return ErrorUtils.GetError(code.GetInt());
        }

        // The greeting after a connection is made carries "version" and no "type", and a push (an event
        // batch, a realm change, a chat line) is no failure at all: the server pushes them all the time.
        // Anything else that fails without a code is worth a line.
        bool pushedEvent = data.GetPropertyString("type") is "event" or "realm" or "chat";
        if (data.Get("version") is null && !pushedEvent)
        {
            FrameworkLogger.Error("Failure happened without error code: " + Shown(data));
        }

        return Error.None;
    }

    // Writing the answer out reads its texts, and a text that does not decode throws there; the line then
    // says so instead of the answer.
    private static string Shown(JsonNode? data)
    {
        try
        {
            return LogRedaction.MaskSecrets(data?.ToJsonString() ?? "null");
        }
        catch (InvalidOperationException)
        {
            return "(an answer with a text that does not decode)";
        }
    }
}

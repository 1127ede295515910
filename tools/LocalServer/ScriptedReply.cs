using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer;

/// <summary>
/// One answer that a test puts in place of the server's usual one, for a command path, an HTTP
/// path, the login (<see cref="LocalGameServer.LoginKey"/>) or the greeting
/// (<see cref="LocalGameServer.GreetingKey"/>). Immutable; the JSON it holds is copied at each use.
/// </summary>
public sealed class ScriptedReply
{
    private ScriptedReply(ScriptedReplyKind kind)
    {
        Kind = kind;
    }

    public ScriptedReplyKind Kind { get; }

    /// <summary>The "result" of a success.</summary>
    public JsonNode? Result { get; private init; }

    /// <summary>The "error" code of an error.</summary>
    public int ErrorCode { get; private init; }

    /// <summary>The "debug" "message" of an error, when one is given.</summary>
    public string? Message { get; private init; }

    /// <summary>Keys added to the "data" object of an error (for example "seconds_remaining").</summary>
    public JsonObject? ErrorData { get; private init; }

    /// <summary>Keys of a success that go in "data" itself, beside "result".</summary>
    public JsonObject? Data { get; private init; }

    /// <summary>The JSON of a raw reply.</summary>
    public JsonNode? Json { get; private init; }

    /// <summary>The status of an HTTP status reply.</summary>
    public int Status { get; private init; }

    /// <summary>The body of an HTTP status reply.</summary>
    public string? Body { get; private init; }

    /// <summary>How long the server waits, on its clock, before answering.</summary>
    public TimeSpan Delay { get; private init; }

    public static ScriptedReply Normal { get; } = new(ScriptedReplyKind.Normal);

    public static ScriptedReply NoReply { get; } = new(ScriptedReplyKind.NoReply);

    public static ScriptedReply DropConnection { get; } = new(ScriptedReplyKind.DropConnection);

    /// <summary>A success; for a command the result goes under "data" "result", for HTTP a result object is the "data" itself.</summary>
    public static ScriptedReply Success(JsonNode? result = null) =>
        new(ScriptedReplyKind.Success) { Result = result?.DeepClone() };

    /// <summary>A success over a result the caller has just built and hands over, so it is not copied again.</summary>
    internal static ScriptedReply SuccessOwning(JsonNode result) =>
        new(ScriptedReplyKind.Success) { Result = result };

    /// <summary>A command success whose keys sit in "data" beside "result" (a build's "uid", a demolition's "remaining").</summary>
    public static ScriptedReply SuccessWithData(JsonObject data, JsonNode? result = null) =>
        new(ScriptedReplyKind.Success) { Result = result?.DeepClone(), Data = (JsonObject)data.DeepClone() };

    public static ScriptedReply Error(int code, string? message = null, JsonObject? data = null) =>
        new(ScriptedReplyKind.Error) { ErrorCode = code, Message = message, ErrorData = (JsonObject?)data?.DeepClone() };

    public static ScriptedReply ErrorWithoutRequestId(int code) =>
        new(ScriptedReplyKind.ErrorWithoutRequestId) { ErrorCode = code };

    public static ScriptedReply Raw(JsonNode json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return new ScriptedReply(ScriptedReplyKind.Raw) { Json = json.DeepClone() };
    }

    public static ScriptedReply HttpStatus(int status, string? body = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(status, 100);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(status, 599);
        return new ScriptedReply(ScriptedReplyKind.HttpStatus) { Status = status, Body = body };
    }

    /// <summary>The same reply, sent after <paramref name="delay"/>.</summary>
    public ScriptedReply After(TimeSpan delay)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(delay, TimeSpan.Zero);
        return new ScriptedReply(Kind)
        {
            Result = Result,
            ErrorCode = ErrorCode,
            Message = Message,
            ErrorData = ErrorData,
            Data = Data,
            Json = Json,
            Status = Status,
            Body = Body,
            Delay = delay,
        };
    }
}

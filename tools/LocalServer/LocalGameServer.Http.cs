/*
 * Answers an HTTP request from the script for its path first, after any scripted delay, and passes
 * it to its route only when the reply's kind has no case in the switch.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Http;

namespace Zorvikar.LocalServer;

public sealed partial class LocalGameServer
{
    /// <summary>The downloadable content under "/content/"; none until a test switches some on.</summary>
    public LocalContent Content { get; } = new();

    /// <summary>The answer to one HTTP request: its script when there is one, otherwise its route.</summary>
    internal async Task<LocalHttpResponse> AnswerHttpAsync(LocalHttpRequest request, CancellationToken cancellationToken)
    {
        ScriptedReply reply = TakeScript(request.Path) ?? ScriptedReply.Normal;
        // The wait comes before the kind is looked at, so it also holds back a drop or a route's
        // own answer; cancelling it throws to the caller, outside the try below.
        if (reply.Delay > TimeSpan.Zero)
        {
            await Task.Delay(reply.Delay, ScriptClock, cancellationToken);
        }
        switch (reply.Kind)
        {
            case ScriptedReplyKind.Success:
                // The clone leaves the script's node without a parent, so a reply scripted for
                // several uses can be sent again; a result that is no object becomes {}.
                return LocalHttpResponse.Json(ReplyEnvelope.Success(UnixNow, reply.Result?.DeepClone() as JsonObject ?? new JsonObject()));
            case ScriptedReplyKind.Error:
            case ScriptedReplyKind.ErrorWithoutRequestId:
                return LocalHttpResponse.Json(ReplyEnvelope.Error(UnixNow, null, null, reply.ErrorCode, reply.Message, reply.ErrorData));
            case ScriptedReplyKind.Raw:
                return LocalHttpResponse.Json(reply.Json!.DeepClone());
            case ScriptedReplyKind.HttpStatus:
                return LocalHttpResponse.WithStatus(reply.Status, reply.Body);
            case ScriptedReplyKind.DropConnection:
                return LocalHttpResponse.Dropped;
            case ScriptedReplyKind.NoReply:
                // Hold the request unanswered until the server stops.
                await Task.Delay(Timeout.InfiniteTimeSpan, Options.TimeProvider, cancellationToken);
                return LocalHttpResponse.Dropped;
        }
        // Only the route is guarded: its exception becomes a log line and a 500.
        try
        {
            return Http.Dispatch(request);
        }
        catch (Exception e)
        {
            WriteLog($"the route for {request.Path} failed: {e.GetType().Name}: {e.Message}");
            return LocalHttpResponse.WithStatus(500);
        }
    }
}

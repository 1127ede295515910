/*
 * Sorts the texts of a game connection by their leading word and holds the helpers shared with the
 * login and command handling. The connection's reader thread calls Greet once, then HandleAsync
 * for one frame at a time, waiting for its task before reading on. Greeting, login and command
 * answers pass through RespondAsync, which runs them within that wait or leaves them to a
 * background task after a scripted delay. SendScriptedAsync carries out the scripted kinds that
 * those answers do not build themselves.
 */
using System.Globalization;
using System.Text.Json;

namespace Zorvikar.LocalServer.Game;

/// <summary>
/// What the server does with each text a client sends on the game connection. The client is held to
/// the protocol: anything it should not have sent is recorded as a violation, and the connection is
/// answered the way the real server would.
/// </summary>
internal sealed partial class GameProtocol(LocalGameServer server)
{
    /// <summary>Sends the greeting, or what the greeting script says instead, without holding up the read loop.</summary>
    public void Greet(LocalServerConnection connection)
    {
        ScriptedReply reply = server.TakeScript(LocalGameServer.GreetingKey) ?? ScriptedReply.Normal;
        // The task is not awaited and only the sending is delayed, so with a delayed greeting the
        // reader may already handle the client's first frames.
        _ = RespondAsync(connection, reply.Delay, () => reply.Kind switch
        {
            ScriptedReplyKind.Normal or ScriptedReplyKind.Success =>
                connection.SendJsonAsync(ReplyEnvelope.Greeting(server.Options.Version, server.UnixNow)),
            _ => SendScriptedAsync(connection, reply, requestId: null, lastCommand: null),
        });
    }

    public async Task HandleAsync(LocalServerConnection connection, GameFrameText frame)
    {
        string text = frame.Text;
        // Recorded before any check, so that lines refused below are on record too.
        server.Records.AddLine(connection.Id, MaskLoginCode(text), server.Options.TimeProvider.GetUtcNow());
        if (frame.HadByteOrderMark)
        {
            server.ReportViolation(connection.Id, "a text that begins with a byte-order mark");
        }

        // The blank belongs to the prefix: the handler cuts off exactly these five characters, and
        // a bare "call" ends as an unknown line.
        if (text.StartsWith("call ", StringComparison.Ordinal))
        {
            await HandleCallAsync(connection, text);
        }
        else if (text.StartsWith("login ", StringComparison.Ordinal))
        {
            await HandleLoginAsync(connection, text);
        }
        else if (text == "ping")
        {
            await connection.SendTextAsync("pong");
        }
        else if (text == "pong")
        {
            // Recorded above; a pong needs no answer.
        }
        else if (text.StartsWith("state", StringComparison.Ordinal))
        {
            HandleStateReport(connection, text);
        }
        else if (TrySplitVerb(text, out string verb, out string argument) && verb is "watch" or "unwatch" or "subscribe" or "unsubscribe")
        {
            // A bare "watch" has no blank to split at, so it falls through to the unknown lines,
            // while "pause" and "quit" fall through to their own branches.
            HandleWatch(connection, verb, argument);
        }
        else if (text == "pause")
        {
            connection.SetPaused(true);
        }
        else if (text == "unpause")
        {
            connection.SetPaused(false);
        }
        else if (text == "quit")
        {
            connection.MarkQuit();
            connection.Close("the client quit");
        }
        else
        {
            server.ReportViolation(connection.Id, "an unknown line: " + Clip(text));
        }
    }

    private void HandleStateReport(LocalServerConnection connection, string text)
    {
        // The caller matches "state" without a blank, so "state" and "states" both arrive here and
        // are recorded as an empty report.
        if (!text.StartsWith("state ", StringComparison.Ordinal))
        {
            server.ReportViolation(connection.Id, "a state report without the blank after \"state\"");
            server.Records.AddStateReport(new StateReport(connection.Id, ""));
            return;
        }
        string json = text["state ".Length..];
        // Nothing after the blank is accepted as an empty report; malformed text is reported but
        // still recorded below.
        if (json.Length > 0 && !IsOneLineJsonObject(json))
        {
            server.ReportViolation(connection.Id, "a state report that is not one line of a JSON object");
        }
        server.Records.AddStateReport(new StateReport(connection.Id, json));
    }

    private void HandleWatch(LocalServerConnection connection, string verb, string argument)
    {
        string[] parts = argument.Split(' ');
        bool withNodes = verb == "watch" && parts.Length == 2;
        // Only "watch" may carry a second number: "watch 12 3" passes, "unwatch 12 3" has two
        // parts where one is due. Split keeps empty parts, so a doubled or trailing blank is
        // refused as well. The second number is checked for its form only.
        if (parts.Length != (withNodes ? 2 : 1) || !TryParseUid(parts[0], out long uid)
            || (withNodes && !TryParseUid(parts[1], out _)))
        {
            server.ReportViolation(connection.Id, $"a malformed \"{verb}\" line: {Clip(verb + " " + argument)}");
            return;
        }
        switch (verb)
        {
            case "watch":
                connection.Watch(uid);
                break;
            case "unwatch":
                connection.Unwatch(uid);
                break;
            case "subscribe":
                connection.Subscribe(uid);
                break;
            // Only "unsubscribe" is left here, since the caller lets just four verbs through.
            default:
                connection.Unsubscribe(uid);
                break;
        }
    }

    /// <summary>Runs the answer now, or on the server's clock after the delay while the read loop goes on.</summary>
    private Task RespondAsync(LocalServerConnection connection, TimeSpan delay, Func<Task> answer)
    {
        // Without a delay the caller gets the answer's own task, so the reader waits for a login
        // or command answer and sees its faults. With one it gets a finished task, and later
        // frames may be answered first.
        if (delay <= TimeSpan.Zero)
        {
            return answer();
        }
        _ = AnswerLaterAsync(connection, delay, answer);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Nobody awaits this task, so every exception has to end here; it is logged rather than passed
    /// to the reader.
    /// </summary>
    private async Task AnswerLaterAsync(LocalServerConnection connection, TimeSpan delay, Func<Task> answer)
    {
        try
        {
            await Task.Delay(delay, server.ScriptClock, connection.Closing);
            // The connection may close just as the delay runs out, too late for the cancellation
            // to stop it.
            if (connection.IsOpen)
            {
                await answer();
            }
        }
        catch (OperationCanceledException)
        {
            // The connection closed before the answer was due.
        }
        catch (Exception e)
        {
            server.WriteLog($"a delayed answer on connection {connection.Id} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>The scripted kinds that are the same for the greeting, the login and every command.</summary>
    private async Task SendScriptedAsync(LocalServerConnection connection, ScriptedReply reply, int? requestId, string? lastCommand)
    {
        // Commands have their error and raw replies framed by WriteAnswer, so they come here
        // mainly for a drop or silence; the greeting and the login use the other kinds too.
        switch (reply.Kind)
        {
            case ScriptedReplyKind.Error:
                await connection.SendJsonAsync(ReplyEnvelope.Error(server.UnixNow, requestId, lastCommand, reply.ErrorCode, reply.Message, reply.ErrorData));
                break;
            case ScriptedReplyKind.ErrorWithoutRequestId:
                await connection.SendJsonAsync(ReplyEnvelope.Error(server.UnixNow, null, lastCommand, reply.ErrorCode, reply.Message, reply.ErrorData));
                break;
            case ScriptedReplyKind.Raw:
                // A copy is sent, so the script's own node stays as it was, whatever the sending
                // does with it.
                await connection.SendJsonAsync(reply.Json!.DeepClone());
                break;
            case ScriptedReplyKind.DropConnection:
                connection.Close("a scripted drop");
                break;
            case ScriptedReplyKind.NoReply:
                break;
            default:
                server.WriteLog($"a {reply.Kind} reply cannot be scripted here; answered as an invalid request");
                await connection.SendJsonAsync(ReplyEnvelope.Error(server.UnixNow, requestId, lastCommand, ErrorCodes.InvalidRequest, "unusable script", null));
                break;
        }
    }

    /// <summary>
    /// Keeps login codes out of the records: "login login_code=abc&amp;new=1" is kept as "login
    /// login_code=***&amp;new=1", with the order and the other pairs unchanged.
    /// </summary>
    private static string MaskLoginCode(string text)
    {
        if (!text.StartsWith("login ", StringComparison.Ordinal))
        {
            return text;
        }
        var pairs = text["login ".Length..].Split('&');
        for (int i = 0; i < pairs.Length; i++)
        {
            if (pairs[i].StartsWith("login_code=", StringComparison.Ordinal))
            {
                pairs[i] = "login_code=***";
            }
        }
        return "login " + string.Join('&', pairs);
    }

    /// <summary>
    /// Splits at the first blank only: "watch 5 6" gives "watch" and "5 6". False without a blank
    /// or with a leading one, though both outputs are set even then.
    /// </summary>
    private static bool TrySplitVerb(string text, out string verb, out string argument)
    {
        int blank = text.IndexOf(' ');
        verb = blank < 0 ? text : text[..blank];
        argument = blank < 0 ? "" : text[(blank + 1)..];
        return blank > 0;
    }

    /// <summary>
    /// Digits only: a sign, a blank, zero or a number too large for a long is refused.
    /// </summary>
    private static bool TryParseUid(string text, out long uid) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out uid) && uid >= 1;

    private static bool IsOneLineJsonObject(string json)
    {
        // The parser takes line breaks between tokens as white space, so they must be ruled out
        // first.
        if (json.Contains('\n') || json.Contains('\r'))
        {
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Bounds what a client's text adds to a message: at most 80 characters and the three dots.
    /// </summary>
    private static string Clip(string text) => text.Length <= 80 ? text : text[..80] + "...";
}

using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zorvikar.LocalServer.Http;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Game;

internal sealed partial class GameProtocol
{
    /// <summary>The interfaces a command path may begin with; the verb follows the second slash.</summary>
    private static readonly HashSet<string> Interfaces = new(StringComparer.Ordinal)
    {
        "event", "auth", "carrier", "city", "player", "structure", "research", "hero", "alliance",
        "cache", "mission", "objective", "preference", "realm", "march", "challenge", "channel", "battlepass",
    };

    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> InterfaceNames = Interfaces.GetAlternateLookup<ReadOnlySpan<char>>();

    private async Task HandleLoginAsync(LocalServerConnection connection, string line)
    {
        var problems = new List<string>();
        FormData form = FormData.Parse(line["login ".Length..], problems);
        foreach (string problem in problems)
        {
            server.ReportViolation(connection.Id, "login: " + problem);
        }
        string? code = form.Get("login_code");
        string? newText = form.Get("new");
        if (newText is not ("0" or "1"))
        {
            server.ReportViolation(connection.Id, "login: \"new\" is neither 0 nor 1");
        }
        bool isNew = newText == "1";

        ScriptedReply reply = server.TakeScript(LocalGameServer.LoginKey) ?? ScriptedReply.Normal;
        await RespondAsync(connection, reply.Delay, () => AnswerLoginAsync(connection, reply, code, isNew));
    }

    private async Task AnswerLoginAsync(LocalServerConnection connection, ScriptedReply reply, string? code, bool isNew)
    {
        switch (reply.Kind)
        {
            case ScriptedReplyKind.Normal:
                int error = CheckLogin(connection, code, isNew);
                server.Records.AddLogin(new LoginAttempt(connection.Id, isNew, error == 0, error));
                await connection.SendJsonAsync(error == 0
                    ? ReplyEnvelope.Success(server.UnixNow, new JsonObject())
                    : ReplyEnvelope.Error(server.UnixNow, null, null, error, LoginErrorMessage(error), null));
                if (error == 0)
                {
                    await AfterLoginAsync(connection, isNew);
                }

                break;
            case ScriptedReplyKind.Success:
                // Accepted whatever the code, as the test asked; a good code still names the device.
                string device = code is not null && server.LoginCodes.TryConsume(code, out string issuedTo) ? issuedTo : "scripted";
                connection.MarkLoggedIn(device, server.CallHistoryFor(device, reset: isNew), server.World.Enter(device));
                server.Records.AddLogin(new LoginAttempt(connection.Id, isNew, Accepted: true, ErrorCode: 0));
                await connection.SendJsonAsync(ReplyEnvelope.Success(server.UnixNow, new JsonObject()));
                await AfterLoginAsync(connection, isNew);
                break;
            default:
                server.Records.AddLogin(new LoginAttempt(connection.Id, isNew, Accepted: false, reply.ErrorCode));
                await SendScriptedAsync(connection, reply, requestId: null, lastCommand: null);
                break;
        }
    }

    /// <summary>
    /// The player's unacknowledged events follow a login. A client that starts afresh ("new" 1) has not
    /// loaded its documents, and drops unacknowledged every event that reaches it before they are: it would
    /// be sent them again at every start, and skip them each time. Its events wait for the reply to its
    /// player load. A client that continues its session has its documents and is sent them at once.
    /// </summary>
    private Task AfterLoginAsync(LocalServerConnection connection, bool isNew)
    {
        if (!isNew)
        {
            return server.ResendOutboxAsync(connection);
        }
        connection.HoldEvents();
        return Task.CompletedTask;
    }

    /// <summary>0 when the login is good (and the connection is then logged in), else the error to answer with.</summary>
    private int CheckLogin(LocalServerConnection connection, string? code, bool isNew)
    {
        if (string.IsNullOrEmpty(code))
        {
            server.ReportViolation(connection.Id, "login: no \"login_code\"");
            return ErrorCodes.InvalidRequest;
        }
        if (!server.LoginCodes.TryConsume(code, out string deviceUid, out string? language))
        {
            return ErrorCodes.ReLoginRequired;
        }
        CallHistory? history = isNew ? server.CallHistoryFor(deviceUid, reset: true) : server.ExistingCallHistory(deviceUid);
        if (history is null)
        {
            // The client says it continues a history this server never had for the device.
            return ErrorCodes.CallHistoryLost;
        }
        PlayerState player = server.World.Enter(deviceUid);
        TakeDeviceLanguage(player, language);
        connection.MarkLoggedIn(deviceUid, history, player);
        return 0;
    }

    /// <summary>
    /// The player plays in the language its device last asked for, so that the snapshot names the language
    /// files the device was given. Only a text of a language code's form is taken: it names files.
    /// </summary>
    private void TakeDeviceLanguage(PlayerState player, string? language)
    {
        if (language is null || !LanguageCodeForm().IsMatch(language))
        {
            return;
        }
        lock (player.Gate)
        {
            if (player.Json["language"] is JsonValue held && held.TryGetValue(out string? code) && code == language)
            {
                return;
            }
        }
        server.World.Update(player, json => json["language"] = language);
    }

    [GeneratedRegex("^[a-z]{2}-[A-Z]{2}$")]
    private static partial Regex LanguageCodeForm();

    private static string LoginErrorMessage(int error) => error switch
    {
        ErrorCodes.ReLoginRequired => "unknown, used or expired login code",
        ErrorCodes.CallHistoryLost => "no call history to continue",
        _ => "malformed login",
    };

    private async Task HandleCallAsync(LocalServerConnection connection, string line)
    {
        var problems = new List<string>();
        CommandCall? call = ParseCall(connection.Id, line, problems, out int requestId, out string? fault);
        foreach (string problem in problems)
        {
            server.ReportViolation(connection.Id, "call: " + problem);
        }
        if (call is null)
        {
            server.ReportViolation(connection.Id, "call: " + fault);
            await connection.SendJsonAsync(ReplyEnvelope.Error(server.UnixNow, requestId > 0 ? requestId : null, line, ErrorCodes.InvalidRequest, fault, null));
            return;
        }
        server.Records.AddCall(call);

        if (!connection.IsLoggedIn || connection.History is not { } history)
        {
            server.ReportViolation(connection.Id, "call: a command before a successful login");
            await connection.SendJsonAsync(ReplyEnvelope.Error(server.UnixNow, call.RequestId, line, ErrorCodes.ReLoginRequired, "not logged in", null));
            return;
        }

        switch (history.Begin(call.RequestId, out byte[]? earlierAnswer))
        {
            case CallCheck.Answered:
                var repeated = JsonNode.Parse(earlierAnswer!)!.AsObject();
                repeated["repeated"] = true;
                await connection.SendJsonAsync(repeated);
                return;
            case CallCheck.Pending:
                // Sent again while its answer is still due: that answer serves both.
                return;
            case CallCheck.Backwards:
                server.ReportViolation(connection.Id, $"call: request id {call.RequestId} is below the ids already used");
                await connection.SendJsonAsync(ReplyEnvelope.Error(server.UnixNow, call.RequestId, line, ErrorCodes.InvalidRequest, "request id reused", null));
                return;
        }

        ScriptedReply reply = server.TakeScript(call.Path) ?? ScriptedReply.Normal;
        await RespondAsync(connection, reply.Delay, () => AnswerCallAsync(connection, history, call, reply));
    }

    private async Task AnswerCallAsync(LocalServerConnection connection, CallHistory history, CommandCall call, ScriptedReply reply)
    {
        if (reply.Kind == ScriptedReplyKind.Normal)
        {
            await AnswerByRuleAsync(connection, history, call);
            return;
        }
        server.Records.AddAnswer(new CallAnswer(call, AnsweredBy.Script, reply.Kind is ScriptedReplyKind.Error or ScriptedReplyKind.ErrorWithoutRequestId ? reply.ErrorCode : 0));
        await SendAnswerAsync(connection, history, call, reply, []);
    }

    /// <summary>The path's rule answers; without one, an invalid request (or, when the server is told so, a plain success).</summary>
    private async Task AnswerByRuleAsync(LocalServerConnection connection, CallHistory history, CommandCall call)
    {
        if (server.Commands.Find(call.Path) is not { } rule)
        {
            if (server.Options.UnhandledCommandsSucceed)
            {
                server.Records.AddAnswer(new CallAnswer(call, AnsweredBy.PlainSuccess, 0));
                await SendAnswerAsync(connection, history, call, ScriptedReply.Normal, []);
                return;
            }
            server.Records.AddAnswer(new CallAnswer(call, AnsweredBy.Unhandled, ErrorCodes.InvalidRequest));
            server.WriteLog($"no rule for {call.Path}: answered as an invalid request");
            await SendAnswerAsync(connection, history, call, ScriptedReply.Error(ErrorCodes.InvalidRequest, "no rule for " + call.Path), []);
            return;
        }

        RuleOutcome outcome = server.Rules.Run(call, rule, connection.Player!);
        server.Records.AddAnswer(new CallAnswer(call, AnsweredBy.Rule, outcome.Reply.Kind == ScriptedReplyKind.Error ? outcome.Reply.ErrorCode : 0));
        try
        {
            await outcome.WaitForTurnAsync();
            await SendAnswerAsync(connection, history, call, outcome.Reply, outcome.Pushes);
            await server.PushRealmChangesAsync(outcome.RealmPushes);
        }
        finally
        {
            outcome.Done();
        }
    }

    /// <summary>
    /// The answer, then the rule's pushes. The caller's own batch follows the answer in the same write to its
    /// connection, so that the client reads and is woken once for both; the other connections get their batches after.
    /// </summary>
    private async Task SendAnswerAsync(LocalServerConnection connection, CallHistory history, CommandCall call, ScriptedReply reply, IReadOnlyList<(long Player, JsonObject Event)> pushes)
    {
        if (WriteAnswer(call, reply) is not { } frame)
        {
            await SendScriptedAsync(connection, reply, call.RequestId, call.Line);
            await SendPushesAsync(PushBatches(pushes), besides: null);
            return;
        }
        history.Answered(call.RequestId, frame.Answer);
        if (IsWholePlayerLoad(call, reply) && connection.ReleaseHeldEvents())
        {
            // The events held since the login follow the answer, ahead of the rule's own, which join the outbox after them.
            await connection.SendRawAsync(frame.Frame);
            await server.ResendOutboxAsync(connection);
            await SendPushesAsync(PushBatches(pushes), besides: null);
            return;
        }

        IReadOnlyList<(long Player, byte[] Frame)> batches = PushBatches(pushes);
        byte[]? own = null;
        for (int i = 0; i < batches.Count && own is null; i++)
        {
            if (connection.IsLoggedIn && batches[i].Player == connection.PlayerUid)
            {
                own = batches[i].Frame;
            }
        }
        await connection.SendRawAsync(own is null ? frame.Frame : [.. frame.Frame, .. own]);
        await SendPushesAsync(batches, besides: own is null ? null : connection);
    }

    /// <summary>A successful answer with the caller's whole state, the one a start loads its player from.</summary>
    private static bool IsWholePlayerLoad(CommandCall call, ScriptedReply reply) =>
        reply.Kind is ScriptedReplyKind.Normal or ScriptedReplyKind.Success
        && call.Path == PlayerRules.LoadCommand
        && !call.Form.Contains("fields[]");

    /// <summary>
    /// The answer as JSON, kept for a request sent again, and as its frame; null for a reply that is not an
    /// answer of its own. A success is written as it stands; the other kinds are built first.
    /// </summary>
    private (byte[] Answer, byte[] Frame)? WriteAnswer(CommandCall call, ScriptedReply reply)
    {
        var scratch = ReplyEnvelope.Scratch.Take();
        bool written = reply.Kind switch
        {
            ScriptedReplyKind.Normal => ReplyEnvelope.TryWriteCommandSuccess(scratch.Writer, server.UnixNow, call.RequestId, call.Line, null, null),
            ScriptedReplyKind.Success => ReplyEnvelope.TryWriteCommandSuccess(scratch.Writer, server.UnixNow, call.RequestId, call.Line, reply.Result, reply.Data),
            _ => false,
        };
        if (!written)
        {
            JsonNode? answer = reply.Kind switch
            {
                ScriptedReplyKind.Success => ReplyEnvelope.CommandSuccess(server.UnixNow, call.RequestId, call.Line, reply.Result, reply.Data),
                ScriptedReplyKind.Error => ReplyEnvelope.Error(server.UnixNow, call.RequestId, call.Line, reply.ErrorCode, reply.Message, reply.ErrorData),
                ScriptedReplyKind.ErrorWithoutRequestId => ReplyEnvelope.Error(server.UnixNow, null, call.Line, reply.ErrorCode, reply.Message, reply.ErrorData),
                ScriptedReplyKind.Raw => reply.Json!,
                _ => null,
            };
            if (answer is null)
            {
                return null;
            }
            answer.WriteTo(scratch.Writer);
        }
        ReadOnlySpan<byte> json = scratch.Written;
        return (json.ToArray(), GameFrames.Encode(json));
    }

    /// <summary>
    /// The pushes as one framed batch per player, players in the order first pushed to; each event that asks for an
    /// acknowledgement is kept in the outbox from now on.
    /// </summary>
    private IReadOnlyList<(long Player, byte[] Frame)> PushBatches(IReadOnlyList<(long Player, JsonObject Event)> pushes)
    {
        if (pushes.Count == 0)
        {
            return [];
        }
        var batches = new List<(long, byte[])>();
        foreach (long player in pushes.Select(p => p.Player).Distinct())
        {
            var events = new JsonArray();
            foreach (var (_, item) in pushes.Where(p => p.Player == player))
            {
                Zorvikar.LocalServer.World.EventOutbox.Of(server.World).Record(player, item, server.UnixNow);
                events.Add(item.DeepClone());
            }
            batches.Add((player, GameFrames.Encode(ReplyEnvelope.EventBatch(server.UnixNow, events).ToJsonString())));
        }
        return batches;
    }

    /// <summary>Each player's batch to each of its open connections, but the one that already has it.</summary>
    private async Task SendPushesAsync(IReadOnlyList<(long Player, byte[] Frame)> batches, LocalServerConnection? besides)
    {
        if (batches.Count == 0)
        {
            return;
        }
        var connections = server.OpenConnections;
        foreach (var (player, frame) in batches)
        {
            foreach (var connection in connections.Where(c => c.IsLoggedIn && c.PlayerUid == player && c != besides))
            {
                await connection.SendRawAsync(frame);
            }
        }
    }

    /// <summary>
    /// Reads "call id [group ]path[?params]". Null, with <paramref name="fault"/>, when the line
    /// cannot be answered as a command; <paramref name="problems"/> lists what is wrong but readable.
    /// </summary>
    internal static CommandCall? ParseCall(int connectionId, string line, List<string> problems, out int requestId, out string? fault)
    {
        requestId = -1;
        string rest = line["call ".Length..];
        int blank = rest.IndexOf(' ');
        if (blank <= 0 || !int.TryParse(rest[..blank], NumberStyles.None, CultureInfo.InvariantCulture, out requestId) || requestId < 1)
        {
            requestId = -1;
            fault = "a call line without a positive request id";
            return null;
        }

        string remainder = rest[(blank + 1)..];
        int groupId = -1;
        if (!remainder.StartsWith('/'))
        {
            int groupBlank = remainder.IndexOf(' ');
            if (groupBlank <= 0 || !int.TryParse(remainder[..groupBlank], NumberStyles.None, CultureInfo.InvariantCulture, out groupId))
            {
                fault = "a call line without a command path after the request id";
                return null;
            }
            remainder = remainder[(groupBlank + 1)..];
        }

        int question = remainder.IndexOf('?');
        string path = question < 0 ? remainder : remainder[..question];
        string parameters = question < 0 ? "" : remainder[(question + 1)..];
        if (!IsCommandPath(path))
        {
            fault = "a call line whose command path is not an interface and a verb: " + Clip(path);
            return null;
        }
        if (question >= 0 && parameters.Length == 0)
        {
            problems.Add("a \"?\" without parameters");
        }
        FormData form = FormData.Parse(parameters, problems);
        fault = null;
        return new CommandCall(connectionId, requestId, groupId, path, parameters, form, line);
    }

    private static bool IsCommandPath(string path)
    {
        // "/interface/verb": two slashes, a known interface between them, a verb of lower letters, digits and '_'.
        if (path.Length == 0 || path[0] != '/')
        {
            return false;
        }
        ReadOnlySpan<char> rest = path.AsSpan(1);
        int slash = rest.IndexOf('/');
        if (slash < 0 || !InterfaceNames.Contains(rest[..slash]))
        {
            return false;
        }
        ReadOnlySpan<char> verb = rest[(slash + 1)..];
        if (verb.Length == 0)
        {
            return false;
        }
        foreach (char c in verb)
        {
            if (!(char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '_'))
            {
                return false;
            }
        }
        return true;
    }
}

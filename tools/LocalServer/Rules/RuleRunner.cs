using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// Runs one rule under its locks: the alliance's first, then the players' in uid order. The states it took
/// are its write: whatever of them it changed is stored before the locks go, and a state it did not take
/// cannot be reached; a rule that fails has its changes undone. A parameter fault is the client's (10003,
/// recorded as a violation), and so is a call whose scope names a player the world does not have (10030);
/// any other exception is the rule's (90002, logged).
/// </summary>
internal sealed class RuleRunner(LocalGameServer server)
{
    public RuleOutcome Run(CommandCall call, CommandRule rule, PlayerState caller)
    {
        var context = new CommandContext(server, call, caller);
        try
        {
            RuleOutcome outcome = RunLocked(context, rule, caller);
            if (outcome.Reply.Kind is ScriptedReplyKind.Success or ScriptedReplyKind.Normal)
            {
                RunAfterLocks(context);
            }

            return outcome;
        }
        catch (Refusal refusal)
        {
            return RuleOutcome.Alone(refusal.ToReply());
        }
        catch (CommandParameterException e)
        {
            server.ReportViolation(call.ConnectionId, $"{call.Path}: the parameter {e.Message}");
            return RuleOutcome.Alone(ScriptedReply.Error(ErrorCodes.InvalidRequest, $"parameter {e.Message}"));
        }
        catch (Exception e)
        {
            server.WriteLog($"the rule for {call.Path} failed: {e.GetType().Name}: {e.Message}");
            return RuleOutcome.Alone(ScriptedReply.Error(ErrorCodes.InternalServerError, "rule failed"));
        }
    }

    // The rule's own states are stored already: a change that fails here is logged and leaves them as they are.
    private void RunAfterLocks(CommandContext context)
    {
        foreach (Action change in context.AfterLockChanges)
        {
            try
            {
                change();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                server.WriteLog($"a change after the rule for {context.Call.Path} failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    private RuleOutcome RunLocked(CommandContext context, CommandRule rule, PlayerState caller)
    {
        if (!rule.HasScope)
        {
            lock (caller.Gate)
            {
                return Answer(context, rule, null, [caller]);
            }
        }
        while (true)
        {
            Scope scope;
            lock (caller.Gate)
            {
                scope = ScopeOf(context, rule, caller);
            }
            AllianceState? alliance = scope.Alliance is { } allianceUid ? server.World.FindAlliance(allianceUid) : null;
            var players = new List<PlayerState>(scope.Players.Count);
            foreach (long uid in scope.Players)
            {
                // The scope is read from the call: a uid of no player is the caller's to hear of, not a fault of the rule.
                players.Add(uid == caller.Uid ? caller : server.World.FindPlayer(uid)
                    ?? throw new Refusal($"The call to {context.Call.Path} names player {uid}, who has no state", Refusal.LookupNotFound));
            }
            int entered = 0;
            bool allianceEntered = false;
            try
            {
                if (alliance is not null)
                {
                    alliance.Gate.Enter();
                    allianceEntered = true;
                }
                foreach (var player in players)
                {
                    player.Gate.Enter();
                    entered++;
                }
                // What the scope read may have changed while no lock was held; then the locks are taken again.
                if (ScopeOf(context, rule, caller) != scope)
                {
                    continue;
                }
                return Answer(context, rule, alliance, players);
            }
            finally
            {
                for (int i = entered - 1; i >= 0; i--)
                {
                    players[i].Gate.Exit();
                }
                if (allianceEntered)
                {
                    alliance!.Gate.Exit();
                }
            }
        }
    }

    /// <summary>Runs the rule; called with every lock held.</summary>
    private RuleOutcome Answer(CommandContext context, CommandRule rule, AllianceState? alliance, IReadOnlyList<PlayerState> players)
    {
        context.Hold(alliance, players);
        try
        {
            ScriptedReply reply;
            string? outer = HeldState.RunningRule;
            HeldState.RunningRule = context.Call.Path;
            try
            {
                reply = rule.Answer(context) ?? throw new InvalidOperationException("the rule answered nothing");
            }
            finally
            {
                HeldState.RunningRule = outer;
            }

            server.World.StoreTaken(alliance is null ? players : [alliance, .. players], context.Call.Path);
            return CarryReplyEvents(context, reply, players).WithRealmPushes(context.RealmPushes);
        }
        catch
        {
            alliance?.Restore();
            foreach (var player in players)
            {
                player.Restore();
            }
            context.ForgetPushes();
            throw;
        }
    }

    /// <summary>
    /// The caller's reply events go in a success's "data" "events" (kept in the outbox like a push until the
    /// client acknowledges them); a refusal carries none, so they are pushed after it, ahead of the rule's
    /// other pushes.
    /// </summary>
    private RuleOutcome CarryReplyEvents(CommandContext context, ScriptedReply reply, IReadOnlyList<PlayerState> players)
    {
        IReadOnlyList<JsonObject> events = context.ReplyEvents;
        if (events.Count == 0)
        {
            return RuleOutcome.Queued(reply, context.Pushes, players);
        }

        long caller = context.Player.Uid;
        if (reply.Kind is not (ScriptedReplyKind.Success or ScriptedReplyKind.Normal))
        {
            return RuleOutcome.Queued(reply, [.. events.Select(e => (caller, e)), .. context.Pushes], players);
        }

        var outbox = EventOutbox.Of(server.World);
        foreach (JsonObject item in events)
        {
            outbox.Record(caller, item, server.UnixNow);
        }

        JsonObject data = ReplyEnvelope.WithEvents(reply.Data, events);
        return RuleOutcome.Queued(ScriptedReply.SuccessWithData(data, reply.Result), context.Pushes, players);
    }

    private static Scope ScopeOf(CommandContext context, CommandRule rule, PlayerState caller)
    {
        long? alliance = rule.Alliance?.Invoke(context);
        var uids = new SortedSet<long> { caller.Uid };
        if (rule.Players?.Invoke(context) is { } others)
        {
            uids.UnionWith(others);
        }
        return new Scope(alliance, [.. uids]);
    }

    private sealed record Scope(long? Alliance, IReadOnlyList<long> Players)
    {
        public bool Equals(Scope? other) => other is not null && Alliance == other.Alliance && Players.SequenceEqual(other.Players);

        public override int GetHashCode() => HashCode.Combine(Alliance, Players.Count);
    }
}

using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// A rule's answer and pushes, waiting to be sent once its locks are released. Each player the rule held
/// gets a turn after the previous rule's on that player, taken while its lock was held, so that replies and
/// pushes leave in the order the rules ran.
/// </summary>
internal sealed class RuleOutcome
{
    private readonly List<(Task Previous, TaskCompletionSource Mine)> turns;

    private RuleOutcome(ScriptedReply reply, IReadOnlyList<(long Player, JsonObject Event)> pushes, List<(Task, TaskCompletionSource)> turns)
    {
        Reply = reply;
        Pushes = pushes;
        this.turns = turns;
    }

    public ScriptedReply Reply { get; }

    public IReadOnlyList<(long Player, JsonObject Event)> Pushes { get; }

    /// <summary>The realm changes for the connections watching each realm, sent after the player pushes.</summary>
    public IReadOnlyList<(long Realm, JsonObject Change)> RealmPushes { get; private init; } = [];

    /// <summary>The same outcome carrying the rule's realm changes.</summary>
    public RuleOutcome WithRealmPushes(IReadOnlyList<(long Realm, JsonObject Change)> realmPushes) =>
        realmPushes.Count == 0 && RealmPushes.Count == 0 ? this : new(Reply, Pushes, turns) { RealmPushes = [.. realmPushes] };

    /// <summary>A reply with nothing to wait for: a refusal before any lock, or a failed rule.</summary>
    public static RuleOutcome Alone(ScriptedReply reply) => new(reply, [], []);

    /// <summary>Takes the turn of each held player; call it while their locks are held.</summary>
    public static RuleOutcome Queued(ScriptedReply reply, IReadOnlyList<(long, JsonObject)> pushes, IReadOnlyList<PlayerState> held)
    {
        var turns = new List<(Task, TaskCompletionSource)>(held.Count);
        foreach (var player in held)
        {
            var mine = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            turns.Add((player.SendingTail, mine));
            player.SendingTail = mine.Task;
        }
        return new RuleOutcome(reply, [.. pushes], turns);
    }

    /// <summary>Waits until every earlier rule on the same players has sent.</summary>
    public Task WaitForTurnAsync()
    {
        if (turns.Count == 1)
        {
            return turns[0].Previous;
        }
        foreach (var (previous, _) in turns)
        {
            if (!previous.IsCompleted)
            {
                return Task.WhenAll(turns.Select(t => t.Previous));
            }
        }
        return Task.CompletedTask;
    }

    /// <summary>Lets the next rule on these players send; always called, whether sending worked or not.</summary>
    public void Done()
    {
        foreach (var (_, mine) in turns)
        {
            mine.TrySetResult();
        }
    }
}

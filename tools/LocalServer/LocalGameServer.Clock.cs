using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer;

/// <summary>
/// The server's own clock: one schedule of every timed change the world holds, keyed by due time on
/// <see cref="LocalGameServerOptions.TimeProvider"/>, and one timer that wakes for the earliest. Each change is
/// made at its due time whether or not a command arrives, under the player's lock, stored in the same write and
/// pushed through the player's outbox as a command's events are. The schedule is read from the states' own due
/// times (see <see cref="DueChanges"/>) each time a state is stored, so a new server on the same store finds it
/// again and catches up, in due order, on what fell due while it was stopped.
/// </summary>
public sealed partial class LocalGameServer
{
    private const string ClockWriter = "the server clock";

    private readonly Lock scheduleGate = new();
    private readonly SemaphoreSlim runGate = new(1, 1);

    // The earliest due time each player's state holds, as last stored.
    private readonly Dictionary<long, long> dueBy = [];

    // The same for each alliance's state: the ends of its help requests, the next minute its nodes heal at.
    private readonly Dictionary<long, long> allianceDueBy = [];

    // A due time that changed nothing when it was run (a step that waits on another player's copy): it is not
    // run again until the state is stored with another, or the timer would wake for it without end.
    private readonly Dictionary<long, long> stalled = [];

    private ITimer? wakeTimer;
    private bool handOversResumed;
    private long armedFor = DueChanges.Never;
    private long patrolsDue = DueChanges.Never;

    /// <summary>
    /// Runs whatever the server's clock has made due by now and waits until it has been stored and pushed. The
    /// clock's timer does the same on its own; a test that moves the clock awaits this to know the schedule has
    /// caught up with it.
    /// </summary>
    internal Task SettleAsync() => RunDueAsync();

    // The states read from the store are scheduled before anyone can change them.
    private void MakeSchedule()
    {
        World.AfterStore = NoteStored;
        foreach (PlayerState player in World.Players)
        {
            lock (player.Gate)
            {
                NoteStored(player);
            }
        }

        foreach (AllianceState alliance in World.HeldAlliances)
        {
            lock (alliance.Gate)
            {
                NoteStored(alliance);
            }
        }

        patrolsDue = patrols.NextChange();
    }

    private void StartSchedule()
    {
        lock (scheduleGate)
        {
            wakeTimer = Options.TimeProvider.CreateTimer(_ => _ = WakeAsync(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        // What fell due while the server was stopped is made now, in due order.
        _ = WakeAsync();
    }

    private void StopSchedule()
    {
        lock (scheduleGate)
        {
            wakeTimer?.Dispose();
            wakeTimer = null;
        }
    }

    /// <summary>Waits for a run under way, so the world's store is not closed under it.</summary>
    private async Task WaitForScheduleAsync()
    {
        await runGate.WaitAsync();
        runGate.Release();
    }

    private void WaitForSchedule()
    {
        runGate.Wait();
        runGate.Release();
    }

    // Called under the state's lock each time it is stored.
    private void NoteStored(HeldState state)
    {
        if (state is AllianceState alliance)
        {
            NoteAllianceStored(alliance);
            return;
        }

        if (state is not PlayerState player)
        {
            return;
        }

        long next = DueChanges.Next(player.Json);
        lock (scheduleGate)
        {
            if (next == DueChanges.Never)
            {
                dueBy.Remove(player.Uid);
            }
            else
            {
                dueBy[player.Uid] = next;
            }

            if (stalled.TryGetValue(player.Uid, out long stuck) && stuck != next)
            {
                stalled.Remove(player.Uid);
            }

            ArmLocked();
        }
    }

    private void NoteAllianceStored(AllianceState alliance)
    {
        long next = AllianceDueChanges.Next(alliance.Json, World.Config);
        lock (scheduleGate)
        {
            if (next == DueChanges.Never)
            {
                allianceDueBy.Remove(alliance.Uid);
            }
            else
            {
                allianceDueBy[alliance.Uid] = next;
            }

            ArmLocked();
        }
    }

    private void ArmLocked()
    {
        if (wakeTimer is null)
        {
            return;
        }

        long next = allianceDueBy.Values.DefaultIfEmpty(DueChanges.Never).Min();
        next = Math.Min(next, patrolsDue);
        foreach (var (uid, due) in dueBy)
        {
            if (due < next && !IsStalled(uid, due))
            {
                next = due;
            }
        }

        if (next == armedFor)
        {
            return;
        }

        armedFor = next;
        if (next == DueChanges.Never)
        {
            wakeTimer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            return;
        }

        TimeSpan wait = DateTimeOffset.FromUnixTimeSeconds(next) - Options.TimeProvider.GetUtcNow();
        wakeTimer.Change(wait > TimeSpan.Zero ? wait : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
    }

    private bool IsStalled(long uid, long due) => stalled.TryGetValue(uid, out long stuck) && stuck == due;

    private async Task WakeAsync()
    {
        try
        {
            await RunDueAsync();
        }
        catch (Exception e)
        {
            WriteLog("the clock stopped a run: " + e.Message);
        }
    }

    private async Task RunDueAsync()
    {
        await runGate.WaitAsync();
        try
        {
            // A wake that was on its way when the server stopped finds the world closing.
            if (stopping.IsCancellationRequested)
            {
                return;
            }

            lock (scheduleGate)
            {
                // The timer has fired, or is about to be set again below.
                armedFor = DueChanges.Never - 1;
            }

            if (!handOversResumed)
            {
                handOversResumed = true;
                await ResumeHandOversAsync();
            }

            long now = UnixNow;
            while (NextDue(now) is var (uid, at))
            {
                // An alliance's change due before the player's is made first, so a catch-up keeps the order.
                while (NextAllianceDue(at) is var (allianceUid, allianceAt))
                {
                    await RunAllianceAsync(allianceUid, allianceAt);
                }

                await RunPlayerAsync(uid, at);
                lock (scheduleGate)
                {
                    if (dueBy.TryGetValue(uid, out long next) && next <= at)
                    {
                        stalled[uid] = next;
                    }
                }
            }

            while (NextAllianceDue(now) is var (allianceUid, allianceAt))
            {
                await RunAllianceAsync(allianceUid, allianceAt);
            }

            await PushRealmChangesAsync(patrols.Advance(now));
            long patrolsNext = patrols.NextChange();
            lock (scheduleGate)
            {
                patrolsDue = patrolsNext;
            }
        }
        finally
        {
            lock (scheduleGate)
            {
                ArmLocked();
            }

            runGate.Release();
        }
    }

    // The earliest change due by now over every player, so a catch-up makes them in due order.
    private (long Uid, long At)? NextDue(long now)
    {
        lock (scheduleGate)
        {
            (long Uid, long At)? first = null;
            foreach (var (uid, due) in dueBy)
            {
                if (due <= now && !IsStalled(uid, due) && (first is not { } found || due < found.At || (due == found.At && uid < found.Uid)))
                {
                    first = (uid, due);
                }
            }

            return first;
        }
    }

    // The earliest alliance change due by then, earlier alliances first on a tie.
    private (long Uid, long At)? NextAllianceDue(long by)
    {
        lock (scheduleGate)
        {
            (long Uid, long At)? first = null;
            foreach (var (uid, due) in allianceDueBy)
            {
                if (due <= by && (first is not { } found || due < found.At || (due == found.At && uid < found.Uid)))
                {
                    first = (uid, due);
                }
            }

            return first;
        }
    }

    /// <summary>
    /// Makes the alliance's changes due by <paramref name="at"/> under its lock and stores them in one write, then
    /// tells every member what ended, each in a batch of its own.
    /// </summary>
    private async Task RunAllianceAsync(long uid, long at)
    {
        if (World.FindAlliance(uid) is not { } alliance)
        {
            lock (scheduleGate)
            {
                allianceDueBy.Remove(uid);
            }

            return;
        }

        List<long> ended;
        lock (alliance.Gate)
        {
            try
            {
                ended = AllianceDueChanges.Run(alliance, at, World.Config);
                World.StoreTaken([alliance], ClockWriter);
                lock (scheduleGate)
                {
                    // A due time that changed nothing is not run again until the state is stored with another.
                    if (allianceDueBy.TryGetValue(uid, out long next) && next <= at)
                    {
                        allianceDueBy.Remove(uid);
                    }
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                alliance.Restore();
                WriteLog($"the clock's changes of alliance {uid} at {at} failed: {e.GetType().Name}: {e.Message}");
                lock (scheduleGate)
                {
                    allianceDueBy.Remove(uid);
                }

                return;
            }
        }

        if (ended.Count == 0)
        {
            return;
        }

        foreach (PlayerState member in World.Players.Where(player => player.AllianceUid == uid))
        {
            await PushToPlayerAsync(member.Uid, [.. ended.Select(id => MakeEvent(AllianceDueChanges.HelpRemovedEvent, new JsonObject { ["help_request_id"] = id }, key: null, acknowledge: true))]);
        }
    }

    /// <summary>
    /// Makes the player's changes due by <paramref name="at"/> under its lock and stores them in one write, then
    /// settles what passes to other players' copies once the lock is let go, and pushes the player's events in one
    /// batch and the realm changes after them, in the player's turn among the rules.
    /// </summary>
    private async Task RunPlayerAsync(long uid, long at)
    {
        if (World.FindPlayer(uid) is not { } player)
        {
            lock (scheduleGate)
            {
                dueBy.Remove(uid);
            }

            return;
        }

        var events = new JsonArray();
        var others = new List<(long Uid, JsonObject Event)>();
        var changes = new List<(long Realm, JsonObject Change)>();
        var sinks = new DueSinks(
            (type, data, heard, acknowledge) =>
            {
                JsonObject made = MakeEvent(type, data, key: null, acknowledge);
                if (heard is { } other && other != uid)
                {
                    others.Add((other, made));
                }
                else
                {
                    events.Add(made);
                }
            },
            change => changes.Add(((long?)change["realm_uid"] ?? 0, change)));
        RuleOutcome turn;
        lock (player.Gate)
        {
            try
            {
                DueChanges.Run(World, player, at, sinks);
                World.StoreTaken([player], ClockWriter);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                player.Restore();
                WriteLog($"the clock's changes of player {uid} at {at} failed: {e.GetType().Name}: {e.Message}");
                lock (scheduleGate)
                {
                    stalled[uid] = at;
                }

                return;
            }

            turn = RuleOutcome.Queued(ScriptedReply.Normal, [], [player]);
        }

        try
        {
            await SettleHandOversAsync(uid, sinks, events);
            await turn.WaitForTurnAsync();
            if (events.Count > 0)
            {
                await PushToPlayerAsync(uid, events);
            }

            foreach (var heard in others.GroupBy(other => other.Uid))
            {
                await PushToPlayerAsync(heard.Key, [.. heard.Select(other => other.Event)]);
            }

            await PushRealmChangesAsync(changes);
        }
        finally
        {
            turn.Done();
        }
    }

    // A join march a stopped server left between its mark and its hand-over is settled as of its arrival, before
    // anything else falls due, so the rally it joined has not left without it.
    private async Task ResumeHandOversAsync()
    {
        foreach (RallyHandOver handOver in RallyMarches.CutOffHandOvers(World))
        {
            foreach (var (heard, type, data) in RallyMarches.Settle(World, handOver, RallyMarches.ArrivedAt(World, handOver)))
            {
                await PushToPlayerAsync(heard, [MakeEvent(type, data, key: null, acknowledge: true)]);
            }
        }
    }

    // The sender's lock is let go before the ally's or the alliance's is taken, so two players delivering to each
    // other never wait on each other.
    private async Task SettleHandOversAsync(long uid, DueSinks sinks, JsonArray events)
    {
        sinks.Deliveries.ForEach(HandOver);
        sinks.CityStationings.ForEach(StationInCity);
        foreach (AllianceCount count in sinks.AllianceCounts)
        {
            if (World.FindAlliance(count.Alliance) is { } alliance)
            {
                World.Update(alliance, json => AllianceRules.AddAllianceCounter(json, count.Counter, count.Amount));
            }
        }

        foreach (AllianceLogRecord told in sinks.AllianceLog)
        {
            AllianceRules.KeepInLog(World, told.Alliance, told.Record);
        }

        foreach (CityAttack attack in sinks.CityAttacks)
        {
            await DefendAsync(attack);
        }

        foreach (RallyHandOver handOver in sinks.Rallies)
        {
            foreach (var (heard, type, data) in RallyMarches.Settle(World, handOver, UnixNow))
            {
                JsonObject pushed = MakeEvent(type, data, key: null, acknowledge: true);
                if (heard == uid)
                {
                    events.Add(pushed);
                }
                else
                {
                    await PushToPlayerAsync(heard, [pushed]);
                }
            }
        }

        foreach (Stationing stationing in sinks.Stationings)
        {
            await StationAsync(stationing);
        }
    }
}

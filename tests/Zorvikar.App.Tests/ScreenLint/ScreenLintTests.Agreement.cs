using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests.ScreenLint;

// The walk's windows against the server's copy of the player: each figure a compared window draws, as it opens and
// again after each press, when what the press changed must be read again in every list of the window that shows it.
public sealed partial class ScreenLintTests
{
    // A figure the server's copy moves (a purchase answered, an item used) reaches the window with the answer's event:
    // one that parts for less than this many frames was on its way, one that stays apart is what the player sees.
    private const int AgreementSettleFrames = 60;

    // What the server's clock changes at each whole minute (a node's heal, a structure's production) the client changes
    // on its own minute tick, which its estimate of the server's time may put up to a second or so either side of the
    // server's: a figure read this near a minute's turn is read again once both sides are past it.
    private const double MinuteTurnSeconds = 2;

    // Frames stepped, at most, to get clear of a minute's turn; a clock that does not move with the frames is not waited on.
    private const int MinuteTurnFrames = 400;

    /// <summary>
    /// Notes, under <paramref name="step"/>, each figure of the window on top and of <paramref name="window"/> that the
    /// server's copy does not hold once what was on its way has come; a window of what a grant paid against the copy
    /// <paramref name="before"/> the press too.
    /// </summary>
    internal static void CompareFigures(ProgramOnLocalServer program, ContentWindow window, string step, Sweeps found, IReadOnlyList<JsonObject>? before = null)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        List<(string Key, string Seen)> wrong = Disagreements(program, window, player.GetUniqueId(), step, before);
        if (wrong.Count > 0)
        {
            // What the server's clock made and pushed may still be on its way, on a loaded machine for longer than the
            // frames below take.
            program.CatchUpWithServer();
            wrong = Disagreements(program, window, player.GetUniqueId(), step, before);
        }

        for (int frame = 0; wrong.Count > 0 && frame < AgreementSettleFrames; frame++)
        {
            program.StepFor(0);
            wrong = Disagreements(program, window, player.GetUniqueId(), step, before);
        }

        if (wrong.Count > 0 && ClearOfAMinutesTurn(program))
        {
            wrong = Disagreements(program, window, player.GetUniqueId(), step, before);
        }

        found.Disagreements.AddRange(wrong);
    }

    /// <summary>
    /// Whether the server's clock stood near a whole minute's turn and has been stepped past it, with what the server
    /// made at the turn stored and the client's tick for it run.
    /// </summary>
    private static bool ClearOfAMinutesTurn(ProgramOnLocalServer program)
    {
        TimeProvider clock = program.Server.Options.TimeProvider;
        if (!NearAMinutesTurn(clock))
        {
            return false;
        }

        DateTimeOffset last = clock.GetUtcNow();
        for (int frame = 0, still = 0; frame < MinuteTurnFrames && NearAMinutesTurn(clock) && still < 20; frame++)
        {
            program.StepFor(0.05);
            DateTimeOffset now = clock.GetUtcNow();
            still = now == last ? still + 1 : 0;
            last = now;
        }

        program.Server.SettleAsync().GetAwaiter().GetResult();
        program.StepFor(0);
        return !NearAMinutesTurn(clock);
    }

    // Near a minute's turn on the server's clock or on the client's estimate of it, which its tick runs by: an answer
    // slow to come on a loaded machine can put the estimate seconds from the server's own.
    private static bool NearAMinutesTurn(TimeProvider server) =>
        NearAMinutesTurn(server.GetUtcNow().ToUnixTimeMilliseconds(), TimerManager.GetServerTimeMilliSeconds());

    /// <summary>
    /// Whether the server's time or the client's estimate of it (0 while it has none) stands near a minute's turn, or the
    /// two stand on either side of one: an estimate some seconds ahead has the client's tick past a turn the server has
    /// not reached, however far from it both then stand.
    /// </summary>
    internal static bool NearAMinutesTurn(long serverMilliseconds, long estimateMilliseconds) =>
        NearAMinutesTurn(serverMilliseconds)
        || (estimateMilliseconds > 0 && (NearAMinutesTurn(estimateMilliseconds) || estimateMilliseconds / 60_000 != serverMilliseconds / 60_000));

    private static bool NearAMinutesTurn(long unixMilliseconds)
    {
        double past = unixMilliseconds % 60_000 / 1000.0;
        return past < MinuteTurnSeconds || past > 60 - MinuteTurnSeconds;
    }

    private static List<(string Key, string Seen)> Disagreements(ProgramOnLocalServer program, ContentWindow window, long player, string step, IReadOnlyList<JsonObject>? before)
    {
        var server = new ServerCopy(program.Server.World, player, before);
        IEnumerable<ContentWindow> shown = ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow top && !ReferenceEquals(top, window)
            ? [window, top] : [window];
        return [.. shown.Where(w => w.SceneObject.ActiveInHierarchy)
            .SelectMany(w => WindowAgreement.Disagreements(program.Engine, w, server)
                .Where(d => !WindowAgreement.FaultsStillFound.ContainsKey(WindowAgreement.ListedAs(WindowAgreement.KeyOf(w), d.Path)))
                .Select(d => (WindowAgreement.KeyOf(w) + " | " + step + " | " + d.Path, d.Seen)))];
    }

    // What the walk found against the server's copy, but for the known faults on the table's list, fails the case.
    private static void AssertAgreed(string player, Sweeps found)
    {
        var fresh = found.Disagreements.Select(d => player + " | " + d.Key + "\n        " + d.Seen).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        Assert.True(fresh.Count == 0, "The walk's windows draw figures the server's copy does not hold:\n" + string.Join("\n", fresh));
    }
}

using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests.ScreenLint;

// The walk's windows against the server's copy of the player: each figure a compared window draws, as it opens and
// again after each press, when what the press changed must be read again in every list of the window that shows it.
public sealed partial class ScreenLintTests
{
    // A figure the server's copy moves (a purchase answered, an item used) reaches the window with the answer's event:
    // one that parts for less than this many frames was on its way, one that stays apart is what the player sees.
    private const int AgreementSettleFrames = 60;

    /// <summary>
    /// Notes, under <paramref name="step"/>, each figure of the window on top and of <paramref name="window"/> that the
    /// server's copy does not hold once what was on its way has come.
    /// </summary>
    internal static void CompareFigures(ProgramOnLocalServer program, ContentWindow window, string step, Sweeps found)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        List<(string Key, string Seen)> wrong = Disagreements(program, window, player.GetUniqueId(), step);
        for (int frame = 0; wrong.Count > 0 && frame < AgreementSettleFrames; frame++)
        {
            program.StepFor(0);
            wrong = Disagreements(program, window, player.GetUniqueId(), step);
        }

        found.Disagreements.AddRange(wrong);
    }

    private static List<(string Key, string Seen)> Disagreements(ProgramOnLocalServer program, ContentWindow window, long player, string step)
    {
        var server = new ServerCopy(program.Server.World, player);
        IEnumerable<ContentWindow> shown = ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow top && !ReferenceEquals(top, window)
            ? [window, top] : [window];
        return [.. shown.Where(w => w.SceneObject.ActiveInHierarchy)
            .SelectMany(w => WindowAgreement.Disagreements(program.Engine, w, server).Select(d => (WindowAgreement.KeyOf(w) + " | " + step + " | " + d.Path, d.Seen)))];
    }

    // What the walk found against the server's copy fails unless the list of faults still found names it for the case;
    // a name of the case's on that list no longer found fails too.
    private static void AssertAgreed(string player, Sweeps found)
    {
        var keys = found.Disagreements.Select(d => player + " | " + d.Key).ToHashSet(StringComparer.Ordinal);
        var fresh = found.Disagreements.Where(d => !DisagreementsStillFound.ContainsKey(player + " | " + d.Key))
            .Select(d => player + " | " + d.Key + "\n        " + d.Seen).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        var stale = DisagreementsStillFound.Keys.Where(key => key.StartsWith(player + " | ", StringComparison.Ordinal) && !keys.Contains(key)).Order(StringComparer.Ordinal).ToList();
        Assert.True(fresh.Count == 0 && stale.Count == 0,
            "The walk's windows draw figures the server's copy does not hold:\n" + string.Join("\n", fresh)
            + "\nNo longer found (take them off the list):\n" + string.Join("\n", stale));
    }

    // The faults the walk finds in what a window draws against the server's copy that are known and wait for their
    // fix, by the player's case, the window, the step and the figure's path, each with the fault named. The list only
    // shrinks: an entry no longer found fails the walk.
    private static readonly Dictionary<string, string> DisagreementsStillFound = new(StringComparer.Ordinal)
    {
    };
}

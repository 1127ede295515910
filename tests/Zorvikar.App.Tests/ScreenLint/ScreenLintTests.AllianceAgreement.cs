using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Integration.Tests;

namespace Zorvikar.App.Tests.ScreenLint;

// The alliance's windows whose figures move on the server's clock (the headquarters' life healing, the realm's
// seasons and end, a cache running out, a help request's timer) walked as they open, and again once the server's
// clock has run an hour.
public sealed partial class ScreenLintTests
{
    private static readonly HashSet<string> TimedAllianceWindows = new(StringComparer.Ordinal)
    {
        "AllianceAssistPanel",
        "AllianceTerritoryPanel",
        "AllianceHQUnitBreakdownPanel",
        "AllianceHQUpgradePanel",
        "AllianceSpoilsPanel",
        "TerritorySeasonsMainPanel",
    };

    [Fact]
    public async Task TheAlliancesTimedWindowsAgreeWithTheServerAsTheyOpenAndAgainAnHourOn()
    {
        using var program = new ProgramOnLocalServer("alliance-window-agreement", seed: JoinAlliance, clock: new DrivenClock());

        Sweeps opened = Sweep(program, VeteranInAlliance, null, row => TimedAllianceWindows.Contains(row.Content));
        await program.PassAsync(TimeSpan.FromHours(1));
        Sweeps anHourOn = Sweep(program, VeteranInAlliance, null, row => TimedAllianceWindows.Contains(row.Content));

        AssertAgreed(VeteranInAlliance, opened);
        AssertAgreed(VeteranInAlliance + " an hour on", anHourOn);
    }

    // The garrison's power one off the data set's power of the troops the server's headquarters holds, planted in the
    // window as it opens, fails its comparison.
    [Fact]
    public void TheGarrisonsPowerOneOffTheServersIsCaught()
    {
        const string garrison = "AllianceHQUnitBreakdownPanel";
        const string power = "Header/Power";
        using var program = new ProgramOnLocalServer("alliance-agreement-one-off", seed: JoinAlliance);
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        ContentWindow window = Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == garrison))!;
        program.StepFor(1.5);
        var server = new ServerCopy(program.Server.World, Player.GetCurrentPlayer()!.GetUniqueId());
        Assert.Empty(WindowAgreement.Disagreements(program.Engine, window, server));

        var labels = new List<TextGraphic>();
        window.SceneObject.GetComponentsInChildren(labels, false);
        TextGraphic shown = labels.First(label => FrameLint.PathOf(label.SceneObject).EndsWith(power, StringComparison.Ordinal));
        long held = long.Parse(shown.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(held > 0, "the headquarters holds troops with power");
        shown.Text = (held + 1).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
        program.StepFor(0.1);

        (string path, string seen) = Assert.Single(WindowAgreement.Disagreements(program.Engine, window, server));
        Assert.EndsWith(power, path, StringComparison.Ordinal);
        Assert.Contains("the data set's power of the troops the server's headquarters node holds gives " + held.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), seen, StringComparison.Ordinal);
    }
}

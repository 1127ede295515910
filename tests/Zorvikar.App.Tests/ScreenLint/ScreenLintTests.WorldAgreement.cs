using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Data.Events;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Integration.Tests;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests.ScreenLint;

// The world's windows whose figures count time on the server's clock (a shield's end, a rally's gathering, the realm's
// age and season, a mission's runs of the day) walked as they open, and again once the server's clock has run an hour.
public sealed partial class ScreenLintTests
{
    private static readonly HashSet<string> TimedWorldWindows = new(StringComparer.Ordinal)
    {
        "AddShieldTimePanel",
        "AllianceRallyPanel",
        "RegionMapPanel",
        "ExpeditionChapterSelectPanel",
        "ExpeditionMissionSelectPanel",
        "MissionPanel",
        "MarchPanel",
    };

    [Theory]
    [InlineData(Veteran)]
    [InlineData(VeteranInAlliance)]
    public async Task TheWorldsTimedWindowsAgreeWithTheServerAsTheyOpenAndAgainAnHourOn(string player)
    {
        Action<LocalGameServer>? setUp = player == VeteranInAlliance ? JoinAlliance : null;
        using var program = new ProgramOnLocalServer("world-agreement", seed: setUp, clock: new DrivenClock(), clockFollowsFrames: true);

        Sweeps opened = Sweep(program, player, null, row => TimedWorldWindows.Contains(row.Content));
        await program.PassAsync(TimeSpan.FromHours(1));
        Sweeps anHourOn = Sweep(program, player, null, row => TimedWorldWindows.Contains(row.Content));

        AssertAgreed(player, opened);
        AssertAgreed(player + " an hour on", anHourOn);
    }

    // A chapter's stars one off the data set's missions, planted in the window as it opens, fail its comparison.
    [Fact]
    public void AChaptersStarsOneOffTheDataSetsAreCaught()
    {
        const string chapters = "ExpeditionChapterSelectPanel";
        const string totalStars = "Stars/Total Stars Text";
        using var program = new ProgramOnLocalServer("world-agreement-one-off");
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        ContentWindow window = Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == chapters))!;
        program.StepFor(1.5);
        var server = new ServerCopy(program.Server.World, Player.GetCurrentPlayer()!.GetUniqueId());
        Assert.Empty(WindowAgreement.Disagreements(program.Engine, window, server));

        var labels = new List<TextGraphic>();
        window.SceneObject.GetComponentsInChildren(labels, false);
        TextGraphic total = labels.First(label => FrameLint.PathOf(label.SceneObject).EndsWith(totalStars, StringComparison.Ordinal));
        long held = WindowAgreement.Figures(program.Engine, window).First(figure => figure.Path.EndsWith(totalStars, StringComparison.Ordinal)).Text
            is var shown ? long.Parse(shown, System.Globalization.CultureInfo.InvariantCulture) : 0;
        total.Text = (held + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        program.StepFor(0.1);

        (string path, string seen) = Assert.Single(WindowAgreement.Disagreements(program.Engine, window, server));
        Assert.EndsWith(totalStars, path, StringComparison.Ordinal);
        Assert.Contains("three stars for each mission of the data set's chapter gives " + held, seen, StringComparison.Ordinal);
    }
}

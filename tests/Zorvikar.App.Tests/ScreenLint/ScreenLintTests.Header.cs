using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests.ScreenLint;

// The HUD's header over a full window that brings its own background picture: the bar turns opaque while a window is
// open so that the currencies, stamina and fuel stay readable above it, which the picture must not cover.
public sealed partial class ScreenLintTests
{
    [Theory]
    [InlineData("ResearchPanel")]
    [InlineData("LeaderboardPanel")]
    [InlineData("UnitTrainingPanel")]
    public void TheHudsHeaderStandsAboveTheBackgroundOfAFullWindow(string content)
    {
        using var program = new ProgramOnLocalServer("screen-lint-header");
        program.StepUntil(() => Settled(HudState.PlayerBase), "the city, uncovered");
        ContentWindow window = Open(WindowFactory.Instance!, WindowFactory.Rows.First(r => r.Content == content))!;
        program.StepFor(SettleSeconds);
        Assert.True(Zorvikar.Client.Ui.Hud.BaseHud.Instance!.panelBackground!.SceneObject.ActiveInHierarchy, "the window's background picture is shown");

        List<ScreenLintFinding> found = CheckFrame(program, "veteran | " + content + " with the HUD", FrameScope.Screen)
            .Where(f => f.Path.Contains("/Header/", StringComparison.Ordinal)).ToList();

        Assert.True(found.Count == 0, "The HUD's header is drawn under the window's background:\n" + string.Join("\n", found));
        Assert.NotNull(window);
    }
}

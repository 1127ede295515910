/*
 * Two UI tests run the client against a local server, wait for the city's HUD to settle, then open
 * one content window per case by its row in the window factory. One test runs the frame lint and
 * keeps the findings on the header's path; the other compares screen rectangles of the window's
 * buttons with the header bar. Both step the program again after opening, so that they judge the
 * settled window rather than its first frame.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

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
        // Without a picture on show nothing could cover the header, and the lint below would pass
        // without testing anything.
        Assert.True(Zorvikar.Client.Ui.Hud.BaseHud.Instance!.panelBackground!.SceneObject.ActiveInHierarchy, "the window's background picture is shown");

        // The lint reports on the whole screen, so findings elsewhere are dropped and cannot fail
        // this test.
        List<ScreenLintFinding> found = CheckFrame(program, "veteran | " + content + " with the HUD", FrameScope.Screen)
            .Where(f => f.Path.Contains("/Header/", StringComparison.Ordinal)).ToList();

        Assert.True(found.Count == 0, "The HUD's header is drawn under the window's background:\n" + string.Join("\n", found));
        Assert.NotNull(window);
    }

    [Theory]
    [InlineData("LeaderboardPanel", false)]
    [InlineData("LeaderboardPanel", true)]
    [InlineData("ResearchPanel", false)]
    [InlineData("SquadSelectPanel", false)]
    public void AFullWindowsHeaderButtonsStandClearOfTheHudsHeader(string content, bool onATopList)
    {
        using var program = new ProgramOnLocalServer("screen-lint-header-buttons");
        program.StepUntil(() => Settled(HudState.PlayerBase), "the city, uncovered");
        ContentWindow window = Open(WindowFactory.Instance!, WindowFactory.Rows.First(r => r.Content == content))!;
        program.StepFor(SettleSeconds);
        // Only the leaderboard row passes true, which the cast relies on; the buttons are gathered
        // after this second wait, as the list leaves them.
        if (onATopList)
        {
            ((Zorvikar.Client.Features.Campaign.LeaderboardPanel)window.ContentPanel!).ViewLeaderboard(
                Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetRealmUid(), Zorvikar.Client.Data.Model.Realms.RealmTopListType.PlayerPower);
            program.StepFor(SettleSeconds);
        }

        var buttons = new List<Button>();
        window.SceneObject.GetComponentsInChildren(buttons);
        // The "or" joins the two names into one pattern, so the active check holds for both.
        List<Button> header = buttons
            .Where(b => b.SceneObject.ActiveInHierarchy && b.SceneObject.Name is "Back Button" or "Close Button").ToList();
        // An empty list would let the loop below pass without comparing a button.
        Assert.NotEmpty(header);
        Rect bar = ScreenLintChecks.WindowArea(program.Engine, (RectTransform)Zorvikar.Client.Ui.Hud.BaseHud.Instance!.HeaderBarInstance!.Transform);
        foreach (Button button in header)
        {
            Rect shown = ScreenLintChecks.WindowArea(program.Engine, (RectTransform)button.Transform);
            Assert.False(shown.Overlaps(bar), $"the {button.SceneObject.Name} at {shown} stands under the HUD's header {bar}");
        }
    }
}

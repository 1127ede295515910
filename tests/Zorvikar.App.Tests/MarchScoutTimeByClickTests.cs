/*
 * Checks that the travel time a player reads before sending a scout equals the stage length the
 * server then gives it. The seed moves the target city, the test opens the scout page through the
 * shared world-ring helpers, and the page's figure is captured while its window is open. After the
 * confirm click closes the window, the server's copy of the march supplies the number to compare
 * with, so the reading must come before the click.
 */
using System.Text.Json.Nodes;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// A scout of a city a few cells from home, sent by mouse: the scout page's travel time, well under the data set's
/// shortest march time, is the time the server's scout takes to get there.
/// </summary>
public sealed class MarchScoutTimeByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const string TravelTime = "Scout Information(Clone)/March Stat Component(Clone)/Label";
    /// <summary>
    /// The seed and the tap share this cell, so the tap lands on the moved city.
    /// </summary>
    private static readonly RealmVector NearHome = new(110, 126);

    private readonly ProgramOnLocalServer program = new("march-scout-time", seed: MoveTheSecondHomeNear, clock: new DrivenClock(), clockFollowsFrames: true);

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public void AScoutOfANearCityTakesOnTheServerTheTimeItsPageShows()
    {
        WorldRingClicks.OpenWorld(program);
        engine.Click(WorldRingClicks.TapAndFind(program, NearHome, WorldTileActionType.Scout));
        MarchScoutState? page = null;
        // The lambda assigns the page on each try, so the variable holds the found page once the
        // wait ends; the idle check lets the opening animation finish first.
        program.StepUntil(() => (page = MarchPanel.Instance?.GetMarchPanelState() as MarchScoutState) is { StateContainer.SceneObject.ActiveInHierarchy: true }
            && MarchPanel.Instance?.GetWindow() is { } window && window.GetAnimationState() == PanelAnimState.Idle, "the scout page");
        engine.StepFor(0.5);
        ContentWindow shown = Assert.IsAssignableFrom<ContentWindow>(MarchPanel.Instance!.GetWindow());
        // Matches on the end of the path and fails unless exactly one figure has it.
        WindowFigure travel = Assert.Single(WindowAgreement.Figures(engine, shown), figure => figure.Path.EndsWith(TravelTime, StringComparison.Ordinal));
        program.StepUntil(() => engine.WhyNotClickable(page!.confirmContainer!.confirmButton!) == null, "the confirm button enabled");

        engine.Click(page!.confirmContainer!.confirmButton!);
        program.StepUntil(() => !ActivityManager.HasActivity() && Player.GetCurrentPlayer()!.GetMarches().Count == 1, "the window closed and the scout out");

        JsonObject scout = server.World.FindOrMakePlayer(FirstPlayer)!.Copy()["marches"]!.AsArray().OfType<JsonObject>().Single();
        long takes = ServerCopy.Number(scout["stage_complete_ts"]) - ServerCopy.Number(scout["stage_start_ts"]);
        // Strictly under the configured minimum: with 60 s the scout must take 1 to 59 s, so a
        // time raised to the minimum fails here.
        Assert.InRange(takes, 1, ServerCopy.Number(server.World.Config["game"]?["min_march_time"]) - 1);
        var source = new FigureSource(travel.Content, TravelTime, "the server's scout's stage", (_, _) => ExpectedFigure.CountingDown(takes));
        // Null means the captured text and the server's duration agree.
        Assert.Null(WindowAgreement.Disagreement(travel, source, null!));
    }

    // The second player's home moved to a free cell 11.66 cells from the first player's.
    private static void MoveTheSecondHomeNear(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
    {
        state["cities"]![0]!["x"] = NearHome.x;
        state["cities"]![0]!["y"] = NearHome.y;
    });
}

using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// A scout sent by mouse in the program against a local server: the world button, a tap on the second player's
/// home, the ring's Scout and the scout page's confirm button. The scout leaves on both copies and the scouts rest
/// for the client's delay of 10 s; on the server clock it reaches the city, its report naming the owner arrives and
/// it turns home on both copies.
/// </summary>
public sealed class MarchScoutByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;

    private readonly ProgramOnLocalServer program = new("march-scout", clock: new DrivenClock(), clockFollowsFrames: true);

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public async Task AScoutSentByMouseRestsTheScoutsAndBringsItsReportOnTheServerClock()
    {
        MarchConfirmButtonContainer buttons = MarchPromptsByClickTests.OpenScoutOfSecondHome(program);

        engine.Click(buttons.confirmButton!);
        program.StepUntil(() => !ActivityManager.HasActivity() && Player.GetCurrentPlayer()!.GetMarches().Count == 1, "the window closed and the scout out");

        // The rest begins as the server takes the scout and counts down on the game's clock, which the frames move on
        // while the server's times come: it is read as the window closes.
        bool scoutAvailable = MarchUIUtils.IsScoutAvailable(out long resting);

        Player player = Player.GetCurrentPlayer()!;
        Assert.Equal(("0", "140", "160"), Sent("intent", "x", "y"));
        March scout = Assert.Single(player.GetMarches());
        Assert.Equal((MarchIntent.AttackScout, MarchStage.Marching), (scout.Intent, scout.Stage));
        JsonObject serverScout = ServerMarch();
        Assert.Equal(Number(serverScout["id"]), scout.Id);

        // The client times the way itself as it sends; the server's times come with the march's document after.
        AgreeWithTheServer(scout, "the server's times out");
        Assert.False(scoutAvailable);
        Assert.InRange(resting, 9, 10);

        await program.EndMarchStageAsync(FirstPlayer);
        program.StepUntil(() => scout.Stage == MarchStage.Returning
            && player.GetNotifications().Exists(n => n["source"] == "interact_scout"), "the scout's report and its way home");

        Assert.Equal("Second", player.GetNotifications().Last(n => n["source"] == "interact_scout")["target_owner_name"]);
        Assert.Equal(Number(ServerMarch()["stage"]), (long)scout.Stage);
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    private void AgreeWithTheServer(March scout, string what)
    {
        JsonObject serverScout = ServerMarch();
        program.StepUntil(() => ((long)scout.Stage, scout.StageStartTime, scout.StageCompleteTime)
            == (Number(serverScout["stage"]), Number(serverScout["stage_start_ts"]), Number(serverScout["stage_complete_ts"])), what);
    }

    private (string?, string?, string?) Sent(string a, string b, string c)
    {
        var sent = server.Calls.Single(call => call.Path == "/city/march");
        return (sent.Form.Get(a), sent.Form.Get(b), sent.Form.Get(c));
    }

    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    private JsonObject ServerMarch() => server.World.FindOrMakePlayer(FirstPlayer)!.Copy()["marches"]!.AsArray().OfType<JsonObject>().Single();
}

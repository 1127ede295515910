/*
 * Checks that buying back a battle mission's used-up daily limit leaves the client and the local
 * server with the same counters and balance. The constructor writes the mission into player 1001's
 * server state before a client is started, so the client loads it with the rest of the player. The
 * test then runs the reset task, steps frames until both the answer and the announcing event have
 * come, and compares the two copies.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>A battle mission's daily limit bought back on the client and the local server.</summary>
public sealed class BattleMissionResetTests : IDisposable
{
    private readonly LocalGameServer server;
    private readonly LoadingServer loading = new("resets");

    public BattleMissionResetTests()
    {
        // The completion time is the server's present time, so the three completions fall on the
        // current day. One reset is already counted, which makes the one under test the second.
        server = loading.Server;
        string chapters = $$"""
            [{"subtype": "chapter_1", "missions": [
              {"subtype": "m1", "stars": 3, "last_completed_ts": {{server.UnixNow}}, "daily_completed": 3, "daily_resets": 1, "maximum_carriers": 3,
               "waves": [{"carriers": [{"subtype": "enemy_minigun_raider"}]}]}]}]
            """;
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["battle_chapters"] = JsonNode.Parse(chapters));
    }

    public void Dispose() => loading.Dispose();

    [Fact]
    public void ASecondResetOfTheDayCostsFortyOnBothSidesAndIsAnnouncedWithItsPrice()
    {
        using var rig = loading.Start();
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");
        var player = Assert.IsType<Player>(rig.Manager.GetPlayerSession()!.GetPlayer());
        BattleChapter chapter = player.GetBattleChapter("chapter_1")!;
        long premium = player.CurrencySet.Quantity("currency1");
        // The cast gives null for a battle chapter event of another kind, so the wait below ends
        // when the reset's own event was the latest one heard.
        BattleChapterMissionResetDailyLimitEventArgs? announced = null;
        ((CorePlayerEvents)rig.Manager.GetPlayerSession()!.GetPlayerEvents()!).BattleChapterEvent +=
            (_, args) => announced = args as BattleChapterMissionResetDailyLimitEventArgs;

        var task = new ResetBattleMissionTask(chapter, 0);
        bool? outcome = null;
        task.RequestReceivedEvent += (_, _) => outcome = true;
        task.RequestFailedEvent += (_, _) => outcome = false;
        Assert.True(task.Execute());
        rig.StepUntil(() => outcome != null && announced != null, "the reset's answer");

        Assert.True(outcome);
        JsonNode mission = server.World.FindPlayer(1001)!.Copy()["battle_chapters"]![0]!["missions"]![0]!;
        // The completions go from 3 to 0 and the resets from 1 to 2.
        Assert.Equal((0L, 2L), ((long)mission["daily_completed"]!, (long)mission["daily_resets"]!));
        Assert.Equal((0, 2), (chapter.GetMissions()[0].DailyCompleted, chapter.GetMissions()[0].DailyResets));
        Assert.Equal(premium - 40, player.CurrencySet.Quantity("currency1"));
        Assert.Equal(premium - 40, server.World.FindPlayer(1001)!.CurrencyQuantity("currency1"));
        Assert.Equal((0, 40L), (announced!.missionIndex, announced.resetCost));
    }
}

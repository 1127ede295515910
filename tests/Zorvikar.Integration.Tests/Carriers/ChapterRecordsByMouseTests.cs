/*
 * Runs one end-to-end test in two client sessions against a single local server. In the first
 * session Win drives battle code directly, without the battle screens, and waits for the server to
 * answer each report. The second session is worked by clicks: Records opens the profile through
 * the HUD icon and returns the rows as a title-to-value map. The expected numbers are checked on
 * the server's counters first and then on the shown rows. Win, Records and Click act on whichever
 * client the rig field holds, so it must be set before they run.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Headless;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Carriers;

/// <summary>
/// Chapter missions won on the client and reported to the bundled server, then the program started again on the
/// same folder: the own profile's records read the server's count of the wins and of the stars the missions earned.
/// </summary>
public sealed class ChapterRecordsByMouseTests : IDisposable
{
    private const string Chapter = "chapter_1";
    private const ulong Seed = 7;

    // The squad of the pellan chapter: its damage dealer, its support and its tank.
    private static readonly long[] Squad = [1, 3, 4];

    private readonly LoadingServer local = new("chapter-records");
    private LoadingRig? rig;

    private LoadingRig Rig => rig!;

    public void Dispose()
    {
        rig?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheRecordsReadTheServersCountOfChapterWinsAndStarsAfterAStartAgain()
    {
        rig = local.StartLoaded();
        // One carrier standing earns one star, then the whole squad three: the mission's stars are counted once.
        Win(0, [1]);
        // Traced through the three wins: mission 0 gives 1 star, then 3, and mission 1 gives 3.
        // Keeping the best result per mission makes 3 + 3 = 6, where a plain sum would make 7; the
        // win counter still counts all 3 battles.
        Win(0, Squad);
        Win(1, Squad);
        // Only the client is stopped here; the server lives on in local, so the second client
        // meets the counts left by the first. Clearing the field keeps Dispose from disposing the
        // same rig twice if the next start throws.
        rig.Dispose();
        rig = null;

        LoadingRig again = rig = local.Start();
        again.StepUntil(() => again.GameSceneReached && Icon() is { } icon && again.Engine.WhyNotClickable(icon.button!) == null, "the HUD's player icon");
        Dictionary<string, string> shown = Records();

        Assert.Equal((3L, 6L), (ServerCounter("battle_chapter_missions_complete"), ServerCounter("battle_chapter_unique_stars")));
        Assert.Equal(("3", "6"), (shown["Chapter Missions Completed"], shown["Chapter Stars Earned"]));
        Assert.Empty(again.Log.Errors);
    }

    // The briefing's start: the launch cache filled, the battle fought by itself from a seed, its report answered.
    private void Win(int missionIndex, long[] squad)
    {
        Player player = Assert.IsType<Player>(Rig.Manager.GetPlayerSession()!.GetPlayer());
        BattleChapter chapter = player.GetBattleChapter(Chapter)!;
        MinigameCache cache = Assert.IsType<ZorvikGameSession>(Rig.Manager.GetGameSession()).GetMinigameCache();
        List<Carrier> carriers = [.. squad.Select(id => player.GetCarrier(id)!)];
        // The battle below reads its carriers, chapter, mission and wave back from this cache, so
        // it has to be filled first.
        cache.Init(carriers, chapter, 0, 0, missionIndex, 0, 0, false, true);
        var battle = new BattleController(new HeadlessBattleStage(), cache, player);
        battle.ToggleAutoBattling(true);
        // The outcome is asserted right after this call with no frames stepped, so the whole
        // battle has to be decided inside it. That is why auto battling is switched on beforehand.
        battle.InitBattle(cache.GetCarriers(), cache.GetChapter()!, cache.GetNormalModeIndex(), cache.GetChapterVisualIndex(), cache.GetMissionIndex(), cache.GetStartingWave(), cache.IsHardMode(), Seed);
        Assert.Equal(MinigameOutcome.Victory, battle.Logger.Outcome);

        CarrierBattleTask task = Assert.IsType<CarrierBattleTask>(battle.Logger.ReportTask);
        // Null means no answer yet. A refused report sets false, which ends the wait as well and
        // fails at the assertion instead of using up the wait.
        bool? rewarded = null;
        task.BattleRewardsReceived += (_, _) => rewarded = true;
        task.RequestFailedEvent += (_, _) => rewarded = false;
        Rig.StepUntil(() => rewarded != null, "the report's answer");
        Assert.True(rewarded);
    }

    private Dictionary<string, string> Records()
    {
        Click(Icon()!.button!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is OwnProfilePanel, "the own profile");
        Rig.StepFrames(60);
        var profile = (OwnProfilePanel)ActivityUtils.GetActivePanel()!;
        Click(profile.GetTab(PlayerProfileTabType.Records)!.Button!);
        Rig.StepUntil(() => profile.recordsState!.PageInstance is { scrollElements.Count: > 0 }, "the records");
        // ToDictionary throws on a repeated key, so two rows with the same title would fail the
        // test here.
        return profile.recordsState!.PageInstance!.scrollElements.ToDictionary(row => row.titleText!.Text, row => row.valueText!.Text);
    }

    private static HudPlayerIcon? Icon() => BaseHud.Instance?.SceneObject.GetComponentInChildren<HudPlayerIcon>();

    /// <summary>
    /// Reads the server's own state, not the client's copy. A counter the player does not have yet
    /// reads as 0.
    /// </summary>
    private long ServerCounter(string subtype) =>
        local.Server.World.FindPlayer(1001)!.Copy()["counters"]!.AsArray().OfType<JsonObject>().FirstOrDefault(c => (string?)c["subtype"] == subtype) is { } counter
            ? (long)counter["quantity"]! : 0;

    /// <summary>
    /// Waits until nothing stands in the way of a click on the target, then steps two frames so
    /// that the interface can react before the caller goes on.
    /// </summary>
    private void Click(Component target)
    {
        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(target) == null, "a clickable " + target.SceneObject.Name);
        Rig.Engine.Click(target);
        Rig.StepFrames(2);
    }
}

/*
 * Checks the battle pass entry of the main menu: its level, countdown, reward badge, and the
 * window that a click opens. Pass and Contribution build the server's JSON, and Place logs a
 * player in with it, prepares languages, scene and window factory, then creates the entry and
 * steps the engine once. Tests read the entry's fields or click it and inspect the window and the
 * queued commands. Pass times are relative to the fixed server time Now, so whether a pass runs
 * does not depend on the real clock.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Badges;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Badges;

public sealed class MainMenuBattlePassButtonTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    /// <summary>
    /// This field and the factory are filled by Place, so tests may use them only after calling it.
    /// </summary>
    private QueuedCommands? commands;
    private WindowFactory? factory;

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void APassWithoutTheContributionOfThePlayerShowsTierOneAndNoCountdown()
    {
        // The pass runs for another 600 seconds, but with no contribution from the player the
        // entry stays at level 1, without a repeating countdown or a reward badge.
        MainMenuBattlePassButton entry = Place(Pass(Now + 600), contributions: new JsonArray());

        Assert.True(entry.battlePassPanel!.ActiveSelf);
        Assert.False(entry.noActiveBattlePassPanel!.ActiveSelf);
        Assert.Equal("Season Three", entry.titleText!.Text);
        Assert.Equal("1", entry.levelText!.Text);
        Assert.False(entry.IsInvoking("UpdateTimeText"));
        Assert.False(entry.unclaimedRewardsNotification!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheCountdownSaysEndingNowOnceThePassHasEndedAndStopsRepeating()
    {
        // 150 points reach the tiers at 0 and 100 but not the one at 300, which gives level 2;
        // with nothing claimed, both rewards count as unclaimed.
        MainMenuBattlePassButton entry = Place(Pass(Now + 5), Contribution(150, 0));
        Assert.Equal("2", entry.levelText!.Text);
        Assert.Equal("2", entry.unclaimedRewardsNotification!.text!.Text);
        Assert.Equal(TimeUtils.GetTimeRemainingShort(5), entry.timeRemainingText!.Text);

        // World time and engine time move separately: the tick takes the world past the end of the
        // pass at Now + 5, and the step lets the repeating UpdateTimeText run and notice it.
        world.Tick(20);
        engine.StepFor(10.5);

        Assert.Equal("Ending now", entry.timeRemainingText.Text);
        Assert.False(entry.IsInvoking("UpdateTimeText"));
    }

    [Fact]
    public void OpeningTheEntryWithoutARunningPassPreparesTheWindowOnNoPassAndStillAsksTheServer()
    {
        MainMenuBattlePassButton entry = Place(new JsonObject { ["subtype"] = "_battle_passes" }, new JsonArray());
        Assert.True(entry.noActiveBattlePassPanel!.ActiveSelf);
        Assert.False(entry.battlePassPanel!.ActiveSelf);
        // Discards what was queued while the entry was being placed, so that the single command
        // found below comes from the click.
        commands!.Take();

        engine.Click(entry);

        ZorvikWindow window = factory!.GetBattlePassPanel()!;
        // A shownPass of 0 means the window was prepared without a pass.
        Assert.Equal(0L, ((BattlePassPanel)window.GetContentPanel()!).shownPass);
        Assert.True(ActivityManager.IsCurrentPanelActive(window));
        Zorvikar.Client.Framework.Commands.NetCommand load = Assert.Single(commands.Take());
        // %5B%5D is the percent-encoded form of [], so the request asks for the one field
        // _battle_passes.
        Assert.Equal(("/player/load", "fields%5B%5D=_battle_passes"), (load.Command, load.Params));
        Assert.Contains("Open Battle Pass Window", world.Log.Messages);
    }

    // The server lists an ended pass as active until it moves it; the entry shows and opens the one that runs.
    [Theory]
    [InlineData(true, 120L)]
    [InlineData(false, 0L)]
    public void AnEndedPassInTheActiveListIsPassedOverForTheOneThatRuns(bool oneRuns, long opened)
    {
        JsonObject passes = Pass(Now + 600);
        JsonArray active = passes["active"]!.AsArray();
        if (!oneRuns)
        {
            // Emptied before the ended pass goes in, so in this case the active list holds nothing
            // that still runs.
            active.Clear();
        }

        // The ended pass, uid 119, goes in at the front: code that simply took the first active
        // entry would show it instead of 120.
        active.Insert(0, JsonNode.Parse($$"""{"subtype": "season_old", "uid": 119, "name": "~battle_pass_season_2", "start_ts": {{Now - 9000}}, "end_ts": {{Now - 10}}, "tiers": []}"""));
        MainMenuBattlePassButton entry = Place(passes, Contribution(150, 0));

        Assert.Equal(oneRuns, entry.battlePassPanel!.ActiveSelf);
        Assert.Equal(!oneRuns, entry.noActiveBattlePassPanel!.ActiveSelf);
        Assert.Equal(oneRuns ? 120L : null, entry.currentBattlePass?.Uid);
        engine.Click(entry);
        // The window must agree with the entry: it opens on 120 when that pass runs, and on 0 when
        // only the ended one is listed.
        Assert.Equal(opened, ((BattlePassPanel)factory!.GetBattlePassPanel()!.GetContentPanel()!).shownPass);
    }

    // The unclaimed rewards' badge sits in the card's corner: standing past its edges it was cut by a window's frame
    // and crossed the next row of the side menu.
    [Fact]
    public void TheRewardsBadgeStandsWithinTheEntrysCard()
    {
        MainMenuBattlePassButton entry = Place(Pass(Now + 600), Contribution(150, 0));
        // Checked first, because the position of a hidden badge would prove nothing about what the
        // player sees.
        Assert.True(entry.unclaimedRewardsNotification!.SceneObject.ActiveInHierarchy);

        // Both rectangles are converted to screen space, so they can be compared although badge
        // and card have different parents or anchors.
        Rect card = RectTransformUtility.ScreenRect(entry.SceneObject.GetComponent<RectTransform>()!, null);
        Rect badge = RectTransformUtility.ScreenRect(entry.unclaimedRewardsNotification.SceneObject.GetComponent<RectTransform>()!, null);

        // The comparison includes the edges, so a badge that just touches the card's border still
        // counts as inside.
        Assert.True(badge.X >= card.X && badge.Y >= card.Y && badge.X + badge.Width <= card.X + card.Width && badge.Y + badge.Height <= card.Y + card.Height,
            $"the badge {badge} stands past the card {card}");
    }

    /// <summary>
    /// One pass, uid 120, begun 100 seconds before Now and ending at the given time, with tiers at
    /// 0, 100 and 300 points. An end later than Now makes it the running one.
    /// </summary>
    private static JsonObject Pass(long end) => JsonNode.Parse($$"""
        {"subtype": "_battle_passes", "active": [{"subtype": "season_pass", "uid": 120, "name": "~battle_pass_season_3", "start_ts": {{Now - 100}}, "end_ts": {{end}},
          "tiers": [{"subtype": "t0", "points_required": 0}, {"subtype": "t1", "points_required": 100}, {"subtype": "t2", "points_required": 300}]}]}
        """)!.AsObject();

    /// <summary>
    /// The player's progress, tied to the pass by its uid 120, so changing the uid in Pass means
    /// changing it here as well.
    /// </summary>
    private static JsonArray Contribution(long points, int claimed) => JsonNode.Parse($$"""
        [{"subtype": "battle_pass_contrib", "battle_pass": 120, "points": {{points}}, "premium": false, "claimed_tier": {{claimed}}}]
        """)!.AsArray();

    /// <summary>
    /// The order matters: the entry is instantiated last, when the player's data, both language
    /// files and the canvas it reads or sits on are in place.
    /// </summary>
    private MainMenuBattlePassButton Place(JsonObject passes, JsonArray contributions)
    {
        world.Login(PlayerWorld.SnapshotWith(("_battle_passes", passes), ("battle_pass_contrib", contributions)));
        commands = new QueuedCommands(world.Game);
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        var client = new LanguageFile();
        client.Add("~script_ending_now_text", "Ending now");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        // The pass name is looked up in the server's language file, while the "Ending now" text
        // comes from the client's, so both are needed.
        var server = new LanguageFile();
        server.Add("~battle_pass_season_3", "Season Three");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        // A bare blueprint with just a BattlePassPanel is enough for the window's content, from
        // which the tests read shownPass.
        factory.SetContentBlueprint("BattlePassPanel", Blueprint.Create("BattlePassPanel", root =>
        {
            root.EnsureRectTransform();
            root.AddComponent<BattlePassPanel>();
        }));
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        MainMenuBattlePassButton entry = MainMenuBattlePassButton.Blueprint.Instantiate<MainMenuBattlePassButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        // One step lets the new entry start and fill its fields before a test reads them.
        engine.Step();
        return entry;
    }
}

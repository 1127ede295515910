/*
 * Plays the expedition's end-of-battle panel on a test engine and checks its title, stars, rewards
 * row and replay button, both as values and as drawn. The constructor logs in a player with four
 * missions, shows a scene and puts the panel on its canvas. A test then calls Init with a mission
 * and an outcome, usually InitRewards as well, and steps the clock to the moment it wants to see.
 * After a victory the title takes 0.5 s and three stars 0.4 s each, ending at 1.7 s; the rewards
 * area opens once both the stars and the rewards are in, and the buttons wait for that.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Engine.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Battle.End;

/// <summary>The end-of-battle panel on a logged-in player holding 10 stamina (gems and food are known too), played on the game clock.</summary>
public sealed class EndBattlePanelTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new("""{"currency": {"_subtypes": {"currency11": {"name": "Stamina"}, "currency1": {"name": "Gems"}, "currency3": {"name": "Food"}}}}""");
    private readonly ExpeditionEndBattlePanel panel;

    public EndBattlePanelTests()
    {
        // Ten stamina divides the missions by cost: 6 can be paid, 12 cannot, and 0 is free. The
        // fourth costs 6 as well, but already has three completions today. The tests pick missions
        // by their position here, so a new one belongs at the end.
        world.Login(PlayerWorld.SnapshotWith(
            ("currencies", JsonNode.Parse("""[{"subtype": "currency11", "quantity": 10}]""")),
            ("battle_chapters", JsonNode.Parse("""
                [{"subtype": "chapter_1", "missions": [
                  {"subtype": "cheap", "costs": [{"subtype": "currency", "target_subtype": "currency11", "quantity": 6}]},
                  {"subtype": "dear", "costs": [{"subtype": "currency", "target_subtype": "currency11", "quantity": 12}]},
                  {"subtype": "free", "costs": [{"subtype": "currency", "target_subtype": "currency11", "quantity": 0}]},
                  {"subtype": "done_today", "daily_completed": 3, "last_completed_ts": 1767299940,
                   "costs": [{"subtype": "currency", "target_subtype": "currency11", "quantity": 6}]}]}]
                """))));
        // The login has to come first, since the scene is shown for that game. The one step
        // afterwards lets the new panel start before a test touches it.
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        panel = ExpeditionEndBattlePanel.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Reads the static current player, so it works only after the constructor's login. Index 0 is
    /// cheap, 1 dear, 2 free and 3 done_today.
    /// </summary>
    private static BattleChapterMission Mission(int index) =>
        Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetBattleChapter("chapter_1")!.GetMissions()[index];

    private float StarAlpha(int index) => panel.stars![index].starCanvasGroup!.Alpha;

    // As the banner grew in after the tutorial's win its title read "VICTOR" over "Y": narrow or whole, the title is
    // drawn on its one line.
    [Fact]
    public void TheVictoryTitleStaysOnOneLineAsItsBannerGrows()
    {
        panel.Init(Mission(0), MinigameOutcome.Victory, 3);
        panel.InitRewards([], null);
        // Counts the title's draws while the banner is under a third of its full width. Without
        // this count the test would pass even if the title were never drawn during the narrow
        // part.
        var narrow = 0;

        for (int frame = 0; frame < 90; frame++)
        {
            using var drawing = engine.RecordDrawing();
            engine.Step();
            foreach (var title in drawing.Drawn.Where(d => ReferenceEquals(d.Graphic, panel.titleText)))
            {
                Assert.True(title.Lines == 1, $"frame {frame}: \"{title.Text}\" in {title.Lines} lines in a banner {panel.titleTransform!.SizeDelta.X} wide");
                narrow += panel.titleTransform!.SizeDelta.X < ExpeditionEndBattlePanel.TitleWidth / 3f ? 1 : 0;
            }
        }

        Assert.True(narrow > 0, "the title was never drawn in a narrow banner");
    }

    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(5, new[] { true, true, true })]
    public void AVictoryLightsTheEarnedStarsOnlyAndAtMostThree(int earned, bool[] lit)
    {
        // Five earned stars must light the three there are and no more.
        panel.Init(Mission(0), MinigameOutcome.Victory, earned);
        panel.InitRewards([], null);

        // 1.8 s, just after the last star's turn has ended.
        engine.StepFor(0.5 + (3 * 0.4) + 0.1);

        Assert.Equal(lit, panel.stars!.Select(star => star.image!.SceneObject.ActiveSelf));
        Assert.All(panel.stars!.Where((_, i) => lit[i]), star => Assert.Equal(1f, star.starCanvasGroup!.Alpha));
    }

    [Fact]
    public void TheStarsLightFourTenthsOfASecondApartAfterTheTitleHasGrown()
    {
        panel.Init(Mission(0), MinigameOutcome.Victory, 2);

        // At 0.8 s the first star, begun at 0.5 s, is fully lit, and the second, due at 0.9 s, has
        // not begun. InitRewards is never called here: the stars do not wait for the rewards.
        engine.StepFor(0.5 + 0.3);
        Assert.Equal((1f, 0f), (StarAlpha(0), StarAlpha(1)));

        engine.StepFor(0.4);
        Assert.Equal(1f, StarAlpha(1));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(3.0)]
    public void TheRewardsAreaOpensWhenBothTheStarsAndTheRewardsAreInAndOnlyThenTheButtonsTakePresses(double rewardsAfter)
    {
        // The two cases put the rewards before and after the stars' end at 1.7 s. Whichever comes
        // last starts the opening.
        panel.Init(Mission(0), MinigameOutcome.Victory, 3);
        engine.StepFor(rewardsAfter);
        Assert.False(panel.continueButton!.Button!.Interactable);

        panel.InitRewards([new Reward([], "reward", null)], null);
        double starsEnd = 0.5 + (3 * 0.4);
        // Stops 0.3 s after the later of the two: 0.1 + 1.6 + 0.3 = 2.0 s for early rewards, 3.0 +
        // 0 + 0.3 = 3.3 s for late ones. The area is then showing but still opening, and the
        // buttons must refuse presses.
        engine.StepFor(Math.Max(0, starsEnd - rewardsAfter) + 0.3);
        Assert.False(panel.panelAnimationsFinished);
        Assert.True(panel.rewardsContainer!.SceneObject.ActiveSelf);
        Assert.False(panel.continueButton.Button.Interactable);

        // 0.6 s after the later event the opening is over and both buttons work.
        engine.StepFor(0.3);
        Assert.True(panel.panelAnimationsFinished);
        Assert.True(panel.continueButton.Button.Interactable);
        Assert.True(panel.replayButton!.Button!.Interactable);
    }

    // The row's mask stands round the tiles: at a bare node's size it cut every tile of the victory's rewards.
    [Fact]
    public void TheRewardsRowIsAWholeTileHighAndFourTilesWideOnceTheAreaHasOpened()
    {
        panel.Init(Mission(0), MinigameOutcome.Victory, 3);
        panel.InitRewards([new Reward([], "reward", null)], null);

        engine.StepFor(0.5 + (3 * 0.4) + 0.7);

        Rect row = ((Zorvikar.Engine.Ui.RectTransform)panel.rewardsRowContainer!.Transform).Rect;
        const float Tiles = RewardPanelAnimatedContainer.TilesWithoutScroll;
        Assert.True(row.Height >= RewardPanelAnimatedContainer.TileSide + 2 * RewardPanelAnimatedContainer.RowPadding, $"the row is {row.Height} high");
        // A row of n tiles has n - 1 gaps between them, hence Tiles - 1 spacings.
        Assert.True(row.Width >= Tiles * RewardPanelAnimatedContainer.TileSide + (Tiles - 1) * RewardPanelAnimatedContainer.RowSpacing, $"the row is {row.Width} wide");
    }

    // Opened to its full size the panel's backdrop stopped short of the screen's sides, leaving a bright strip at each edge.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void TheOpenedPanelsDimmingCoversTheWholeScreen(int width, int height)
    {
        // Resized before Init, so that the panel opens on the size under test.
        engine.Resize(width, height);
        RecordingDrawContext drawing = engine.Record();
        panel.Init(Mission(0), MinigameOutcome.Victory, 3);
        panel.InitRewards([new Reward([], "reward", null)], null);
        engine.StepFor(0.5 + (3 * 0.4) + 0.7);

        Assert.True(panel.panelAnimationsFinished);
        // Chosen by the backdrop's colour and a width of at least half the screen, which leaves
        // out small shapes that share the colour.
        var wide = drawing.Calls.Where(call => call.Color == panel.backgroundTransform!.SceneObject.GetComponent<Zorvikar.Engine.Ui.Graphics.Image>()!.Color && call.Area.Width >= width / 2f).ToList();
        Assert.Equal(2, wide.Count);
        Assert.All(wide, call => Assert.True(call.Area.X <= 0.5f && call.Area.Y <= 0.5f && call.Area.XMax >= width - 0.5f && call.Area.YMax >= height - 0.5f,
            $"a dimming layer is drawn over {call.Area} of a {width}x{height} screen"));
        // The same demand on the layout itself: the panel and its backdrop must both reach every
        // edge, with half a unit allowed for rounding.
        foreach (Zorvikar.Engine.Ui.RectTransform layer in new[] { (Zorvikar.Engine.Ui.RectTransform)panel.Transform, panel.backgroundTransform! })
        {
            Rect drawn = Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect(layer, null);
            Assert.True(drawn.X <= 0.5f && drawn.Y <= 0.5f && drawn.XMax >= width - 0.5f && drawn.YMax >= height - 0.5f,
                $"{layer.SceneObject.Name} is drawn over {drawn} of a {width}x{height} screen");
        }
    }

    // One or two reward tiles stood at the row's left end, left of the panel's centre.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AFewRewardTilesStandInTheMiddleOfTheirRow(int count)
    {
        panel.Init(Mission(0), MinigameOutcome.Victory, 3);
        string[] currencies = ["currency1", "currency3", "currency11"];
        panel.InitRewards([.. currencies.Take(count).Select(currency => Paying(currency, 5))], null);
        // The further 2 s give the tiles time to arrive and settle before they are measured.
        engine.StepFor(0.5 + (3 * 0.4) + 0.7 + 2);

        var row = (Zorvikar.Engine.Ui.RectTransform)panel.rewardsRowContainer!.Transform;
        // Inactive children of the container are left out, as they are not part of what the player
        // sees.
        var tiles = Enumerable.Range(0, panel.rewardsRowContainer.rewardContainer!.ChildCount)
            .Select(i => panel.rewardsRowContainer.rewardContainer.GetChild(i)).OfType<Zorvikar.Engine.Ui.RectTransform>().Where(tile => tile.SceneObject.ActiveSelf).ToList();
        Assert.Equal(count, tiles.Count);
        float left = tiles.Min(tile => Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect(tile, null).X);
        float right = tiles.Max(tile => Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect(tile, null).XMax);
        float panelCentre = Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect((Zorvikar.Engine.Ui.RectTransform)panel.Transform, null).Center.X;
        // The middle of the group lies halfway between its leftmost and rightmost edges. It must
        // match the centre of the panel and, below, of the row, each within 1.
        Assert.Equal(panelCentre, (left + right) / 2f, 1f);
        Assert.Equal(Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect(row, null).Center.X, (left + right) / 2f, 1f);
    }

    [Fact]
    public void AFirstWinsRowShowsTheFirstTimeRewardBesideWhatTheBattleEarned()
    {
        panel.Init(Mission(0), MinigameOutcome.Victory, 3);
        panel.InitRewards([Paying("currency3", 50)], Paying("currency1", 10));
        engine.StepFor(0.5 + (3 * 0.4) + 0.6);

        // What the row is given to draw (this rig loads no tile art; the play-through reads the drawn tiles).
        Assert.Equal(["currency1 10", "currency3 50"], panel.flattenedRewards!.currencies!
            .Select(shown => shown.GetDocumentSubtype() + " " + shown.GetQuantity()).Order(StringComparer.Ordinal));
    }

    // A victory's row showed one hourglass with no count and no name: every tile says what it is and how many, one too.
    [Theory]
    [InlineData(1, "1")]
    [InlineData(50, "50")]
    public void EveryRewardTileDrawsItsNameAndCountUnderTheWordsYouReceive(long quantity, string count)
    {
        panel.Init(Mission(0), MinigameOutcome.Victory, 3);
        panel.InitRewards([Paying("currency3", quantity, "Food")], null);
        engine.StepFor(0.5 + (3 * 0.4) + 0.6 + 1.5);

        // Recorded for a single frame after everything has settled, so the texts are those of the
        // finished tile.
        using var drawing = engine.RecordDrawing();
        engine.Step();
        FullscreenRewardContainer tile = Assert.Single(panel.rewardsRowContainer!.Tiles);
        var texts = drawing.Drawn.Where(d => d.IsText && Zorvikar.Engine.Ui.Testing.UiTestPaths.IsAtOrBelow(d.SceneObject, tile.SceneObject)).Select(d => d.Text).ToList();
        Assert.Contains("Food", texts);
        Assert.Contains(count, texts);
    }

    // The battle's end read "5 Replay" where the mission's own button reads "Start 5": the word comes first.
    [Fact]
    public void TheReplayButtonReadsItsWordBeforeItsCost()
    {
        panel.Init(Mission(0), MinigameOutcome.Victory, 3);
        panel.InitRewards([], null);
        engine.StepFor(0.5 + (3 * 0.4) + 0.6 + 0.5);

        using var drawing = engine.RecordDrawing();
        engine.Step();
        var word = drawing.Drawn.Single(d => ReferenceEquals(d.Graphic, panel.replayButton!.extraText));
        var cost = drawing.Drawn.Single(d => ReferenceEquals(d.Graphic, panel.replayButton!.labelText));
        // The word and the cost are separate texts of one button; 6 is the cost of mission 0.
        Assert.Equal(("Replay", "6"), (word.Text, cost.Text));
        Assert.True(word.Rect.XMax <= cost.Rect.X, $"\"{word.Text}\" ends at {word.Rect.XMax}, \"{cost.Text}\" starts at {cost.Rect.X}");
    }

    /// <summary>
    /// A reward that pays one currency. Without a name the currency is called "~" and its subtype.
    /// The currency is added to the list that GetCurrencies returns, which is the reward's own and
    /// thus fills it.
    /// </summary>
    private static Reward Paying(string currency, long quantity, string? name = null)
    {
        var reward = new Reward([], "reward", null);
        var paid = new Currency(new Zorvikar.Client.Data.Documents.Currencies.CurrencyMold { name = name ?? "~" + currency }) { Subtype = currency };
        paid.SetQuantity(quantity);
        reward.GetCurrencies().Add(paid);
        return reward;
    }

    [Fact]
    public void ADefeatHidesTheStarsOffersRetryWithoutCostAndTakesPressesAfterHalfASecond()
    {
        // This mission costs 12 and the player holds 10, yet the retry is open: after a defeat the
        // price neither shows nor blocks. InitRewards is not called either, so a defeat's buttons
        // do not wait for rewards.
        panel.Init(Mission(1), MinigameOutcome.Defeat, 0);
        // 0.3 s and then 0.6 s lie on either side of the half second after which presses are
        // taken.
        engine.StepFor(0.3);
        Assert.False(panel.continueButton!.Button!.Interactable);

        engine.StepFor(0.3);
        Assert.False(panel.starsContainer!.SceneObject.ActiveSelf);
        Assert.Equal("Retry", panel.replayButton!.extraText!.Text);
        Assert.False(panel.replayButton.labelText!.SceneObject.ActiveSelf);
        Assert.Equal(ColorDefines.minigameDefeatColour, panel.titleText!.Color);
        Assert.True(panel.continueButton.Button.Interactable);
        Assert.True(panel.replayButton.Button!.Interactable);
    }

    [Theory]
    [InlineData(0, true, "6")]
    [InlineData(2, false, null)]
    public void TheReplayButtonShowsAStaminaCostOfOneOrMore(int mission, bool costShown, string? label)
    {
        panel.Init(Mission(mission), MinigameOutcome.Victory, 3);

        Assert.Equal(costShown, panel.replayButton!.labelText!.SceneObject.ActiveSelf);
        if (label is not null)
        {
            Assert.Equal(label, panel.replayButton.labelText.Text);
        }
    }

    // The stamina's picture comes from its client document, as anywhere a currency is shown; a defeat's retry and a
    // free mission show no picture.
    [Fact]
    public void TheReplayCostStandsBesideTheStaminasOwnPictureAndARetryOrAFreeReplayShowsNone()
    {
        // The asset services are static and have to be in place before Init asks for the picture.
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("Scene", isGlobal: false);
        // The icon atlas's guid is looked up in the running engine's catalogue and written into
        // the JSON below, so the test does not depend on a fixed one.
        string icons = AssetSystem.For(engine.Engine).Catalog.Locate("icons").Single().Guid;
        MoldManager client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, """{"currency": {"_subtypes": {"currency11": {"sprite": {"name": "currency11", "guid": "ICONS", "atlas": true}}}}}"""
            .Replace("ICONS", icons, StringComparison.Ordinal)));
        world.Game.SetClientMoldManager(client);

        panel.Init(Mission(0), MinigameOutcome.Victory, 3);
        // The picture is loaded over several frames, so it cannot be checked straight after Init.
        engine.StepFrames(6);
        Assert.Equal("currency11", panel.replayButton!.icon!.Sprite?.Name);
        Assert.True(panel.replayButton.iconContainer!.ActiveInHierarchy);

        // The same affordable mission, now lost: the picture shown a moment ago must go again, so
        // Init has to clear what the previous one set.
        panel.Init(Mission(0), MinigameOutcome.Defeat, 0);
        engine.StepFrames(6);
        Assert.False(panel.replayButton.iconContainer.ActiveSelf);

        panel.Init(Mission(2), MinigameOutcome.Victory, 3);
        engine.StepFrames(6);
        Assert.False(panel.replayButton.iconContainer.ActiveSelf);
    }

    [Fact]
    public void APlayerShortOfStaminaSeesTheCostInTheErrorColourAndADisabledReplayThatDoesNothing()
    {
        panel.Init(Mission(1), MinigameOutcome.Victory, 3);
        panel.InitRewards([], null);
        engine.StepFor(3);

        Assert.Equal(ColorDefines.error90Color, panel.replayButton!.labelText!.Color);
        Assert.Equal(ButtonType.Disabled, panel.replayButton.buttonType);
        Assert.False(panel.replayButton.Button!.Interactable);
        // Invoking OnClick directly passes by Interactable, so this checks that the handler
        // refuses by itself: the panel stays open.
        panel.replayButton.Button.OnClick.Invoke();
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AMissionAtItsDailyLimitShowsBothReplayTextsInTheErrorColourOnceTheRewardsAreIn()
    {
        // The limit of 3 equals the mission's daily_completed of 3. Its cost of 6 is within the
        // player's 10, so the error colour can come only from the limit.
        world.Session.SetServerConfig(Config("""{"battle": {"daily_limit_per_mission": 3}}"""));
        panel.Init(Mission(3), MinigameOutcome.Victory, 3);
        Assert.NotEqual(ColorDefines.error90Color, panel.replayButton!.extraText!.Color);

        panel.InitRewards([], null);

        // No step comes between InitRewards and this check: the colours and the disabled state
        // change within the call.
        Assert.Equal((ColorDefines.error90Color, ColorDefines.error90Color), (panel.replayButton.labelText!.Color, panel.replayButton.extraText.Color));
        Assert.Equal(ButtonType.Disabled, panel.replayButton.buttonType);
    }

    [Fact]
    public void APanelShownAgainStartsOverAndAReplayableButtonComesBackAfterADisabledOne()
    {
        // The first showing ends with a replay the player cannot pay for, so the second begins
        // with a disabled button that Init has to restore.
        panel.Init(Mission(1), MinigameOutcome.Victory, 3);
        panel.InitRewards([], null);
        engine.StepFor(3);

        panel.Init(Mission(0), MinigameOutcome.Victory, 1);
        // Init alone must undo the finished state, before any frame has passed, or the buttons
        // would take presses during the new animation.
        Assert.False(panel.panelAnimationsFinished);
        Assert.False(panel.continueButton!.Button!.Interactable);
        panel.InitRewards([], null);
        engine.StepFor(3);

        Assert.Equal(ButtonType.Default, panel.replayButton!.buttonType);
        Assert.True(panel.replayButton.Button!.Interactable);
    }

    // Victory, defeat, victory, defeat: each end plays as the first of its kind did, its stars lighting and its rewards
    // area and buttons opening at the same moments.
    [Fact]
    public void EveryBattlesEndPlaysThePanelAsTheFirstOfItsKindDid()
    {
        var seen = new List<string>();
        foreach (MinigameOutcome outcome in (MinigameOutcome[])[MinigameOutcome.Victory, MinigameOutcome.Defeat, MinigameOutcome.Victory, MinigameOutcome.Defeat])
        {
            bool won = outcome == MinigameOutcome.Victory;
            panel.Init(Mission(0), outcome, won ? 2 : 0);
            engine.StepFor(0.8);
            // Invariant formatting keeps the decimal point whatever the machine's culture, as the
            // strings are compared literally below.
            seen.Add(FormattableString.Invariant($"{outcome} {StarAlpha(0):0.0} {StarAlpha(1):0.0} {panel.continueButton!.Button!.Interactable}"));
            panel.InitRewards([new Reward([], "reward", null)], null);
            engine.StepFor(0.4);
            seen.Add(FormattableString.Invariant($"{StarAlpha(1):0.0} {panel.rewardsContainer!.SceneObject.ActiveSelf} {panel.panelAnimationsFinished}"));
            engine.StepFor(1.5);
            seen.Add(FormattableString.Invariant($"{panel.panelAnimationsFinished} {panel.continueButton.Button.Interactable}"));
        }

        // Each end adds three strings, so the first victory and defeat fill 0 to 5 and the second
        // pair 6 to 11. Anything left over from an earlier end would make the halves differ.
        Assert.Equal(seen[0..6], seen[6..12]);
        // Traced for a win with two stars: at 0.8 s the first is lit and the second is not; at 1.2
        // s the second is lit and the rewards area still shut; at 2.7 s the panel is finished and
        // its button open.
        Assert.Equal(["Victory 1.0 0.0 False", "1.0 False False", "True True"], seen[0..3]);
        Assert.EndsWith(" True", seen[5], StringComparison.Ordinal);
    }

    /// <summary>
    /// Parse fills the config object it is given, so the object is made first and returned after.
    /// </summary>
    private static Zorvikar.Client.Core.ServerConfig Config(string json)
    {
        var config = new Zorvikar.Client.Core.ServerConfig();
        Zorvikar.Client.Core.SharedJsonConfig.Parse(config, JsonNode.Parse(json));
        return config;
    }
}

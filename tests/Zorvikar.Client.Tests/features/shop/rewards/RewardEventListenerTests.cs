/*
 * Checks which game events open the reward window, what title, icon and tile amounts it then
 * shows, and which VIP reward a hero level-up passes to the player's controller. xUnit builds the
 * class anew for each case, so the constructor sets up a world, a window rig and a started
 * listener, and Dispose takes them down. A case raises an event on world.Events, calls
 * world.Dispatch to deliver it, steps the engine so the window can open, and only then reads Panel
 * or ActivityManager. Cases that need other player data log in again before raising their event.
 * Some static helpers of the listener are also called directly.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;

namespace Zorvikar.Client.Tests.Features.Shop.Rewards;

/// <summary>The rewards the player event hub announces, shown in the reward window by the game scene's reward listener.</summary>
public sealed class RewardEventListenerTests : IDisposable
{
    /// <summary>
    /// The day 3 milestone sits in the second step of its tutorial and the day 7 one in the first,
    /// so a lookup bound to one fixed step would miss a reward. Their amounts, 30 and 70 Food, are
    /// those the daily login test expects.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"name": "Crowns"}, "currency3": {"name": "Food"}}},
         "tutorial": {"_subtypes": {
            "day3_custom_collect_gravemaw": {"steps": [{}, {"reward": {"currencies": [{"subtype": "currency3", "quantity": 30}]}}]},
            "day7_custom_collect_skyrender": {"steps": [{"reward": {"currencies": [{"subtype": "currency3", "quantity": 70}]}}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly GameWindowRig rig;
    private readonly RewardEventListener listener;

    /// <summary>
    /// Login and window registration come before Start, so the listener begins with a player
    /// present and a reward window available to open.
    /// </summary>
    public RewardEventListenerTests()
    {
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        game.SetLogger(LogCapture.Router);
        Login(dailies: 0);
        ShopWindows.Register(rig.Factory);
        listener = new RewardEventListener(new SceneObject("Game Scene Events").AddComponent<Owner>());
        listener.Start();
    }

    /// <summary>
    /// The listener ends first, while the rig and the world it was started on still exist.
    /// </summary>
    public void Dispose()
    {
        listener.End();
        rig.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Looked up anew on each access. The null-forgiving marks check nothing, so without a window
    /// or panel a test stops with a NullReferenceException.
    /// </summary>
    private RewardPanel Panel => (RewardPanel)rig.Factory.GetRewardWindow()!.GetContentPanel()!;

    private static Reward Crowns(long quantity) => Reward.Create([Currency.Create("currency1", quantity)!]);

    /// <summary>
    /// A null title stands for a source that must open nothing, so HasActivity is checked in every
    /// row and the panel only where a title is expected. The titles are in capitals because the
    /// panel upper-cases them, as RewardPanelTests checks.
    /// </summary>
    [Theory]
    [InlineData(RewardSource.Purchase, "PURCHASE_REWARDS_UPPER")]
    [InlineData(RewardSource.Item, "ITEM_REWARDS_UPPER")]
    [InlineData(RewardSource.PeriodicReward, null)]
    [InlineData(RewardSource.ResourceReward, null)]
    [InlineData(RewardSource.PurchasableReward, null)]
    public void ALiteralRewardOpensTheWindowTitledByItsSourceUnlessItsOwnWindowShowsIt(RewardSource source, string? title)
    {
        world.Events.InvokePlayerRewardEvent(new PlayerRewardLiteralEventArgs(Crowns(100), source));
        world.Dispatch();
        rig.Engine.StepFor(1);

        Assert.Equal(title != null, ActivityManager.HasActivity());
        if (title != null)
        {
            Assert.Equal(title, Panel.titleText!.Text);
            Assert.Equal("100", QuantityOf(Assert.Single(Panel.rewardPanelAnimatedContainer!.Tiles)));
        }
    }

    // Gems granted by a purchase, or by a tutorial step, whose source has no window title of its own.
    [Theory]
    [InlineData(RewardSource.BuyCurrency)]
    [InlineData(RewardSource.Unknown)]
    public void ACurrencyRewardEventOpensNothingSoNoWindowTitleIsMissed(RewardSource source)
    {
        world.Events.InvokePlayerRewardEvent(new PlayerRewardCurrencyEventArgs("currency1", 5, source));
        world.Dispatch();
        rig.Engine.StepFor(1);

        Assert.False(ActivityManager.HasActivity());
        // The prefix must match the logged text letter for letter, spelling included, because an
        // absence check on a different text would pass whatever was logged.
        Assert.DoesNotContain(rig.Log.Warnings, line => line.StartsWith("Unampped reward sub-title", StringComparison.Ordinal));
    }

    /// <summary>
    /// The literal event with source PeriodicReward opens nothing in the test above; it is this
    /// separate event that brings the window, and only once the reward is claimed.
    /// </summary>
    [Theory]
    [InlineData(PeriodicRewardEventType.RewardClaimed, true)]
    [InlineData(PeriodicRewardEventType.RewardAvailableToClaim, false)]
    public void AClaimedPeriodicRewardOpensTheSupplyDropWindowUnderItsCache(PeriodicRewardEventType type, bool opens)
    {
        world.Events.InvokePeriodicRewardEvent(new PeriodicRewardEventArgs(type, Crowns(40), isEpicReward: true));
        world.Dispatch();
        rig.Engine.StepFor(1);

        Assert.Equal(opens, ActivityManager.HasActivity());
        if (opens)
        {
            Assert.Equal("SUPPLY_DROP_REWARDS_UPPER", Panel.titleText!.Text);
            Assert.Equal("40", QuantityOf(Assert.Single(Panel.rewardPanelAnimatedContainer!.Tiles)));
            Assert.True(Panel.iconImage!.SceneObject.ActiveSelf);
        }
    }

    // The daily reward index is the number of claims so far round a cycle of eight.
    [Theory]
    [InlineData(3, 30L)]
    [InlineData(7, 70L)]
    [InlineData(4, null)]
    [InlineData(11, null)]
    public void TheThirdAndSeventhDailyLoginOfTheFirstWeekAddTheirMilestoneReward(int dailies, long? milestone)
    {
        // Replaces the constructor's login, which had no claims, and has to come before the event
        // because the milestone depends on the logged-in player's count. Counts 3 and 11 both fall
        // on index 3 of the cycle (11 - 8 = 3), yet only 3 earns the milestone, so the index alone
        // cannot decide it.
        Login(dailies);

        world.Events.InvokePlayerRewardEvent(new PlayerRewardLiteralEventArgs(Crowns(10), RewardSource.DailyReward));
        world.Dispatch();
        rig.Engine.StepFor(2);

        // The null-conditional chain turns a missing milestone into null, which matches the null
        // rows. Single throws if a milestone holds anything but one currency.
        Assert.Equal(milestone, RewardUtils.GetDailyLoginMilestoneReward()?.GetCurrencies().Single().Quantity);
        // The order counts: the event's own 10 Crowns come first and the milestone's Food second,
        // so three claims give "10", "30".
        Assert.Equal(milestone is { } food ? ["10", food.ToString(System.Globalization.CultureInfo.InvariantCulture)] : ["10"],
            Panel.rewardPanelAnimatedContainer!.Tiles.Select(QuantityOf));
    }

    /// <summary>
    /// No event is raised here; the comparison of two levels is tested on its own. Going from 2 to
    /// 3 lists 1, a structure absent before lists its full 4, and an unchanged 5 lists nothing. The
    /// row from 50 to 100 expects 100, not the difference of 50.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, new[] { 3 }, new[] { 1 })]
    [InlineData(new[] { 50 }, new[] { 100 }, new[] { 100 })]
    [InlineData(new int[0], new[] { 4 }, new[] { 4 })]
    [InlineData(new[] { 5 }, new[] { 5 }, new int[0])]
    public void AHeadquartersLevelListsNewAllowancesWholeAndRaisedOnesByTheirIncrease(int[] before, int[] after, int[] listed)
    {
        static StructureLevel Level(int[] quantities) => new(new StructureLevelMold
        {
            structure_allowances = [.. quantities.Select(quantity => new StructureAllowanceMold { target_subtype = "farm", quantity = quantity })],
        });

        // The new level goes first and the old one second; swapped, the 2 to 3 row would compare a
        // drop instead of a rise.
        List<StructureAllowance> allowances = RewardEventListener.GetNewAllowances(Level(after), Level(before));

        Assert.Equal(listed, allowances.Select(allowance => allowance.Quantity));
    }

    /// <summary>
    /// MaxProgress is 30 in both rows and GetTrialCrate receives the progress alone, so the change
    /// of crate lies between 29 and 30 whatever the trial's maximum.
    /// </summary>
    [Theory]
    [InlineData(29, UIElementType.BasicCrateOpen)]
    [InlineData(30, UIElementType.SpecialCrateOpen)]
    public void AClaimedDailyTrialOpensItsCrateByProgress(int progress, UIElementType crate)
    {
        var trial = new Trial(new TrialMold { subtype = "kills", name = "~kills" }) { Progress = progress, MaxProgress = 30, Reward = Crowns(5) };

        world.Events.InvokeTrialEvent(new TrialEventArgs(trial, TrialEventType.Claimed));
        world.Dispatch();
        rig.Engine.StepFor(1);

        Assert.Equal("5", QuantityOf(Assert.Single(Panel.rewardPanelAnimatedContainer!.Tiles)));
        Assert.Equal(crate, RewardEventListener.GetTrialCrate(progress));
        Assert.True(Panel.iconImage!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    public void ACacheClaimOpensTheSpoilsOnlyForThePlayersOwnAllianceAndWithRewards(bool own, int rewards)
    {
        long uid = Player.GetCurrentPlayer()!.GetAllianceUid();
        // Adding one to the player's own alliance uid gives an id that is certain to differ from
        // it.
        var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance(new AllianceMold { uid = own ? uid : uid + 1, hasUid = true });
        List<Reward> granted = [.. Enumerable.Repeat(Crowns(7), rewards)];

        world.Events.InvokeAllianceEvent(new AllianceCacheCollectResultEventArgs(alliance, new CacheCollectResult(granted, [])));
        world.Dispatch();
        rig.Engine.StepFor(1);

        Assert.Equal(own && rewards > 0, ActivityManager.HasActivity());
    }

    [Theory]
    [InlineData("category7", true)]
    [InlineData("category2", false)]
    public void ACollectedObjectiveOpensTheQuestWindowOnlyForTheChapterCategory(string category, bool opens)
    {
        // Only the category's subtype differs between the rows, so it alone decides whether the
        // window opens.
        var objective = new Objective(new ObjectiveMold { subtype = "o1", name = "~o1" }) { Category = new ObjectiveCategory(new ObjectiveCategoryMold { subtype = category }) };

        world.Events.InvokeObjectiveEvent(new ObjectiveEventArgs(objective, Crowns(3), ObjectiveEventArgs.ObjectiveEventType.Collect));
        world.Dispatch();
        rig.Engine.StepFor(1);

        Assert.Equal(opens, ActivityManager.HasActivity());
    }

    // The hero's levels give 0, then 1 and 2, then 3 and 2 core and specialist points; the VIP list has a reward at index 2 only.
    [Theory]
    [InlineData(1, 1, 2, false)]
    [InlineData(2, 2, 0, true)]
    public void AHeroLevelUpShowsItsSkillPointsAndGrantsTheVipRewardOfThatLevel(int level, int core, int specialist, bool vip)
    {
        // Must run before the event is raised, since it logs in the player whose controller
        // records the grants.
        CityWorld.TestController controller = LoginWithVipLevels();
        Hero hero = HeroAt(level);

        world.Events.InvokeHeroEvent(new HeroLevelUpEventArgs(hero, level - 1, level));
        world.Dispatch();
        rig.Engine.StepFor(1);

        Assert.Equal(vip ? [RewardSource.VipLevelup] : [], controller.Granted.Select(grant => grant.Source));
        // Points are the gain over the previous level, not the totals. Level 2 has totals 3 and 2
        // against 1 and 2 at level 1, which gives 2 core and 0 specialist points.
        Assert.Equal((core, specialist), RewardEventListener.GetSkillPoints(hero));
    }

    [Fact]
    public void TheVipRewardOfALevelIsGrantedOnceHoweverOftenItsLevelUpIsHeard()
    {
        CityWorld.TestController controller = LoginWithVipLevels();
        Hero hero = HeroAt(2);

        // Both identical events are raised before the one Dispatch, so the second grant has to be
        // held back even when the two arrive together.
        world.Events.InvokeHeroEvent(new HeroLevelUpEventArgs(hero, 1, 2));
        world.Events.InvokeHeroEvent(new HeroLevelUpEventArgs(hero, 1, 2));
        world.Dispatch();
        rig.Engine.StepFor(1);

        Assert.Single(controller.Granted);
    }

    private static Hero HeroAt(int level)
    {
        static HeroLevelMold Points(int core, int specialist) => new() { skill_points = core, zuvorav_skill_points = specialist };
        // The level is used as an index into this list, so the first entry is level 0 and serves
        // as the base that level 1 is compared with.
        var hero = new Hero(new HeroMold { subtype = "general", levels = [Points(0, 0), Points(1, 2), Points(3, 2)] });
        hero.SetLevel(level);
        return hero;
    }

    private CityWorld.TestController LoginWithVipLevels()
    {
        // The position in the array matters as well as the name: the level 2 reward must stand at
        // index 2 to be found for a hero reaching level 2.
        var levels = new JsonArray(
            new JsonObject { ["subtype"] = "vip_level_0" },
            new JsonObject { ["subtype"] = "vip_level_1" },
            new JsonObject { ["subtype"] = "vip_level_2", ["reward"] = new JsonObject { ["currencies"] = new JsonArray(new JsonObject { ["subtype"] = "currency1", ["quantity"] = 50 }) } });
        Player player = world.Login(PlayerWorld.SnapshotWith(("vip_levels", levels)));
        var controller = new CityWorld.TestController();
        player.Controller = controller;
        return controller;
    }

    /// <summary>
    /// Adds no behaviour; it only gives the listener a component on a scene object to be
    /// constructed with.
    /// </summary>
    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// Reads the amount as displayed, so the tests compare formatted text and not the number held
    /// by the reward.
    /// </summary>
    private static string QuantityOf(FullscreenRewardContainer tile) =>
        tile.componentTransform!.SceneObject.GetComponentInChildren<ItemQuantityComponent>()!.quantityText!.Text;

    private void Login(int dailies)
    {
        // Builds eight days, one for each place in the claim cycle, with day n worth n Crowns.
        var days = new JsonArray([.. Enumerable.Range(1, 8).Select(day => (JsonNode)new JsonObject
        {
            ["subtype"] = "daily_day_" + day,
            ["currencies"] = new JsonArray(new JsonObject { ["subtype"] = "currency1", ["quantity"] = day }),
        })]);
        world.Login(PlayerWorld.SnapshotWith(
            ("counters", new JsonArray(new JsonObject { ["subtype"] = "dailies", ["quantity"] = dailies })), ("daily_rewards", days)));
    }
}

/*
 * Opens the speed-up window on running jobs and checks its rows, its instant row, its quantity
 * controls and how it closes. A test gets a job from Job or a real structure from the sidebar,
 * hands it to rig.Open, which shows the panel and steps 30 frames, then clicks through the engine
 * and reads the widgets back. The rig's player has a free allowance of 300 s, and many of the
 * expected numbers follow from it or from the rig's shop. Tests that need other holdings dispose
 * the default rig and build their own before they open anything.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Shop.Speedups;

/// <summary>The speed-up window on a job of the sidebar's player, by the sidebar's clock.</summary>
public sealed class SpeedUpWindowTests : IDisposable
{
    /// <summary>
    /// Not readonly because two tests swap in a rig with other holdings; Dispose then releases
    /// whichever rig is current.
    /// </summary>
    private SpeedUpRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Job subtype, job type, expected rows in order, and whether the instant row is shown. The
    /// unpriced 3-minute structure speed-up the player holds is in none of the lists, not even the
    /// farm's.
    /// </summary>
    public static TheoryData<string, BoostType, string[], bool> Lists => new()
    {
        { "farm", BoostType.Structure, ["speedup_5m", "boost_structure_5m", "speedup_15m", "speedup_1m"], true },
        { "lab", BoostType.Research, ["speedup_5m", "speedup_15m", "speedup_1m"], true },
        { "mission_1", BoostType.Mission, ["speedup_5m", "speedup_15m", "speedup_1m"], false },
    };

    /// <summary>
    /// Whole sequences are compared, so a missing, extra or misplaced row fails as well as a wrong
    /// one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void TheJobsSpecialItemStandsUnderTheGeneralOneOfItsDurationAndTheUnpricedHeldComeLast(string subtype, BoostType type, string[] rows, bool instantRow)
    {
        SpeedUpContainer list = rig.Open(Job(subtype, type, TimerType.Upgrade, 3000)).speedUpContainer!;

        Assert.Equal(rows, list.speedUpItems.Select(row => row.item!.Subtype));
        Assert.Equal(instantRow, list.instantCompleteComponent!.SceneObject.ActiveSelf);
        // Holds for the mission too: its instant row is inactive but keeps the first place among
        // its siblings.
        Assert.Equal(0, list.instantCompleteComponent.SceneObject.SiblingIndex);
    }

    /// <summary>
    /// With 300 s free, 90 s of building costs nothing and 3600 s is priced as 3600 - 300 = 3300 s.
    /// Healing gets no allowance, so its 90 s are priced in full.
    /// </summary>
    [Theory]
    [InlineData("farm", BoostType.Structure, TimerType.Upgrade, 90, "Complete for free", "FREE")]
    [InlineData("farm", BoostType.Structure, TimerType.Upgrade, 3600, "Complete now", "3300 s, time bands")]
    [InlineData("hospital", BoostType.ProductionQueue, TimerType.Healing, 90, "Complete now", "90 s, unit bands")]
    public void TheInstantRowIsFreeWithinTheAllowanceAndElsePricesTheRestOfTheJob(string subtype, BoostType type, TimerType timer, long seconds, string label, string button)
    {
        ItemListActionComponent row = rig.Open(Job(subtype, type, timer, seconds)).speedUpContainer!.instantCompleteComponent!;

        // Attribute arguments must be constants, so a computed price is named by a key and worked
        // out here; "FREE" falls through as the literal text.
        string expected = button switch
        {
            "3300 s, time bands" => FormatUtils.LargeValueFormat(SharedCostUtils.GetTimeCost(3300, false)),
            "90 s, unit bands" => FormatUtils.LargeValueFormat(SharedCostUtils.GetTimeCost(90, true)),
            _ => button,
        };
        Assert.Equal((label, expected), (row.label!.Text, row.button!.labelText!.Text));
    }

    [Fact]
    public void TheFreeRowFinishesTheStructureForFreeAndLeaves()
    {
        // 90 s is within the 300 s allowance, so the instant button sends the free completion and
        // the farm goes from level 3 to 4.
        Structure farm = rig.Sidebar.Structure("farm", 3, upgradeSeconds: 90);
        SpeedUpPanel panel = rig.Open(farm);

        rig.Sidebar.Engine.Click(panel.speedUpContainer!.instantCompleteComponent!.button!.Button!);
        rig.Sidebar.Engine.StepFor(1.0);

        Assert.Contains(rig.Queued, command => command.Command == "/structure/vip_complete");
        Assert.Equal(4, farm.GetLevel());
        Assert.IsNotType<SpeedUpPanel>(ActivityUtils.GetActivePanel());
    }

    /// <summary>
    /// 3000 s against items of 900 s: three cover 2700 s without waste, which is the
    /// recommendation, and a fourth covers the rest, which is the slider's end. The six held do not
    /// raise that limit.
    /// </summary>
    [Fact]
    public void FiftyMinutesOfFifteenMinuteItemsReachFourOnTheSliderRecommendThreeAndTakeOneAtATime()
    {
        // The default rig goes first, so two rigs are never alive together.
        rig.Dispose();
        rig = new SpeedUpRig(items: """{"subtype": "speedup_15m", "quantity": 6, "level": 0}""");
        Structure farm = rig.Sidebar.Structure("farm", 3, upgradeSeconds: 3000);
        SpeedUpComponent row = rig.Open(farm).speedUpContainer!.speedUpItems.Single(r => r.item!.Subtype == "speedup_15m");
        ScrollTo(row);
        Assert.Equal((1f, 4f, "Use"), (row.slider!.MinValue, row.slider.MaxValue, row.actionText!.Text));

        rig.Sidebar.Engine.Click(row.recommendedButton!);
        Assert.Equal((3, TimeUtils.GetTimeDurationText(2700)), (row.actionQuantity, row.totalText!.Text));
        // 9 is more than the job can use, so the field and the slider both fall back to 4.
        rig.Sidebar.Engine.Retype(row.quantityInput!, "9");
        Assert.Equal(("4", 4f), (row.quantityInput!.Text, row.slider!.Value));

        // Back to one item, so the click spends a single one: 6 - 1 = 5 stay held and 3000 - 900 =
        // 2100 s remain.
        rig.Sidebar.Engine.Retype(row.quantityInput!, "1");
        rig.Sidebar.Engine.Click(row.actionButton!);
        rig.Sidebar.Engine.Step();

        Assert.Equal(5, rig.Sidebar.Player.Inventory.Quantity("speedup_15m"));
        Assert.Equal(2100, farm.GetTimer()!.GetTimeRemaining());
    }

    /// <summary>
    /// The first row is the 5-minute item, of which the player holds none. A typed 0 is raised to
    /// 1, priced at 10, and the slider ends at 3000 / 300 = 10 items, although 1000 premium would
    /// pay for 100.
    /// </summary>
    [Fact]
    public void WithNoneHeldTheRowShowsThePriceAndAnEmptyTypedQuantityBecomesOne()
    {
        SpeedUpComponent row = rig.Open(rig.Sidebar.Structure("farm", 3, upgradeSeconds: 3000)).speedUpContainer!.speedUpItems[0];

        rig.Sidebar.Engine.Retype(row.quantityInput!, "0");

        Assert.Equal(("1", "10", "BUY"), (row.quantityInput!.Text, row.actionText!.Text, row.buttonFlexibleUI!.extraText!.Text));
        Assert.Equal(10f, row.slider!.MaxValue);
    }

    /// <summary>
    /// 5 premium cannot pay the price of 10, so the click must lead to the packs pop-up and leave
    /// no buy command in the queue.
    /// </summary>
    [Fact]
    public void BuyingWithTooLittlePremiumOpensThePremiumPacks()
    {
        rig.Dispose();
        rig = new SpeedUpRig(premium: 5);
        SpeedUpComponent row = rig.Open(rig.Sidebar.Structure("farm", 3, upgradeSeconds: 3000)).speedUpContainer!.speedUpItems[0];

        rig.Sidebar.Engine.Click(row.actionButton!);
        rig.Sidebar.Engine.StepFrames(30);

        Assert.True(rig.Sidebar.Windows.Factory.GetBuyVuveRazevidiPopup()!.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(rig.Queued, command => command.Command == "/player/buy");
    }

    [Fact]
    public void TheSecondsTickTheHeaderAndPriceWithoutRebuildingARowAndTheEndClosesTheWindowWithinASecond()
    {
        Structure farm = rig.Sidebar.Structure("farm", 3, upgradeSeconds: 3000);
        SpeedUpPanel panel = rig.Open(farm);
        // A copy, because comparing the container's own list with itself later would pass even if
        // the rows had been rebuilt.
        List<SpeedUpComponent> rows = [.. panel.speedUpContainer!.speedUpItems];
        string before = panel.timeText!.Text;

        rig.Sidebar.Pass(3);

        Assert.Equal(rows, panel.speedUpContainer.speedUpItems);
        Assert.All(rows, row => Assert.False(row.IsDestroyed));
        Assert.NotEqual(before, panel.timeText.Text);

        // Leaves one second on the timer, so the two seconds passed next carry the job over its
        // end.
        farm.GetTimer()!.Boost(farm.GetTimer()!.GetTimeRemaining() - 1);
        rig.Sidebar.Pass(2);

        Assert.IsNotType<SpeedUpPanel>(ActivityUtils.GetActivePanel());
    }

    // The wheel turned over the list, a notch at a time, until the row's controls take clicks, as a player reaches it.
    private void ScrollTo(SpeedUpComponent row)
    {
        // WhyNotClickable gives null once the button takes clicks. The cap of 40 notches keeps an
        // unreachable row from looping forever.
        for (int notch = 0; notch < 40 && rig.Sidebar.Engine.WhyNotClickable(row.actionButton!) != null; notch++)
        {
            rig.Sidebar.Engine.Hover(row.SceneObject.GetComponentInParent<ScrollRect>()!);
            rig.Sidebar.Engine.Scroll(0f, -1f);
            rig.Sidebar.Engine.StepFrames(2);
        }
    }


    /// <summary>
    /// Ends the timer the given seconds after the sidebar's present time, so tests name the time
    /// left. TimedJob.Boost does nothing, so these jobs suit tests that only read the window; tests
    /// that spend an item use a sidebar structure.
    /// </summary>
    private TimedJob Job(string subtype, BoostType type, TimerType timer, long seconds) =>
        new(subtype, type, new JobTimer(timer, rig.Sidebar.Now + seconds, 3600));
}

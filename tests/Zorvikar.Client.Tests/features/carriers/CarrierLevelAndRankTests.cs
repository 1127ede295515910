/*
 * Drives the overview page by clicks and checks three things against each other: the widgets' text
 * and state, the requests sent and the player's own data. Open builds a rig that owns sevra and
 * returns the page, while the test of carriers not owned starts from an empty rig and goes through
 * the roster instead. A click only starts an action: the tests call World.Dispatch and step frames
 * before they read what a request changed. Each test holds one rig, which Dispose releases.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Carriers;

/// <summary>
/// The level box and the rank-up footer on the overview page of sevra, whose levels cost 500 and 1,500 "currency14"
/// (the second asking for rank 2) and whose ranks cost 10 and 20 shards with 500 and 1,000 gold.
/// </summary>
public sealed class CarrierLevelAndRankTests : IDisposable
{
    private CarrierWindowRig? rig;

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// The carrier gets id 3, which the tests rely on in GetCarrier(3) and in "carrier_id=3". The
    /// defaults pay for exactly the first level (500) and cover the first rank's gold but none of
    /// its shards.
    /// </summary>
    private PlayerCarrierOverviewContent Open(int level, int rank, long experience = 500, long gold = 1000, int shards = 0)
    {
        rig = new CarrierWindowRig(CarrierWindowRig.Owned("sevra", 3, level, rank), gold, experience, shards);
        return (PlayerCarrierOverviewContent)rig.OpenOverview("sevra").currentContent!;
    }

    /// <summary>
    /// The first two rows stand on either side of the 500 that level 2 costs. The last two hold
    /// 5,000, more than any level costs, so that only the missing rank (1 where 2 is asked) or the
    /// last level can stop them.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 500, ButtonType.Default)]
    [InlineData(1, 0, 499, ButtonType.Disabled)]
    [InlineData(2, 1, 5000, ButtonType.Hidden)]
    [InlineData(3, 0, 5000, ButtonType.Hidden)]
    public void TheLevelButtonTakesTheExactPoolAndNotOneLessAndGivesWayToTheReasonWhenTheRankOrLevelStops(int level, int rank, long experience, ButtonType expected)
    {
        CarrierLevelContainer box = Open(level, rank, experience).levelUpContainer!;

        // An inactive button is read as Hidden whatever its buttonType still says, so one expected
        // value covers both ways of not offering the level.
        Assert.Equal(expected, box.levelUpButton!.SceneObject.ActiveSelf ? box.levelUpButton.buttonType : ButtonType.Hidden);
        if (expected == ButtonType.Hidden)
        {
            (string text, Zorvikar.Engine.Color colour) = level == 3 ? ("Max Level", ColorDefines.minigameVictoryColour) : ("Rank up required", ColorDefines.minigameDefeatColour);
            // With two level costs, level 3 is the last and shows the victory colour; the level 2
            // row is held back by its rank and shows the defeat colour.
            Assert.Equal((true, text, colour), (box.unavailableIndicator!.ActiveSelf, box.unavailableText!.Text, box.border!.Color));
        }
    }

    [Fact]
    public void OkInTheConfirmationSendsThePlainUpgradeForTheCarrierAndCancelSendsNothing()
    {
        CarrierLevelContainer box = Open(1, 0).levelUpContainer!;

        rig!.Engine.Click(box.levelUpButton!.Button!);
        rig.Engine.StepFor(1.0);
        // The box's first button cancels and its second confirms. Cancelling comes first, so the
        // empty list of requests and the button's return to Default are checked before anything is
        // sent.
        rig.Engine.Click(Box().Buttons[0]);
        rig.Engine.StepFrames(3);
        Assert.Empty(rig.Sent("/carrier/upgrade"));
        Assert.Equal(ButtonType.Default, box.levelUpButton.buttonType);

        rig.Engine.Click(box.levelUpButton.Button!);
        rig.Engine.StepFor(1.0);
        // Box accepts only one open window, so this also requires the cancelled box to be gone by
        // now.
        rig.Engine.Click(Box().Buttons[1]);
        rig.World.Dispatch();
        rig.Engine.StepFrames(3);

        Assert.Equal("carrier_id=3&carrier_subtype=sevra", Assert.Single(rig.Sent("/carrier/upgrade")).Params);
        // The level took the whole pool: 500 held less 500 spent leaves 0.
        Assert.Equal((2, 0L), (rig.Player.GetCarrier(3)!.Level, rig.Player.CurrencySet.Quantity("currency14")));
        Assert.Equal("Lv<color=#E7EEEF><size=250%>2</size></color>/3", box.levelText!.Text);
    }

    [Fact]
    public void ShardsFillTheCostAreaInTheErrorColourWhenShortAndTheGoldIsTheButtonsPrice()
    {
        // The default 1,000 gold covers the price of 500, so the missing shards alone disable the
        // button.
        CarrierOverviewTabFooter footer = Open(1, 0, shards: 0).rankContainer!;

        Assert.Equal("<color=" + ColorDefines.error90Hex + ">0</color>/10", footer.requiredCostText!.Text);
        Assert.Equal(("500", true, "shard_sevra"), (footer.footerButton!.labelText!.Text, footer.locateButton!.SceneObject.ActiveSelf, footer.shownItemCostSubtype));
        Assert.Equal(ButtonType.Disabled, footer.footerButton.buttonType);
    }

    // "8000/200" wrapped to "8000/20" over "0" beside the material's icon: the figure keeps to one line, in a box as
    // wide as it reads.
    [Fact]
    public void ALargeHeldAmountStaysOnOneLineInABoxAsWideAsItReads()
    {
        CarrierOverviewTabFooter footer = Open(1, 0, shards: 888888888).rankContainer!;
        rig!.Engine.StepFrames(2);

        RichLabel required = footer.requiredCostText!;
        // Only the cost at the end is compared, which leaves the written form of the large held
        // amount open.
        Assert.EndsWith("/10", required.Text, StringComparison.Ordinal);
        Assert.False(required.WordWrap);
        Assert.True(required.RectTransform.Rect.Width >= required.PreferredWidth - 0.5f, $"the box is {required.RectTransform.Rect.Width} wide for {required.PreferredWidth}");
    }

    [Fact]
    public void OneClickOnAnAffordableRankUpSendsOneRankUpAndTheFooterFollowsTheNewRank()
    {
        // Twelve shards pay for the first rank's 10 and leave 2, which is short of the 20 the
        // second rank asks; hence the error colour at the end.
        CarrierOverviewTabFooter footer = Open(1, 0, gold: 2000, shards: 12).rankContainer!;
        Assert.Equal(ButtonType.Default, footer.footerButton!.buttonType);

        rig!.Engine.Click(footer.footerButton.Button!);
        // Checked before the dispatch: while the rank-up is under way the button must already give
        // a reason for refusing a click, or a second click could send a second request.
        Assert.NotNull(rig.Engine.WhyNotClickable(footer.footerButton.Button!));
        rig.World.Dispatch();
        rig.Engine.StepFrames(3);
        Assert.Single(rig.Sent("/carrier/rank_up"));
        rig.Answer("/carrier/rank_up");

        Assert.Equal("<color=" + ColorDefines.error90Hex + ">2</color>/20", footer.requiredCostText!.Text);
    }

    [Fact]
    public void AtTheLastRankTheButtonGoesAndTheMarkShowsWhatIsHeldOfTheLastRanksShards()
    {
        // Two ranks have a cost, so at rank 2 there is no next cost to set the shards against and
        // the text changes from "held/cost" to "Owned: 7".
        CarrierOverviewTabFooter footer = Open(1, 2, shards: 7).rankContainer!;

        Assert.Equal((false, true, "Owned: 7"), (footer.footerButton!.SceneObject.ActiveSelf, footer.maxRankObject!.ActiveSelf, footer.requiredCostText!.Text));
    }

    [Theory]
    [InlineData("sevra", "Recruit", ButtonType.Default)]
    [InlineData("kethra", "Acquire", ButtonType.Disabled)]
    [InlineData("grell", "Coming Soon", ButtonType.Disabled)]
    public void ACarrierNotOwnedReadsAsItsRaceAndUnlockingHaveIt(string subtype, string label, ButtonType type)
    {
        // Open cannot serve here, as it always gives the player sevra.
        rig = new CarrierWindowRig();
        CarrierListPanelOpenAll();
        var page = (PlayerCarrierOverviewContent)OpenFromRoster(subtype).currentContent!;

        Assert.Equal((label, type), (page.rankContainer!.footerButton!.labelText!.Text, page.rankContainer.footerButton.buttonType));
    }

    // Every filter off shows every pellan and zuvorav, bought or not.
    private void CarrierListPanelOpenAll()
    {
        // A click flips a toggle and does not set it, so the outcome depends on the state in which
        // the roster opens.
        Zorvikar.Client.Features.Carriers.CarrierListPanel roster = rig!.OpenRoster();
        rig.Engine.Click(roster.ownedToggle!);
        rig.Engine.Click(roster.recruitableToggle!);
        rig.Engine.Step();
    }

    private CarrierOverviewPanel OpenFromRoster(string subtype)
    {
        // The window comes from the factory, so the click lands on the roster whose filters
        // CarrierListPanelOpenAll has just changed; call that first.
        Zorvikar.Client.Features.Carriers.CarrierListPanel roster = rig!.Factory.GetCarrierListWindow()!.GetContentPanel<Zorvikar.Client.Features.Carriers.CarrierListPanel>()!;
        rig.Engine.Click(roster.GetCarrierElement(subtype)!.selectButton!);
        rig.Engine.StepFrames(60);
        return rig.Factory.GetCarrierOverviewWindow()!.GetContentPanel<CarrierOverviewPanel>()!;
    }

    private static NotificationWindow Box()
    {
        // The search skips inactive objects, and the predicate drops boxes already destroyed. None
        // or several left fails the test.
        var boxes = new List<NotificationWindow>();
        CoreCanvasScene.Get()!.GetWindowTransform()!.SceneObject.GetComponentsInChildren(boxes, false);
        return Assert.Single(boxes, box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy);
    }
}

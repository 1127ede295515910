/*
 * Drives the carrier details window through its modes and reads back its content, header setting,
 * sections and footer button. Show builds a rig with one owned carrier, opens the window and calls
 * the method that belongs to the mode; the recruitment tests build their own rig, because they
 * need gold and a carrier made straight from its mold. Both ways go through Open, which reads the
 * rig field, so the rig has to be assigned first. Clicks are judged by the requests the rig
 * recorded.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Carriers;

/// <summary>
/// The carrier details window in each of its modes: the overview content of the mode's kind, its header layout and its
/// sections; a switch of kind replaces the content; the recruitment mode and the rank-up send one command a click.
/// </summary>
public sealed class CarrierDetailsPanelTests : IDisposable
{
    /// <summary>
    /// A constant because the InlineData attributes below use it, and attribute arguments must be
    /// constants.
    /// </summary>
    private const string Sevra = "sevra";

    /// <summary>
    /// Null until a test builds it with the carriers, gold or shards it needs; Dispose therefore
    /// accepts a test that failed before that.
    /// </summary>
    private CarrierWindowRig? rig;

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// After the mode, the columns are: player's content or the standard one, header setting, then
    /// the button row, stars, upgrade and march sections. The carrier list, for example, has the
    /// player's content and every section but the buttons.
    /// </summary>
    [Theory]
    [InlineData(CarrierDetailsState.SquadSelectSelected, true, HudHeaderBar.SettingType.MiniGame, true, true, true, false)]
    [InlineData(CarrierDetailsState.SquadSelectUnselected, true, HudHeaderBar.SettingType.MiniGame, true, true, true, false)]
    [InlineData(CarrierDetailsState.MissionSelectPlayer, true, HudHeaderBar.SettingType.MiniGame, false, true, true, false)]
    [InlineData(CarrierDetailsState.MissionSelectEnemy, false, HudHeaderBar.SettingType.MiniGame, false, false, false, false)]
    [InlineData(CarrierDetailsState.TacticalOverview, false, HudHeaderBar.SettingType.MiniGame, false, false, false, false)]
    [InlineData(CarrierDetailsState.CarrierList, true, HudHeaderBar.SettingType.Base, false, true, true, true)]
    [InlineData(CarrierDetailsState.CarrierRecruitment, true, HudHeaderBar.SettingType.Base, true, false, false, true)]
    [InlineData(CarrierDetailsState.March, false, HudHeaderBar.SettingType.MarchSetup, false, true, false, true)]
    public void EachModeShowsItsContentKindHeaderAndSections(string mode, bool playerContent, HudHeaderBar.SettingType header, bool buttons, bool stars, bool upgrade, bool march)
    {
        CarrierDetailsPanelContents contents = Show(mode, CarrierWindowRig.Owned(Sevra, 7, 1, 1));
        CarrierDetailsSubPanel details = contents.GetSubPanelInstance()!;

        Assert.Equal(playerContent, contents.GetPanelContent() is PlayerCarrierOverviewContent);
        // The header setting is worked out from the mode alone, so it is asked of the state class
        // and not of the open window.
        Assert.Equal(header, CarrierDetailsState.HudSetting(mode));
        Assert.Equal((buttons, stars, upgrade, march), (details.buttonRow!.ActiveSelf, details.rankStarsParent!.SceneObject.ActiveSelf,
            details.upgradeParent!.SceneObject.ActiveSelf, details.marchAttributeParent!.SceneObject.ActiveSelf));
        // A hidden star row must also be empty: two stars where the section shows, none where it
        // does not.
        Assert.Equal(stars ? 2 : 0, details.stars.Count);
        // The power is the same in all eight modes, so a mode changes the layout and not the
        // value.
        Assert.Equal("150", details.powerValueLabel!.Text);
    }

    [Fact]
    public void SwitchingFromTheListToTheMarchReplacesThePlayersContentAndBackAgain()
    {
        CarrierDetailsPanelContents contents = Show(CarrierDetailsState.CarrierList, CarrierWindowRig.Owned(Sevra, 7, 1, 1));
        // Kept from before the switch, so that its destruction can be checked at the end.
        CarrierOverviewContent first = contents.GetPanelContent()!;

        contents.ShowMarchCarrierDetails(contents.ShownCarrier);
        rig!.Engine.StepFrames(2);
        CarrierOverviewContent standard = contents.GetPanelContent()!;
        contents.ShowOwnedCarrierListDetails(contents.ShownCarrier);
        rig.Engine.StepFrames(2);

        Assert.IsNotType<PlayerCarrierOverviewContent>(standard);
        // Both earlier contents are gone, so returning to the list built a third one and did not
        // bring the first back.
        Assert.True(first.IsDestroyed && standard.IsDestroyed);
        Assert.IsType<PlayerCarrierOverviewContent>(contents.GetPanelContent());
    }

    /// <summary>
    /// The price is 30: 29 gold leaves the button off and exactly 30 turns it on. "grell" stays off
    /// even with 1000 gold, and its own label tells that case from being short of gold.
    /// </summary>
    [Theory]
    [InlineData("grell", 1000, ButtonType.Disabled, "Coming soon")]
    [InlineData(Sevra, 29, ButtonType.Disabled, "Recruit")]
    [InlineData(Sevra, 30, ButtonType.Default, "Recruit")]
    public void TheRecruitmentButtonIsOffForACarrierThatCannotBeUnlockedOrPaidFor(string subtype, long gold, ButtonType expected, string label)
    {
        rig = new CarrierWindowRig(gold: gold);
        // Made after the rig, because the mold manager is looked up statically and must already
        // hold the rig's documents.
        Carrier handedIn = new(MoldManager.Get()!.GetMold<CarrierMold>(subtype)!);
        CarrierDetailsPanel contents = Open();

        contents.ShowCarrierRecruitDetails(handedIn);
        rig.Engine.StepFrames(2);

        CarrierDetailsSubPanel details = contents.contents!.GetSubPanelInstance()!;
        Assert.Equal((expected, label), (details.footerButton!.buttonType, details.footerButton.labelText!.Text));
        // The window shows the carrier at level 1 and rank 1 while the one handed in stays at 0
        // and 0, so it works on a copy and leaves the caller's object alone.
        Assert.Equal((1, 1), (details.assignedCarrier!.Level, details.assignedCarrier.Rank));
        Assert.Equal((0, 0), (handedIn.Level, handedIn.Rank));
    }

    [Fact]
    public void OneRecruitClickSendsOneBuyAtLevelOne()
    {
        rig = new CarrierWindowRig(gold: 1000);
        CarrierDetailsPanel contents = Open();
        contents.ShowCarrierRecruitDetails(new Carrier(MoldManager.Get()!.GetMold<CarrierMold>(Sevra)!));
        rig.Engine.StepFrames(2);

        rig.Engine.Click(contents.contents!.GetSubPanelInstance()!.footerButton!.Button!);
        rig.Engine.StepFrames(2);

        // Assert.Single fails on no request as well as on two. The level sent is 1, the level of
        // the shown copy, although the carrier handed in is at 0.
        Assert.Equal("carrier_subtype=sevra&level=1", Assert.Single(rig.Sent("/player/buy_carrier")).Params);
    }

    [Fact]
    public void OneRankUpClickSendsOneRankUp()
    {
        // The last argument is 0 here where the other tests pass 1, and the 10 shards replace
        // Show's default of none, so that the rank-up can be sent.
        CarrierDetailsPanelContents contents = Show(CarrierDetailsState.CarrierList, CarrierWindowRig.Owned(Sevra, 7, 1, 0), shards: 10);
        CarrierOverviewTabFooter footer = contents.GetSubPanelInstance()!.footer!;

        rig!.Engine.Click(footer.footerButton!.Button!);
        rig.Engine.StepFrames(2);

        Assert.Single(rig.Sent("/carrier/rank_up"));
    }

    /// <summary>
    /// The carriers text must contain a carrier with id 7, since that is the one looked up and
    /// shown. The result is the inner contents, not the panel around it.
    /// </summary>
    private CarrierDetailsPanelContents Show(string mode, string carriers, int shards = 0)
    {
        rig = new CarrierWindowRig(carriers, shards: shards);
        CarrierDetailsPanel contents = Open();
        Carrier carrier = rig.Player.GetCarrier(7)!;
        switch (mode)
        {
            // One case serves both modes; the flag passed on is what tells selected from
            // unselected. The mission case below separates player and enemy in the same way.
            case CarrierDetailsState.SquadSelectSelected or CarrierDetailsState.SquadSelectUnselected:
                contents.ShowSquadSelectCarrierDetails(carrier, mode == CarrierDetailsState.SquadSelectSelected, null);
                break;
            case CarrierDetailsState.MissionSelectPlayer or CarrierDetailsState.MissionSelectEnemy:
                contents.ShowMissionSelectDetails(carrier, mode == CarrierDetailsState.MissionSelectEnemy, null);
                break;
            case CarrierDetailsState.TacticalOverview:
                contents.ShowTacticalOverviewDetails(carrier, null);
                break;
            case CarrierDetailsState.CarrierList:
                contents.ShowOwnedCarrierListDetails(carrier);
                break;
            case CarrierDetailsState.CarrierRecruitment:
                contents.ShowCarrierRecruitDetails(carrier);
                break;
            // Takes the march mode and also any mode without a case, so a new mode needs its own
            // case or it will open as a march.
            default:
                contents.ShowMarchCarrierDetails(carrier);
                break;
        }

        // Two frames let the chosen mode build its content and sections before a test reads them.
        rig.Engine.StepFrames(2);
        return contents.contents!;
    }

    /// <summary>
    /// The window is shown and given two frames before its content panel is fetched; the callers
    /// then choose a mode on that panel.
    /// </summary>
    private CarrierDetailsPanel Open()
    {
        ZorvikWindow window = rig!.Factory.GetCarrierDetailsWindow()!;
        ActivityManager.Show(window, false);
        rig.Engine.StepFrames(2);
        return window.GetContentPanel<CarrierDetailsPanel>()!;
    }
}

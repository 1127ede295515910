/*
 * Checks the roster's filters, sorting label and alerts, and the way from an icon to its overview
 * and on to its neighbours. The tests share one setup through the Rig property: kethra is owned,
 * sevra can be bought and grell cannot be unlocked, so each stands for one state of an icon. The
 * overview steps through the icons the roster shows, so the filters set there decide where its
 * buttons lead and whether they appear.
 */
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Icons;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Carriers;

/// <summary>The roster, opened by the HUD's carriers button: its filters, its alerts and the overview its icons open.</summary>
public sealed class CarrierRosterTests : IDisposable
{
    private CarrierWindowRig? rig;

    /// <summary>
    /// Made on first use. Dispose reads the field and not this property, since the property would
    /// build a rig only to drop it.
    /// </summary>
    private CarrierWindowRig Rig => rig ??= new CarrierWindowRig(CarrierWindowRig.Owned("kethra", 7, 1, 0));

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// A carrier must match a race flag and a state flag together. Pellans with owned only gives
    /// "", because the one owned carrier, kethra, is a zuvorav; grell counts as recruitable
    /// although it cannot be unlocked.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, "sevra kethra grell")]
    [InlineData(false, false, false, false, "sevra kethra grell")]
    [InlineData(true, false, true, true, "sevra")]
    [InlineData(true, true, true, false, "kethra")]
    [InlineData(true, true, false, true, "sevra grell")]
    [InlineData(true, false, true, false, "")]
    public void TheFiltersShowWhatTheyMatchAndNoFlagShowsEveryPellanAndZuvorav(bool pellans, bool zuvoravs, bool owned, bool recruitable, string shown)
    {
        CarrierListPanel roster = Rig.OpenRoster();

        foreach ((bool on, Zorvikar.Engine.Ui.Widgets.Toggle toggle) in new[] { (pellans, roster.pellanToggle!), (zuvoravs, roster.zuvoravToggle!), (owned, roster.ownedToggle!), (recruitable, roster.recruitableToggle!) })
        {
            // A click flips the toggle, so only those that differ from the wanted state are
            // clicked.
            if (toggle.IsOn != on)
            {
                Rig.Engine.Click(toggle);
            }
        }

        Rig.Engine.Step();
        Assert.Equal(shown, string.Join(" ", roster.indexesShown.Select(index => roster.carrierListElements[index].Model!.Subtype)));
        Assert.Equal(shown.Length == 0, roster.noCarriersShown!.ActiveSelf);
        // Filtered icons stay in the list and are only made inactive, so an element's listIndex
        // holds whatever the filters are.
        Assert.All(roster.carrierListElements, element => Assert.Equal(roster.indexesShown.Contains(element.listIndex), element.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheSortDropDownReadsNoneUntilASortIsChosen()
    {
        CarrierListPanel roster = Rig.OpenRoster();

        List<Zorvikar.Engine.Ui.Text.Label> shown = [];
        // Inactive labels are left out, so only text the player can see is judged.
        roster.sortingDropdown!.SceneObject.GetComponentsInChildren(shown, false);
        Assert.Contains("None", shown.Select(label => label.Text));
        Assert.DoesNotContain("-", shown.Select(label => label.Text));
    }

    [Fact]
    public void AnOwnedCarrierThatCanRankUpAndOneThatCanBeBoughtShowTheirAlertsAndOneThatCannotBeUnlockedShowsNone()
    {
        CarrierListPanel roster = Rig.OpenRoster();

        CarrierListPanelElement kethra = roster.GetCarrierElement("kethra")!, sevra = roster.GetCarrierElement("sevra")!, grell = roster.GetCarrierElement("grell")!;
        // The alert container is shared by both marks, so the test also checks which one is lit:
        // upgrade for the owned kethra, buy for sevra.
        Assert.Equal((true, true, false, false), (kethra.upgradeAlertContainer!.ActiveSelf, kethra.upgradeIndicator!.ActiveSelf, kethra.buyIndicator!.ActiveSelf, kethra.greyed));
        Assert.Equal((true, true, false, true), (sevra.upgradeAlertContainer!.ActiveSelf, sevra.buyIndicator!.ActiveSelf, sevra.upgradeIndicator!.ActiveSelf, sevra.greyed));
        Assert.Equal((false, true), (grell.upgradeAlertContainer!.ActiveSelf, grell.greyed));
        Assert.False(sevra.levelContainer!.ActiveSelf);
        Assert.Equal("1", kethra.levelText!.Text);
    }

    [Fact]
    public void AnIconOpensItsOverviewWhoseNextAndPreviousStepRoundTheIconsShown()
    {
        CarrierOverviewPanel overview = Rig.OpenOverview("grell");
        Assert.True(ActivityManager.IsCurrentPanelActive(Rig.Factory.GetCarrierOverviewWindow()!));
        Assert.Equal(("grell", true), (overview.assignedCarrier!.Subtype, overview.buttonContainer!.ActiveSelf));

        // The icons stand as sevra, kethra, grell. Next from grell, the last, wraps to sevra; the
        // first Previous wraps back to grell and the second reaches kethra.
        Rig.Engine.Click(overview.nextButton!);
        Assert.Equal("sevra", overview.assignedCarrier!.Subtype);
        Rig.Engine.Click(overview.previousButton!);
        Rig.Engine.Click(overview.previousButton!);
        Assert.Equal("kethra", overview.assignedCarrier!.Subtype);
        Assert.IsType<PlayerCarrierOverviewContent>(overview.currentContent);
    }

    [Fact]
    public void WithOneCarrierShownTheOverviewOpensWithoutItsSteppingButtons()
    {
        CarrierListPanel roster = Rig.OpenRoster();
        // Flipping these two toggles leaves sevra as the only icon, so there is no neighbour to
        // step to.
        Rig.Engine.Click(roster.zuvoravToggle!);
        Rig.Engine.Click(roster.ownedToggle!);
        Rig.Engine.Step();

        Rig.Engine.Click(roster.GetCarrierElement("sevra")!.selectButton!);
        Rig.Engine.StepFrames(30);

        Assert.False(Rig.Factory.GetCarrierOverviewWindow()!.GetContentPanel<CarrierOverviewPanel>()!.buttonContainer!.ActiveSelf);
    }
}

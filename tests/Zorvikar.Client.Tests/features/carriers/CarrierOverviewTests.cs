/*
 * Opens the overview from the roster and checks how it answers to drags, tab clicks, a purchase
 * and carrier events. Open makes the rig and returns the panel; the tests then read its 3D display
 * or its currentContent, which a tab click replaces, so a page must be fetched again after the
 * click. Carrier events are raised through PlayerEvents and their effect is read only after
 * World.Dispatch. Each test holds one rig, which Dispose releases.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Carriers.Overview;

using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Carriers;

/// <summary>The overview opened from the roster: its model, its pedestal, the carrier events it follows and its pages.</summary>
public sealed class CarrierOverviewTests : IDisposable
{
    private CarrierWindowRig? rig;

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// Several owned carriers are passed as Owned fragments joined by ", ". With the default the
    /// player owns none, and the overview shows the carrier as not owned.
    /// </summary>
    private CarrierOverviewPanel Open(string subtype, string carriers = "")
    {
        rig = new CarrierWindowRig(carriers);
        return rig.OpenOverview(subtype);
    }

    [Fact]
    public void ADragAcrossTheModelTurnsItAboutItsUprightAxisOnly()
    {
        CarrierOverviewPanel overview = Open("sevra");
        CarrierOverview3DContainer display = overview.display3DContainer!;
        Zorvikar.Engine.Transform model = display.carrierComponent!.currentCharacterObject!.Transform;
        Vector3 before = model.LocalEulerAngles;

        Vector2 centre = rig!.Engine.WindowPointOf(display);
        // The drag moves along both axes on purpose: its 40 vertical units would show up in X or Z
        // if the model could tilt.
        rig.Engine.Drag(centre, centre + new Vector2(-120f, 40f));

        Vector3 after = model.LocalEulerAngles;
        Assert.Equal((before.X, before.Z), (after.X, after.Z));
        // Compared to one decimal place, so a turn too small to see does not pass.
        Assert.NotEqual(before.Y, after.Y, 1);
    }

    [Theory]
    [InlineData("sevra", 1f)]
    [InlineData("kethra", 2f)]
    public void AZuvoravStandsOnAPedestalTwiceAPellans(string subtype, float scale)
    {
        // The player owns kethra in both rows, so the sevra row looks at the pedestal of a carrier
        // not owned.
        CarrierOverviewPanel overview = Open(subtype, CarrierWindowRig.Owned("kethra", 4, 1, 0));

        Zorvikar.Engine.Transform pedestal = overview.display3DContainer!.scene!.background!.pedestals[1];
        Assert.Equal(new Vector3(scale), pedestal.LocalScale);
        Assert.False(overview.display3DContainer.scene.background.pedestals[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARankUpOfTheCarrierShownPlaysTheLevelUpAndAnotherCarriersPlaysNothing()
    {
        CarrierOverviewPanel overview = Open("sevra", CarrierWindowRig.Owned("sevra", 3, 1, 0) + ", " + CarrierWindowRig.Owned("kethra", 4, 1, 0));
        Player player = rig!.Player;

        // The other carrier's event goes first, while the count is still 0; raised second, a
        // wrongly played effect could be mistaken for the right one.
        PlayerEvents.Get()!.InvokeCarrierEvent(new CarrierEventArgs(player.GetCarrier(4)!, CarrierEventType.RankUpCompleted, false));
        rig.World.Dispatch();
        Assert.Equal(0, overview.display3DContainer!.levelUpsPlayed);

        PlayerEvents.Get()!.InvokeCarrierEvent(new CarrierEventArgs(player.GetCarrier(3)!, CarrierEventType.RankUpCompleted, false));
        rig.World.Dispatch();
        // The particle system is read after one more frame, beyond the dispatch that raises the
        // count.
        rig.Engine.Step();
        Assert.Equal(1, overview.display3DContainer.levelUpsPlayed);
        Assert.True(overview.display3DContainer.scene!.levelUpFXParticleSystems[0].IsPlaying);
    }

    [Fact]
    public void ACarrierNotOwnedShowsHowItIsHadAndRecruitingItSwitchesTheWindowToTheOwnedOne()
    {
        CarrierOverviewPanel overview = Open("sevra");
        var page = (PlayerCarrierOverviewContent)overview.currentContent!;
        Assert.Equal((true, false), (page.notOwnedContainer!.ActiveSelf, page.levelUpContainer!.SceneObject.ActiveSelf));
        // The fixture has no language file, so the currency's name shows as its key.
        Assert.Equal("Collect ~currency_gold to unlock", page.notOwnedText!.Text);

        // The footer button that ranks up an owned carrier is the one that recruits a carrier not
        // owned.
        rig!.Engine.Click(page.rankContainer!.footerButton!.Button!);
        rig.World.Dispatch();
        rig.Engine.StepFrames(3);

        Assert.NotEqual(0, overview.assignedCarrier!.Id);
        // The panel must hold the player's own object and not a look-alike, so that later changes
        // to the carrier reach it.
        Assert.Same(rig.Player.GetCarrier(overview.assignedCarrier.Id), overview.assignedCarrier);
        Assert.Equal((false, true), (page.notOwnedContainer.ActiveSelf, page.levelUpContainer.SceneObject.ActiveSelf));
        Assert.Single(rig.Sent("/player/buy_carrier"));
    }

    [Fact]
    public void TheAbilitiesPageListsTheBasicAttackFirstAndAFreeAbilityWithoutItsCost()
    {
        CarrierOverviewPanel overview = Open("sevra", CarrierWindowRig.Owned("sevra", 3, 1, 0));
        // Opening the overview has already made pages, so the count is taken here and only the
        // difference is checked: the click on the tab makes exactly one more.
        int made = overview.pagesMade;

        rig!.Engine.Click(overview.tabContainer!.GetTab(1)!.GetButton()!);
        rig.Engine.StepFrames(3);

        var page = Assert.IsType<CarrierAbilitiesTabContent>(overview.currentContent);
        Assert.Equal(["sevra_basic", "sevra_guard"], page.abilityComponents.Select(row => row.ability!.Subtype));
        // The blank in " AP" limits the check to a cost written after a figure, as in the "2 AP"
        // of the second row.
        Assert.DoesNotContain(" AP", page.abilityComponents[0].abilityDescription!.Text, StringComparison.Ordinal);
        Assert.Contains("2 AP", page.abilityComponents[1].abilityDescription!.Text, StringComparison.Ordinal);
        Assert.Equal(made + 1, overview.pagesMade);
    }

    [Fact]
    public void TheAbilitiesPagesScrollbarIsDrawnOnTheFramesDarkTrackNotTheStockLightOne()
    {
        CarrierOverviewPanel overview = Open("sevra", CarrierWindowRig.Owned("sevra", 3, 1, 0));

        rig!.Engine.Click(overview.tabContainer!.GetTab(1)!.GetButton()!);
        rig.Engine.StepFrames(3);

        var page = Assert.IsType<CarrierAbilitiesTabContent>(overview.currentContent);
        var bars = new List<Scrollbar>();
        // Inactive bars are included, so the bar is found even when the list is too short to show
        // it, and a second, hidden one would fail the test.
        page.SceneObject.GetComponentsInChildren(bars, true);
        Color track = Assert.Single(bars).SceneObject.GetComponent<Image>()!.Color;
        Assert.Equal(UiTheme.Default.Palette.Track, track);
        // The three channels add up to 3 for white. This guards against a palette whose own track
        // is light, which the comparison above would let through.
        Assert.True(track.R + track.G + track.B < 1f, "the track is drawn light: " + track);
    }

    [Fact]
    public void APellanOfAgeZeroShowsTheUnknownAge()
    {
        CarrierOverviewPanel overview = Open("sevra", CarrierWindowRig.Owned("sevra", 3, 1, 0));

        // Tab 3 is the profile page, tab 1 the abilities.
        rig!.Engine.Click(overview.tabContainer!.GetTab(3)!.GetButton()!);
        rig.Engine.StepFrames(3);

        var page = Assert.IsType<CarrierProfileTabContent>(overview.currentContent);
        Assert.Equal(("Height: 1.8 m", "Age: Unknown"), (page.row1!.Text, page.row2!.Text));
    }
}

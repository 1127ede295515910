/*
 * Opens the march window through a MarchWindowRig and clicks through it, checking which page
 * appears and which city the origin page marks and preselects. LogIn builds the rig and must come
 * first in each test, since the engine, the world and Open are all reached through it. Open and
 * WaitForPage return once a page is active and the window's animation is idle, so the clicks that
 * follow meet a settled page. The last test works on a StagingMarch alone, without a window.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>
/// The march window by mouse on a player in a 40 × 40 realm: the page it opens on, the origin page's rows, and the
/// way back. The home stands at (10, 10), an outpost at (17, 18); the destination is (20, 20).
/// </summary>
public sealed class MarchWindowTests : IDisposable
{
    private MarchWindowRig rig = null!;

    private TestEngine engine => rig.engine;

    private PlayerWorld world => rig.world;

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// Two cities lead to the origin page even when the outpost has no troops. Prisoner has no page
    /// of its own, so it falls back to the origin page with a single city too and logs an error.
    /// </summary>
    [Theory]
    [InlineData(1, MarchIntent.Gather, MarchPanelState.State.Gather)]
    [InlineData(2, MarchIntent.Gather, MarchPanelState.State.Origin)]
    [InlineData(1, MarchIntent.AttackNpc, MarchPanelState.State.DestroyNpc)]
    [InlineData(1, MarchIntent.Prisoner, MarchPanelState.State.Origin)]
    public void OneDeployableCityOpensTheIntentsPageAndTwoTheOriginPage(int cities, MarchIntent intent, MarchPanelState.State expected)
    {
        LogIn(cities, outpostUnits: 0);

        MarchPanelState page = Open(intent);

        Assert.Equal(expected, page.GetState());
        Assert.Equal(intent == MarchIntent.Prisoner, world.Log.Errors.Any(line => line.Contains(MarchPanel.UnhandledIntentError + "Prisoner", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheOriginPageMarksTheNearestAndStrongestAndPreselectsTheStrongestWhenTheNearestHasNothingToSend()
    {
        LogIn(2, outpostUnits: 0);

        var origin = Assert.IsType<MarchSetOriginState>(Open(MarchIntent.Gather));

        Assert.Equal(["home", "outpost"], origin.Components.Select(row => row.GetCity()!.Subtype));
        // The home's 50 spears of power 2 outweigh the empty outpost.
        Assert.Same(Player.GetCurrentHome(), origin.StrongestCity);
        Assert.Equal("outpost", origin.NearestCity!.Subtype);
        // The nearest city would be preselected if it had troops, as the next test shows with 30
        // spears in the outpost.
        Assert.Same(Player.GetCurrentHome(), origin.SelectedComponent!.GetCity());
        // The outpost lies 3.6 cells from the destination: the distance is shown cut to whole cells.
        Assert.Equal("3 cells <color=#ffde60>(nearest)</color>", origin.Components[1].distanceToTargetText!.Text);
    }

    [Fact]
    public void NextGoesOnToTheIntentsPageFromTheChosenCityAndBackReturnsThenCloses()
    {
        LogIn(2, outpostUnits: 30);
        var origin = Assert.IsType<MarchSetOriginState>(Open(MarchIntent.Gather));
        Assert.Equal("outpost", origin.SelectedComponent!.GetCity()!.Subtype);

        // The outpost is preselected, so choosing the home row proves that the next page follows
        // the click and not the default.
        engine.Click(origin.Components[0].button!);
        engine.Click(origin.nextButton!);
        MarchPanelState gather = WaitForPage(MarchPanelState.State.Gather);

        Assert.True(gather.StagingMarch!.GetOrigin()!.IsHome());
        Assert.Equal(["spear"], ((MarchTroopPanelState)gather).GetMarchTroopComponents()!.Select(row => row.Unit!.Subtype));

        engine.Click(Window().BackButton!);
        // The origin page is fetched again after the way back, and its own Cancel button is the
        // one clicked below.
        var again = (MarchSetOriginState)WaitForPage(MarchPanelState.State.Origin);
        Assert.False(Window().BackButton!.SceneObject.ActiveSelf, "alone, the origin page offers no way back but its Cancel");
        engine.Click(again.cancelButton!);
        // Closing takes some frames, so the engine is stepped until no activity is left.
        Assert.True(engine.StepUntil(() => !ActivityManager.HasActivity()), "Cancel closes the window");
    }

    [Fact]
    public void AnotherOriginEmptiesTheTroopsPickedFromTheFirst()
    {
        LogIn(2, outpostUnits: 30);
        var staging = new StagingMarch(MarchWindowRig.RealmUid, new RealmVector(MarchWindowRig.Target, MarchWindowRig.Target), MarchIntent.Gather);
        staging.SetOrigin(Player.GetCurrentHome());
        // The unit is cloned because its quantity is changed next; setting 5 on the home's own
        // unit would alter its garrison of 50.
        Zorvikar.Client.Data.Model.Units.Unit picked = Player.GetCurrentHome()!.GetUnit("spear")!.Clone()!;
        picked.Quantity = 5;
        staging.CreateMarch()!.GetUnits().Add(picked);

        // The outpost is second in the snapshot's list of cities, hence index 1. Picked troops
        // belong to the city they were taken from, so a new origin has to clear them.
        staging.SetOrigin(Player.GetCurrentPlayer()!.GetCities()[1]);

        Assert.Empty(staging.GetMarch()!.GetUnits());
    }

    private MarchPanelState Open(MarchIntent intent) => rig.Open(intent);

    private MarchPanelState WaitForPage(MarchPanelState.State? state) => rig.WaitForPage(state);

    private static ZorvikMainWindow Window() => MarchWindowRig.Window();

    /// <summary>
    /// The rig's defaults fill in the rest: a capacity of 1000 and 50 spears at home.
    /// </summary>
    private void LogIn(int cities, long outpostUnits) => rig = new MarchWindowRig(cities, outpostUnits);
}

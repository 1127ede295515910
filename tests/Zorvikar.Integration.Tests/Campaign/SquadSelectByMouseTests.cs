/*
 * Drives the squad select panel with simulated clicks and drags, then checks the panel, its
 * pedestals, the saved loadouts and the briefing behind it. Each test begins with Open, which
 * starts the client in the city against the local server, opens a mission's briefing and then
 * squad select, and fills the rig that the other helpers read. Place puts a roster carrier on a
 * card with two clicks, and Saved reads a loadout slot back to show what the panel stored. Frames
 * are stepped after each input so that the panel has reacted before anything is asserted.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Loadouts;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// Squad select opened from a mission's briefing against the bundled server, by the engine's input: picking and
/// placing carriers, switching saved squads, dragging a carrier out of the squad, and the squad handed back on close.
/// </summary>
[Collection(SavedSquadsCollection.Name)]
public sealed class SquadSelectByMouseTests : IDisposable
{
    private readonly LoadingServer local = new("squad-select");
    /// <summary>
    /// Null until Open assigns it, so Rig, Player, Place and Saved work only after Open has been
    /// called. Dispose allows for null because a test may fail before the client has started.
    /// </summary>
    private LoadingRig? rig;

    public void Dispose()
    {
        // The client is shut down before the server it is connected to.
        rig?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => rig!;

    private Player Player => Assert.IsType<Player>(Rig.Manager.GetPlayerSession()!.GetPlayer());

    private (ExpeditionMissionInformationSubPanel Briefing, SquadSelectSubPanel Squad) Open()
    {
        rig = CityInput.StartInCity(local);
        // The loadouts are awaited before the map is opened, since squad select shows them and the
        // tests read them back by slot.
        CampaignClicks.AwaitLoadouts(Rig);
        ExpeditionMissionInformationSubPanel briefing = CampaignClicks.OpenBriefing(Rig, CampaignClicks.OpenMap(Rig), 0);
        return (briefing, CampaignClicks.OpenSquadSelect(Rig, briefing));
    }

    /// <summary>
    /// Both indexes count from zero: rosterIndex in the roster icons, card in the squad's cards.
    /// The first click highlights the carrier and the second assigns it to the card, so no carrier
    /// may be highlighted on entry: clicking a highlighted icon again would clear the highlight and
    /// leave nothing to place.
    /// </summary>
    private void Place(SquadSelectSubPanel squad, int rosterIndex, int card)
    {
        CityInput.Click(Rig, squad.carrierListIcons[rosterIndex].selectButton!);
        Rig.StepFrames(2);
        CityInput.Click(Rig, squad.selectedCarrierComponents[card].infoButton!);
        Rig.StepFrames(2);
    }

    /// <summary>
    /// Gives null, despite the return type, when the slot has no loadout, so a caller that may meet
    /// an unused slot coalesces it to an empty list. The ids are copied into a list inside the
    /// read.
    /// </summary>
    private List<long> Saved(int slot) =>
        Rig.Context.Read(() => CarrierBattleLoadoutButton.GetLoadoutAtIndex(slot, false) is { } saved ? saved.BattleCarriers.Select(c => c.Id).ToList() : null)!;

    [Fact]
    public void ACarrierPickedInTheRosterAndPlacedOnACardStandsThereOnItsPedestalAndGoesBackToTheBriefingOnLeaving()
    {
        (ExpeditionMissionInformationSubPanel briefing, SquadSelectSubPanel squad) = Open();
        Assert.Equal(3, squad.selectedCarrierComponents.Count);
        Assert.All(squad.selectedCarrierComponents, card => Assert.False(card.hasCarrierSelected));
        // The roster follows the order of the chapter's carriers, which is what lets the tests
        // name a carrier by its icon's index.
        Assert.Equal(Rig.Context.Read(() => squad.chapter!.GetAllCarriersForChapter().Select(c => c.Id).ToList()), squad.carrierListIcons.Select(i => i.model!.Id));

        CityInput.Click(Rig, squad.carrierListIcons[1].selectButton!);
        Rig.StepFrames(2);
        Assert.Equal(1, squad.highlightedCarrierIndex);
        // While a carrier is highlighted, the cards, all empty here, show their add image to mark
        // where it can go.
        Assert.All(squad.selectedCarrierComponents, card => Assert.True(card.addCarrierImage!.SceneObject.ActiveSelf));
        CityInput.Click(Rig, squad.selectedCarrierComponents[2].infoButton!);
        Rig.StepFrames(5);

        SelectedSquadComponent card = squad.selectedCarrierComponents[2];
        Assert.Equal(squad.carrierListIcons[1].model!.Id, card.GetAssignedCarrier()!.Id);
        // An index of -1 means that no carrier is highlighted; placing one resets it and hides the
        // add image again.
        Assert.Equal((-1, false), (squad.highlightedCarrierIndex, card.addCarrierImage!.SceneObject.ActiveSelf));
        Assert.True(squad.carrierListIcons[1].isAssigned);
        // Empty cards leave no gaps in selectedCarriers: with only the third card filled, the list
        // has one entry rather than three.
        Assert.Equal([card.GetAssignedCarrier()!.Id], squad.selectedCarriers.Select(c => c.Id));
        SquadSelect3DComponent slot = squad.squadSlots[2];
        // Pedestals and cards share an index, so the carrier on card 2 must be loaded on pedestal
        // 2 while pedestal 0 stays hidden.
        Assert.Equal((true, card.GetAssignedCarrier()!.Subtype), (slot.SceneObject.ActiveInHierarchy, slot.loadedCarrierSubtype));
        Assert.False(squad.squadSlots[0].SceneObject.ActiveSelf);
        Assert.True(slot.Transform.Position.X > squad.squadSlots[1].Transform.Position.X, "the third pedestal stands right of the second, under its card");
        // Pedestals stand in the scene and cards in the interface, so each pedestal is projected
        // through the scene camera to screen pixels before its horizontal distance from its card
        // is taken. Max keeps the worst of them, so one misplaced pedestal is enough to fail.
        float offset = Rig.Context.Read(() => squad.squadSlots.Select((pedestal, i) =>
            MathF.Abs(squad.sceneCamera!.WorldToScreenPoint(pedestal.Transform.Position).X - squad.selectedCarrierComponents[i].Transform.Position.X)).Max());
        // Aligned once, on the first frame, before the window has quite settled: within a few pixels.
        Assert.True(offset < 16f, "each pedestal stands under the centre of its card, " + offset + " px off");

        long placed = card.GetAssignedCarrier()!.Id;
        CityInput.Click(Rig, Assert.IsAssignableFrom<ZorvikMainWindow>(WindowFactory.Instance!.GetMinigameSquadSelectWindow()).BackButton!);
        Rig.StepUntil(() => briefing.selectedCarriers.Count == 1, "the briefing showing the squad", TimeSpan.FromSeconds(10));
        Assert.True(briefing.SceneObject.ActiveInHierarchy);
        Assert.Equal([placed], Rig.Context.Read(() => briefing.selectedCarriers.Select(c => c.Id).ToList()));
        // An icon without a carrier has a null model; OfType drops those nulls, leaving the ids
        // that are really shown.
        Assert.Equal([placed], briefing.rosterIconComponents.Select(icon => icon.model?.Id).OfType<long>());
        // No loadout button was pressed, so the squad belongs to slot 0, and leaving by the back
        // button is what stored it.
        Assert.Equal([placed], Saved(0));
        Assert.Equal("Squad 0", Rig.Context.Read(() => CarrierBattleLoadoutButton.GetLoadoutAtIndex(0, false)!.Name));
        Assert.Empty(Rig.Log.Errors);
    }

    [Fact]
    public void ATapOnAPlacedCarriersCardOpensItsOverviewOverTheSquadAndAnEmptyCardOpensNothing()
    {
        (_, SquadSelectSubPanel squad) = Open();
        Place(squad, 1, 0);
        long placed = squad.selectedCarrierComponents[0].GetAssignedCarrier()!.Id;

        // Card 1 is empty and nothing is highlighted after Place, so this click has neither a
        // carrier to assign nor one to show.
        CityInput.Click(Rig, squad.selectedCarrierComponents[1].infoButton!);
        Rig.StepFrames(5);
        Assert.IsNotType<CarrierOverviewPanel>(ActivityUtils.GetActivePanel());
        Assert.True(squad.sceneObject!.ActiveSelf);

        CityInput.Click(Rig, squad.selectedCarrierComponents[0].infoButton!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is CarrierOverviewPanel, "the carrier's overview", TimeSpan.FromSeconds(10));
        var overview = (CarrierOverviewPanel)ActivityUtils.GetActivePanel()!;
        Assert.Equal(placed, overview.assignedCarrier!.Id);
        Assert.False(squad.sceneObject!.ActiveSelf, "the squad's scene is hidden behind the overview");
    }

    [Fact]
    public void PickingTheSameCarrierTwicePutsItBackAndPlacingOnAFilledCardFreesTheCarrierItHeld()
    {
        (_, SquadSelectSubPanel squad) = Open();
        CityInput.Click(Rig, squad.carrierListIcons[0].selectButton!);
        Rig.StepFrames(2);
        CityInput.Click(Rig, squad.carrierListIcons[0].selectButton!);
        Rig.StepFrames(2);
        // The second click on the same icon undoes the first: the highlight returns to -1 and the
        // cards stop offering themselves.
        Assert.Equal((-1, false), (squad.highlightedCarrierIndex, squad.selectedCarrierComponents[0].addCarrierImage!.SceneObject.ActiveSelf));

        Place(squad, 0, 0);
        // Card 0 already holds roster carrier 0, so this replaces it instead of filling an empty
        // card.
        Place(squad, 1, 0);

        Assert.Equal(squad.carrierListIcons[1].model!.Id, squad.selectedCarrierComponents[0].GetAssignedCarrier()!.Id);
        Assert.Equal((false, true), (squad.carrierListIcons[0].isAssigned, squad.carrierListIcons[1].isAssigned));
        Assert.True(squad.carrierListIcons[0].selectButton!.Interactable);
    }

    [Fact]
    public void SwitchingFromSlotTwoToSlotFourSavesSlotTwoAsSquadTwoBeforeShowingSlotFour()
    {
        (_, SquadSelectSubPanel squad) = Open();
        CityInput.Click(Rig, squad.loadoutButtons[2].flexibleUIButton!.Button!);
        Rig.StepFrames(2);
        // A slot that was never saved may be missing or empty, and both count as having no
        // carriers.
        Assert.Empty(Saved(2) ?? []);
        Place(squad, 0, 0);
        Place(squad, 1, 1);
        // Listed in card order, roster carrier 0 on card 0 and 1 on card 1, because the saved ids
        // are compared in sequence.
        long[] chosen = [squad.carrierListIcons[0].model!.Id, squad.carrierListIcons[1].model!.Id];

        CityInput.Click(Rig, squad.loadoutButtons[4].flexibleUIButton!.Button!);
        Rig.StepFrames(2);

        Assert.Equal(chosen, Saved(2));
        Assert.Equal("Squad 2", Rig.Context.Read(() => CarrierBattleLoadoutButton.GetLoadoutAtIndex(2, false)!.Name));
        Assert.Equal(4, squad.selectedLoadoutIndex);
        Assert.All(squad.selectedCarrierComponents, card => Assert.False(card.hasCarrierSelected));
        Assert.All(squad.squadSlots, slot => Assert.False(slot.SceneObject.ActiveSelf));
        // Button captions count from one while slots and default names count from zero: slot 2 is
        // captioned "3" but saved as "Squad 2".
        Assert.Equal("3", squad.loadoutButtons[2].presetButtonText!.Text);

        // Slot 4 emptied the cards, so seeing the carriers again shows that slot 2 was loaded from
        // its saved copy.
        CityInput.Click(Rig, squad.loadoutButtons[2].flexibleUIButton!.Button!);
        Rig.StepFrames(2);
        Assert.Equal(chosen, squad.selectedCarriers.Select(c => c.Id));
    }

    [Fact]
    public void ACarrierDraggedOffItsCardOntoTheRosterLeavesTheSquadItsMarkAndItsPedestal()
    {
        (_, SquadSelectSubPanel squad) = Open();
        Place(squad, 0, 0);
        Place(squad, 1, 1);
        long kept = squad.carrierListIcons[1].model!.Id;

        SelectedSquadComponent card = squad.selectedCarrierComponents[0];
        // Both points are measured before the drag, while the card still holds its icon.
        Vector2 from = Rig.Engine.WindowPointOf(card);
        Vector2 to = Rig.Engine.WindowPointOf(squad.returnContainer!);
        Rig.Engine.Drag(from, to, steps: 6);
        Rig.StepFrames(2);

        Assert.False(card.hasCarrierSelected);
        Assert.False(squad.returnContainer!.removeIndicator!.ActiveSelf);
        Assert.False(squad.carrierListIcons[0].isAssigned);
        Assert.Equal([kept], squad.selectedCarriers.Select(c => c.Id));
        Assert.False(squad.squadSlots[0].SceneObject.ActiveSelf);
        // The icon has to end up under its own card again, or the card would have no icon in place
        // for the next carrier.
        Assert.Equal(card.SceneObject.Transform, card.draggableIcon!.Transform.Parent);

        // Closes with the close button instead of the back button; the reduced squad must reach
        // slot 0 this way too.
        CityInput.Click(Rig, WindowFactory.Instance!.GetMinigameSquadSelectWindow()!.closeButton!);
        Rig.StepFrames(60);
        Assert.Equal([kept], Saved(0));
    }
}

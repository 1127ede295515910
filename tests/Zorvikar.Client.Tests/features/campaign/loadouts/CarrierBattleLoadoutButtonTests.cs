/*
 * Checks how one saved-squad button looks and behaves for each mix of slot, lock, selection and
 * race. The constructor logs a player in, puts a window rig around that game and points the shared
 * LoadoutManager at a temporary folder, so squads are read and written there. Save puts squads
 * into the manager, Button builds a button and runs its Init, and the tests then read the button's
 * label, skin, type and pressability. Since the manager is a singleton that outlives a test,
 * Dispose has to detach it again before the folder goes.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Campaign.Loadouts;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Campaign.Loadouts;

/// <summary>The saved-squad slots of a carrier battle, read from the loadouts file by race.</summary>
public sealed class CarrierBattleLoadoutButtonTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly string folder = Directory.CreateTempSubdirectory("battle-loadouts").FullName;
    private readonly GameWindowRig rig;
    private readonly Player player;

    public CarrierBattleLoadoutButtonTests()
    {
        player = world.Login();
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        LoadoutManager.Instance.SetGameInformationProvider(new LoadoutFolder(folder));
    }

    public void Dispose()
    {
        LoadoutManager.Reload(null);
        // The provider is taken away before the folder is deleted; left in place, the shared
        // manager would carry a path that no longer exists into the next test.
        LoadoutManager.Instance.SetGameInformationProvider(null);
        rig.Dispose();
        world.Dispose();
        // The recursive flag is needed because saved squads may have left a file inside, and a
        // plain delete throws on a folder that is not empty.
        Directory.Delete(folder, true);
    }

    private static Carrier Carrier(long id) => new("carrier", "golem") { Id = id };

    private CarrierBattleLoadoutButton Button(int slot, bool locked, bool zuvorav = false)
    {
        CarrierBattleLoadoutButton button = CarrierBattleLoadoutButton.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        button.SceneObject.SetActive(true);
        button.Init(slot, locked, zuvorav);
        return button;
    }

    private void Save(CarrierBattleLoadout loadout)
    {
        // Loading comes before adding, and runs again on each Save. The theory saves three squads
        // in a row and still expects slot 0 to show its own, so a repeated load must keep what was
        // added earlier.
        LoadoutManager.Instance.LoadLoadouts();
        LoadoutManager.Instance.AddLoadout(player, loadout);
    }

    [Fact]
    public void TheFirstButtonReadsTheLoadoutsWhenTheyAreNotLoadedYet()
    {
        Assert.False(LoadoutManager.Instance.IsLoaded(player, false));

        Button(0, false);

        Assert.True(LoadoutManager.Instance.IsLoaded(player, false));
    }

    [Theory]
    // slot, locked, selected: label, skin, type, pressable
    [InlineData(0, false, false, "1", ButtonSkinType.Secondary, ButtonType.Default, true)]
    [InlineData(0, false, true, "1", ButtonSkinType.Action, ButtonType.Default, true)]
    [InlineData(1, false, false, "+", ButtonSkinType.Locked, ButtonType.Default, true)]
    [InlineData(1, false, true, "+", ButtonSkinType.Action, ButtonType.Default, true)]
    [InlineData(2, false, false, "+", ButtonSkinType.Locked, ButtonType.Default, true)]
    [InlineData(2, true, true, "+", ButtonSkinType.Locked, ButtonType.Disabled, false)]
    public void ASlotShowsItsNumberOnlyForAUsableSquadOfItsRaceAndTakesItsSkinFromTheSelection(int slot, bool locked, bool selected, string label, ButtonSkinType skin, ButtonType type, bool pressable)
    {
        // Slot 0 holds a squad; slot 1 one without a carrier; slot 2 only a squad of the other race.
        Save(new HumanCarrierBattleLoadout("Squad 0", 0, [Carrier(11), Carrier(12)]));
        Save(new HumanCarrierBattleLoadout("Squad 1", 1, []));
        Save(new ZuvoravCarrierBattleLoadout("Squad 2", 2, [Carrier(13)]));
        CarrierBattleLoadoutButton button = Button(slot, locked);

        // Selection changes the skin but not the label: slot 1 goes from Locked to Action and
        // keeps its "+". A lock outranks selection, so slot 2, locked and selected, stays Locked
        // and cannot be pressed.
        button.SetSelected(selected);
        rig.Engine.Step();

        FlexibleUIButton face = button.flexibleUIButton!;
        Assert.Equal((label, type), (button.presetButtonText!.Text, face.buttonType));
        Assert.Equal(UiTheme.Default.GetButtonSkin(skin, ButtonScaleType.Normal)!.buttonColour, face.skin!.buttonColour);
        Assert.Equal(pressable, face.Button!.Interactable);
        // Asks for the other race's squad. Slot 2 has one, which shows that its "+" above comes
        // from the race filter and not from a failed save.
        Assert.Equal(slot == 2, CarrierBattleLoadoutButton.GetLoadoutAtIndex(slot, true) != null);
    }
}

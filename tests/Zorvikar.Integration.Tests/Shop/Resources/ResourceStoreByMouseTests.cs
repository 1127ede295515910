/*
 * Loads the city against a local server, clicks the header's food and works with the single food
 * pack row in the store that opens. OpenStore sets up the loaded client and must run before
 * anything that uses Rig or the current player. The tests then wait for the server's answer to the
 * item call and compare both sides: an accepted use must leave them equal, a refused one must
 * bring the client back to the server's state.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Shop.Resources;

/// <summary>
/// The program, headless, against the local server: the header's food opens the resource store on food, whose
/// first row is the data set player's twelve food packs; a pack used there adds its food on both sides, and one the
/// server no longer sees is refused and the program takes its copy back.
/// </summary>
public sealed class ResourceStoreByMouseTests : IDisposable
{
    private const string Food = "currency3";
    private const string FoodPack = "currency3_10k";

    private readonly LoadingServer local = new("resource-store");
    /// <summary>
    /// Null until OpenStore has loaded the city, which is why Dispose allows for it while Rig does
    /// not.
    /// </summary>
    private LoadingRig? loaded;

    private LoadingRig Rig => loaded!;

    /// <summary>
    /// Looked up afresh at each use, so a comparison sees the server's present state.
    /// </summary>
    private Zorvikar.LocalServer.World.PlayerState ServerPlayer => local.Server.World.FindOrMakePlayer(1001)!;

    public void Dispose()
    {
        // The client is closed before the server it talks to.
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheHeadersFoodOpensTheStoreOnFoodWithItsPacks()
    {
        CurrencyPanel store = OpenStore();

        CurrencyStoreState page = store.resourceStoreState!;
        Assert.Equal(CurrencyType.Food, page.currencyType);
        Assert.Equal((true, false, false), (page.currencyTabContainer!.SceneObject.ActiveSelf, page.fuelTabContainer!.SceneObject.ActiveSelf, page.carrierXpTabContainer!.SceneObject.ActiveSelf));
        Assert.Equal(0, page.currencyTabContainer.GetEnabledTabIndex());
        Assert.Equal([FoodPack], page.container!.ItemRows.Select(row => row.item!.Subtype));
        Assert.True(page.currencyResourceInformation!.timerComponentFill!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APackUsedInTheStoreAddsItsFoodOnBothSides()
    {
        CurrencyPanel store = OpenStore();
        // Read after the store has opened and settled, just before the use, so the gain measured
        // is the pack's.
        long food = Held(Food);
        ResourceItemRow row = store.resourceStoreState!.container!.ItemRows.Single();

        Click(Rig, row.actionButton!, "the pack's use");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/player/item"), "the item's answer");
        Settle(Rig);

        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/player/item").ErrorCode);
        Assert.True(Held(Food) > food);
        // Twelve packs less the one used leaves 11, and the client's food must equal the server's.
        Assert.Equal((Held(Food), 11), (ServerPlayer.CurrencyQuantity(Food), Player.GetCurrentPlayer()!.Inventory.Quantity(FoodPack)));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void APackTheServerNoLongerSeesIsRefusedAndTakenBack()
    {
        CurrencyPanel store = OpenStore();
        long food = ServerPlayer.CurrencyQuantity(Food);
        // Done only after the store is open: the client still shows twelve packs and lets the
        // click through, while the server now holds none.
        local.Server.World.Update(ServerPlayer, state => state["items"]!.AsArray().OfType<JsonObject>().Single(item => (string?)item["subtype"] == FoodPack)["quantity"] = 0);
        ResourceItemRow row = store.resourceStoreState!.container!.ItemRows.Single();

        Click(Rig, row.actionButton!, "the pack's use");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/player/item"), "the item's answer");

        Assert.NotEqual(0, local.Server.Answers.Single(answer => answer.Call.Path == "/player/item").ErrorCode);
        // The client has already used the pack on its own copy, so the refusal has to be accepted
        // before the two sides can agree.
        AcceptResynchronisation(Rig);
        // Food is back at the server's earlier amount, and the packs are 0, the server's count,
        // not the twelve the client had loaded.
        Assert.Equal((food, 0), (Held(Food), Player.GetCurrentPlayer()!.Inventory.Quantity(FoodPack)));
    }

    private CurrencyPanel OpenStore()
    {
        loaded = StartCity(local);
        HudCurrencyElement food = HudHeaderBar.Instance!.GetCurrencyHeader()!.GetPanel(CurrencyType.Food)!;
        Click(Rig, food.currencyButton!, "the header's food");
        // The container is awaited as well as the panel, since the tests read its rows straight
        // away.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is CurrencyPanel { resourceStoreState.container: not null }, "the resource store");
        Settle(Rig);
        return (CurrencyPanel)ActivityUtils.GetActivePanel()!;
    }

    private static long Held(string currency) => Player.GetCurrentPlayer()!.CurrencySet.Quantity(currency);
}

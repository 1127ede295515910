/*
 * Tests the carriers window, which is reached from the roster, in its three states: the list, one
 * carrier's recruitment and the packs. OpenCarriers leads from the HUD to the list and OpenPacks
 * goes on to the shop state, with Wait holding at each step until the next screen is there. After
 * a press, the tests wait for the server's answer and for the client's reaction, then compare the
 * client's player with Server and ServerHeld. Box finds the error message that a refused opening
 * brings up.
 */
using System.Text.Json.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Carriers;

/// <summary>
/// The program, headless, against the local server: from the HUD's carriers button through the roster to the carriers
/// window, a recruitable row opens that carrier's recruitment and the recruit reaches both copies; the packs open a
/// chest held once on both copies, and an opening the server refuses shows its message and leaves both copies as they were.
/// </summary>
public sealed class CarriersWindowByMouseTests : IDisposable
{
    private const string Tobrin = "pellan_tobrin";
    /// <summary>
    /// The starting player holds exactly one, so a single opening brings the count to 0 and a
    /// refused one must leave it at 1.
    /// </summary>
    private const string OnceHeld = "chest_carrier";

    private readonly LoadingServer local = new("carriers-window");
    private readonly LoadingRig rig;

    public CarriersWindowByMouseTests()
    {
        rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && BaseHud.Instance?.SceneObject.GetComponentInChildren<HudCarriersButton>() is { } button
            && rig.Engine.WhyNotClickable(button.button!) == null, "the HUD's carriers button");
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ARecruitableRowOpensItsRecruitmentAndTheRecruitReachesBothCopies()
    {
        CarriersPanel carriers = OpenCarriers();
        CarrierListState list = carriers.listState!;
        // The list starts with the carriers the player owns, so this one is absent until the
        // toggle switches to those that can be recruited.
        Assert.Null(list.GetCarrierElement(Tobrin));

        Click(list.toggleButton!);
        Wait(() => list.GetCarrierElement(Tobrin) != null, "the recruitable pellans");
        Assert.True(carriers.recruiting);
        // While recruiting, no row may show a carrier the player already has.
        Assert.All(list.rows, row => Assert.Null(Player.GetCurrentPlayer().GetCarrierBySubtype(row.Model!.Subtype)));

        Click(list.GetCarrierElement(Tobrin)!.selectButton!);
        Wait(() => carriers.GetCurrentState() == carriers.detailState, "the recruitment of the carrier");
        CarrierDetailState detail = carriers.detailState!;
        // The carrier shown here is not owned yet; it is presented at level 1, the level the
        // recruit then has on the server.
        Assert.Equal((Tobrin, 1), (detail.carrier!.Subtype, detail.carrier.Level));

        Click(detail.recruitButton!);
        // Waits for a positive id on the client as well as the server's entry; the pattern also
        // rejects null, so the comparison below can read both.
        Wait(() => Server(Tobrin) is not null && Player.GetCurrentPlayer().GetCarrierBySubtype(Tobrin) is { Id: > 0 }, "the recruit on both sides");
        Assert.Equal(((long)Server(Tobrin)!["id"]!, 1), (Player.GetCurrentPlayer().GetCarrierBySubtype(Tobrin)!.Id, (int)Server(Tobrin)!["level"]!));
        // A completed recruit brings the window back from the recruitment to the list.
        Assert.Equal(carriers.listState, carriers.GetCurrentState());
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AChestHeldOnceOpensOnBothCopies()
    {
        CarrierShopState shop = OpenPacks();
        CarrierPackElement pack = shop.GetPack(OnceHeld)!;
        // Read before the press as the baseline; the chest's 200 is measured against it and not
        // against a fixed balance.
        long experience = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency14");

        Click(pack.buyButton!);
        Wait(() => local.Server.Answers.Any(a => a.Call.Path == "/player/item"), "the opening");
        // The answer comes first and the contents reach the client's player after it, so the two
        // are awaited separately.
        Wait(() => Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency14") == experience + 200, "the chest's contents on the client");

        Assert.Equal(0L, ServerHeld(OnceHeld));
        Assert.Equal(0, Player.GetCurrentPlayer()!.Inventory.GetQuantityAll(OnceHeld));
        Assert.Equal(experience + 200, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency14"));
        // Single shows that one press sent one opening; its parameters must name the chest.
        Assert.Contains("item_subtype=" + OnceHeld, Assert.Single(local.Server.Answers, a => a.Call.Path == "/player/item").Call.Params, StringComparison.Ordinal);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AnOpeningTheServerRefusesShowsItsMessageAndChangesNothing()
    {
        CarrierShopState shop = OpenPacks();
        CarrierPackElement pack = shop.GetPack(OnceHeld)!;
        // Kept to show that nothing was gained. The refusal is scripted before the press, so it is
        // already waiting when the client's call arrives.
        long experience = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency14");
        // A refusal the client handles (not a desynchronisation, which reloads the player instead).
        local.Server.Script("/player/item", ScriptedReply.Error(10005));

        Click(pack.buyButton!);
        Wait(() => local.Server.Answers.Any(a => a.Call.Path == "/player/item" && a.ErrorCode != 0), "the refusal");
        Wait(() => Box() != null, "the message");

        // The expected text is looked up by the same key the pack element defines, so the check
        // does not depend on the wording.
        Assert.Equal(LanguageText(CarrierPackElement.UseErrorKey), Box()!.MessageText!.Text);
        Assert.Equal(1, Player.GetCurrentPlayer()!.Inventory.GetQuantityAll(OnceHeld));
        // The label is checked along with the inventory, because the pack must also show the chest
        // as still held.
        Assert.Equal(("1", experience), (pack.countLabel!.Text, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency14")));
        Assert.Equal((1, experience), (ServerHeld(OnceHeld), local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency14")));
        Assert.Empty(rig.Desyncs);
    }

    /// <summary>
    /// Leaves the player in the carriers window with at least one row loaded. The roster is only a
    /// step on the way: it is given 60 frames to settle and then its carriers button is pressed.
    /// </summary>
    private CarriersPanel OpenCarriers()
    {
        Click(BaseHud.Instance!.SceneObject.GetComponentInChildren<HudCarriersButton>()!.button!);
        Wait(() => ActivityUtils.GetActivePanel() is CarrierListPanel { carriersButton: { } }, "the roster");
        rig.StepFrames(60);
        Click(((CarrierListPanel)ActivityUtils.GetActivePanel()!).carriersButton!);
        Wait(() => ActivityUtils.GetActivePanel() is CarriersPanel { listState.rows.Count: > 0 }, "the carriers window");
        rig.StepFrames(30);
        return (CarriersPanel)ActivityUtils.GetActivePanel()!;
    }

    private CarrierShopState OpenPacks()
    {
        CarriersPanel carriers = OpenCarriers();
        Click(carriers.listState!.packsButton!);
        // Waits for the chest's pack as well as the shop state, so that the tests can fetch it
        // without checking for null.
        Wait(() => carriers.GetCurrentState() == carriers.shopState && carriers.shopState!.GetPack(OnceHeld) != null, "the packs");
        rig.StepFrames(30);
        return carriers.shopState!;
    }

    /// <summary>
    /// Waits until nothing prevents the click, so a button that stays covered or disabled fails
    /// with its object's name.
    /// </summary>
    private void Click(Button button)
    {
        Wait(() => rig.Engine.WhyNotClickable(button) == null, "a clickable " + button.SceneObject.Name);
        rig.Engine.Click(button);
        rig.StepFrames(2);
    }

    // Bounded in game time, so a window that never comes fails at once with what it waited for.
    private void Wait(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(30));

    private static string LanguageText(string key) => Zorvikar.Client.Core.Language.LanguageContext.GetScriptText(key, key)!;

    /// <summary>
    /// Null until the server's player owns the carrier, so it serves as the condition to wait on
    /// for a recruit.
    /// </summary>
    private JsonObject? Server(string subtype) =>
        local.Server.World.FindPlayer(1001)!.Copy()["march_carriers"]!.AsArray().OfType<JsonObject>().FirstOrDefault(c => (string?)c["subtype"] == subtype);

    /// <summary>
    /// Sums the quantities over all entries of the subtype, giving 0 when the last one has been
    /// used and no entry remains.
    /// </summary>
    private long ServerHeld(string subtype) =>
        local.Server.World.FindPlayer(1001)!.Copy()["items"]!.AsArray().OfType<JsonObject>().Where(i => (string?)i["subtype"] == subtype).Sum(i => (long)i["quantity"]!);

    // Error boxes sit on the critical layer, outside the windows' canvas.
    private NotificationWindow? Box()
    {
        var boxes = new List<NotificationWindow>();
        // The persistent scene is added to the loaded ones so that a box kept there is found too.
        foreach (Scene scene in rig.Engine.Scenes.LoadedScenes.Append(rig.Engine.Scenes.PersistentScene))
        {
            foreach (SceneObject root in scene.RootObjects)
            {
                root.GetComponentsInChildren(boxes);
            }
        }

        // Of several boxes showing, the last one found is taken; destroyed and hidden ones do not
        // count, and null means that no message is up yet.
        return boxes.LastOrDefault(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy);
    }
}

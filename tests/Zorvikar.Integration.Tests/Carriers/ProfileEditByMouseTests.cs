/*
 * Drives the own profile's edit windows with mouse and keyboard and checks each outcome in the
 * server's stored player, in the client's model and in the open windows. The constructor seeds the
 * block list on the server; the program starts when a test first touches rig, so changes to the
 * server's player have to come before that. OpenProfilePage leads to the page from which the
 * rename, portrait and block list windows are opened. The Server helpers read the stored state
 * afresh on each call, which lets them serve as conditions for StepUntil while frames run.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Features.Carriers.Profiles.Edit;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.Integration.Tests.Carriers;

/// <summary>
/// The program, headless, against the local server: from the HUD's player icon the own profile renames the player
/// (buying the rename item first), changes the portrait (buying its item too) and lifts a block from the block list;
/// the server's copy agrees each time, and a rename the server refuses leaves both copies as they were.
/// </summary>
public sealed class ProfileEditByMouseTests : IDisposable
{
    private const long BlockedTs = 1767200000;
    /// <summary>
    /// What one rename item costs. The tests use it for the balance left after a purchase, for the
    /// button's label and, less one, for a balance of 199 that just falls short.
    /// </summary>
    private const int RenamePrice = 200;

    private readonly LoadingServer local = new("profile-edit");
    private LoadingRig? started;

    public ProfileEditByMouseTests()
    {
        // The first entry carries a target name and the second does not, so the block list test
        // meets both a named row and one that has to be named from the uid alone.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state => state["blocked_players"] = JsonNode.Parse(
            $$"""
            [{"type": "blocked_player", "target": 1003, "blocked_ts": {{BlockedTs}}, "_target_name": "Third"},
             {"type": "blocked_player", "target": 1777, "blocked_ts": {{BlockedTs}}}]
            """));
    }

    // The program starts on first use, so that a test may change the server's copy of the player before it loads.
    private LoadingRig rig => started ??= Start();

    public void Dispose()
    {
        // Uses the field and not the rig property, which would start the program merely to dispose
        // of it.
        started?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ARenameBoughtWithPremiumCurrencyReachesBothCopiesAndTheProfile()
    {
        PlayerProfileExpandedContainer page = OpenProfilePage();
        // Read before the purchase, as the baseline for the price check at the end.
        long premium = ServerCurrency("currency1");
        RenamePlayerPanel rename = OpenRename(page);

        // This is the name the player already has, so the button must stay disabled.
        TypeName(rename, "Tester");
        Assert.Equal(ButtonType.Disabled, rename.flexibleUIButton!.buttonType);

        TypeName(rename, "New Name");
        // The button turns to Default once the server's name check has come back, so frames must
        // run between typing and clicking.
        rig.StepUntil(() => rename.flexibleUIButton.buttonType == ButtonType.Default, "the name accepted by the server");
        // The player holds no rename item yet, so the one button both buys and uses it.
        Assert.Equal("BUY AND USE", rename.flexibleUIButton.extraText!.Text);
        Click(rename.flexibleUIButton.Button!);

        rig.StepUntil(() => ServerName() == "New Name" && ActivityUtils.GetActivePanel() is OwnProfilePanel, "the rename done and its window closed");
        // CallIndex gives -1 when no purchase was sent, hence the check for zero or more beside
        // the order check.
        int buy = CallIndex("/player/buy");
        CommandCall item = local.Server.Calls.Last(call => call.Path == "/player/item");
        Assert.True(buy >= 0 && buy < local.Server.Calls.ToList().IndexOf(item), "the rename is sent after the purchase");
        Assert.Equal(("player_rename", "New Name"), (item.Form.Get("item_subtype"), item.Form.Get("player_name")));
        Assert.Equal("New Name", Player.GetCurrentPlayer()!.Name);
        Assert.Equal(premium - RenamePrice, ServerCurrency("currency1"));
        // Bought and used up: a quantity of 1 would mean that the client added the item without
        // consuming it.
        Assert.Equal(0, Player.GetCurrentPlayer()!.Inventory.Quantity("player_rename"));
        // The page was fetched before the rename, so this shows that the profile already open was
        // refreshed.
        Assert.Equal("New Name", page.scrollElementsList.OfType<ProfilePlayerNameComponent>().Single().playerName!.Text);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void ARenameTheServerRefusesShowsItsErrorAndChangesNothing()
    {
        PlayerProfileExpandedContainer page = OpenProfilePage();
        RenamePlayerPanel rename = OpenRename(page);
        // The name check lets the name through, as a check made before a word joined the filter would; the rename's own rule stops it.
        local.Server.Script(Zorvikar.LocalServer.Rules.PlayerRules.CheckNameCommand, ScriptedReply.SuccessWithData(new JsonObject { ["exists"] = false }), 10);

        TypeName(rename, "Big rudeword");
        rig.StepUntil(() => rename.flexibleUIButton!.buttonType == ButtonType.Default, "the name let through by the check");
        Click(rename.flexibleUIButton!.Button!);

        // The box appears after the name check, the purchase and the refused rename have each had
        // their answer, so the wait gets its own time limit.
        rig.StepUntil(() => Box() != null, "the error box", TimeSpan.FromSeconds(30));
        Assert.Equal(ErrorDescriptions.Instance.Get(Zorvikar.Client.Framework.Errors.Error.SwearFilterFailure), Box()!.MessageText!.Text);
        // Proves that the refusal came from the server's rename rule and that the client did not
        // hold the name back.
        Assert.Equal("Big rudeword", local.Server.Calls.Last(call => call.Path == "/player/item").Form.Get("player_name"));
        Assert.Equal(("Tester", "Tester"), (ServerName(), Player.GetCurrentPlayer()!.Name));
        // The item bought on the way stays with the player, on both copies, for the next try.
        Assert.Equal((1, 1L), (Player.GetCurrentPlayer()!.Inventory.Quantity("player_rename"), ServerItem("player_rename")));
        // With the item now in the inventory, the button offers plain use in place of buying. The
        // emptied field and the disabled button show that a new name has to be typed before the
        // next try.
        Assert.Equal("Use item", rename.flexibleUIButton.extraText!.Text);
        Assert.Equal(string.Empty, rename.playerNameInput!.Text);
        Assert.Equal(ButtonType.Disabled, rename.flexibleUIButton.buttonType);
    }

    [Fact]
    public void ARenameThePlayerCannotPayOffersPremiumCurrencyAndSendsNothing()
    {
        // Must come before OpenProfilePage, whose first use of rig starts the program; the client
        // then loads with 199 against a price of 200.
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state =>
            state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency1")["quantity"] = (long)(RenamePrice - 1));
        RenamePlayerPanel rename = OpenRename(OpenProfilePage());

        TypeName(rename, "New Name");
        rig.StepUntil(() => rename.flexibleUIButton!.buttonType == ButtonType.Default, "the name accepted by the server");
        // The button still shows the price and stays clickable although the balance is too small;
        // the click is what leads to the offer.
        Assert.Equal(RenamePrice.ToString(System.Globalization.CultureInfo.InvariantCulture), rename.flexibleUIButton!.labelText!.Text);
        Click(rename.flexibleUIButton.Button!);

        rig.StepUntil(() => ActivityUtils.GetActivePanel() is BuyPremiumCurrencyPopup, "the premium currency pop-up");
        // Gives a wrongly sent purchase time to reach the server, since the next check is for the
        // absence of calls.
        rig.StepFrames(30);
        Assert.DoesNotContain(local.Server.Calls, call => call.Path is "/player/buy" or "/player/item");
        Assert.Equal(("Tester", RenamePrice - 1L), (ServerName(), ServerCurrency("currency1")));
    }

    [Fact]
    public void ARenamePurchaseTheServerRefusesLeavesTheNameFieldUsableAtOnce()
    {
        RenamePlayerPanel rename = OpenRename(OpenProfilePage());
        long premium = ServerCurrency("currency1");
        // Scripted before the click, so that the purchase itself is refused and the rename behind
        // it has nothing to use.
        local.Server.Script("/player/buy", ScriptedReply.Error(10005, "Security limit"));

        TypeName(rename, "New Name");
        rig.StepUntil(() => rename.flexibleUIButton!.buttonType == ButtonType.Default, "the name accepted by the server");
        Click(rename.flexibleUIButton!.Button!);
        // Waits for the answer and not merely the call, then steps some frames so that the client
        // can act on the refusal.
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/player/buy"), "the purchase refused");
        rig.StepFrames(10);

        Assert.True(rename.playerNameInput!.Interactable, "the name field takes typing again");
        Assert.Same(rename, ActivityUtils.GetActivePanel());
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/player/item");
        // Both balances are compared, so a deduction made on the client ahead of the answer would
        // have to be undone by now.
        Assert.Equal((premium, premium), (ServerCurrency("currency1"), Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1")));
        Assert.Equal(("Tester", 0), (ServerName(), Player.GetCurrentPlayer()!.Inventory.Quantity("player_rename")));

        // Typing through the real input path confirms what the Interactable flag claims.
        TypeName(rename, "Other Name");
        Assert.Equal("Other Name", rename.playerNameInput.Text);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void APortraitBoughtAndUsedAtOnceReachesBothCopies()
    {
        PlayerProfileExpandedContainer page = OpenProfilePage();
        PlayerAvatarComponent avatar = page.scrollElementsList.OfType<PlayerAvatarComponent>().Single();
        Click(avatar.editButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is PlayerChangeAvatarPanel, "the portrait window");
        rig.StepFrames(30);
        var panel = (PlayerChangeAvatarPanel)ActivityUtils.GetActivePanel()!;

        // The data set offers 12 portraits; the player's own (index 1) is selected and cannot be equipped again.
        Assert.Equal([4, 4, 4], panel.rows.Select(row => row.SceneObject.Transform.ChildCount));
        Assert.Same(panel.components[1], panel.selectedComponent);
        Assert.Equal(ButtonType.Disabled, panel.equipButton!.buttonType);

        // Portraits are indexed from zero while their labels count from one: index 5 reads "Icon
        // 6", and 5 is also the number sent to the server.
        Click(panel.components[5].button!);
        Assert.Equal("Icon 6", panel.selectedAvatarName!.Text);
        Assert.Equal("100", panel.equipButton.labelText!.Text);
        Click(panel.equipButton.Button!);

        // Waits on the server's copy, the last to change; the client's model and windows are then
        // checked without further waiting.
        rig.StepUntil(() => ServerIcon() == 5, "the server's new portrait");
        Assert.Equal(5, Player.GetCurrentPlayer()!.PlayerIcon);
        Assert.Equal(ButtonType.Disabled, panel.equipButton.buttonType);
        // This component belongs to the profile page behind the portrait window, so the page must
        // have followed the change as well.
        Assert.Equal(5, avatar.portraitId);
        Assert.Equal("5", local.Server.Calls.Last(call => call.Path == "/player/item").Form.Get("player_icon"));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheBlockListNamesEachBlockedPlayerAndUnblocksOne()
    {
        PlayerProfileExpandedContainer page = OpenProfilePage();
        Click(page.blockedPlayersButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ManageBlockListPanel, "the block list");
        rig.StepFrames(10);
        var list = (ManageBlockListPanel)ActivityUtils.GetActivePanel()!;

        // Rows keep the order of the seeded list; the tests below rely on index 0 being player
        // 1003.
        Assert.Equal(["Third", Player.GetDisplayName(1777)], list.scrollElements.Select(row => row.playerName!.Text));
        Assert.EndsWith(" ago", list.scrollElements[0].blockedDate!.Text, StringComparison.Ordinal);

        BlockedPlayerComponent third = list.scrollElements[0];
        Click(third.unblockButton!);

        rig.StepUntil(() => ServerBlocked().Count == 1, "the server's block lifted");
        // The unblocked row must be removed from the open window, not just from the data.
        Assert.True(third.IsDestroyed);
        Assert.Equal([1777L], ServerBlocked());
        Assert.Equal([1777L], Player.GetCurrentPlayer()!.GetBlockedPlayers().Select(b => b.Target));
        Assert.Equal("1003", local.Server.Calls.Last(call => call.Path == "/player/unblock").Form.Get("target_uid"));
        Assert.Empty(rig.Log.Errors);
    }

    private LoadingRig Start()
    {
        LoadingRig loaded = local.Start();
        // Reaching the game scene is not enough, as the icon may still be missing or covered;
        // every test here begins by clicking it.
        loaded.StepUntil(() => loaded.GameSceneReached && Icon() is { } icon && loaded.Engine.WhyNotClickable(icon.button!) == null, "the HUD's player icon");
        return loaded;
    }

    private static HudPlayerIcon? Icon() => BaseHud.Instance?.SceneObject.GetComponentInChildren<HudPlayerIcon>();

    private PlayerProfileExpandedContainer OpenProfilePage()
    {
        // Evaluating rig first starts the program if nothing has yet. Icon() looks through the
        // static HUD instance, which exists only once the city is up, so the order matters.
        HudPlayerIcon icon = rig.Engine == null ? throw new InvalidOperationException("no program") : Icon()!;
        Click(icon.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is OwnProfilePanel, "the own profile");
        rig.StepFrames(60);
        return ((OwnProfilePanel)ActivityUtils.GetActivePanel()!).expandedState!.PageInstance!;
    }

    private RenamePlayerPanel OpenRename(PlayerProfileExpandedContainer page)
    {
        Click(page.scrollElementsList.OfType<ProfilePlayerNameComponent>().Single().actionButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is RenamePlayerPanel, "the rename window");
        rig.StepFrames(30);
        return (RenamePlayerPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// The click gives the field focus, and Control+A selects what it holds so that the new text
    /// replaces it instead of being added to it. Control is released before typing, or the letters
    /// would arrive as shortcuts.
    /// </summary>
    private void TypeName(RenamePlayerPanel rename, string text)
    {
        Click(rename.playerNameInput!);
        rig.Engine.PressKey(Zorvikar.Engine.Devices.KeyCode.LeftControl);
        rig.Engine.TapKey(Zorvikar.Engine.Devices.KeyCode.A);
        rig.Engine.ReleaseKey(Zorvikar.Engine.Devices.KeyCode.LeftControl);
        rig.Engine.Type(text);
        rig.StepFrames(2);
    }

    /// <summary>
    /// Adds up the matching entries, so a player without the item yields 0 and not an exception.
    /// </summary>
    private long ServerItem(string subtype) =>
        ServerState()["items"]!.AsArray().OfType<JsonObject>().Where(i => (string?)i["subtype"] == subtype).Sum(i => (long)i["quantity"]!);

    private JsonNode ServerState() => local.Server.World.FindPlayer(1001)!.Copy();

    private string? ServerName() => (string?)ServerState()["name"];

    private int ServerIcon() => int.Parse(ServerState()["player_icon"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    private List<long> ServerBlocked() => [.. ServerState()["blocked_players"]!.AsArray().Select(b => (long)b!["target"]!)];

    /// <summary>
    /// Single makes a missing or doubled currency entry fail the test instead of giving a
    /// misleading balance.
    /// </summary>
    private long ServerCurrency(string subtype) =>
        (long)ServerState()["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == subtype)["quantity"]!;

    private int CallIndex(string path) => local.Server.Calls.ToList().FindIndex(call => call.Path == path);

    // Error boxes sit on the critical layer, outside the windows' canvas.
    private NotificationWindow? Box()
    {
        var boxes = new List<NotificationWindow>();
        // The persistent scene is appended so that a box kept there is searched for along with
        // those in the loaded scenes.
        foreach (Scene scene in rig.Engine.Scenes.LoadedScenes.Append(rig.Engine.Scenes.PersistentScene))
        {
            foreach (SceneObject root in scene.RootObjects)
            {
                root.GetComponentsInChildren(boxes);
            }
        }

        // IsDestroyed is tested first, so a destroyed box is not asked for its scene object. Null
        // means that no box is showing, which the callers' wait relies on.
        return boxes.LastOrDefault(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy);
    }

    private void Click(Component target)
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(target) == null, "a clickable " + target.SceneObject.Name);
        rig.Engine.Click(target);
        rig.StepFrames(2);
    }
}

/*
 * Drives the account page of a loaded game and checks each outcome in the game and on the local
 * server behind it. xUnit makes a new instance for each test, so each one has its own server, in
 * which player 1002 already holds alice's Facebook identity, and a game that already stands in its
 * city. A test calls SignInAs first if it needs an identity, then OpenAccounts, and goes on with
 * the clicks and answers of CityInput, which step the game until a condition holds. Server state
 * is read from local.Server.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings.Accounts;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer.Rules;
using Zorvikar.Platform.SignIn;
using static Zorvikar.Integration.Tests.Accounts.CityInput;

namespace Zorvikar.Integration.Tests.Accounts;

/// <summary>
/// The program, headless, loaded against the local server into its city, by the engine's input only: the HUD's
/// main-menu button, the side menu's Account entry, the Facebook button with a signed-in stand-in account. An
/// identity player 1002 holds shows the existing-account pop-up, with 1002's name, power and headquarters' level as the
/// server holds them, whose Restore moves this device to 1002 and restarts into it; a fresh identity links, and
/// unlinking clears it on both sides.
/// </summary>
public sealed class AccountLinkWiringTests : IDisposable
{
    private readonly LoadingServer local = new("accounts-wiring");
    private readonly LoadingRig rig;

    public AccountLinkWiringTests()
    {
        // The identity is written in the form the server's own rule makes, facebook_id-alice for
        // alice, so a later sign-in as alice meets a holder. FindOrMakePlayer makes 1002 if the
        // world lacks it.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1002)!, json => json["facebook_id"] = AccountLinkRules.LinkedIdOf("facebook_id", "alice"));
        rig = CityInput.StartInCity(local);
    }

    public void Dispose()
    {
        // The game goes first, while the server it is connected to still stands.
        rig.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Looked up anew at each use, so it follows the restart into another player. It can be null
    /// while no player is loaded, which is why the wait for 1002 uses a null-safe read.
    /// </summary>
    private Player? Current => rig.Context.Read(() => Player.GetCurrentPlayer());

    /// <summary>
    /// The identity belongs to 1002, so the link button leads to the pop-up instead of a link, and
    /// the pop-up's linked side stands for 1002.
    /// </summary>
    [Fact]
    public void AnIdentityAnotherPlayerHoldsOffersThatPlayerAndRestoreMovesTheDeviceAndRestartsIntoIt()
    {
        SignInAs("alice");
        AccountsPanel page = OpenAccounts(rig);
        Click(rig, Assert.Single(page.linkButtons).button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ExistingAccountPopupPanel, "the existing-account pop-up");
        rig.StepFrames(30);
        var popup = (ExistingAccountPopupPanel)ActivityUtils.GetActivePanel()!;
        // The expected name comes from the server's record of 1002, not from a constant.
        string owner = (string)local.Server.World.FindPlayer(1002)!.Copy()["name"]!;
        Assert.Equal(owner, popup.linked!.nameText!.Text);
        Assert.Empty(LinkedSideAgainstTheServer(popup, 1002));

        Click(rig, popup.linked.button!);
        // GameSceneReached already held before the click, so the player's id is what proves the
        // move. The game loads again on the way, so the wait gets two minutes.
        rig.StepUntil(() => rig.GameSceneReached && Current?.UniqueId == 1002, "the game restarted into player 1002", TimeSpan.FromMinutes(2));

        // The device of the last logged-in connection must now belong to 1002 on the server as
        // well; a change in the client alone would not pass.
        string device = local.Server.OpenConnections.Last(c => c.IsLoggedIn).DeviceUid!;
        Assert.Equal(1002, local.Server.World.PlayerUidOf(device));
        Assert.Equal(1, local.Server.Calls.Count(call => call.Path == "/player/thirdparty_action"));
        Assert.Empty(rig.Log.Errors);
    }

    // The linked side's power and headquarters' level, as the server's copy of the player that holds the identity has
    // them; what is wrong with each, none when both agree.
    private List<string> LinkedSideAgainstTheServer(ExistingAccountPopupPanel popup, long holder) => rig.Context.Read(() =>
    {
        System.Text.Json.Nodes.JsonObject held = local.Server.World.FindPlayer(holder)!.Copy();
        var server = new Zorvikar.App.Tests.ScreenLint.ServerCopy(local.Server.World, holder);
        (Zorvikar.Engine.Ui.Text.Label? Label, string Says, long Figure)[] sides =
        [
            (popup.linked!.powerText, "the power the server counts for the player that holds the identity", Zorvikar.App.Tests.ScreenLint.ServerCopy.Number(held["power"])),
            (popup.linked.hqText, "the headquarters' level the server holds for the player that holds the identity", Zorvikar.App.Tests.ScreenLint.ServerCopy.Number(held["core_level"])),
        ];
        // Each label is paired with the number taken from the server's record, which the delegate
        // returns whatever it is given. OfType drops null results, so two agreeing labels leave an
        // empty list and each disagreement leaves its text for the failing assertion.
        return sides.Select(side => Zorvikar.App.Tests.ScreenLint.WindowAgreement.Disagreement(
                new Zorvikar.App.Tests.ScreenLint.WindowFigure(ExistingAccountPopupPanel.ContentKey, side.Label!.SceneObject.Name, side.Label.Text, side.Label.SceneObject),
                new Zorvikar.App.Tests.ScreenLint.FigureSource(ExistingAccountPopupPanel.ContentKey, side.Label.SceneObject.Name, side.Says, (_, _) => Zorvikar.App.Tests.ScreenLint.ExpectedFigure.Of(side.Figure)),
                server))
            .OfType<string>().ToList();
    });

    /// <summary>
    /// No player holds bob's identity, so the link is made without the pop-up.
    /// </summary>
    [Fact]
    public void AFreshIdentityLinksAndUnlinkingClearsItOnBothSides()
    {
        SignInAs("bob");
        AccountsPanel page = OpenAccounts(rig);
        AccountLinkButton link = Assert.Single(page.linkButtons);
        // The bonus is on show while the account is unlinked and has to be hidden once the link is
        // made.
        Assert.True(page.bonusRewardTransform!.ActiveSelf);
        Assert.True(page.bonusQuantityComponent!.SceneObject.ActiveSelf);
        Assert.Equal("25", page.bonusQuantityComponent.quantityText!.Text);

        Click(rig, link.button!);
        Answer(rig, "Your account is now linked with Facebook.");
        Assert.True(link.IsLinkedLook);
        Assert.Equal("facebook_id-bob", Current!.FacebookId);
        Assert.False(page.bonusRewardTransform.ActiveSelf);

        // The same button now unlinks: the first box asks for consent and the second reports the
        // result.
        Click(rig, link.button!);
        Answer(rig, "Unlink your Facebook account");
        Answer(rig, "Your account is no longer linked with Facebook.");
        rig.StepUntil(() => !link.IsLinkedLook && link.button!.Interactable, "the unlink");

        Assert.Null(Current!.FacebookId);
        // 1001 is the player this device starts as. The indexer gives null both for a field that
        // is gone and for one that holds JSON null.
        Assert.Null(local.Server.World.FindPlayer(1001)!.Copy()["facebook_id"]);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void WithoutFacebookTheButtonSaysSoAndComesBackUsableAndUnlinked()
    {
        AccountsPanel page = OpenAccounts(rig);
        AccountLinkButton link = Assert.Single(page.linkButtons);

        Click(rig, link.button!);
        Answer(rig, "Facebook is not available on this device.");

        Assert.True(!link.IsLinkedLook && link.button!.Interactable && !link.loadingSpinner!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/player/thirdparty_register");
    }

    [Fact]
    public void ClosingTheUnlinkBoxWithoutOkLeavesTheAccountLinked()
    {
        SignInAs("bob");
        AccountsPanel page = OpenAccounts(rig);
        AccountLinkButton link = Assert.Single(page.linkButtons);
        Click(rig, link.button!);
        Answer(rig, "Your account is now linked with Facebook.");

        Click(rig, link.button!);
        NotificationWindow? box = null;
        // The condition assigns box while it tests it, so the window found is at hand when the
        // wait ends.
        rig.StepUntil(() => (box = UnlinkBox()) != null, "the unlink box");
        rig.StepFrames(60);
        Click(rig, box!.CloseButton!);
        rig.StepFrames(30);

        Assert.Null(UnlinkBox());
        Assert.True(link.IsLinkedLook && link.button!.Interactable);
        Assert.Equal("facebook_id-bob", Current!.FacebookId);
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/player/thirdparty_deregister");
    }

    [Fact]
    public void ARenameOrANewPortraitWhileThePageIsOpenShowsAtOnceWithoutMakingThePageAgain()
    {
        AccountsPanel page = OpenAccounts(rig);
        AccountLinkButton link = Assert.Single(page.linkButtons);
        // Picks a portrait other than the present one, so an unchanged page cannot pass: 3 becomes
        // 2, and any other becomes 3.
        int portrait = rig.Context.Read(() => Current!.PlayerIcon) == 3 ? 2 : 3;

        // Read wants a result, so the block returns 0 although it runs for its effects. The new
        // name travels only in the event, while the portrait is set on the player first and then
        // announced.
        rig.Context.Read(() =>
        {
            CorePlayerEvents.FireItemEvent(new PlayerRenameEventArgs("rename_item", Current!.Name, "<b>Renamed</b>"));
            Current!.PlayerIcon = portrait;
            CorePlayerEvents.FireItemEvent(new PlayerIconEventArgs(Current));
            return 0;
        });
        rig.StepFrames(5);

        // The tags in the name tell the two forms apart: the page must show what ForRichText makes
        // of it, and the next check proves that this differs from the raw name.
        Assert.Equal(PlayerText.ForRichText("<b>Renamed</b>"), page.playerName!.Text);
        Assert.NotEqual("<b>Renamed</b>", page.playerName.Text);
        Assert.Equal(portrait, page.playerAvatar!.portraitId);
        // The same button instance as before the events shows that the page was updated in place.
        Assert.Same(link, Assert.Single(page.linkButtons));
    }

    [Fact]
    public void TheCopyButtonPutsThePlayersIdOnTheClipboard()
    {
        AccountsPanel page = OpenAccounts(rig);

        Click(rig, page.copyButton!);

        Assert.Equal("1001", page.playerId!.Text);
        Assert.Equal("1001", Zorvikar.Engine.Devices.Clipboard.For(rig.Engine.Engine).GetText());
    }

    /// <summary>From the city: the HUD's main-menu button, then the menu's Account entry.</summary>
    internal static AccountsPanel OpenAccounts(LoadingRig rig)
    {
        Click(rig, OpenMenu(rig).accountButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AccountsPanel, "the account page");
        // The page becomes active before it has come to rest, so callers get it sixty frames
        // later.
        rig.StepFrames(60);
        return (AccountsPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Takes the last notification window under the core canvas whose message starts with the
    /// unlink question. If the scene or its window transform is missing, the list stays empty and
    /// the result is null, just as when no such box is open.
    /// </summary>
    private NotificationWindow? UnlinkBox() => rig.Context.Read(() =>
    {
        var shown = new List<NotificationWindow>();
        Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()?.GetWindowTransform()?.SceneObject.GetComponentsInChildren(shown);
        return shown.LastOrDefault(box => box.MessageText?.Text.StartsWith("Unlink your Facebook account", StringComparison.Ordinal) == true);
    });

    private void SignInAs(string identity) =>
        ((FacebookSignInStandIn)rig.Context.Read(() => GamePlatform.Services.Facebook)).UseFakeAccount(new FakeFacebookAccount(identity, ["gaming_profile", "user_friends"]));


}

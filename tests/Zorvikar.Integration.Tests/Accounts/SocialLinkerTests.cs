using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;
using Zorvikar.Platform;
using Zorvikar.Platform.Device;
using Zorvikar.Platform.SignIn;

namespace Zorvikar.Integration.Tests.Accounts;

/// <summary>
/// How a link attempt ends, started as the accounts page starts it, against the local server with the sign-in
/// stand-ins given fake accounts: each ends in one callback, with the box the player sees.
/// </summary>
public sealed class SocialLinkerTests : IDisposable
{
    /// <summary>
    /// Player 1002 is given alice's identity while the rig starts, so an attempt with alice meets a
    /// holder. As a field initialiser this runs before the constructor's body, which needs the rig.
    /// </summary>
    private readonly GameRig rig = GameRig.Start(prepare: server =>
        server.World.Update(server.World.FindOrMakePlayer(1002)!, json => json["facebook_id"] = AccountLinkRules.LinkedIdOf("facebook_id", "alice")));
    /// <summary>
    /// One entry for each callback that ran: success, cancel, login, or error: followed by the
    /// error's text.
    /// </summary>
    private readonly List<string> outcomes = [];
    private readonly List<AccountEventArgs> events = [];

    public SocialLinkerTests()
    {
        // Subscribed before a test starts its attempt, so no account event of that attempt is
        // missed.
        rig.Client.Context.Read(() =>
        {
            CorePlayerEvents.HandlePlayerEvents(hub => hub.AccountEvent += (_, e) => events.Add(e));
            return 0;
        });
    }

    public void Dispose() => rig.Dispose();

    private PlatformServices Platform => rig.Client.Context.Read(() => GamePlatform.Services);

    private FacebookSignInStandIn Facebook => (FacebookSignInStandIn)Platform.Facebook;

    [Fact]
    public void WithoutTheLibraryTheLinkEndsInAnErrorAndTheNotAvailableBox()
    {
        Connect(SocialLinkType.FacebookMobile);

        Settled("error:Facebook is not initialised");
        Assert.Contains(rig.Client.Engine.ShownTexts(), t => t.Text == "Facebook is not available on this device.");
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/thirdparty_register");
    }

    [Fact]
    public void AFreshIdentityLinksOnceWithOneLinkSuccessAndTheSuccessBox()
    {
        Facebook.UseFakeAccount(new FakeFacebookAccount("bob", ["gaming_profile"]));

        Connect(SocialLinkType.FacebookMobile);

        Settled("success");
        // Other account events may come as well, but a second LinkSuccess would fail here.
        Assert.Single(events, e => e.EventType == AccountEventType.LinkSuccess);
        Assert.Contains(rig.Client.Engine.ShownTexts(), t => t.Text == "Account linked");
        Assert.Equal("facebook_id-bob", rig.Player.FacebookId);
    }

    /// <summary>
    /// A cancelled sign-in has its own callback, apart from the error one, though the player sees
    /// the box for a failed link.
    /// </summary>
    [Fact]
    public void ACancelledSignInEndsInTheCancelCallbackAndTheFailedBox()
    {
        Facebook.UseFakeAccount(new FakeFacebookAccount("bob") { Cancels = true });

        Connect(SocialLinkType.FacebookMobile);

        Settled("cancel");
        Assert.Contains(rig.Client.Engine.ShownTexts(), t => t.Text == "Linking with Facebook failed.");
    }

    /// <summary>
    /// The account grants user_friends but not gaming_profile. The linker may refresh the token to
    /// look for the missing permission, and the count of one shows that it does not keep trying.
    /// </summary>
    [Fact]
    public void AnAnswerWithoutAProfilePermissionRefreshesOnceThenFails()
    {
        Facebook.UseFakeAccount(new FakeFacebookAccount("bob", ["user_friends"]));

        Connect(SocialLinkType.FacebookMobile);

        Settled("error:Permissions failed to refresh");
        Assert.Equal(1, Facebook.Calls.Count(c => c.Operation == "RefreshCurrentAccessToken"));
    }

    /// <summary>
    /// Both cases reach the pop-up, because 1002 holds alice's identity. With Link the identity
    /// moves: this player gets facebook_id-alice, 1002 is left with null and one action call is
    /// sent. Closing the pop-up changes neither player and sends none.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnIdentityAnotherPlayerHoldsLinksWithLinkOrEndsCancelledWhenThePopupCloses(bool link)
    {
        Facebook.UseFakeAccount(new FakeFacebookAccount("alice", ["gaming_profile"]));
        Connect(SocialLinkType.FacebookMobile);
        rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() is ExistingAccountPopupPanel, "the existing-account pop-up", TimeSpan.FromSeconds(30));
        rig.Client.StepFrames(60);
        var popup = (ExistingAccountPopupPanel)ActivityUtils.GetActivePanel()!;

        if (link)
        {
            // The button can still be covered when the pop-up becomes active, so the click waits
            // until the engine gives no reason against it.
            rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(popup.current!.button!) == null, "the Link button uncovered", TimeSpan.FromSeconds(30));
            rig.Client.Engine.Click(popup.current!.button!);
        }
        else
        {
            // Leaving the pop-up without a choice must also end the attempt, here in the cancel
            // callback.
            rig.Client.Context.Read(() => ActivityManager.Back(false));
        }

        Settled(link ? "success" : "cancel");
        Assert.Equal(link ? "facebook_id-alice" : null, rig.Player.FacebookId);
        Assert.Equal(link ? null : "facebook_id-alice", (string?)rig.Server.World.FindPlayer(1002)!.Copy()["facebook_id"]);
        Assert.Equal(link ? 1 : 0, rig.Server.Calls.Count(call => call.Path == "/player/thirdparty_action"));
    }

    [Fact]
    public void SteamHasNoLinkerSoNothingStartsAndNoCallbackRuns()
    {
        // Called directly because Connect drops the returned linker, and the null is the only
        // answer a caller gets for a type without one: no callback runs, as the empty list shows.
        SocialLinker? linker = rig.Client.Context.Read(() => SharedSocialUtils.SocialConnect(SocialLinkType.Steam, () => outcomes.Add("success"), e => outcomes.Add("error"), () => outcomes.Add("cancel")));

        Assert.Null(linker);
        rig.Client.StepFrames(10);
        Assert.Empty(outcomes);
        Assert.Contains("No SocialLinker defined [socialType=Steam]", rig.Client.Log.Errors);
    }

    /// <summary>
    /// Makes two attempts. In the first the player already has an Apple id whose state is
    /// authorised, so the link succeeds without a register call; in the second the id is gone, so
    /// the attempt depends on the credential's token.
    /// </summary>
    [Fact]
    public void AnAuthorisedAppleIdLinksWithoutACommandAndAnEmptyTokenFails()
    {
        var apple = (AppleSignInStandIn)Platform.Apple;
        rig.Player.AppleId = "apple-user";
        apple.UseFakeCredential(null, AppleCredentialState.Authorized);
        Connect(SocialLinkType.Apple);
        Settled("success");
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/thirdparty_register");

        // Without this the second Settled would end its wait at once on the first attempt's
        // success and then find two entries.
        outcomes.Clear();
        rig.Player.AppleId = null;
        apple.UseFakeCredential(new AppleCredential("apple-user", Encoding.UTF8.GetBytes("")), null);
        Connect(SocialLinkType.Apple);
        Settled("error:Missing Apple id token");
        Assert.Contains("Missing Apple id token", rig.Client.Log.Errors);
    }

    [Fact]
    public void TheStoresInstallerOffersTheGameServicesWhoseSignInStoresItsFlagAndAnEmptyCodeFailsWithABox()
    {
        // Facebook is the only type offered until the device names the store as its installer;
        // Google Play is then added after it.
        Assert.Equal([SocialLinkType.FacebookMobile], rig.Client.Context.Read(SocialUtils.GetSupportedLinkTypes));
        ((DeviceInfoStandIn)Platform.Device).UseInstaller(GooglePlaySupportUtils.StoreInstaller);
        Assert.Equal([SocialLinkType.FacebookMobile, SocialLinkType.GooglePlayMobile], rig.Client.Context.Read(SocialUtils.GetSupportedLinkTypes));
        ((GameServicesSignInStandIn)Platform.GameServices).UseFakeAccount(new FakeGameServicesAccount("carol") { Code = string.Empty });
        rig.Client.Context.Read(() =>
        {
            // Set to 1 first and read below with 1 as the default, so the 0 expected there can
            // only come from a sign-in that stored it. A missing key would read as 1 and fail.
            Preferences.SetInt(GooglePlayGamesInitProcess.GooglePlaySigninCancelled, 1);
            return 0;
        });

        Connect(SocialLinkType.GooglePlayMobile);

        Settled("error:the server code is empty");
        Assert.Equal(0, rig.Client.Context.Read(() => Preferences.GetInt(GooglePlayGamesInitProcess.GooglePlaySigninCancelled, 1)));
        Assert.Contains(rig.Client.Engine.ShownTexts(), t => t.Text == "Signing in with Google Play failed.");
    }

    /// <summary>
    /// The same attempt is made with and without a scripted refusal, each time with no scene set.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OutsideTheGameSceneTheCloudLinkerLinksOrFailsWithoutABox(bool refused)
    {
        Facebook.UseFakeAccount(new FakeFacebookAccount("bob", ["gaming_profile"]));
        if (refused)
        {
            rig.Server.Script("/player/thirdparty_register", ScriptedReply.Error(10005, "too many links"));
        }

        // Kept so that the scene can be put back after the attempt.
        Zorvikar.Client.Core.Scenes.IScene? scene = rig.Client.Context.Read(() => rig.Client.Manager.GetSceneManager().GetScene());
        rig.Client.Context.Read(() =>
        {
            rig.Client.Manager.GetSceneManager().SetScene(null);
            return 0;
        });
        Connect(SocialLinkType.FacebookCloud);
        Settled(refused ? "error:FacebookCloudLinker.OnRequestFailed() [error=SecurityLimit]" : "success");
        // The scene returns only after Settled, so the whole attempt and the thirty frames after
        // it run without one.
        rig.Client.Context.Read(() =>
        {
            rig.Client.Manager.GetSceneManager().SetScene(scene);
            return 0;
        });

        // The screen is not searched for a box here; the test judges by this log line, which must
        // be absent.
        Assert.DoesNotContain("Scene is not set.", rig.Client.Log.Errors);
        Assert.Equal(refused ? null : "facebook_id-bob", rig.Player.FacebookId);
        Assert.Equal(refused ? 0 : 1, events.Count(e => e.EventType == AccountEventType.LinkSuccess && e.SocialType == SocialLinkType.FacebookCloud));
    }

    /// <summary>
    /// Calls the handler for declined permissions directly, with the friends permission among the
    /// declined ones. OK leads to one LogIn call that ends in the login callback passed in here;
    /// Cancel leads to no sign-in and no callback at all.
    /// </summary>
    [Theory]
    [InlineData("OK", 1)]
    [InlineData("Cancel", 0)]
    public void ADeclinedFriendsPermissionAsksAndOkSignsInAgainWithTheSameHandlers(string answer, int signIns)
    {
        Facebook.UseFakeAccount(new FakeFacebookAccount("bob", ["gaming_profile", "user_friends"]));
        rig.Client.Context.Read(() =>
        {
            FacebookAuth.DefaultHandleDeclinedPermissions(null, ["email", FacebookAuth.FriendsPermission], e => outcomes.Add("error:" + e), null,
                _ => outcomes.Add("login"), _ => outcomes.Add("cancel"));
            return 0;
        });
        rig.Client.StepUntil(() => rig.Client.Engine.ShownTexts().Any(t => t.Text == answer), "the friends box", TimeSpan.FromSeconds(30));
        rig.Client.StepFrames(60);

        rig.Client.Engine.ClickText(answer);
        rig.Client.StepFrames(30);

        Assert.Equal(signIns, Facebook.Calls.Count(c => c.Operation == "LogIn"));
        Assert.Equal(signIns == 1 ? ["login"] : [], outcomes);
    }

    /// <summary>
    /// Start-up must not depend on this sign-in, so a cancelled answer has to end in
    /// LoadingComplete just as a successful one does, and never in LoadingAborted.
    /// </summary>
    [Theory]
    [InlineData(SignInStatus.Canceled)]
    [InlineData(SignInStatus.Success)]
    public void TheStartUpSignInToTheGameServicesLetsLoadingGoOnWhateverItsAnswer(SignInStatus answer)
    {
        ((DeviceInfoStandIn)Platform.Device).UseInstaller(GooglePlaySupportUtils.StoreInstaller);
        ((GameServicesSignInStandIn)Platform.GameServices).UseFakeAccount(new FakeGameServicesAccount("carol") { SignIn = answer });
        bool completed = false;
        bool aborted = false;
        rig.Client.Context.Read(() =>
        {
            var process = new GooglePlayGamesInitProcess();
            // Both handlers are added before Execute, because a completion raised during that call
            // would otherwise be missed.
            process.LoadingComplete += _ => completed = true;
            process.LoadingAborted += _ => aborted = true;
            process.Execute(null!);
            return 0;
        });

        rig.Client.StepUntil(() => completed, "the process complete", TimeSpan.FromSeconds(10));

        Assert.False(aborted);
        Assert.Single(((GameServicesSignInStandIn)Platform.GameServices).Calls, c => c.Operation == "Authenticate");
    }

    /// <summary>
    /// The scripted error code 10005 reaches the callback as SecurityLimit, and the player's
    /// Facebook id stays null.
    /// </summary>
    [Fact]
    public void AClientSafeRefusalOfTheRegisterShowsItsBoxAndEndsInTheErrorCallback()
    {
        Facebook.UseFakeAccount(new FakeFacebookAccount("bob", ["gaming_profile"]));
        rig.Server.Script("/player/thirdparty_register", ScriptedReply.Error(10005, "too many links"));

        Connect(SocialLinkType.FacebookMobile);

        Settled("error:FacebookMobileLinker.OnRequestFailed() [error=SecurityLimit]");
        Assert.Contains(rig.Client.Engine.ShownTexts(), t => t.Text == "Error");
        // The header must appear as its text, Error; the tag itself on the screen would mean that
        // it was not replaced.
        Assert.DoesNotContain(rig.Client.Engine.ShownTexts(), t => t.Text == SocialLinkBoxes.ErrorHeaderTag);
        Assert.Null(rig.Player.FacebookId);
    }

    /// <summary>
    /// The server hands out a code and a page address, the client opens the page and then waits for
    /// a push that carries the same code before it sends the action. The test plays the server's
    /// part of the page by pushing the events itself.
    /// </summary>
    [Fact]
    public async Task TheCodeFlowOpensItsPageIgnoresAnotherCodesPushAndRegistersWithItsOwn()
    {
        const string page = "http://localhost/thirdparty/held-signin";
        // Both replies are scripted before Connect, since the attempt starts by asking for the
        // code.
        rig.Server.Script("/player/thirdparty_code", ScriptedReply.SuccessWithData(new JsonObject { ["code"] = "own-code", ["google_url"] = page }));
        rig.Server.Script("/player/thirdparty_action", ScriptedReply.SuccessWithData(new JsonObject { ["value"] = "googleplay_id-held", ["player_name"] = "First" }));
        Connect(SocialLinkType.GooglePlayStandalone);
        rig.Client.StepUntil(() => rig.Client.Engine.Backend.OpenedUrls.Contains(page), "the sign-in page opened", TimeSpan.FromSeconds(30));

        // A push for some other sign-in. Sixty frames give a wrong reaction time to show; the
        // attempt has to stay open, with no action sent and no callback run.
        await rig.Server.PushEventAsync(AccountLinkRules.ThirdPartyEvent, new JsonObject { ["code"] = "another-code" });
        rig.Client.StepFrames(60);
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/thirdparty_action");
        Assert.Empty(outcomes);

        await rig.Server.PushEventAsync(AccountLinkRules.ThirdPartyEvent, new JsonObject { ["code"] = "own-code" });
        Settled("success");
        // A single action call with the own code shows that the earlier push left nothing behind
        // to be sent later.
        Assert.Equal("own-code", Assert.Single(rig.Server.Calls, call => call.Path == "/player/thirdparty_action").Form.Get("thirdparty_code"));
        // The id comes from the value field of the scripted action reply.
        Assert.Equal("googleplay_id-held", rig.Player.GooglePlayId);
    }

    /// <summary>
    /// Returns while the attempt may still be running, so a test calls Settled next. The error text
    /// gets a prefix to keep it apart from the two plain outcomes.
    /// </summary>
    private void Connect(SocialLinkType type) =>
        rig.Client.Context.Read(() => SharedSocialUtils.SocialConnect(type, () => outcomes.Add("success"), e => outcomes.Add("error:" + e), () => outcomes.Add("cancel")));

    // Exactly one callback ends an attempt.
    private void Settled(string outcome)
    {
        // Waits for the first callback, then lets thirty frames pass so that a second one could
        // still arrive. A success followed by a cancel leaves two entries, and Assert.Single
        // fails.
        rig.Client.StepUntil(() => outcomes.Count > 0, "the attempt's end", TimeSpan.FromSeconds(30));
        rig.Client.StepFrames(30);
        Assert.Equal(outcome, Assert.Single(outcomes));
    }
}

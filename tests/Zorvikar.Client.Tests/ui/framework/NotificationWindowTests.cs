/*
 * Exercises message boxes and the network state handler that opens them, inside a running client
 * whose game manager is registered with GameClient. Some tests open a box directly and follow its
 * result or countdown. The others pass an error and a number of seconds to OnDesync and then
 * inspect the handler's CurrentWindow, which changes as the player clicks through. No player is
 * logged in; the constructor only supplies game information for a live server, and one test
 * replaces that with a development server.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>
/// xUnit creates an instance for each test, so each one has its own process and game manager.
/// </summary>
public sealed class NotificationWindowTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    /// <summary>
    /// The manager is registered and given its game information before the canvas is shown with it.
    /// </summary>
    public NotificationWindowTests()
    {
        GameClient.SetManager(manager);
        manager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0")));
        TestCanvasScene.Show(process.Engine, manager);
    }

    /// <summary>
    /// The manager is disposed while the engine it was shown in is still running.
    /// </summary>
    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void ACriticalBoxSitsOnTheCriticalLayerAndReportsTheButtonPressed()
    {
        NotificationWindow window = NotificationWindow.ShowCritical("Title", "Message", NotificationBoxStyle.Error,
            NotificationBoxResult.Cancel, NotificationBoxResult.Ok)!;
        NotificationBoxResult? result = null;
        window.ResultEvent += (_, r) => result = r;

        process.Engine.Step();
        Assert.Same(CoreCanvasScene.Get()!.GetCriticalTransform(), window.SceneObject.Transform.Parent);
        // The buttons appear in the order in which their results were passed, CANCEL before OK,
        // after the corner's X.
        Assert.Equal(["Title", "Message", "X", "CANCEL", "OK"], process.Engine.ShownTexts().Select(t => t.Text));
        process.Engine.ClickText("CANCEL");
        process.Engine.Step();

        Assert.Equal(NotificationBoxResult.Cancel, result);
        Assert.True(window.IsDestroyed);
    }

    /// <summary>
    /// Runs a three-second countdown to its end. After 1.05 seconds the text says two seconds are
    /// left; another 2.1 bring the total to 3.15, past zero, and the end message replaces the
    /// countdown. The extra fractions keep the checks clear of the exact second.
    /// </summary>
    [Fact]
    public void APerformanceCountdownKeepsItsButtonsOffUntilZeroThenShowsItsEndMessage()
    {
        NotificationWindow window = NotificationWindow.ShowPerformanceCountdown("Busy", "Reconnecting in {0}.", "You can reconnect now.", 3,
            NotificationBoxStyle.Error, NotificationBoxButtonStyle.Ok)!;

        NotificationBoxResult? result = null;
        window.ResultEvent += (_, r) => result = r;

        // The box was asked for with the Error style, but a performance countdown shows itself as
        // Attention.
        Assert.Equal(NotificationBoxStyle.Attention, window.Style);
        // Until zero the box refuses in three ways: Press returns false, CanClose is false and a
        // click on OK throws.
        Assert.False(window.Press(NotificationBoxResult.Ok));
        Assert.False(window.CanClose);
        process.Engine.Step();
        Assert.Contains(process.Engine.ShownTexts(), t => t.Text == "Reconnecting in 00:00:03.");
        Assert.Throws<UiTestException>(() => process.Engine.ClickText("OK"));

        process.Engine.StepFor(1.05);
        Assert.Contains(process.Engine.ShownTexts(), t => t.Text == "Reconnecting in 00:00:02.");
        process.Engine.StepFor(2.1);

        Assert.Contains(process.Engine.ShownTexts(), t => t.Text == "You can reconnect now.");
        Assert.True(window.CanClose);
        // Reaching zero only unlocks the box; a result still needs the player's click.
        Assert.Null(result);
        process.Engine.ClickText("OK");
        Assert.Equal(NotificationBoxResult.Ok, result);
    }

    /// <summary>
    /// The second argument of OnDesync is the time left in seconds: 3600 appears as 01:00:00 in the
    /// message.
    /// </summary>
    [Fact]
    public void ASuspensionWithTimeLeftCountsDownWithTheSupportButton()
    {
        var handler = new EngineNetworkStateHandler(manager);

        handler.OnDesync(Error.Suspended, 3600);

        var window = Assert.IsType<NotificationWindow>(handler.CurrentWindow);
        Assert.Equal(NotificationBoxStyle.Attention, window.Style);
        Assert.Equal(["Button Ok"], window.Buttons.Select(button => button.SceneObject.Name));
        Assert.Contains("01:00:00", window.MessageText!.Text);
        Assert.True(handler.IsBusy());

        // A later desynchronisation is not shown over it.
        handler.OnDesync(Error.ClientUnableToConnect, 0);
        Assert.Same(window, handler.CurrentWindow);
        handler.Dispose();
    }

    /// <summary>
    /// Walks through two boxes: the offer opened by the error, then a confirmation opened by the
    /// offer's first button. Only the confirmation's OK changes the identity. The old key stays in
    /// the profile list as "Broken Player", the new one is added as "New Player", and the config
    /// file takes the new key with the unchanged device id.
    /// </summary>
    [Fact]
    public void OnADevelopmentServerTheNewPlayerOfferKeepsTheOldIdentityAndGivesTheDeviceANewKey()
    {
        var information = new GameInformation(new ServerEnvironment(ServerType.Dev, "https://server.example.test/", "dev", "1.0"))
        {
            PersistentDataPath = process.Engine.DataFolder,
            DeviceUID = "device-1",
            LoginKey = "old-login-key",
        };
        // Replaces the live server set in the constructor, since this flow is tested for a
        // development server.
        manager.SetGameInformationProvider(information);
        var handler = new EngineNetworkStateHandler(manager);

        handler.OnDesync(Error.PlayerError, 0);
        var offer = Assert.IsType<NotificationWindow>(handler.CurrentWindow);
        process.Engine.Step();
        process.Engine.Click(offer.Buttons[0]);
        // CurrentWindow is read again because the click has put a different box in place of the
        // offer.
        var confirm = Assert.IsType<NotificationWindow>(handler.CurrentWindow);
        Assert.NotSame(offer, confirm);
        process.Engine.Step();
        process.Engine.ShownElementWithText(EngineNetworkStateHandler.CreateNewPlayerMessage);
        process.Engine.Click(confirm.Buttons.Single(b => b.SceneObject.Name == "Button Ok"));

        Assert.NotEqual("old-login-key", information.LoginKey);
        // The new key's value is not known in advance, so its length and its difference from the
        // old key are checked.
        Assert.Equal(32, information.LoginKey!.Length);
        PlayerServerProfileManager profiles = PlayerServerProfileManager.Get();
        // Loads the profiles before comparing them, so the check covers what was stored.
        profiles.Load();
        Assert.Equal([("Broken Player", "old-login-key"), ("New Player", information.LoginKey)], profiles.Profiles.Select(p => (p.name, p.key)));
        Assert.Equal(information.LoginKey, manager.ConfigFile!.Key);
        Assert.Equal("device-1", manager.ConfigFile.Hwid);
        handler.Dispose();
    }

    /// <summary>
    /// The same error as in the countdown test, but with zero seconds: the window is recognised by
    /// the number at the end of its title.
    /// </summary>
    [Fact]
    public void ASuspensionWithoutTimeLeftShowsTheNumberedWindow()
    {
        var handler = new EngineNetworkStateHandler(manager);

        handler.OnDesync(Error.Suspended, 0);

        var window = Assert.IsType<NotificationWindow>(handler.CurrentWindow);
        Assert.EndsWith(" - #10098", window.TitleText!.Text);
        handler.Dispose();
    }

    // The status window is the global factory's popup, headed by its title, on the critical layer as an activity
    // of its own; the update button ends that activity.
    [Fact]
    public void TheStatusWindowOfARequiredUpdateEndsItsActivityWhenThePlayerClicksUpdate()
    {
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        var handler = new EngineNetworkStateHandler(manager);
        handler.OnDesync(Error.ClientVersionMismatch, 0);
        var panel = Assert.IsType<Zorvikar.Client.Ui.Framework.UpdateStatusPanel>(handler.CurrentWindow);
        // Gives the animated presenter time to bring the window in before its texts are read, and
        // again below to take it out.
        process.Engine.StepFrames(30);

        // For this error CurrentWindow holds the panel, not the window around it, so the window is
        // reached through the panel.
        Assert.Same(GlobalWindowFactory.Instance.GetStatusWindow(), panel.GetWindow());
        Assert.True(panel.Transform.IsChildOf(Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()!.GetCriticalTransform()!));
        Assert.Equal(["Update", "X", "Update required", "A new version of the game is available. Please update to keep playing.", "Update"],
            process.Engine.ShownTexts().Select(t => t.Text));
        // "Update" is shown both as the title and on the button, so the button is clicked through
        // the panel's field and not by its text.
        process.Engine.Click(panel.flexibleButton!);
        process.Engine.StepFrames(30);

        Assert.False(ActivityManager.HasActivity());
        // The handler lets go of the panel once its activity has ended.
        Assert.Null(handler.CurrentWindow);
        handler.Dispose();
    }
}

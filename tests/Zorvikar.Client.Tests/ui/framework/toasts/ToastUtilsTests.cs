/*
 * Checks ToastUtils.BeginToast from the call to the banner on screen, with and without a HUD to
 * carry it. The constructor installs a game manager with a logger and game information, but builds
 * no scene. The first test therefore adds its own canvas and BaseHud, while the second leaves them
 * out to reach the failure path.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Toasts;

public sealed class ToastUtilsTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    public ToastUtilsTests()
    {
        GameClient.SetManager(manager);
        manager.SetLogger(LogCapture.Router);
        manager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0")));
    }

    public void Dispose()
    {
        // The manager is disposed while the engine is still running.
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void AToastShowsOnTheDisplayAndATapDismissesItAndRunsItsAction()
    {
        var scene = TestCanvasScene.Show(process.Engine, manager);
        UiObjects.Create("Hud", scene.GetCanvas()!.Transform, rect => rect.Stretch()).SceneObject.AddComponent<BaseHud>();
        process.Engine.Step();
        var taps = 0;

        ToastUtils.BeginToast("Research complete", () => taps++);
        // The banner gets 0.6 s on screen before the tap, and one further step lets the tap both
        // run the action and remove the text.
        process.Engine.StepFor(0.6);
        process.Engine.ClickText("Research complete");
        process.Engine.Step();

        Assert.Equal(1, taps);
        Assert.DoesNotContain(process.Engine.ShownTexts(), t => t.Text == "Research complete");
    }

    [Fact]
    public void WithoutADisplayNothingIsShownAndTheMissingAreaIsLogged()
    {
        using var log = LogCapture.Start();

        ToastUtils.BeginToast("Research complete");
        process.Engine.Step();

        // The order matters: the HUD lookup fails and logs first, then BeginToast reports that it
        // has no area. Nothing is thrown.
        Assert.Equal(["Hud instance is not initialised", "Could not find ToastAreaPanel!"], log.Errors);
        Assert.DoesNotContain(process.Engine.ShownTexts(), t => t.Text == "Research complete");
    }
}

/*
 * Checks how the game is left from the game scene: by the back key, by the dialog it opens and by
 * direct calls to the controller. The constructor registers a game manager, shows a canvas scene
 * and adds the controller to it. Tests then press keys or click texts and read the outcome from
 * the texts on screen and the engine's quit request. That request is only a flag here, so a test
 * can go on after leaving.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Camera;

/// <summary>The back key over the game scene with nothing open, answered through the engine's input.</summary>
public sealed class BaseInputControllerTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    /// <summary>
    /// The manager is registered and given its game information before the scene is shown, and the
    /// closing step runs with the controller already in place.
    /// </summary>
    public BaseInputControllerTests()
    {
        GameClient.SetManager(manager);
        manager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0")));
        TestCanvasScene.Show(process.Engine, manager);
        new SceneObject("Input").AddComponent<BaseInputController>();
        process.Engine.Step();
    }

    /// <summary>
    /// Closes what a test left open while the manager still exists, then the manager, and last the
    /// process that carries the engine.
    /// </summary>
    public void Dispose()
    {
        ActivityManager.Close(false);
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void WithNothingOpenTheBackKeyAsksAndOkLeaves()
    {
        process.Engine.TapKey(KeyCode.Escape);
        // The CANCEL text serves as the sign that the dialog is open.
        Assert.Contains(process.Engine.ShownTexts(), t => t.Text == "CANCEL");
        Assert.False(process.Engine.Engine.IsQuitRequested);

        process.Engine.ClickText("OK");
        process.Engine.Step();

        Assert.True(process.Engine.Engine.IsQuitRequested);
        Assert.True(BaseInputController.QuitConfirmation);
    }

    [Fact]
    public void CancelKeepsTheGameRunningAndALaterBackAsksAgain()
    {
        process.Engine.TapKey(KeyCode.Escape);
        process.Engine.ClickText("CANCEL");
        // The dialog is only required to be gone after 0.6 of engine time, not right after the
        // click.
        process.Engine.StepFor(0.6);
        Assert.DoesNotContain(process.Engine.ShownTexts(), t => t.Text == "CANCEL");

        process.Engine.TapKey(KeyCode.Escape);

        Assert.Contains(process.Engine.ShownTexts(), t => t.Text == "CANCEL");
        Assert.False(process.Engine.Engine.IsQuitRequested);
    }

    [Fact]
    public void ASecondBackKeyWhileTheDialogIsShownLeaves()
    {
        process.Engine.TapKey(KeyCode.Escape);

        // No button is clicked: the key itself counts as the confirmation while the dialog is up.
        process.Engine.TapKey(KeyCode.Escape);

        Assert.True(process.Engine.Engine.IsQuitRequested);
    }

    [Fact]
    public void WithoutAGameSceneLeavingNeedsNoConfirmation()
    {
        // With the scene taken away there is nothing to ask over, so AttemptQuit must request the
        // quit directly.
        manager.GetSceneManager().SetScene(null);

        BaseInputController.AttemptQuit();

        Assert.True(process.Engine.Engine.IsQuitRequested);
        Assert.DoesNotContain(process.Engine.ShownTexts(), t => t.Text == "CANCEL");
    }

    [Fact]
    public void AskingAgainWhileTheDialogIsShownLeavesAtOnce()
    {
        BaseInputController.ShowConfirmQuit();
        // The step lets the first dialog appear before the second request is made.
        process.Engine.Step();

        BaseInputController.ShowConfirmQuit();

        Assert.True(process.Engine.Engine.IsQuitRequested);
    }
}

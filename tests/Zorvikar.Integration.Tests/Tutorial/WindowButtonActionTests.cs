/*
 * Starts a tutorial substep that names a window button and checks that it either points at that
 * button or skips. Most cases first open the headquarters' upgrade page through the radial, since
 * the substep works on the window of the current activity. Start then runs the substep for two
 * frames, after which an indicator is on its way or the tutorial has already ended with a logged
 * error.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A tutorial step points at the open window's close or back button: the press runs the button's own handler; a
/// button the window lacks, a name the step does not know, or no window at all skips.
/// </summary>
public sealed class WindowButtonActionTests : IDisposable
{
    private const long HqUid = 6001;

    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ThePressOnTheCloseButtonsIndicatorClosesTheStructureWindow()
    {
        OpenHqWindow();
        ClientTutorial tutorial = Start("close");
        TutorialIndicatorOverlay overlay = TutorialProbe.AwaitShown(rig.Client);
        Settle(rig.Client);

        // The click goes to the indicator and not to the close button, so the window closing shows
        // that the press was passed on.
        Click(rig.Client, overlay.indicatorButton!, "the close button's indicator");
        rig.Client.StepUntil(() => !ActivityManager.HasActivity(), "the window closed", TimeSpan.FromSeconds(10));

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
    }

    /// <summary>
    /// One case for each way to find no button: the back button is destroyed beforehand, "Close"
    /// differs from the known "close" only in its capital, and in the last case no window is open.
    /// </summary>
    [Theory]
    [InlineData("back", true, true, "Back button was null for current window in activity!")]
    [InlineData("Close", true, false, "Button type for this substep was unrecognised! Button type: [Close]")]
    [InlineData("close", false, false, "Activity manager had no active activity!")]
    public void AMissingButtonAnUnknownNameOrNoWindowSkips(string button, bool window, bool withoutBack, string error)
    {
        if (window)
        {
            OpenHqWindow();
        }

        // Needs the window from the step above, because the current activity is used here without
        // a null check; no case sets withoutBack without window.
        if (withoutBack)
        {
            var main = (ZorvikMainWindow)ActivityManager.GetCurrentActivity()!.GetCurrentPanel()!;
            EngineObject.Destroy(main.BackButton!.SceneObject);
            // A frame passes between the destruction and the start of the step, which then meets a
            // window without a back button.
            rig.Client.StepFrames(1);
        }

        Start(button);

        // A skip ends the whole tutorial here, so the controller is left with none, and no
        // indicator may remain either.
        Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
        Assert.Contains(error, rig.Client.Log.Errors);
        Assert.Empty(TutorialProbe.Overlays());
    }

    private void OpenHqWindow()
    {
        CityViewActionsPanel radial = SelectForRadial(rig.Client, HqUid);
        OpenUpgradePage(rig.Client, radial, CityTileActionType.UpgradeStructure);
    }

    private ClientTutorial Start(string button)
    {
        ClientTutorial tutorial = TutorialProbe.Start(rig.Player.Controller!.TutorialController!,
            new ClientTutorialPressWindowButtonSubstep(new PressWindowButtonSubstepClient { button = button }));
        rig.Client.StepFrames(2);
        return tutorial;
    }
}

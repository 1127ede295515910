/*
 * Checks the tutorial substep that points at a named HUD button, in a rig that xUnit builds anew
 * for each case. Start gives the controller a tutorial holding that one substep, AwaitOverlay
 * steps frames until its indicator is up, and the test presses the indicator in place of the
 * button. The outcome is read from the active substep index, a click counter on the real button,
 * and the client's error log.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A tutorial step over the city points at a button of the heads-up display: the indicator's press completes the
/// substep, forwarding the button's own click only for the buttons that open what the next substeps need.
/// </summary>
public sealed class HudButtonActionTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(SelectHudButtonAction.Notifications, 1)]
    [InlineData(SelectHudButtonAction.Alliance, 0)]
    public void ThePressedIndicatorCompletesTheSubstepAndForwardsOnlyTheButtonsThatOpenSomething(string name, int forwards)
    {
        Button target = name == SelectHudButtonAction.Notifications
            ? BaseHud.Instance!.FrontLeftHUDMenu!.notificationButton!.button!
            : BaseHud.Instance!.FrontLeftHUDMenu!.allianceButton!.button!;
        int clicks = 0;
        // The listener goes on before the tutorial starts and the test presses the indicator, not
        // this button, so a count of 1 can come only from a forwarded click.
        target.OnClick.AddListener(() => clicks++);
        ClientTutorial tutorial = Start(name);

        TutorialIndicatorOverlay overlay = AwaitOverlay();
        Click(rig.Client, overlay.indicatorButton!, "the " + name + " indicator");
        rig.Client.StepFrames(2);

        // The index starts at 0 and moves to 1 when the single substep completes.
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Equal(forwards, clicks);
        Assert.Equal(SceneState.Game, Zorvikar.Client.Core.GameClient.GetManager()!.GetSceneManager().GetScene()!.GetState());
    }

    [Theory]
    [InlineData("Notifications")]
    [InlineData("inbox")]
    public void AButtonNameNotInTheTableSkipsTheTutorial(string name)
    {
        ClientTutorial tutorial = Start(name);
        rig.Client.StepFrames(2);

        // A skip leaves the index at 0 and clears the active tutorial, which tells it apart from a
        // completed substep, where the index is 1.
        Assert.Equal(0, tutorial.steps[0].activeSubstep);
        Assert.Null(Controller.activeTutorial);
        Assert.Contains(rig.Client.Log.Errors, line => line.Contains("Tried to get button with name: [" + name + "]", StringComparison.Ordinal));
        Assert.Empty(Overlays());
    }

    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    private ClientTutorial Start(string button) =>
        TutorialProbe.Start(Controller, new ClientTutorialSelectHudButtonSubstep(new SelectHudButtonSubstepClient { button = button }));

    private TutorialIndicatorOverlay AwaitOverlay()
    {
        // The list pattern matches exactly one overlay that is active in the hierarchy; none, two
        // or a hidden one keeps the wait going.
        rig.Client.StepUntil(() => Overlays() is [{ SceneObject.ActiveInHierarchy: true }], "the indicator overlay");
        Settle(rig.Client);
        return Overlays()[0];
    }

    private static List<TutorialIndicatorOverlay> Overlays() => TutorialProbe.Overlays();
}

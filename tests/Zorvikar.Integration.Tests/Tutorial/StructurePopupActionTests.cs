/*
 * Runs a popup step over the headquarters and follows it from the popup's appearance to the end of
 * its animation, from the city and from the world map. Progress is read from the step's active
 * substep index, which goes from 0 to 1 when the popup step is done. The popup itself is found by
 * searching the city scene, so a skipped step can be checked by finding none.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A tutorial step shows a popup over a structure of the city: the step ends once the popup has sprung open, started
/// from the world view it goes back to the city first, and a structure the city lacks skips.
/// </summary>
public sealed class StructurePopupActionTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    private static StructureInstance Hq =>
        StructureController.Instance!.GetStructure(Player.GetCurrentHome()!.GetHighestLevelStructureByBuildingType("headquarters")!)!;

    [Fact]
    public void ThePopupStandsOverTheStructureAndTheStepEndsWithItsAnimation()
    {
        ClientTutorial tutorial = Start("headquarters");
        // The popup need not exist after the two frames that Start steps, so the test waits for it
        // before reading its parts.
        rig.Client.StepUntil(() => Popup() != null, "the popup", TimeSpan.FromSeconds(2));
        TutorialStructurePopup popup = Popup()!;

        Assert.True(tutorial.IsUIBlocked());
        Assert.False(popup.indicatorEffect!.ActiveSelf);
        // Steps about one second of frames, rounded up: a frame of 0.03 seconds gives 34. The
        // substep must still be at 0 afterwards, which shows that the step does not end as soon as
        // the popup appears.
        rig.Client.StepFrames((int)Math.Ceiling(1 / rig.Client.FrameSeconds));
        Assert.Equal(0, tutorial.steps[0].activeSubstep);

        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the popup's animation", TimeSpan.FromSeconds(1));
        Assert.True(popup.indicatorEffect.ActiveSelf);
        Assert.Equal(1f, popup.popupCanvasGroup!.Alpha, 3);
        // The popup must hang under the structure's status canvas, or under the structure's own
        // transform where it has no such canvas.
        Assert.True(Zorvikar.Engine.Ui.Testing.UiTestPaths.IsAtOrBelow(popup.SceneObject, (Hq.statusCanvasTransform ?? Hq.Transform).SceneObject));
    }

    [Fact]
    public void StartedOnTheWorldViewItGoesBackToTheCityFirst()
    {
        // A scene transition still running at the start has to finish before the HUD is asked to
        // change state.
        rig.Client.StepUntil(() => Zorvikar.Client.Core.Transitions.SceneTransitionController.Instance?.CurrentTransition == null, "the city uncovered",
            TimeSpan.FromSeconds(30));
        HudStateManager.Instance!.SetState(HudState.WorldMap, false);
        // The change to the world map is awaited, not assumed, so that the step really starts
        // outside the city.
        rig.Client.StepUntil(() => HudStateManager.Instance!.GetState() == HudState.WorldMap, "the world view", TimeSpan.FromSeconds(30));

        ClientTutorial tutorial = Start("headquarters");
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the popup over the city", TimeSpan.FromSeconds(30));

        Assert.Equal(HudState.PlayerBase, HudStateManager.Instance!.GetState());
        Assert.NotNull(Popup());
        // Reaching the city is not enough: the return must also happen without this error being
        // logged.
        Assert.DoesNotContain("Wrong state change, returning to city", rig.Client.Log.Errors);
    }

    [Fact]
    public void AStructureTheCityLacksSkips()
    {
        Start("alliance_hall");

        Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
        Assert.Contains("Structure did not exist during tutorial step!", rig.Client.Log.Errors);
        Assert.Null(Popup());
    }

    /// <summary>
    /// Searches each root object of the structure controller's scene, inactive children included,
    /// so a popup that exists but is hidden also counts. The result is null when there is no
    /// controller, no scene or no popup.
    /// </summary>
    private static TutorialStructurePopup? Popup() => StructureController.Instance?.SceneObject.Scene?.RootObjects
        .Select(root => root.GetComponentInChildren<TutorialStructurePopup>(includeInactive: true)).FirstOrDefault(found => found != null);

    private ClientTutorial Start(string structure)
    {
        ClientTutorial tutorial = TutorialProbe.Start(rig.Player.Controller!.TutorialController!,
            new ClientTutorialShowStructurePopupSubstep(new ShowStructurePopupSubstepClient { structure = structure }));
        rig.Client.StepFrames(2);
        return tutorial;
    }
}

/*
 * Starts a select-structure step against the rig's city and checks how it ends: by an earlier
 * selection, by a press on the indicator, or by skipping. The private Start helper builds the
 * substep and steps two frames, so each test reads the outcome after the step has had time to act.
 * Positions are compared in window coordinates, with the structure's centre projected through the
 * city camera and set against the indicator button's own point.
 */
using System.Numerics;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.CityView;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A tutorial step over the city that points at one of the player's structures: one the player has selected already
/// completes the step without pointing, and a target the city lacks skips it.
/// </summary>
public sealed class SelectStructureActionTests : IDisposable
{
    private const string Headquarters = "headquarters";

    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up afresh on each read from the current home, so the player's city must be loaded
    /// before it is used. The lookup takes the highest-level structure of the type.
    /// </summary>
    private static Structure Hq => Player.GetCurrentHome()!.GetHighestLevelStructureByBuildingType(Headquarters)!;

    [Fact]
    public void AStructureAlreadySelectedCompletesWithoutAnIndicator()
    {
        // The selection must come before Start, because the case under test is a step that finds
        // its target already selected.
        CityTileSelectionController.Instance!.SelectStructure(StructureController.Instance!.GetStructure(Hq)!);
        rig.Client.StepFrames(2);

        ClientTutorial tutorial = Start(Headquarters);

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Empty(TutorialProbe.Overlays());
    }

    [Fact]
    public void TheIndicatorStandsOverTheFootprintsMiddleAsTheCameraGlidesAndItsPressSelects()
    {
        StructureInstance hq = StructureController.Instance!.GetStructure(Hq)!;
        ClientTutorial tutorial = Start(Headquarters);
        rig.Client.StepUntil(() => TutorialProbe.Overlays() is [{ SceneObject.ActiveInHierarchy: true }], "the indicator");
        TutorialIndicatorOverlay overlay = TutorialProbe.Overlays()[0];
        AssertOver(hq, overlay);
        // Taken before the camera moves, as the projection depends on where the camera stands at
        // the time of the call.
        Vector2 before = CityViewPoints.Screen(Ground(hq));

        CityViewPoints.Camera.SetCameraPosition(CityViewPoints.Camera.Transform.Position + new Vector3(60f, 0f, 40f));
        rig.Client.StepFrames(30);
        // Keeps the second position check meaningful. An indicator left within 2 units of the old
        // point would now be more than 18 from the new one, so it would fail the tolerance of 2.
        Assert.True(Vector2.Distance(before, CityViewPoints.Screen(Ground(hq))) > 20f, "the camera did not move");
        AssertOver(hq, overlay);

        // The press lands where the player sees the structure's middle: the button's centre was just checked to be there.
        Structures.CityClicks.Click(rig.Client, overlay.indicatorButton!, "the indicator");
        rig.Client.StepFrames(2);

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        // Compares references: the selection must hold the same structure object that the home
        // returns, not an equal copy.
        Assert.Same(Hq, CityTileSelectionController.Instance!.Selection.GetStructureSelection());
    }

    private void AssertOver(StructureInstance instance, TutorialIndicatorOverlay overlay)
    {
        Vector2 expected = CityViewPoints.Screen(Ground(instance));
        Vector2 shown = rig.Client.Engine.WindowPointOf(overlay.indicatorButton!);
        Assert.True(Vector2.Distance(expected, shown) < 2f, $"The indicator stands at {shown}, the footprint's middle at {expected}.");
    }

    /// <summary>
    /// The structure's centre is a 2D point on the ground plane, so its Y becomes the world's Z and
    /// the height is 0. A centre of (4, 7) gives (4, 0, 7).
    /// </summary>
    private static Vector3 Ground(StructureInstance instance) => new(instance.GetStructureCenter().X, 0f, instance.GetStructureCenter().Y);

    [Theory]
    [InlineData("alliance_hall", "Structure did not exist during tutorial step!")]
    [InlineData("", "Substep does not have a target structure subtype!")]
    public void ATargetTheCityDoesNotHoldSkips(string subtype, string error)
    {
        // The returned tutorial is not needed here: a skip shows as no active tutorial on the
        // controller, together with the logged error. An unknown structure and an empty target
        // must give different messages.
        Start(subtype);

        Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
        Assert.Contains(error, rig.Client.Log.Errors);
        Assert.Empty(TutorialProbe.Overlays());
    }

    private ClientTutorial Start(string target)
    {
        ClientTutorial tutorial = TutorialProbe.Start(
            rig.Player.Controller!.TutorialController!, new ClientTutorialSelectStructureSubstep(new SelectStructureSubstepClient { target = target }));
        rig.Client.StepFrames(2);
        return tutorial;
    }
}

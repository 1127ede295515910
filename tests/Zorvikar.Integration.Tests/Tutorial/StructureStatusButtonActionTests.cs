/*
 * Points a tutorial step at a button on a structure's status canvas and checks both the working
 * press and the cases where no indicator may appear. The working case goes the whole way: the
 * indicator's press triggers the farm's collection, the server answers, and the client's copy of
 * the farm is emptied. The other cases are told apart by where the message lands, as a warning
 * when the step completes and as an error when it skips.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.CityView;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A tutorial step points at the button of a structure's status canvas: the press runs the button's own handler, a
/// role that is done already completes, and a role that cannot apply or is misspelt skips.
/// </summary>
public sealed class StructureStatusButtonActionTests : IDisposable
{
    /// <summary>
    /// Must be the farm that the step finds by the type "farm": the test compares the indicator
    /// with this structure's button and later reads this structure's stock.
    /// </summary>
    private const long FarmUid = 6002;

    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ThePressOnTheFarmsCollectButtonCollectsItsFoodThroughTheServer()
    {
        ClientTutorial tutorial = Start("farm", "collect_resources");
        TutorialIndicatorOverlay overlay = TutorialProbe.AwaitShown(rig.Client);
        StructureStatusCanvas canvas = CityViewPoints.Instance(FarmUid).GetStatusCanvas()!;
        // The two buttons are separate objects, so their window points are compared, with a
        // tolerance of 2 units. This ties the indicator to the farm before it is pressed.
        Assert.True(System.Numerics.Vector2.Distance(rig.Client.Engine.WindowPointOf(canvas.GetStatusButton()!.button!),
            rig.Client.Engine.WindowPointOf(overlay.indicatorButton!)) < 2f, "the indicator is not over the farm's collect button");

        Click(rig.Client, overlay.indicatorButton!, "the collect button's indicator");
        // The press only sends the request; its result has to be awaited by stepping frames until
        // the server has recorded an answer for the path.
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/city/collect"), "the collection's answer", TimeSpan.FromSeconds(10));

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        // Single also fails on a second answer for this path, so one press must lead to exactly
        // one collection, with error code 0.
        Assert.Equal(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/city/collect").ErrorCode);
        // The client's stock is awaited separately, since the server's record of an answer does
        // not prove that the client has applied it.
        rig.Client.StepUntil(() => CityViewPoints.Home.GetStructureByUid(FarmUid)!.CurrencySet.Quantity("currency3") == 0, "the farm emptied",
            TimeSpan.FromSeconds(10));
        Assert.Empty(rig.Client.Desyncs);
    }

    /// <summary>
    /// The first two rows name roles with nothing left to do, which count as done. The other three
    /// skip: a structure that generates no resources, one without a status canvas, and a button
    /// name that differs from collect_resources only in its capitals, so names are matched by case.
    /// </summary>
    [Theory]
    [InlineData("recovery_center", "collect_units", true, "No units to collect during tutorial step! Completing under the assumption this has already been done!")]
    [InlineData("recovery_center", "free_complete", true, "No resources to collect during tutorial step! Completing under the assumption this has already been finished!")]
    [InlineData("recovery_center", "collect_resources", false, "Structure [recovery_center] does not generate resources but tutorial step points to the collect resource button!")]
    [InlineData("warehouse", "collect_units", false, "Structure status canvas was null for structure instance during tutorial step!")]
    [InlineData("farm", "Collect_Resources", false, "Target button not recognised for structure status canvas: [Collect_Resources] in tutorial step ")]
    public void ARoleThatCannotApplyCompletesOrSkipsWithoutPointing(string structure, string button, bool completes, string message)
    {
        ClientTutorial tutorial = Start(structure, button);

        Assert.Empty(TutorialProbe.Overlays());
        if (completes)
        {
            // A completed step leaves the tutorial at its next substep, whereas a skip in the
            // other branch leaves the controller with no active tutorial.
            Assert.Equal(1, tutorial.steps[0].activeSubstep);
            Assert.Contains(message, rig.Client.Log.Warnings);
        }
        else
        {
            Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
            Assert.Contains(message, rig.Client.Log.Errors);
        }
    }

    private ClientTutorial Start(string structure, string button)
    {
        ClientTutorial tutorial = TutorialProbe.Start(rig.Player.Controller!.TutorialController!,
            new ClientTutorialPressStructureStatusButtonSubstep(new PressStructureStatusButtonSubstepClient { structure = structure, button = button }));
        rig.Client.StepFrames(2);
        return tutorial;
    }
}

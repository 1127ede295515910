using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Documents;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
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

    private static Structure Hq => Player.GetCurrentHome()!.GetHighestLevelStructureByBuildingType(Headquarters)!;

    [Fact]
    public void AStructureAlreadySelectedCompletesWithoutAnIndicator()
    {
        CityTileSelectionController.Instance!.SelectStructure(StructureController.Instance!.GetStructure(Hq)!);
        rig.Client.StepFrames(2);

        ClientTutorial tutorial = Start(Headquarters);

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Empty(TutorialProbe.Overlays());
    }

    [Theory]
    [InlineData("alliance_hall", "Structure did not exist during tutorial step!")]
    [InlineData("", "Substep does not have a target structure subtype!")]
    public void ATargetTheCityDoesNotHoldSkips(string subtype, string error)
    {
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

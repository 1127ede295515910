/*
 * Runs a tutorial substep that brings the headquarters to a given level with the instant flag set,
 * and checks the outcome on client and server. Start launches it with a target level: one above
 * the present level makes the step ask the server, while the present level lets it finish without
 * a request. In both cases activeSubstep moving from 0 to 1 marks the step as done.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A tutorial step upgrades a structure itself: the instant upgrade completes it once the server's completion arrives,
/// with both sides at the new level; a level reached already completes at once.
/// </summary>
public sealed class UpgradeStructureActionTests : IDisposable
{
    private const string Headquarters = "headquarters";

    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up again on each read, so the value follows the upgrade; a test must store its target
    /// in a local before it starts the step.
    /// </summary>
    private int HqLevel => rig.Home.GetHighestLevelStructureByBuildingType(Headquarters)!.GetLevel();

    [Fact]
    public void AnInstantUpgradeCompletesOnItsCompletionWithBothSidesAtTheNewLevel()
    {
        int level = HqLevel + 1;
        ClientTutorial tutorial = Start(level);
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the upgrade's completion");
        // The step's completion, the client's level and the server's level are awaited one by one,
        // so a timeout names the part that did not arrive.
        rig.Client.StepUntil(() => HqLevel == level, "the new level on the client");

        long uid = rig.Home.GetHighestLevelStructureByBuildingType(Headquarters)!.GetUniqueId();
        // The server's structure is found by the client's uid across the player's cities, and
        // Single throws if that uid is missing or occurs twice.
        rig.Client.StepUntil(() => (int)rig.ServerPlayer.Copy()["cities"]!.AsArray().SelectMany(city => city!["structures"]!.AsArray())
            .Single(structure => (long?)structure!["uid"] == uid)!["level"]! == level, "the new level on the server");
        Assert.Empty(rig.Client.Desyncs);
        Assert.Single(rig.Server.Calls, call => call.Line.Contains("/structure/instant_upgrade", StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelReachedAlreadyCompletesWithoutAsking()
    {
        ClientTutorial tutorial = Start(HqLevel);

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        // Matches any structure call, not just the instant upgrade, so no other kind of upgrade
        // request can slip through.
        Assert.DoesNotContain(rig.Server.Calls, call => call.Line.Contains("/structure/", StringComparison.Ordinal));
    }

    private ClientTutorial Start(int level)
    {
        ClientTutorial tutorial = TutorialProbe.Start(rig.Player.Controller!.TutorialController!,
            new ClientTutorialUpgradeStructureSubstep(new UpgradeStructureSubstepClient { structure = Headquarters, level = level, instant = true }));
        rig.Client.StepFrames(2);
        return tutorial;
    }
}

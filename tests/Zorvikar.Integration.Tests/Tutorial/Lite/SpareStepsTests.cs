/*
 * Runs the go-to-structure, collect and select-area steps, each alone in a OneStepGuide, in a
 * loaded city against a local server. A test puts the HUD, a window or the camera into the state
 * it needs, starts the guide, and checks whether it completed or was cancelled. Where a later
 * change ends a running guide, the cancel shows only after frames have run, so those tests step
 * the rig before they look. The last two tests call the target tile lookup directly, without a
 * guide.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Engine;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.Integration.Tests.WorldMap;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>The steps no guide makes yet, each run as the one step of a guide of the test's, in the program against the local server.</summary>
public sealed class SpareStepsTests : IDisposable
{
    private const long BarracksUid = 6004;

    private readonly LoadingServer local = new("lite-spare-steps");
    private readonly LoadingRig rig;

    public SpareStepsTests() => rig = CityClicks.StartCity(local);

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// The step closes the research window itself, and that stack change is also what cancels its
    /// guide. Right after Start the guide still counts as in progress; the cancel shows after two
    /// frames.
    /// </summary>
    [Fact]
    public void TheGoToStepClosesTheOpenWindowAndEndsItsGuideADispatchLater()
    {
        Assert.True(ResearchPanel.Open());
        rig.StepUntil(() => ActivityManager.HasActivity(), "the research window", GuidePointers.Soon);
        var guide = new OneStepGuide(parent => new GoToStructureSoftAction(parent, StructureType.Farm));

        Assert.True(guide.Start());
        Assert.True(guide.IsInProgress, "the closing's stack change ends the guide only at the next dispatch");
        rig.StepFrames(2);

        Assert.True(guide.IsCancelled);
        Assert.False(ActivityManager.HasActivity());
    }

    [Fact]
    public void TheCollectStepExpandsTheListAndCompletesOnTheCollectAnimation()
    {
        HudQuestContainer list = BaseHud.Instance!.QuestContainer!;
        // Collapsed first, so that the expanded list seen after Start is the step's doing.
        list.ShowExpandedUI(false, null, true);
        rig.StepFrames(30);
        // ToCollect takes the first objective that is complete and not yet collected. First throws
        // when none qualifies, so a city that no longer fits fails here and not in the step.
        PriorityObjective objective = ToCollect();
        var guide = new OneStepGuide(parent => new CollectObjectiveSoftAction(parent, objective));

        Assert.True(guide.Start());
        Assert.True(guide.IsInProgress);
        Assert.True(list.IsExpanded());
        rig.StepFrames(30);
        // The test raises the event itself in place of a real collect; it carries the same
        // objective the step was given.
        CorePlayerEvents.FireObjectiveEvent(new ObjectiveEventArgs(objective.GetObjective(), null, ObjectiveEventArgs.ObjectiveEventType.CollectAnimationCompleted));
        rig.StepFrames(2);

        Assert.True(guide.IsCompleted);
    }

    [Fact]
    public void TheCollectStepHoldsTheListOpenAndEndsItsGuideWhenItCollapsesNonetheless()
    {
        HudQuestContainer list = BaseHud.Instance!.QuestContainer!;
        list.ShowExpandedUI(false, null, true);
        rig.StepFrames(30);
        var guide = new OneStepGuide(parent => new CollectObjectiveSoftAction(parent, ToCollect()));
        Assert.True(guide.Start());
        Assert.True(list.IsExpanded());

        // The list is held open; another lifting the hold lets the player collapse it.
        list.ShowExpandedUI(false, null, true);
        Assert.True(guide.IsInProgress && list.IsExpanded(), "the held list stays open");
        list.SetTutorialLock(false);
        list.ShowExpandedUI(false, null, true);
        rig.StepFrames(2);

        Assert.True(guide.IsCancelled);
    }

    /// <summary>
    /// Each case breaks one condition for collecting: no objective, one that is not complete, or a
    /// collectable one behind an open window. Start still returns true, and no frame is stepped
    /// before the check, so the guide must be cancelled by the time Start returns.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("an objective not met")]
    [InlineData("a window open")]
    public void TheCollectStepEndsItsGuideAtOnceWithoutAnObjectiveToCollect(string? why)
    {
        PriorityObjective? objective = why switch
        {
            null => null,
            "an objective not met" => new PriorityObjective("build_farm", 99),
            _ => ToCollect(),
        };
        if (why == "a window open")
        {
            Assert.True(ResearchPanel.Open());
            rig.StepUntil(() => ActivityManager.HasActivity(), "the research window", GuidePointers.Soon);
        }

        var guide = new OneStepGuide(parent => new CollectObjectiveSoftAction(parent, objective));

        Assert.True(guide.Start());

        Assert.True(guide.IsCancelled);
    }

    /// <summary>
    /// A farm is asked for on the tile where the barracks start, so the target has to be a
    /// different tile. Beginning on the world map also shows that Start has switched the HUD to the
    /// base before any further frame is stepped.
    /// </summary>
    [Fact]
    public void TheSelectAreaStepBringsTheCameraFromTheMapToThePlaceAndTheNextCitySelectionCompletesIt()
    {
        ProgramWorldScene.Show(rig);
        StructureInstance barracks = Instance(BarracksUid);
        var guide = new OneStepGuide(parent => new SelectAreaSoftAction(parent, StructureType.Farm, barracks.GetX(), barracks.GetY()));

        Assert.True(guide.Start());
        Assert.Equal(HudState.PlayerBase, HudStateManager.Instance!.GetState());
        var step = (SelectAreaSoftAction)guide.currentAction!;
        TargetTileInfo target = step.targetTileInfo!.Value;
        Assert.NotEqual(new RealmVectorStruct(barracks.GetX(), barracks.GetY()), target.targetTile);
        rig.StepUntil(() => EngineObject.IsAlive(step.GetOverlay()) || !guide.IsInProgress, "the pointer on the ground", GuidePointers.Soon);
        Assert.True(guide.IsInProgress);
        // Taking the camera offset off the camera's position gives the ground point it is aimed
        // at, which must match the target to within half a unit on both X and Z.
        Vector3 camera = Camera.Transform.Position - Camera.GetCameraOffset();
        Assert.Equal((target.targetWorldPosition.X, target.targetWorldPosition.Z), (camera.X, camera.Z), FloatPair(0.5f));
        Assert.False(Camera.IsCameraLocked());

        // Bare ground selects nothing; the barracks beside the place does.
        rig.StepFrames(30);
        Vector2 top = Screen(TopOf(barracks));
        // Moves the mouse and lets a frame pass first, so that it is already over the barracks
        // when the click comes.
        rig.Engine.MoveMouse(top.X, top.Y);
        rig.StepFrames(1);
        rig.Engine.ClickAt(top.X, top.Y);
        rig.StepFrames(2);

        Assert.True(guide.IsCompleted);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
    }

    [Fact]
    public void TheSelectAreaStepEndsItsGuideWhenAWindowOpens()
    {
        var guide = new OneStepGuide(parent => new SelectAreaSoftAction(parent, StructureType.Farm, 0, 0));
        Assert.True(guide.Start());

        Assert.True(ResearchPanel.Open());
        rig.StepFrames(2);

        Assert.True(guide.IsCancelled);
        Assert.False(Camera.IsCameraLocked());
    }

    // The place of a structure: its own tile when one of that type starts there, the nearest room beside another
    // type's, and any tile no structure starts on as it is.
    [Theory]
    [InlineData(StructureType.Barracks, true)]
    [InlineData(StructureType.Farm, false)]
    public void TheTargetOfAStructuresTileIsItsOwnTileOnlyForItsOwnType(StructureType type, bool same)
    {
        StructureInstance barracks = Instance(BarracksUid);
        var origin = new RealmVectorStruct(barracks.GetX(), barracks.GetY());

        TargetTileInfo target = TutorialUtils.GetStructureTargetLocation(type, origin, 2f);

        Assert.Equal(same, target.targetTile == origin);
        Assert.Equal(2f, target.targetWorldPosition.Y);
        // Tiles are ten world units apart and a tile's y runs along world Z: tile (3, 4) lies at X
        // 30, Z 40. The height argument, 2, comes back as Y.
        Assert.Equal((target.targetTile.x * 10f, target.targetTile.y * 10f), (target.targetWorldPosition.X, target.targetWorldPosition.Z));
        if (!same)
        {
            Assert.Null(StructureController.Instance!.GetStructure(target.targetTile));
        }
    }

    [Fact]
    public void TheTargetOfATileNoStructureStartsOnIsThatTileEvenUnderAStructure()
    {
        StructureInstance barracks = Instance(BarracksUid);
        // One tile in from the barracks' origin on both axes, so under the building but not where
        // it starts. With an origin of (10, 10) this is (11, 11), and it must come back unchanged.
        var covered = new RealmVectorStruct(barracks.GetX() + 1, barracks.GetY() + 1);

        Assert.Equal(covered, TutorialUtils.GetStructureTargetLocation(StructureType.Farm, covered, 0).targetTile);
    }

    /// <summary>
    /// Treats two pairs as equal when each component differs by less than the tolerance: at 0.5,
    /// (10, 20) matches (10.4, 20.4) but not (10.5, 20). Use it for comparing only: no hash
    /// function is given, so its GetHashCode throws.
    /// </summary>
    private static IEqualityComparer<(float, float)> FloatPair(float tolerance) =>
        EqualityComparer<(float, float)>.Create((a, b) => MathF.Abs(a.Item1 - b.Item1) < tolerance && MathF.Abs(a.Item2 - b.Item2) < tolerance);

    // One of the data set's first objectives that the city meets and the player has not collected.
    private static PriorityObjective ToCollect() =>
        new[] { "build_farm", "build_warehouse", "build_headquarters", "upgrade_barracks", "upgrade_research_lab", "ops_headquarters", "ops_farm", "ops_barracks" }
            .Select(subtype => new PriorityObjective(subtype, 1))
            .First(objective => objective.IsComplete() && !objective.IsCollected());
}

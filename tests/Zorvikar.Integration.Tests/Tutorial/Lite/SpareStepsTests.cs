using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>The steps no guide makes yet, each run as the one step of a guide of the test's, in the program against the local server.</summary>
public sealed class SpareStepsTests : IDisposable
{
    private readonly LoadingServer local = new("lite-spare-steps");
    private readonly LoadingRig rig;

    public SpareStepsTests() => rig = CityClicks.StartCity(local);

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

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
        list.ShowExpandedUI(false, null, true);
        rig.StepFrames(30);
        PriorityObjective objective = ToCollect();
        var guide = new OneStepGuide(parent => new CollectObjectiveSoftAction(parent, objective));

        Assert.True(guide.Start());
        Assert.True(guide.IsInProgress);
        Assert.True(list.IsExpanded());
        rig.StepFrames(30);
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

    // One of the data set's first objectives that the city meets and the player has not collected.
    private static PriorityObjective ToCollect() =>
        new[] { "build_farm", "build_warehouse", "build_headquarters", "upgrade_barracks", "upgrade_research_lab", "ops_headquarters", "ops_farm", "ops_barracks" }
            .Select(subtype => new PriorityObjective(subtype, 1))
            .First(objective => objective.IsComplete() && !objective.IsCollected());
}

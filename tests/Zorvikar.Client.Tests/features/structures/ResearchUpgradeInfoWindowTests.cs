/*
 * Checks ResearchUpgradeInfoWindow, the page for raising a research by one level, and
 * ResearchCostContainer, the part with its two buttons. Tests get an active page from Show, build
 * a topic with the Research helper and pass both to Init, which fills the stat rows and picks
 * requirements, progress, costs or nothing for the foot. The page also listens for research
 * events, which reach it when the world dispatches them.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Widgets.Improvements;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>A research topic's upgrade page: its next level's changes, and one part at its foot.</summary>
public sealed class ResearchUpgradeInfoWindowTests : IDisposable
{
    private readonly ModelWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();

    public ResearchUpgradeInfoWindowTests() => world.StartSession();

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    [Fact]
    public void AtItsMaximumThePageShowsTheCurrentStatsAloneAndAnEmptyFoot()
    {
        ResearchUpgradeInfoWindow page = Show();

        page.Init(Context(page), Research(level: 2, maxLevel: 2, met: true));

        Assert.Equal(("LV. 2", false, string.Empty), (page.currentLevelText!.Text, page.nextLevelArrow!.ActiveSelf, page.nextLevelText!.Text));
        // With no next level, the stats of level 2 fill the current column, the next column stays
        // empty and there is no power row.
        Assert.Equal([("1", ""), ("25", "")], Rows(page));
        Assert.Null(page.ResearchCostContainer);
        Assert.Null(page.RequirementsContainer);
        Assert.Null(page.GetUpgradeInProgressContainer());
    }

    /// <summary>
    /// The first case is both unmet and running, which proves the order of the checks: requirements
    /// come before progress. Costs appear only when the requirements are met and nothing runs.
    /// </summary>
    [Theory]
    [InlineData(false, true, "requirements")]
    [InlineData(true, true, "progress")]
    [InlineData(true, false, "costs")]
    public void UnmetRequirementsWinOverTheRunningResearchAndBothOverTheCosts(bool met, bool running, string foot)
    {
        ResearchUpgradeInfoWindow page = Show();
        Research research = Research(level: 1, maxLevel: 2, met);
        if (running)
        {
            // Setting a timer on the research is what makes it count as running; the page needs no
            // event for that here.
            research.SetUpgradeTimer(new UpgradeTimer(research, ModelWorld.ServerTime + 600, 600, false));
        }

        page.Init(Context(page), research);

        Assert.Equal(foot == "requirements", page.RequirementsContainer != null);
        Assert.Equal(foot == "progress", page.GetUpgradeInProgressContainer() != null);
        // The cost part is given the level being bought, 2, not the current level 1. The -1 stands
        // for no cost part at all.
        Assert.Equal(foot == "costs" ? 2 : -1, page.ResearchCostContainer?.level ?? -1);
    }

    [Fact]
    public void AStatTheNextLevelKeepsGetsNoRowAndOneItDropsARowWithoutANextValue()
    {
        ResearchUpgradeInfoWindow page = Show();

        // Power rises from 1000 to 2000, so its row holds "+1,000" and is filtered out below,
        // leaving the stat rows alone to compare.
        page.Init(Context(page), Research(level: 1, maxLevel: 2, met: true));

        // Level 1 holds a = 1, b = 20 and c = 300; level 2 keeps a, raises b to 25 and drops c.
        Assert.Equal([("20", "25"), ("300", "")], Rows(page).Where(row => row.Current != "+1,000" && row.Next != "+1,000"));
    }

    /// <summary>
    /// Only a start or completion of the page's own subtype counts. A resumed topic or another
    /// topic must leave the page as it was.
    /// </summary>
    [Theory]
    [InlineData("topic", ResearchEventType.ResearchCompleted, true)]
    [InlineData("topic", ResearchEventType.ResearchStarted, true)]
    [InlineData("topic", ResearchEventType.ResearchResumed, false)]
    [InlineData("other", ResearchEventType.ResearchCompleted, false)]
    public void ItsOwnTopicStartingOrEndingRebuildsThePage(string subtype, ResearchEventType type, bool rebuilds)
    {
        ResearchUpgradeInfoWindow page = Show();
        Research shown = Research(level: 1, maxLevel: 2, met: true);
        page.Init(Context(page), shown);
        // The changed topic is a separate object at level 2, so the page has to match it by
        // subtype and not by reference.
        Research changed = Research(level: 2, maxLevel: 2, met: true, subtype);

        world.Events.InvokeResearchEvent(new ResearchEventArgs(changed, type));
        world.Dispatch();

        // The page takes over the research carried by the event instead of redrawing its old one,
        // which would still say level 1.
        Assert.Equal(rebuilds ? changed : shown, page.Research);
        Assert.Equal(rebuilds ? "LV. 2" : "LV. 1", page.currentLevelText!.Text);
    }

    /// <summary>
    /// Two causes give the same outcome: the first topic is at its maximum, so level 3 is asked for
    /// and has no entry, and the second fails the requirement of level 2. Both buttons must be
    /// disabled and carry the same text.
    /// </summary>
    [Theory]
    [InlineData(2, true, "cannot_be_upgraded_text", false, "cannot_be_upgraded_text", false)]
    [InlineData(1, false, "cannot_be_upgraded_text", false, "cannot_be_upgraded_text", false)]
    public void TheButtonsOfATopicThatCannotGoUpAreDisabledAndSaySo(int level, bool met, string instantText, bool instantOn, string researchText, bool researchOn)
    {
        ResearchCostContainer costs = ResearchCostContainer.Blueprint.Instantiate();
        costs.SceneObject.SetActive(true);

        costs.SetResearch(Context(costs), Research(level, maxLevel: 2, met), level + 1, null);

        Assert.Equal((instantText, instantOn), (costs.instantButton!.GetLowerRow()!.labelText!.Text, costs.instantButton.Button!.Interactable));
        Assert.Equal((researchText, researchOn), (costs.upgradeButton!.GetLowerRow()!.labelText!.Text, costs.upgradeButton.Button!.Interactable));
    }

    [Fact]
    public void ATopicThatCanGoUpForFreeOffersItsFreeFinishAndTheResearchWithItsDuration()
    {
        ResearchCostContainer costs = ResearchCostContainer.Blueprint.Instantiate();
        costs.SceneObject.SetActive(true);

        costs.SetResearch(Context(costs), Research(1, maxLevel: 2, met: true), 2, null);

        // The mold gives level 2 neither costs nor a duration, so finishing at once costs 0 and
        // the instant button offers the free text rather than a price.
        Assert.Equal(0, costs.GetPremiumCost());
        Assert.Equal(("free_complete_caps", true), (costs.instantButton!.GetLowerRow()!.labelText!.Text, costs.instantButton.Button!.Interactable));
        Assert.True(costs.upgradeButton!.Button!.Interactable);
    }

    private static EngineComponentContext Context(Zorvikar.Engine.Component page) => new(page, null);

    /// <summary>
    /// The engine advances once after activation, so the page has been through a step before Init
    /// is called on it.
    /// </summary>
    private ResearchUpgradeInfoWindow Show()
    {
        ResearchUpgradeInfoWindow page = ResearchUpgradeInfoWindow.Blueprint.Instantiate();
        page.SceneObject.SetActive(true);
        engine.Step();
        return page;
    }

    private static List<(string Current, string Next)> Rows(ResearchUpgradeInfoWindow page) =>
        [.. page.Components.Select(row => row.GetComponent<ImprovementElement>()!).Select(row => (row.currentValueText!.Text, row.nextValueText!.Text))];

    // Levels 1 and 2 of a topic; level 2 asks a requirement that holds or not at the world's time.
    private static Research Research(int level, int maxLevel, bool met, string subtype = "topic")
    {
        // The array is indexed by level and ends at 2, so a maxLevel above 2 would throw when the
        // levels are built below.
        StatMold[][] stats =
        [
            [],
            [Stat("a", 1), Stat("b", 20), Stat("c", 300)],
            [Stat("a", 1), Stat("b", 25)],
        ];
        // Time decides the requirement without any player state: "at least 0" holds at the world's
        // server time, and "at most 0" fails because that time is later than 0.
        var requirement = new RequirementMold { subtype = "global", target_subtype = met ? RequirementUtils.ServerTimeAtLeast : RequirementUtils.ServerTimeAtMost, level = 0 };
        // Only level 2 carries the requirement, so it matters when going from 1 to 2 and a topic
        // already at level 2 isn't held back by it.
        return new Research(new ResearchMold
        {
            subtype = subtype,
            level = level,
            levels = [.. Enumerable.Range(0, maxLevel + 1).Select(at => new ResearchLevelMold { stats = stats[at], power = 1000 * at, requirements = at == 2 ? [requirement] : null })],
        });
    }

    private static StatMold Stat(string subtype, double value) => new() { subtype = subtype, name = "~stat_" + subtype, value = value };
}

using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests.ScreenLint;

// The research window's tree, reached by a tap on a category of its dial: the walk over the windows opens the dial
// alone, and what a tree draws is its neighbouring nodes laid out side by side, which no single node shows.
public sealed partial class ScreenLintTests
{
    [Fact]
    public void TheResearchTreeOfTheEconomyPassesTheFrameLint()
    {
        using var program = new ProgramOnLocalServer("screen-lint-research");
        program.StepUntil(() => Settled(HudState.PlayerBase), "the city, uncovered");
        WindowRow row = WindowFactory.Rows.First(r => r.Content == "ResearchPanel");
        ContentWindow window = Open(WindowFactory.Instance!, row)!;
        program.StepFor(SettleSeconds);
        ResearchCategoriesOverview dial = window.SceneObject.GetComponentInChildren<ResearchCategoriesOverview>()!;
        program.Engine.Click(dial.economyTreeDialComponent!.categoryButton!);
        program.StepUntil(() => window.SceneObject.GetComponentInChildren<ResearchTreeExpandedContainer>() is { ColumnComponents.Count: > 0 }, "the economy's tree");
        program.StepFor(SettleSeconds);

        List<ScreenLintFinding> found = CheckFrame(program, "veteran | research tree economy", WindowScope(program, window));

        Assert.True(found.Count == 0, "The research tree draws faults a player would see:\n" + string.Join("\n", found));
    }
}

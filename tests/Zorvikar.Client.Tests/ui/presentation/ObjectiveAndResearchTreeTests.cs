/*
 * Checks when a research tree counts as finished, and what the objective helpers return when there
 * is no player or no current chapter. Each test gets its own PlayerWorld and logs a player in only
 * when the case needs one. Trees are built in memory with Node, and AddResearch gives the player a
 * research at a chosen level under the same subtype, which is how the two are matched.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Defines;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class ObjectiveAndResearchTreeTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose()
    {
        // The controller is reached through the session, so it goes before the world that owns
        // that session; the null check covers a session without one.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    [Fact]
    public void WithoutAPlayerOrAChapterNoMissionWaits()
    {
        Assert.Equal(0, ObjectiveUtils.GetCompletedChapterMissionCount());
        world.Login();
        Assert.Equal(0, ObjectiveUtils.GetCompletedChapterMissionCount());
        Assert.Equal(0.6f, ObjectiveUtils.GetCollectSequenceTime(40));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ATreeUnderTwoNodesIsNeverFinished(int nodes)
    {
        world.Login();
        var tree = new ResearchTreeClient { nodes = Enumerable.Range(0, nodes).Select(i => Node("r" + i, i)).ToArray() };

        Assert.False(ResearchTreeUtils.HasLastResearchInTree(tree));
        Assert.Contains("research tree length is short", world.Log.Warnings);
    }

    /// <summary>
    /// With columns 0 and 1 the neighbour does not count, so its level of -1 still gives true. With
    /// both in column 1, a level of -1 on either one gives false.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, 2, true)]
    [InlineData(0, 1, 2, -1, true)]
    [InlineData(1, 1, 2, -1, false)]
    [InlineData(1, 1, 2, 3, true)]
    [InlineData(1, 1, -1, 3, false)]
    public void TheLastNodeAndItsNeighbourInTheSameColumnMustBeResearched(int secondColumn, int lastColumn, int lastLevel, int secondLevel, bool finished)
    {
        var player = world.Login();
        // Starts from no research, so only the two levels added below can decide the result.
        player.GetResearch().Clear();
        AddResearch(player, "last", lastLevel);
        AddResearch(player, "second", secondLevel);
        var tree = new ResearchTreeClient { nodes = [Node("first", 0), Node("second", secondColumn), Node("last", lastColumn)] };

        Assert.Equal(finished, ResearchTreeUtils.HasLastResearchInTree(tree));
    }

    private static void AddResearch(Zorvikar.Client.Data.Model.Players.Player player, string subtype, int level)
    {
        var research = new Research(Parse<ResearchMold>($$"""{"subtype": "{{subtype}}"}""")!);
        research.SetLevel(level);
        player.GetResearch().Add(research);
    }

    private static ResearchTreeNodeClient Node(string research, int column) => new() { research_subtype = research, x = column };
}

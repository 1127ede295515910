/*
 * Feeds a three-entry node_points list through the shared config and reads it back by level.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Alliances;

namespace Zorvikar.Client.Tests.Ui.Presentation;

[Collection(ModelTestCollection.Name)]
public sealed class AllianceHQUtilsTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The level is the index itself, so 1 gives 20 and the 10 at index 0 is never handed out.
    /// Levels below 1 or past the end give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(3, 0)]
    public void ALevelReadsItsOwnIndexAndNeverTheFirst(int level, int points)
    {
        // Before any config is set, the lookup gives 0 instead of failing.
        Assert.Equal(0, AllianceHQUtils.GetNodePoints(1));
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"node_points": [10, 20, 30]}}"""));
        world.Session.SetServerConfig(config);

        Assert.Equal(points, AllianceHQUtils.GetNodePoints(level));
    }
}

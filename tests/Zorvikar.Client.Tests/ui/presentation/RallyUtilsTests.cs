/*
 * Checks whether a join march counts as already sent, and the rally values read from the server
 * configuration. March cases put a single march in the player's list; briefing cases load a small
 * configuration into the session.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Utils;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class RallyUtilsTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// A returning march no longer counts, so the player may join the same rally again.
    /// </summary>
    [Theory]
    [InlineData(MarchStage.Marching, true)]
    [InlineData(MarchStage.Interacting, true)]
    [InlineData(MarchStage.Returning, false)]
    public void AJoinMarchComingBackHasNotBeenSent(MarchStage stage, bool sent)
    {
        var player = world.Login();
        player.GetMarches().Clear();
        player.GetMarches().Add(new March("march", "m") { Intent = MarchIntent.JoinRally, DestinationX = 4, DestinationY = 9, Stage = stage });

        Assert.Equal(sent, RallyUtils.HasAlreadySentJoinMarch(4, 9));
        // Swapping the coordinates shows that x and y are compared separately and in order.
        Assert.False(RallyUtils.HasAlreadySentJoinMarch(9, 4));
    }

    /// <summary>
    /// The duration picks an entry by position: short takes the first, 300, and long the third,
    /// 3600. The value 3 lies past the end and gives -1.
    /// </summary>
    [Theory]
    [InlineData(BriefingDuration.BriefingShort, 300)]
    [InlineData(BriefingDuration.BriefingLong, 3600)]
    [InlineData((BriefingDuration)3, -1)]
    public void ABriefingLastsItsConfiguredSeconds(BriefingDuration duration, int seconds)
    {
        // Before any configuration is set, even a valid duration gives -1.
        Assert.Equal(-1, RallyUtils.GetBriefingDurationSeconds(BriefingDuration.BriefingShort));
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"rally_seconds": [300, 900, 3600], "rally_start_cost_quantity": 100}}"""));
        world.Session.SetServerConfig(config);

        Assert.Equal(seconds, RallyUtils.GetBriefingDurationSeconds(duration));
        // Only the cost of 100 comes from the configuration above. The currency, the minimum of 0
        // and the level of 7, which is the argument handed back, are the results when it names
        // none.
        Assert.Equal((100, "currency8", 0, 7), (RallyUtils.GetRallyStartCost(), RallyUtils.GetRallyStartCostCurrency(), RallyUtils.GetMinimumRallyMembers(), RallyUtils.GetRallyGoLevel(7)));
    }
}

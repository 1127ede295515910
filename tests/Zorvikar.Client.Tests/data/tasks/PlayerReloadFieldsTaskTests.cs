/*
 * Checks the tasks that reload only some of the player's fields. A task name from the cases is
 * turned into a task by Create, which is then either executed for a logged-in player, with the one
 * queued command compared, or validated in a world where nobody logged in.
 */
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The reloads of some player fields ask "/player/load" for just those fields, and only while a player is logged in.</summary>
public sealed class PlayerReloadFieldsTaskTests
{
    public static TheoryData<string, string[]> Cases => new()
    {
        { nameof(PlayerReloadOverwritesTask), ["_overwrites"] },
        { nameof(PurchasableRewardRefreshTask), ["purchasable_rewards"] },
        { nameof(PlayerReloadSupplyShopTask), ["_supply_shop", "_supply_shop_bundle"] },
    };

    /// <summary>
    /// A name without an arm of its own falls to the supply shop task, so a new case needs a new
    /// arm or it tests the wrong task.
    /// </summary>
    private static PlayerReloadFieldsTask Create(string task) => task switch
    {
        nameof(PlayerReloadOverwritesTask) => new PlayerReloadOverwritesTask(),
        nameof(PurchasableRewardRefreshTask) => new PurchasableRewardRefreshTask(),
        _ => new PlayerReloadSupplyShopTask(),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ALoggedInPlayerSendsALoadOfTheTasksFields(string task, string[] fields)
    {
        using var world = new PlayerWorld();
        world.Login();
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);

        Assert.True(Create(task).Execute());

        NetCommand command = Assert.Single(world.Game.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands());
        // Built with the client's own parameter builder, so field order and the encoding of the
        // brackets are compared without being spelled out here.
        var expected = new HttpPostParamBuilder();
        foreach (string field in fields)
        {
            expected.AddParam("fields[]", field);
        }

        Assert.Equal("/player/load", command.Command);
        Assert.Equal(expected.ToString(), command.Params);
    }

    [Theory]
    [InlineData(nameof(PlayerReloadOverwritesTask))]
    [InlineData(nameof(PurchasableRewardRefreshTask))]
    [InlineData(nameof(PlayerReloadSupplyShopTask))]
    public void WithoutAPlayerNothingIsSent(string task)
    {
        // The world is left without a login, which is the condition under test.
        using var world = new PlayerWorld();

        Assert.False(Create(task).Validate());
    }
}

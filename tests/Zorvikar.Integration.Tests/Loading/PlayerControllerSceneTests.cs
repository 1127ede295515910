/*
 * Loads the program against a local server up to the game scene, then checks that the session's
 * player and controller refer to each other and that the controller's parts have been attached by
 * the scene's start.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>The loaded player's controller takes part in the game scene: the scene's start reaches it once loading is done.</summary>
public sealed class PlayerControllerSceneTests : IDisposable
{
    private readonly LoadingServer local = new("controller");

    public void Dispose() => local.Dispose();

    [Fact]
    public void TheGameScenesStartSetsUpThePlayersController()
    {
        using var rig = local.StartLoaded();
        var session = rig.Manager.GetPlayerSession()!;
        var player = Assert.IsType<Player>(session.GetPlayer());
        var controller = session.GetPlayerController()!;

        // StartLoaded returns as soon as the scene is reached, which can be before the controller
        // is set up, so frames go on until the mission part is attached.
        rig.StepUntil(() => controller.MissionController.IsAttached, "the controller's scene set-up");

        Assert.Same(controller, player.Controller);
        Assert.Same(player, controller.PurchasableRewardController.Player);
        Assert.Same(player, controller.InventoryItemHandler!.Player);
        Assert.True(controller.TrialController.IsAttached);
        Assert.Empty(rig.Log.Errors);
        Assert.Empty(rig.Log.Warnings);
    }
}

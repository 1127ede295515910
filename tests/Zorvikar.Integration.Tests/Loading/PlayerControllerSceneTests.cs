using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>The loaded player's controller takes part in the game scene: the scene's start reaches it once loading is done.</summary>
[Collection(LocalServerCollection.Name)]
public sealed class PlayerControllerSceneTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "zorvikar-controller-" + Guid.NewGuid().ToString("N"));
    private readonly LocalGameServer server = new(new LocalGameServerOptions { HttpPort = 0, GamePort = 0 });

    public PlayerControllerSceneTests() => server.Start();

    public void Dispose()
    {
        server.Dispose();
        try
        {
            Directory.Delete(dataFolder, true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void TheGameScenesStartSetsUpThePlayersController()
    {
        using var rig = LoadingRig.Start(dataFolder, server.HttpBaseAddress);
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");
        var session = rig.Manager.GetGameSession()!;
        var player = Assert.IsType<Player>(session.GetPlayer());
        var controller = session.GetPlayerController()!;

        rig.StepUntil(() => controller.MissionController.IsAttached, "the controller's scene set-up");

        Assert.Same(controller, player.Controller);
        Assert.Same(player, controller.PurchasableRewardController.Player);
        Assert.Same(player, controller.InventoryItemHandler!.Player);
        Assert.True(controller.TrialController.IsAttached);
        Assert.Empty(rig.Log.Errors);
        Assert.Empty(rig.Log.Warnings);
    }
}

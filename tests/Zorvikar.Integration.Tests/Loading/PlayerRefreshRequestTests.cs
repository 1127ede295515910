/*
 * Checks that a loaded client can ask the local server for fresh lists and take in the answers
 * without logging an error or warning. One test drives the mission and purchasable reward
 * controllers of the player's session, the other a challenge manager added to a scene object. Both
 * start a request, then step the rig until the client's own state shows the answer.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>The player's refresh controllers and the challenge manager ask the local server for fresh lists and hear its answer.</summary>
public sealed class PlayerRefreshRequestTests : IDisposable
{
    private readonly LoadingServer local = new("refresh");

    public void Dispose() => local.Dispose();

    [Fact]
    public void AMissionAndARewardRefreshAreAnsweredAndEndTheirRequests()
    {
        using var rig = local.StartLoaded();
        var controller = rig.Manager.GetPlayerSession()!.GetPlayerController()!;
        rig.StepUntil(() => controller.MissionController.IsAttached, "the controller's scene set-up");

        controller.MissionController.RequestMissions();
        controller.PurchasableRewardController.RequestPurchasableRewards();
        // Checked before any step is taken, because the wait below ends on cleared flags and would
        // pass at once if no mission request had begun.
        Assert.True(controller.MissionController.IsRequestingMissions);

        rig.StepUntil(
            () => !controller.MissionController.IsRequestingMissions && !controller.PurchasableRewardController.IsRequestingPurchasableRewards,
            "the server's answers");
        Assert.Empty(rig.Log.Errors);
        Assert.Empty(rig.Log.Warnings);
    }

    [Fact]
    public void AChallengeManagerInTheGameSceneReloadsTheChallengesFromTheServer()
    {
        using var rig = local.StartLoaded();
        var player = Assert.IsType<Player>(rig.Manager.GetPlayerSession()!.GetPlayer());
        var manager = new SceneObject("challenges").AddComponent<SilentChallengeManager>();
        int tracked = manager.Tracker.TrackedChallengeCount();
        // The list and the tracked count are captured before the request, since the wait
        // recognises the reload by either a different list object or a different count.
        var before = player.NetworkChallenges;

        manager.RequestChallengesFromServer();
        rig.StepUntil(() => !ReferenceEquals(before, player.NetworkChallenges) || manager.Tracker.TrackedChallengeCount() != tracked, "the reloaded challenges");

        Assert.True(manager.IsInvoking(nameof(ChallengeManager.UpdateTick)));
        Assert.Empty(rig.Log.Errors);
        Assert.Empty(rig.Log.Warnings);
        // The manager's UpdateTick is still scheduled here, so it is destroyed while the rig is
        // alive.
        EngineObject.DestroyImmediate(manager.SceneObject);
    }

    private sealed class SilentChallengeManager : ChallengeManager
    {
        public override void DisplayEventStartingWindow(Overwrite eventOverwrite)
        {
        }
    }
}

using Zorvikar.Client.Services;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Services;

/// <summary>What the game scene's global listeners do for a session of the running game.</summary>
public sealed class GlobalListenersRoadTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheSessionsPlayerGetsTheAnalyticsHandlersAndItsTroopPowerIsStoredOnceAndAccepted()
    {
        AnalyticsEventsManager analytics = AnalyticsEventsManager.Get();
        rig.Client.StepUntil(() => analytics.HasHandler<AmplitudeHandler>() && rig.Server.Answers.Any(a => a.Call.Path == "/preference/set"), "the player's listeners");
        Assert.True(analytics.HasHandler<AppsFlyerHandler>());
        Assert.True(analytics.HasHandler<AmplitudeHandler>());
        Assert.True(analytics.HasHandler<FirebaseAnalyticsHandler>());

        CallAnswer stored = Assert.Single(rig.Server.Answers, answer => answer.Call.Path == "/preference/set");
        Assert.Contains("troop_power", stored.Call.Params);
        Assert.Equal(0, stored.ErrorCode);
        Assert.Empty(rig.Client.Log.Errors);
    }
}

/*
 * Runs a session of the game and inspects which listeners it attached to AnalyticsEventsManager
 * and GlobalEventManager. The listeners appear while frames run, so both tests first step the
 * client until they are there and only then assert. TroopPowerStored serves the first test twice,
 * as part of the wait and as the filter that counts the stores.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Services;
using Zorvikar.Client.Services.Milestones;
using Zorvikar.Client.Ui.Widgets.Small;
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
        // The read news are a preference of their own; the troop power's is the one looked for.
        rig.Client.StepUntil(() => analytics.HasHandler<AmplitudeHandler>() && rig.Server.Answers.Any(TroopPowerStored), "the player's listeners");
        // The wait covered only the Amplitude handler; the other two must be in place by the same
        // moment, as no further frame is stepped.
        Assert.True(analytics.HasHandler<AppsFlyerHandler>());
        Assert.True(analytics.HasHandler<AmplitudeHandler>());
        Assert.True(analytics.HasHandler<FirebaseAnalyticsHandler>());

        // Single fails on a second store as well as on none.
        CallAnswer stored = Assert.Single(rig.Server.Answers, TroopPowerStored);
        Assert.Equal(0, stored.ErrorCode);
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void TheGameSceneGivesItsManagerTheCityAndChatListenersAndTheAnalyticsTheirBattleFollowers()
    {
        // An initialised manager is not enough: the scene listener must also hold listeners of its
        // own, or the lists below could be read too early.
        rig.Client.StepUntil(() => GlobalEventManager.Instance is { IsInitialised: true } manager
            && manager.Listeners.OfType<SceneGlobalListener>().Any(scene => scene.Listeners.Count > 0), "the global listeners");

        GlobalEventManager manager = GlobalEventManager.Instance!;
        // Compares exact types in exact order, and the casts by index below rely on that order.
        Assert.Equal([typeof(AnalyticsGlobalListener), typeof(CityGlobalListener), typeof(SceneGlobalListener)], manager.Listeners.Select(listener => listener.GetType()));
        SceneGlobalListener scene = (SceneGlobalListener)manager.Listeners[2];
        Assert.Equal([typeof(AnalyticsSceneListener), typeof(AnalyticsMMPEventListener), typeof(ChatSceneListener)], scene.Listeners.Select(listener => listener.GetType()));
        Assert.Same(BattleSceneFollower.Factory, ((AnalyticsSceneListener)scene.Listeners[0]).Battles);
        Assert.Same(BattleSceneFollower.Factory, ((AnalyticsMMPEventListener)scene.Listeners[1]).Battles);
    }

    /// <summary>
    /// The error code is not looked at, so a refused store matches too and is caught by the
    /// separate check for 0.
    /// </summary>
    private static bool TroopPowerStored(CallAnswer answer) =>
        answer.Call.Path == "/preference/set" && answer.Call.Params.Contains("troop_power", StringComparison.Ordinal);
}

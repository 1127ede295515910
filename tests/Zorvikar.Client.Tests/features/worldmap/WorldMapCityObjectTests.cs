/*
 * Takes one shielded city from a world map pool and runs it through teleports, reuse and being put
 * away. The constructor sets up the services, the teleport material, the pool and the shield time
 * before showing the city, then remembers the material it wears at rest. Tests move the teleport
 * on by stepping the engine, while completion listeners are heard after the world dispatches.
 * Whether a city has its own look back is judged by comparing its renderer's material with the
 * remembered one.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Testing;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>A pooled city on the world map: its shield only while idle, its teleport out and in on the game clock, and its own look back whenever it is reused.</summary>
public sealed class WorldMapCityObjectTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();
    private readonly WorldMapObjectPool pool;
    private readonly Player self;
    private readonly City city = new("city", "home") { X = 4, Y = 5 };
    private readonly List<string> completions = [];
    private readonly WorldMapCityObject shown;
    /// <summary>
    /// The material worn before any teleport. It is compared by identity, so an equal copy would
    /// not pass.
    /// </summary>
    private readonly Material own;

    public WorldMapCityObjectTests()
    {
        self = world.Login();
        world.Services.AddService<ILightingService>(new LightingService());
        var materials = new SceneObject("Materials").AddComponent<MaterialManager>();
        materials.teleportMaterial = new Material(Shader.Find("Zorvikar/Lit")!, "Teleport");
        var manager = new WorldMapObjectPoolManager();
        WorldMapObjectPools.Register(manager);
        pool = manager.GetLoadedPool(new Map(4, 4, 2), city)!;
        // Set before the city is shown, so the shield is already up when a test starts; it lasts
        // 600 past the server time.
        city.ShieldExpireTime = PlayerWorld.ServerTime + 600;
        shown = Show(city);
        own = Renderer.SharedMaterial!;
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    private MeshRenderer Renderer => shown.SceneObject.GetComponent<MeshRenderer>()!;

    [Fact]
    public void AShieldedCityLowersItsShieldToTeleportAndRaisesItOnlyOnceIdleAgain()
    {
        Assert.True(shown.ShieldShown);

        Assert.True(shown.BeginTeleport());
        Assert.False(shown.ShieldShown);
        // The shield time has not run out, so a tick would raise the shield again if the teleport
        // did not hold it down.
        shown.UpdateTick();
        Assert.False(shown.ShieldShown);

        shown.TeleportOut();
        engine.StepFor(3.0);
        Assert.Equal(TeleportType.Idle, shown.TeleportState);
        // Reaching Idle does not raise the shield by itself. It comes back with the next
        // UpdateTick.
        Assert.False(shown.ShieldShown);
        shown.UpdateTick();
        Assert.True(shown.ShieldShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDissolveAwayEndsTwoAndAHalfSecondsAfterTheTintBeganWithOrWithoutAnAskedForBeginning(bool begun)
    {
        shown.AddTeleportCompleteListener((_, _) => completions.Add("out"));
        if (begun)
        {
            shown.BeginTeleport();
            engine.StepFor(0.5);
        }

        shown.TeleportOut();
        // Both rows stop at 2.4 seconds after the tint began: 0.5 + 1.9 with a beginning, or 2.4
        // straight from TeleportOut. The 0.2 added below gives 2.6, so the end must lie between
        // the two.
        engine.StepFor(begun ? 1.9 : 2.4);
        // Dispatching before the empty check rules out a completion that was raised early and is
        // merely waiting to be delivered.
        world.Dispatch();
        Assert.Empty(completions);
        Assert.Equal(WorldLocationTeleport.TeleportStage.Out, shown.Teleport!.Stage);

        engine.StepFor(0.2);
        world.Dispatch();
        Assert.Equal(["out"], completions);
        Assert.Equal(TeleportType.Idle, shown.TeleportState);
    }

    [Fact]
    public void ACityPutAwayInTheMiddleOfItsArrivalIsIdleWithItsOwnLook()
    {
        shown.TeleportIn();
        engine.StepFor(0.5);
        // Makes sure the arrival really changed the material; otherwise the check after Deactivate
        // would prove nothing.
        Assert.NotSame(own, Renderer.SharedMaterial);

        pool.Deactivate(shown);

        Assert.Equal((TeleportType.Idle, WorldLocationTeleport.TeleportStage.None), (shown.TeleportState, shown.Teleport!.Stage));
        Assert.Same(own, Renderer.SharedMaterial);
    }

    [Fact]
    public void ACityReusedAfterItDissolvedAwayIsSeenAgain()
    {
        shown.TeleportOut();
        engine.StepFor(3.0);
        // The teleport is over by now, yet the city still wears the dissolve material, so reuse is
        // what has to bring its own look back.
        Assert.NotSame(own, Renderer.SharedMaterial);

        pool.Deactivate(shown);
        // A new City object in another cell, so this is a real rebinding. The pool has to hand out
        // the object just put away.
        var again = Show(new City("city", "home") { X = 1, Y = 1 });

        Assert.Same(shown, again);
        Assert.Same(own, Renderer.SharedMaterial);
        Assert.True(again.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSameCityBoundTwiceKeepsItsTeleportRunning()
    {
        shown.BeginTeleport();

        // Binding the same city again, as a refresh would, must not reset the teleport the way
        // reuse for another city does.
        shown.SetCity(self, city);

        Assert.Equal(WorldLocationTeleport.TeleportStage.OutBegin, shown.Teleport!.Stage);
        Assert.False(shown.ShieldShown);
    }

    [Fact]
    public void AnInactiveCityPlaysNoTeleport()
    {
        pool.Deactivate(shown);

        Assert.False(shown.TeleportOut());
        // The error names BeginTeleport() although TeleportOut() was called, and the caller also
        // gets false.
        Assert.Contains("Tried to call BeginTeleport() when city was not active", world.Log.Errors);
    }

    // Each end of a teleport plays its sparks once, beside the city where it stands, and the copy goes by itself once
    // its sparks have died, even when the city was put away in the meantime.
    [Theory]
    [InlineData(false, "Teleport Out Particles")]
    [InlineData(true, "Teleport In Particles")]
    public void EachEndOfATeleportPlaysItsSparksOnceBesideTheCity(bool arriving, string effect)
    {
        // A city without a parent has the scene's root objects as neighbours. The list is fetched
        // once and read again later, so it has to reflect objects added and removed in between.
        IReadOnlyList<SceneObject> beside = shown.SceneObject.Parent?.Children ?? shown.SceneObject.Scene.RootObjects;
        if (arriving)
        {
            shown.TeleportIn();
        }
        else
        {
            shown.BeginTeleport();
        }

        engine.Step();
        SceneObject copy = Assert.Single(beside, child => child.Name.StartsWith(effect, StringComparison.Ordinal));
        ParticleSystem sparks = copy.GetComponentInChildren<ParticleSystem>()!;
        Assert.Equal(shown.Transform.Position, copy.Transform.Position);
        engine.StepFor(0.2);
        Assert.True(sparks.ParticleCount > 0);

        // The city goes away while its sparks are still alive. A tenth of a second later the copy
        // must remain, since it stands beside the city and not under it, and it is gone after
        // another 1.5 seconds.
        pool.Deactivate(shown);
        engine.StepFor(0.1);
        Assert.False(copy.IsDestroyed);
        Assert.True(sparks.ParticleCount > 0);
        engine.StepFor(1.5);
        Assert.True(copy.IsDestroyed);
        Assert.DoesNotContain(beside, child => child.Name.StartsWith(effect, StringComparison.Ordinal));
    }

    // The city's own particles stop while it leaves and play again once it has arrived.
    [Fact]
    public void ACitysOwnParticlesStopForTheTeleportAndPlayAgainOnArrival()
    {
        // A bare object with smoke below it is enough here, because WorldLocationTeleport itself
        // stops and restarts the particles.
        var place = new SceneObject("Place");
        new SceneObject("Smoke", place).AddComponent<ParticleSystem>();
        var teleport = place.AddComponent<WorldLocationTeleport>();
        ParticleSystem smoke = place.GetComponentInChildren<ParticleSystem>()!;
        engine.Step();
        Assert.True(smoke.IsPlaying);

        teleport.TeleportOut();
        engine.StepFor(3.0);
        // Emission is checked rather than playing, so particles already in the air do not matter.
        Assert.False(smoke.IsEmitting);

        teleport.TeleportIn();
        engine.StepFor(1.0);
        // One second into the arrival is still too early. The smoke starts again only once the
        // stage is back to None, which is checked three seconds in.
        Assert.False(smoke.IsEmitting);
        engine.StepFor(2.0);
        Assert.Equal(WorldLocationTeleport.TeleportStage.None, teleport.Stage);
        Assert.True(smoke.IsEmitting);
    }

    /// <summary>
    /// Activates a pooled object at the city's cell and then binds the city to it, the two steps
    /// that put a city on the map. The object may be one that was used before.
    /// </summary>
    private WorldMapCityObject Show(City value)
    {
        var placed = (WorldMapCityObject)pool.Activate(value.X, value.Y, RealmVectorStruct.Invalid)!;
        placed.SetCity(self, value);
        return placed;
    }
}

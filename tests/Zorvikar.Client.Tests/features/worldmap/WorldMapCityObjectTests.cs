using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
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
    private readonly Material own;

    public WorldMapCityObjectTests()
    {
        self = world.Login();
        var materials = new SceneObject("Materials").AddComponent<MaterialManager>();
        materials.teleportMaterial = new Material(Shader.Find("Zorvikar/Lit")!, "Teleport");
        var manager = new WorldMapObjectPoolManager();
        WorldMapObjectPools.Register(manager);
        pool = manager.GetLoadedPool(new Map(4, 4, 2), city)!;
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
        shown.UpdateTick();
        Assert.False(shown.ShieldShown);

        shown.TeleportOut();
        engine.StepFor(3.0);
        Assert.Equal(TeleportType.Idle, shown.TeleportState);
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
        engine.StepFor(begun ? 1.9 : 2.4);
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
        Assert.NotSame(own, Renderer.SharedMaterial);

        pool.Deactivate(shown);
        var again = Show(new City("city", "home") { X = 1, Y = 1 });

        Assert.Same(shown, again);
        Assert.Same(own, Renderer.SharedMaterial);
        Assert.True(again.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSameCityBoundTwiceKeepsItsTeleportRunning()
    {
        shown.BeginTeleport();

        shown.SetCity(self, city);

        Assert.Equal(WorldLocationTeleport.TeleportStage.OutBegin, shown.Teleport!.Stage);
        Assert.False(shown.ShieldShown);
    }

    [Fact]
    public void AnInactiveCityPlaysNoTeleport()
    {
        pool.Deactivate(shown);

        Assert.False(shown.TeleportOut());
        Assert.Contains("Tried to call BeginTeleport() when city was not active", world.Log.Errors);
    }

    private WorldMapCityObject Show(City value)
    {
        var placed = (WorldMapCityObject)pool.Activate(value.X, value.Y, RealmVectorStruct.Invalid)!;
        placed.SetCity(self, value);
        return placed;
    }
}

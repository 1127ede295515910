/*
 * Tests how brakka roam: which points they may be sent to, how a walk gains speed, follows the
 * ground and ends, and how a tap prolongs their rest. Most tests use the idle system of the rig's
 * world and get their brakka from Spawn, which pins the rest and walk lengths so that a state
 * change falls on a known frame. From there a test steps the engine by set amounts and compares
 * state, position or speed with values worked out by hand.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.WorldMap.Brakka;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Tests.Features.WorldMap.Brakka;

/// <summary>
/// The roaming brakka on the headless world view of a 500-cell realm: where they may walk, how a walk starts and ends,
/// and the flourish a tap on the map starts while they rest. The game clock is the engine's stepped frames.
/// </summary>
public sealed class WorldMapBrakkaTests : IDisposable
{
    private readonly WorldViewRig rig = new();

    /// <summary>
    /// Within this class the plain name System means this property and not the namespace.
    /// </summary>
    private BrakkaIdleSystem System => BrakkaIdleSystem.Instance!;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The second case is the first at a hundredth of the size, and buffer and arrival distance
    /// shrink with it: 300 to 3 and 50 to 0.5.
    /// </summary>
    [Theory]
    [InlineData(55000f, 300f, 50f)]
    [InlineData(550f, 3f, 0.5f)]
    public void RoamingPointsKeepTheEdgeBufferScaledToTheAreaAndSoDoesTheArrivalDistance(float size, float buffer, float arrival)
    {
        using TestEngine engine = TestEngine.Start();
        // A system added by hand and separate from the rig's world, so its area is the size
        // assigned here and not that of a realm.
        var system = new SceneObject("Roaming").AddComponent<BrakkaIdleSystem>();
        system.mapSize = new Vector2(size, size);
        // The fixed seed makes the 400 points the same on each run, so the spread check below
        // cannot fail by chance.
        system.random = new Random(3);

        Vector3[] points = Enumerable.Range(0, 400).Select(_ => system.GetRandomMapPositionEdgeBufferred()).ToArray();

        Assert.All(points, point => Assert.InRange(point.X, buffer, size - buffer));
        Assert.All(points, point => Assert.InRange(point.Z, buffer, size - buffer));
        // Without this, points bunched in the middle would pass the range checks. For 55000 the
        // largest x has to lie above 54400, while the buffer caps it at 54700.
        Assert.True(points.Max(point => point.X) > size - (2f * buffer), "the points span the area");
        Assert.Equal(arrival, system.ArrivalDistance, 4);
    }

    [Fact]
    public void OnTheWorldMapTheAreaIsTheViewedRealmSoEveryWalkEndsInsideIt()
    {
        System.random = new Random(5);

        Vector3[] points = Enumerable.Range(0, 400).Select(_ => System.GetRandomMapPositionEdgeBufferred()).ToArray();

        Assert.Equal(500f * rig.Scene.Builder.SingleTileSize, System.mapSize.X, 3);
        Assert.All(points, point => Assert.NotNull(Zorvikar.Client.Features.WorldMap.Actions.WorldMapSelectionController.GetTile(point)));
    }

    /// <summary>
    /// After n frames the share is 1 - (1/2)^n: one frame gives 2 of the speed 4, five give 3.875.
    /// The frames alternate between 0.01 and 0.05 seconds to show that their length plays no part.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(5, 31f / 32f)]
    public void AStartingWalkHasHalfTheRemainingSpeedAddedEachFrameWhateverTheFramesLength(int frames, float share)
    {
        WorldMapBrakka brakka = Spawn(BrakkaType.Vaskor, restSeconds: 0f);
        brakka.movementSpeed = 4f;
        // With a rest of zero seconds, this one frame ends the rest and starts the walk.
        rig.Engine.Step();
        Assert.Equal(BrakkaState.Moving, brakka.GetBrakkaState());

        for (int i = 0; i < frames; i++)
        {
            rig.Engine.Step(i % 2 == 0 ? 0.01 : 0.05);
        }

        Assert.Equal(4f * share, brakka.CurrentMovementSpeed, 4);
    }

    // Raised four units over the ground, a brakka standing in its walk glides down over the check interval, eased
    // out: a fifth of the interval a frame.
    [Theory]
    [InlineData(1, 0.36f)]
    [InlineData(3, 0.84f)]
    [InlineData(5, 1f)]
    [InlineData(8, 1f)]
    public void AWalkingBrakkaGlidesToTheGroundsHeightEasedOutOverTheCheckInterval(int frames, float share)
    {
        WorldMapBrakka brakka = Spawn(BrakkaType.Vaskor, restSeconds: 0f);
        (brakka.movementSpeed, brakka.terrainHeightCheckInterval) = (0f, 0.5f);
        rig.Engine.Step();
        Assert.Equal(BrakkaState.Moving, brakka.GetBrakkaState());
        Vector3 at = brakka.Transform.Position;
        // Measured before the brakka is lifted. Its walking speed is 0, so it stays over the same
        // spot and this height holds for the whole glide.
        float ground = System.GetTerrainHeightForPosition(at);
        brakka.Transform.Position = at with { Y = ground + 4f };

        for (int i = 0; i < frames; i++)
        {
            rig.Engine.Step(0.1);
        }

        // With t as the elapsed part of the interval, the share is 1 - (1 - t)^2. One frame of 0.1
        // in 0.5 gives t = 0.2 and 0.36, leaving 2.56 of the 4 units; three give 0.84, leaving
        // 0.64. From the fifth frame on it stays at 1.
        Assert.Equal(ground + (4f * (1f - share)), brakka.Transform.Position.Y, 3);
    }

    [Fact]
    public void AWalkWhoseTimeRunsOutRestsWhereItGotAndOneAtItsDestinationRestsAtOnce()
    {
        WorldMapBrakka brakka = Spawn(BrakkaType.Vaskor, restSeconds: 0f, walkSeconds: 1f);
        rig.Engine.Step();
        // Changed once the walk is under way, so it applies to the rest that follows; with the
        // zero rest still set, the brakka could be walking again by the time its state is checked.
        brakka.idleDurationRange = new Vector2(100f, 100f);
        Vector3 destination = brakka.MoveDestination;
        rig.Engine.StepFor(1.2);

        Assert.Equal(BrakkaState.Idle, brakka.GetBrakkaState());
        // Being farther away than the arrival distance shows that the walk ended by its time and
        // not by arriving.
        Assert.True(Vector3.Distance(brakka.Transform.Position, destination) > System.ArrivalDistance, "it stopped short of its destination");

        // Now the other way round: a walk of 100 seconds cannot run out here, so arrival is the
        // one thing left to end it.
        brakka.idleDurationRange = Vector2.Zero;
        brakka.moveDurationRange = new Vector2(100f, 100f);
        brakka.Init(System, BrakkaType.Vaskor);
        rig.Engine.Step();
        Assert.Equal(BrakkaState.Moving, brakka.GetBrakkaState());
        brakka.Transform.Position = brakka.MoveDestination;
        // A single frame, because the rest is zero seconds long again and a further frame could
        // start the next walk.
        rig.Engine.Step();

        Assert.Equal(BrakkaState.Idle, brakka.GetBrakkaState());
    }

    [Fact]
    public void ATapOnABrakkaMakesEveryRestingOneFlourishForFiveSecondsMoreAndASecondTapWithinThemDoesNothing()
    {
        WorldMapBrakka first = Spawn(BrakkaType.Vaskor, restSeconds: 30f);
        WorldMapBrakka second = Spawn(BrakkaType.Ombrul, restSeconds: 30f);
        first.Transform.Position = rig.Controller.builder!.GetWorldPositionCenter(WorldViewRig.HomeX + 3, WorldViewRig.HomeY);
        // Forty cells off in both directions, so the tap on the first brakka does not touch this
        // one and its flourish must come from the shared reaction.
        second.Transform.Position = rig.Controller.builder!.GetWorldPositionCenter(WorldViewRig.HomeX - 40, WorldViewRig.HomeY + 40);
        rig.Engine.Step();
        (float firstEnd, float secondEnd) = (first.PhaseTime, second.PhaseTime);

        Tap(first.Transform.Position + new Vector3(0f, 1.5f, 0f));

        // PhaseTime is the moment the rest ends, not a countdown, so it can be compared directly
        // with the value read before the tap.
        Assert.Equal(firstEnd + WorldMapBrakka.FlourishSeconds, first.PhaseTime, 3);
        Assert.Equal(secondEnd + WorldMapBrakka.FlourishSeconds, second.PhaseTime, 3);
        rig.Engine.StepFor(0.5);
        Assert.Equal(BrakkaBlueprints.FlourishState, first.character!.GetAnimator()!.GetCurrentAnimatorStateInfo(0).Name);

        rig.Engine.StepFor(3);
        // Comes about 3.5 stepped seconds after the first tap, while the flourish still runs, so
        // the end of the rest must not move again.
        Tap(first.Transform.Position + new Vector3(0f, 1.5f, 0f));

        Assert.Equal(firstEnd + WorldMapBrakka.FlourishSeconds, first.PhaseTime, 3);
    }

    /// <summary>
    /// Equal ends make both durations exact, and Init comes last so that the first rest already
    /// uses them. A type other than Vaskor gets the Ombrul blueprint.
    /// </summary>
    private WorldMapBrakka Spawn(BrakkaType type, float restSeconds, float walkSeconds = 100f)
    {
        WorldMapBrakka brakka = System.SpawnBrakka(type == BrakkaType.Vaskor ? BrakkaBlueprints.Vaskor : BrakkaBlueprints.Ombrul, type)!;
        brakka.idleDurationRange = new Vector2(restSeconds, restSeconds);
        brakka.moveDurationRange = new Vector2(walkSeconds, walkSeconds);
        brakka.Init(System, type);
        return brakka;
    }

    private void Tap(Vector3 world)
    {
        Vector3 screen = rig.Scene.Camera.SceneObject.GetComponent<EngineCamera>()!.WorldToScreenPoint(world);
        // The camera counts screen height from the bottom and the click from the top, hence the
        // flip: at a height of 600, a point at 100 is clicked at 500.
        rig.Engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
    }
}

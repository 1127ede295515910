/*
 * Checks how a march is drawn on the world map: the strip along its way, the leader that moves on
 * it, and the effects and animations at its target. Most tests take a march from Marching, wrap it
 * in a WorldMapMarch and call Led, which draws it and steps the engine until the leader has
 * loaded. They then change the march's stage or times, step the engine by fixed amounts and read
 * the strip's or the leader's fields. Geometry, look, progress and animation speed are also
 * checked through static calls that need no drawn march.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City.Components;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Testing;
using Look = Zorvikar.Client.Features.WorldMap.View.WorldMapMarchObject.PathLook;

namespace Zorvikar.Client.Tests.Features.WorldMap.View;

/// <summary>A march drawn on the world map: its strip, where it ends, its look, its leader and the leader's way along it.</summary>
public sealed class WorldMapMarchTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();
    private readonly LogCapture log = LogCapture.Start();
    private readonly Player owner;

    /// <summary>
    /// xUnit makes a new instance for each test case and runs the field initializers first, so the
    /// engine and the log capture have started before the player logs in and the managers are
    /// added.
    /// </summary>
    public WorldMapMarchTests()
    {
        owner = world.Login();
        WithResourceManagers();
    }

    /// <summary>
    /// Ends them in reverse order of their start, the log capture before the engine.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AStripOfTwentyTwoDivisionsHasFourVerticesAndTwoTrianglesForEachAndNoneShared()
    {
        var mesh = new Mesh();

        // The end lies 50 units away, as 30, 40 and 50 make a right triangle. The 10 is half the
        // strip's width: the first two vertices come out 20 apart.
        WorldMapMarchObject.BuildStrip(mesh, new Vector3(30f, 0f, 40f), 10f, 22, 0.015f);

        // 22 divisions × 4 vertices are 88, and 22 × 2 triangles × 3 indices are 132. Vertex 87 is
        // the last one, at the far end, where v is the length times the scale: 50 × 0.015 = 0.75.
        Assert.Equal((88, 44 * 3), (mesh.VertexCount, mesh.GetTriangles(0).Length));
        Assert.Equal(new Vector2(1f, 50f * 0.015f), mesh.Uv[87]);
        Assert.Equal(20f, Vector3.Distance(mesh.Vertices[0], mesh.Vertices[1]), 3);
    }

    [Fact]
    public void AStripWhoseEndIsItsStartHasNoWidth()
    {
        var mesh = new Mesh();

        // Without a distance there is no direction to widen the strip across. Normalising a zero
        // vector would give NaN, so the vertices must come out as plain zeros.
        WorldMapMarchObject.BuildStrip(mesh, Vector3.Zero, 10f, 22, 0.015f);

        Assert.All(mesh.Vertices, vertex => Assert.Equal(Vector3.Zero, vertex));
    }

    /// <summary>
    /// The centre of tile (10, 0) is (10.5, 0.5) and the march comes along x, so an attack ends at
    /// 10.5 − 0.3 = 10.2 while z stays 0.5.
    /// </summary>
    [Theory]
    [InlineData(MarchIntent.AttackPlayerDestroy, 10.2f)]
    [InlineData(MarchIntent.AttackNpc, 10.2f)]
    [InlineData(MarchIntent.Contest, 10.5f)]
    [InlineData(MarchIntent.Gather, 10.5f)]
    public void AnAttackIsDrawnThreeTenthsOfATileShortOfItsTargetAndAContestToItsCentre(MarchIntent intent, float endX)
    {
        var march = new March("march", "m") { Intent = intent, StartX = 0, StartY = 0, DestinationX = 10, DestinationY = 0 };

        Vector3 end = WorldMapMarchObject.DestinationPosition(new UnitCells(), march);

        Assert.Equal((endX, 0.5f), (end.X, end.Z), new ToleranceComparer());
    }

    /// <summary>
    /// The gather appears twice to show that the stage counts: neutral on its way out, the return
    /// look on its way home. The three rallies differ only in their destination, and the camp turns
    /// the look neutral.
    /// </summary>
    [Theory]
    [InlineData(MarchIntent.Rally, "outpost", MarchStage.Marching, Look.Friendly)]
    [InlineData(MarchIntent.Rally, "", MarchStage.Marching, Look.Friendly)]
    [InlineData(MarchIntent.Rally, "zuvorav_camp", MarchStage.Marching, Look.Neutral)]
    [InlineData(MarchIntent.Gather, "", MarchStage.Marching, Look.Neutral)]
    [InlineData(MarchIntent.Assist, "", MarchStage.Marching, Look.Friendly)]
    [InlineData(MarchIntent.AttackScout, "", MarchStage.Marching, Look.Enemy)]
    [InlineData(MarchIntent.Gather, "", MarchStage.Returning, Look.Return)]
    public void AStripsLookFollowsWhatTheMarchDoesAndWhereItGoes(MarchIntent intent, string destination, MarchStage stage, Look look)
    {
        var march = new March("march", "m") { Intent = intent, DestinationSubtype = destination, Stage = stage };
        owner.AddMarch(march);

        Assert.Equal(look, WorldMapMarchObject.LookOf(march));
    }

    /// <summary>
    /// The leader covers elapsed / remaining of the way it still has: 0.4 + 0.6 × 0.1 / 3 = 0.42.
    /// With no time left it neither divides by zero nor jumps to the end, but covers half the rest,
    /// as if 0.1 seconds remained (0.05 / 0.1). The third case would reach 0.9 + 0.1 × 2 = 1.1 and
    /// is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.1f, 3f, 0.42f)]
    [InlineData(0.5f, 0.05f, 0f, 0.75f)]
    [InlineData(0.9f, 2f, 1f, 1f)]
    public void TheLeaderCoversTheRestOfItsWayInTheClientTimeLeft(float last, float elapsed, float remaining, float next) =>
        Assert.Equal(next, WorldMapMarchObject.NextProgress(last, elapsed, remaining), 4);

    [Fact]
    public void WithThreeSecondsLeftAtFourTenthsOfItsWayOneFrameOfATenthMovesTheLeaderToFortyTwoHundredths()
    {
        engine.Step();
        March march = Marching(MarchIntent.Gather);
        // Four seconds less the steps of 0.9 and 0.1 leave three when the leader is moved.
        march.StageCompleteTime = PlayerWorld.ServerTime + 4;
        var strip = (WorldMapMarchObject)new WorldMapMarch(owner, march).GetWorldObject();
        // Progress and time of the last move are set by hand after this step, so the next one
        // measures a tenth of a second from a known 0.4.
        engine.Step(0.9);
        (strip.lastMoveProgress, strip.lastMoveTime) = (0.4f, (float)engine.Engine.Time.RealtimeSinceStartup);

        engine.Step(0.1);

        Assert.Equal(0.42f, strip.lastMoveProgress, 3);
        // Positions along the line are relative to the strip's origin, which has to be added
        // before comparing with the transform.
        Assert.Equal(strip.StripOrigin + strip.GetPositionAlongLine(strip.lastMoveProgress), strip.Transform.Position);
    }

    /// <summary>
    /// Gathering plays the rising squares; contesting plays the falling ones together with the tile
    /// capture.
    /// </summary>
    [Theory]
    [InlineData(MarchIntent.Gather, true, false)]
    [InlineData(MarchIntent.Contest, false, true)]
    public void ALeaderAtItsTargetStandsInItsEffectAfterAWhileAndLosesItWhenItSetsOff(MarchIntent intent, bool rising, bool overlay)
    {
        March march = Marching(intent);
        march.Stage = MarchStage.Interacting;
        march.StageCompleteTime = PlayerWorld.ServerTime + 600;
        var shown = new WorldMapMarch(owner, march);
        MarchLeader leader = Led(shown);

        // Stops 0.2 seconds short of the delay, when the effect is under way but not there yet.
        // The next 0.4 seconds go 0.2 past it.
        engine.StepFor(MarchLeader.EffectDelay - 0.2);
        Assert.Equal((true, null), (leader.spawningEffect, leader.interactingEffect));
        engine.StepFor(0.4);

        MarchInteractionFX effect = leader.interactingEffect!;
        Assert.Same(leader.Transform, effect.Transform.Parent);
        Assert.Equal((rising, !rising, overlay), (effect.squaresUp!.IsPlaying, effect.squaresDown!.IsPlaying, effect.tileCapture!.Enabled));

        // The effect object itself must be gone after the next frame, not just the leader's
        // reference to it.
        shown.SetInteractingEffect(false);
        engine.Step();
        Assert.Equal((null, false), (leader.interactingEffect, EngineObject.IsAlive(effect)));
    }

    [Fact]
    public void AnEffectStillLoadingWhenTheLeaderSetsOffIsNeverShown()
    {
        var shown = new WorldMapMarch(owner, Marching(MarchIntent.Gather));
        MarchLeader leader = Led(shown);

        // Switches the effect on and off again within the delay, then waits half a second beyond
        // it, so that an effect still on its way would have time to show.
        leader.SetInteractingEffect(true);
        engine.Step();
        leader.SetInteractingEffect(false);
        engine.StepFor(MarchLeader.EffectDelay + 0.5);

        // The leader's children are searched as well as its field, since an effect could be
        // attached without being recorded there.
        Assert.Equal((false, null), (leader.spawningEffect, leader.interactingEffect));
        Assert.Null(leader.SceneObject.GetComponentInChildren<MarchInteractionFX>(true));
    }

    [Fact]
    public void AMarchRecalledAtThreeTenthsOfItsWayTurnsHomeFromSevenTenths()
    {
        March march = Marching(MarchIntent.Gather);
        var shown = new WorldMapMarch(owner, march);
        var strip = (WorldMapMarchObject)shown.GetWorldObject();
        // With 0.3 of the way out done, the same place seen from the target is 1 − 0.3 = 0.7 of
        // the way home. The stage times set below agree: 140 of 200 seconds have passed.
        strip.lastMoveProgress = 0.3f;

        march.Stage = MarchStage.Returning;
        (march.StageStartTime, march.StageCompleteTime) = (PlayerWorld.ServerTime - 140, PlayerWorld.ServerTime + 60);
        // The client state takes in the new stage first, and then the strip advances to it.
        strip.clientState!.UpdateState(march);
        strip.AdvanceMarchStage(true);

        Assert.Equal((MarchStage.Returning, Look.Return), (strip.clientState.GetStage(), strip.Look));
        Assert.Equal(0.7f, strip.lastMoveProgress, 4);
    }

    /// <summary>
    /// The leader stands at its target, so the last moved progress is stale. Mirroring it, as for a
    /// march recalled on its way, would put the leader at 1 or 0.9 of the way home instead of at
    /// its start.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void AGatherRecalledAtItsTargetSetsOffHomeFromTheTargetWhereverItsLeaderWasLastMoved(float lastMoved)
    {
        March march = Marching(MarchIntent.Gather);
        march.Stage = MarchStage.Interacting;
        march.StageCompleteTime = PlayerWorld.ServerTime + 600;
        var shown = new WorldMapMarch(owner, march);
        Led(shown);
        var strip = (WorldMapMarchObject)shown.GetWorldObject();
        strip.lastMoveProgress = lastMoved;

        march.Recall();
        march.StageCompleteTime = PlayerWorld.ServerTime + 200;
        // One second of the 200 seconds home is 0.005 of the way, within the 0.01 allowed. The
        // test never advances the stage itself; the engine's frames must do it.
        engine.StepFor(1.0);

        Assert.Equal(MarchStage.Returning, strip.clientState!.GetStage());
        Assert.InRange(strip.lastMoveProgress, 0f, 0.01f);
        Assert.True(strip.meshRenderer!.Enabled, "the way home is drawn");
        Assert.True(Vector3.Distance(strip.Transform.Position, strip.StripOrigin) < 0.2f, "the leader sets off from the target, where the way home begins");
    }

    [Theory]
    [InlineData(MarchIntent.Gather, 3, false)]
    [InlineData(MarchIntent.Rally, 0, true)]
    public void AMarchIsLedByThreeGunshipsAndARallyByAFigureWithItsBanner(MarchIntent intent, int gunships, bool banner)
    {
        var shown = new WorldMapMarch(owner, Marching(intent));

        MarchLeader leader = Led(shown);

        Assert.Equal((gunships, banner), (leader.dropships.Count, leader.GetComponent<RallyAllianceBanner>() != null));
        Assert.Same(shown, leader.worldMarch);
        Assert.Equal(Zorvikar.Client.Features.WorldMap.Actions.WorldMapSelectionController.MarchLeaderLayer, leader.SceneObject.Layer);
        Assert.Equal(MarchLeader.Animation.Move, leader.animation);
    }

    /// <summary>
    /// A missing rally leader gives way to the default one with its three gunships. If the default
    /// is missing as well, or a gather asks for it directly, the march has no leader, which is
    /// written as −1.
    /// </summary>
    [Theory]
    [InlineData(MarchIntent.Rally, true, false, 3)]
    [InlineData(MarchIntent.Rally, true, true, -1)]
    [InlineData(MarchIntent.Gather, false, true, -1)]
    public void ALeaderThatCannotBeHadGivesWayToTheDefaultOnceAndWithoutThatTheMarchGoesUnled(MarchIntent intent, bool rallyMissing, bool defaultMissing, int gunships)
    {
        // The references are replaced before the march is made, because drawing it starts the
        // leader's load.
        WorldMapResourceManager resources = WorldMapResourceManager.Instance!;
        var nowhere = new AssetReference("0123456789abcdef0123456789abcdef");
        if (rallyMissing)
        {
            resources.rallyLeaderBlueprintRef = nowhere;
        }

        if (defaultMissing)
        {
            resources.defaultLeaderBlueprintRef = nowhere;
        }

        var shown = new WorldMapMarch(owner, Marching(intent));
        shown.GetWorldObject();
        // Led would fail here when no leader comes. Three seconds leave time for the load, the
        // fallback and any repeated attempt, so the single error below shows that the default
        // isn't tried again and again.
        engine.StepFor(3.0);

        Assert.Equal(gunships, shown.GetLeader()?.dropships.Count ?? -1);
        Assert.Equal(defaultMissing ? 1 : 0, log.Errors.Count(error => error.Contains("Failed to load the default MarchLeader", StringComparison.Ordinal)));
    }

    [Fact]
    public void ACallerWaitingForTheLeaderIsAnsweredOnceItIsMadeAndALaterOneAtOnce()
    {
        var shown = new WorldMapMarch(owner, Marching(MarchIntent.Gather));
        // A separate leader that only accompanies the request: the answers must be the march's own
        // leader, not this one.
        var anchor = new Zorvikar.Engine.SceneObject("Waiting").AddComponent<MarchLeader>();
        var answered = new List<MarchLeader>();
        shown.OnLeaderAvailable(anchor, answered.Add);
        Assert.Empty(answered);

        // The first request is answered during these steps, the second inside its own call, as no
        // step follows it.
        Led(shown);
        shown.OnLeaderAvailable(anchor, answered.Add);

        Assert.Equal([shown.GetLeader()!, shown.GetLeader()!], answered);
    }

    /// <summary>
    /// With grace, 2 − 0.5 = 1.5 seconds left keep the march where it is, while 5 seconds let it
    /// jump, so the limit lies between them. Without grace it jumps at 1.5 seconds too.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0.5, false)]
    [InlineData(true, 5, 0.0, true)]
    [InlineData(false, 2, 0.5, true)]
    public void AMarchOnItsWayToACityThatTeleportedJumpsToItsEndUnlessItIsAboutToArrive(bool grace, long secondsLeft, double passed, bool jumps)
    {
        March march = Marching(MarchIntent.AttackPlayerRaid);
        march.StageCompleteTime = PlayerWorld.ServerTime + secondsLeft;
        var strip = (WorldMapMarchObject)new WorldMapMarch(owner, march).GetWorldObject();
        engine.Step(passed);
        Assert.Equal((float)(secondsLeft - passed), strip.clientState!.GetClientTimeRemaining(), 3);
        Vector3 before = strip.Transform.Position;

        strip.HandleTeleportInteract(grace);

        Assert.Equal(jumps ? strip.StripOrigin + strip.GetPositionAlongLine(1f) : before, strip.Transform.Position);
    }

    /// <summary>
    /// The sequence ends three seconds after the death is reported over or, when no report comes,
    /// eleven seconds after the attack began. The end is checked 0.2 seconds on either side.
    /// </summary>
    [Theory]
    [InlineData(true, 3.0)]
    [InlineData(false, 11.0)]
    public void AFallingMarchIsGoneThreeSecondsAfterItsDeathOrElevenSecondsAfterItsAttackBegan(bool attackEndsFirst, double endsAt)
    {
        March march = Marching(MarchIntent.AttackNpc);
        march.Stage = MarchStage.Interacting;
        march.StageCompleteTime = PlayerWorld.ServerTime + 600;
        var shown = new WorldMapMarch(owner, march);
        MarchLeader leader = Led(shown);
        var strip = (WorldMapMarchObject)shown.GetWorldObject();
        if (!attackEndsFirst)
        {
            // Gunships that never report their attack's end: only the sequence's own time ends it.
            leader.dropships.Clear();
        }

        strip.HandleInteract(true, true, true);
        engine.Step();
        Assert.True(strip.interactingDelayActive, "the attack plays");

        if (attackEndsFirst)
        {
            // The reports come in this order: the attack's end switches the leader to its death
            // animation, whose own end is reported next.
            leader.OnAttackAnimationComplete();
            Assert.Equal(MarchLeader.Animation.Death, leader.animation);
            leader.OnDeathAnimationComplete();
        }

        engine.StepFor(endsAt - 0.2);
        Assert.True(strip.interactingDelayActive, "still playing just before its end");
        engine.StepFor(0.4);
        Assert.False(strip.interactingDelayActive);
    }

    /// <summary>
    /// The creature strikes back whether or not the march is annihilated, so the flag changes no
    /// expectation.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALairsCreatureStrikesBackWhenAMarchAttacksItAndThenIdlesAgain(bool annihilated)
    {
        March march = Marching(MarchIntent.AttackNpc);
        march.Stage = MarchStage.Interacting;
        march.StageCompleteTime = PlayerWorld.ServerTime + 600;
        var shown = new WorldMapMarch(owner, march);
        Led(shown);
        var strip = (WorldMapMarchObject)shown.GetWorldObject();
        var lair = new SceneObject("Lair").AddComponent<WorldMapLairLocation>();
        // Ties the lair to the march by hand, so that HandleInteract reaches its creature through
        // the client state.
        shown.GetClientState()!.SetTarget(null, lair, false);
        Animator creature = lair.Character!.GetAnimator()!;
        engine.Step();
        Assert.Equal(AnimationUtils.IdleCombatHash, creature.GetCurrentAnimatorStateInfo(0).ShortNameHash);

        strip.HandleInteract(annihilated, true, true);
        engine.Step();
        Assert.Equal(AnimationUtils.BasicAttackHash, creature.GetCurrentAnimatorStateInfo(0).ShortNameHash);

        // The strike lasts StrikeSeconds; a tenth more lets the animator get back to idling.
        engine.StepFor(WorldMapLairLocation.StrikeSeconds + 0.1);
        Assert.Equal(AnimationUtils.IdleCombatHash, creature.GetCurrentAnimatorStateInfo(0).ShortNameHash);
    }

    /// <summary>
    /// The speed-up is held between 1 and 8: 0.5 counts as 1, and 20 as 8. At march speed 4 that
    /// takes the animation from 0.6 to 1.08, which is 1.8 times as fast.
    /// </summary>
    [Theory]
    [InlineData(1f, 4.0, 0.6f)]
    [InlineData(0.5f, 4.0, 0.6f)]
    [InlineData(8f, 4.0, 1.08f)]
    [InlineData(20f, 4.0, 1.08f)]
    [InlineData(4.5f, 40.0, 2.24f)]
    public void AFiguresAnimationQuickensWithTheMarchSpeedAndItsSpeedUpUpToEightTimes(float modifier, double marchSpeed, float expected) =>
        Assert.Equal(expected, MarchLeader.AnimationSpeed(modifier, marchSpeed), 4);

    [Fact]
    public void ARallyFiguresWalkQuickensWhenTheServerSpeedsTheRallyUpAndIsPlainAgainOnTheWayHome()
    {
        March march = Marching(MarchIntent.Rally);
        var shown = new WorldMapMarch(owner, march);
        Animator figure = Led(shown).character!.GetAnimator()!;
        engine.Step();
        double speed = march.GetMarchSpeed();
        Assert.Equal(MarchLeader.AnimationSpeed(1f, speed), figure.Speed, 4);

        // Marching leaves 100 seconds to go. Cutting them to 25 makes the same way take a quarter
        // of the time, a speed-up of 100 / 25 = 4.
        march.StageCompleteTime = PlayerWorld.ServerTime + 25;
        engine.Step();
        Assert.Equal(MarchLeader.AnimationSpeed(4f, speed), figure.Speed, 4);

        // No frame is stepped after the turn, so the plain speed must be set inside
        // AdvanceMarchStage.
        march.Stage = MarchStage.Returning;
        shown.GetClientState()!.UpdateState(march);
        ((WorldMapMarchObject)shown.GetWorldObject()).AdvanceMarchStage(false);
        Assert.Equal(MarchLeader.AnimationSpeed(1f, speed), figure.Speed, 4);
    }

    // The march drawn, once its leader has loaded.
    private MarchLeader Led(WorldMapMarch shown)
    {
        // Asking for the world object draws the march and starts the load, which takes some
        // frames. The result of StepUntil is asserted so that a leader that never comes fails here
        // and not later as a null.
        shown.GetWorldObject();
        Assert.True(engine.StepUntil(() => shown.GetLeader() != null), "the leader loads");
        return shown.GetLeader()!;
    }

    // The world map's resources, loading their placeholder blueprints frame by frame.
    private static void WithResourceManagers()
    {
        // The bundle source is static and has to be the fake one before the scene's managers,
        // added last, load anything.
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
        GameSceneResourceManager.AddTo(new SceneObject("Game Scene"));
    }

    /// <summary>
    /// A march halfway along ten tiles, with 100 of its 200 seconds gone. It joins the owner before
    /// anything is drawn; tests change its stage and times afterwards.
    /// </summary>
    private March Marching(MarchIntent intent)
    {
        var march = new March("march", "m")
        {
            Id = 7, Intent = intent, Stage = MarchStage.Marching, StartX = 0, StartY = 0, DestinationX = 10, DestinationY = 0,
            StageStartTime = PlayerWorld.ServerTime - 100, StageCompleteTime = PlayerWorld.ServerTime + 100,
        };
        owner.AddMarch(march);
        return march;
    }

    /// <summary>
    /// Tiles one unit wide, each with its corner at its own coordinates. The centre lies half a
    /// unit further on, hence the 10.5 and 0.5 expected of DestinationPosition.
    /// </summary>
    private sealed class UnitCells : IWorldBuilder
    {
        public RealmVectorStruct GetTilePosition(float worldX, float worldZ) => new((int)worldX, (int)worldZ);
    }

    /// <summary>
    /// Lets each coordinate be off by just under 0.001. Values that count as equal must share a
    /// hash code and nearness can't be hashed, so the code is one constant.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.001f && MathF.Abs(x.Item2 - y.Item2) < 0.001f;

        public int GetHashCode((float, float) obj) => 0;
    }
}

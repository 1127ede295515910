/*
 * Drives the world map's march controller and the client-side march state with marches built from
 * server-style JSON. MarchMap supplies a ShownMarches controller, whose Calls, and whose marches'
 * Updates and Destroyed, record what would be seen on screen. The first tests go through the
 * controller, by direct calls or by raised march events; the later ones build a ShownMarch or
 * ClientWorldMarchState alone and alternate changes to the March with UpdateState and
 * AdvanceStage. Times are offsets from one fixed server time, so expected durations are exact.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using static Zorvikar.Client.Data.Events.MarchEventArgs;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The marches the world map shows: when they appear, get drawn, fight and go, and how their shown stage follows the server.</summary>
public sealed class WorldMapMarchControllerTests : IDisposable
{
    /// <summary>
    /// Stage times are offsets from this value, so a march with secondsLeft 60 ends its stage at
    /// Now + 60.
    /// </summary>
    private const long Now = PlayerWorld.ServerTime;

    private readonly PlayerWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();
    private readonly MarchMap map;
    private readonly Player self;
    private readonly Player other;

    public WorldMapMarchControllerTests()
    {
        self = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100}]"""))));
        other = new Player(world.Read<PlayerMold>("""{"type": "player", "subtype": "player", "uid": 5005}"""));
        map = new SceneObject("world map").AddComponent<MarchMap>();
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The cast holds because MarchMap.CreateMarchController returns a ShownMarches.
    /// </summary>
    private ShownMarches Marches => (ShownMarches)map.MarchController!;

    public static TheoryData<int, long, bool, bool, string?> SpawnCases => new()
    {
        // stage, seconds left in the stage, hidden, shown, warning
        { 1, 60, false, true, null },
        { 3, 60, false, true, null },
        { 3, 0, false, false, null },
        { 0, 60, false, false, "March still in staging mode, unable to spawn march" },
        { 1, 60, true, false, null },
    };

    [Theory]
    [MemberData(nameof(SpawnCases))]
    public void ASpawnedMarchIsShownUnlessStagingHiddenOrHomeForGood(int stage, long secondsLeft, bool hidden, bool shown, string? warning)
    {
        // March 7 is on screen before each case, so the rows test what a second spawn with the
        // same id does to an existing entry.
        var before = NewMarch(other, 7, stage: 1, secondsLeft: 60);
        Assert.True(Marches.SpawnMarch(other, before));
        var shownBefore = (ShownMarch)Marches.GetMarch(other.UniqueId, 7)!;

        var march = NewMarch(other, 7, stage, secondsLeft, hidden);
        bool result = Marches.SpawnMarch(other, march);

        Assert.Equal(shown, result);
        // A successful spawn keeps the single entry and its object. A staging march (stage 0) is
        // refused but leaves the earlier entry alone, so the count stays 1. The hidden march and
        // the one at stage 3 with no time left remove the entry and destroy what was shown.
        Assert.Equal(shown || stage == 0 ? 1 : 0, Marches.Count());
        Assert.Equal(!shown && stage != 0, shownBefore.Destroyed);
        if (warning != null)
        {
            Assert.Contains(warning, world.Log.Warnings);
        }
    }

    [Fact]
    public void AnotherPlayersMarchIsDrawnOnlyOnceAGridItCrossesIsOnScreen()
    {
        // The camera starts on grid (0, 0), which neither march crosses. The player's own march
        // gets its object regardless, while the other player's is registered without one.
        Marches.UpdateCamera([new RealmVectorStruct(0, 0)]);
        var theirs = NewMarch(other, 3, stage: 1, secondsLeft: 60, crossed: [(4, 4), (5, 4)]);
        var mine = NewMarch(self, 4, stage: 1, secondsLeft: 60, crossed: [(4, 4)]);

        Assert.True(Marches.SpawnMarch(other, theirs));
        Assert.True(Marches.SpawnMarch(self, mine));
        var shownTheirs = (ShownMarch)Marches.GetMarch(theirs)!;
        Assert.False(shownTheirs.HasWorldObject());
        Assert.True(Marches.GetMarch(mine)!.HasWorldObject());

        // Grid (5, 4) is the second of the two cells their march crosses, so one visible cell is
        // enough to draw it. Drawing comes with a forced update.
        Marches.UpdateCamera([new RealmVectorStruct(5, 4)]);
        Assert.True(shownTheirs.HasWorldObject());
        Assert.Equal(["forced"], shownTheirs.Updates);

        // No crossed grid is visible now, yet the march that already has an object still receives
        // an ordinary update.
        Marches.UpdateCamera([new RealmVectorStruct(9, 9)]);
        Assert.Equal(["forced", "update"], shownTheirs.Updates);
    }

    [Fact]
    public void HubEventsSpawnRecallAndCompleteWithoutASecondEntry()
    {
        // The march goes in through the event hub rather than by calling the controller, so this
        // also covers its subscription. Four events leave one entry, two forced updates and one
        // completion call; completing does not remove the entry.
        var march = NewMarch(self, 11, stage: 1, secondsLeft: 60);
        Raise(march, MarchEventType.MarchStart);
        Raise(march, MarchEventType.MarchRecall);
        Raise(march, MarchEventType.MarchArrival);
        Raise(march, MarchEventType.MarchComplete);

        Assert.Equal(1, Marches.Count());
        Assert.Equal(["forced", "forced"], ((ShownMarch)Marches.GetMarch(march)!).Updates);
        Assert.Equal(["complete 11"], Marches.Calls);

        // With the map's scene object inactive, the start of march 12 is ignored and the count
        // stays at 1.
        map.SceneObject.SetActive(false);
        Raise(NewMarch(self, 12, stage: 1, secondsLeft: 60), MarchEventType.MarchStart);
        Assert.Equal(1, Marches.Count());
    }

    /// <summary>
    /// Intent 1 at stage 1 or 2 leaves a battle behind when removed. The same intent at stage 3
    /// does not, nor does intent 8 even at stage 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, true)]
    [InlineData(1, 3, false)]
    [InlineData(8, 1, false)]
    public void ARemovedMarchCaughtFightingShowsItsBattle(int intent, int stage, bool battle)
    {
        var march = NewMarch(other, 2, stage, secondsLeft: 60, intent: intent);
        Marches.SpawnMarch(other, march);

        Marches.RemoveMarch(other.UniqueId, 2);

        Assert.Equal(battle ? ["battle 2"] : [], Marches.Calls);
        Assert.Equal(0, Marches.Count());
        // (30, 40) is the destination NewMarch gives its marches. Once the last march there is
        // gone the lookup yields null, not an empty list.
        Assert.Null(Marches.GetMarchesByDestination(30, 40));
    }

    [Fact]
    public void ADespawnKeepsAMarchWhoseObjectStays()
    {
        var march = NewMarch(other, 5, stage: 1, secondsLeft: 60);
        Marches.SpawnMarch(other, march);
        var shown = (ShownMarch)Marches.GetMarch(march)!;

        // While the shown march reports that its object stays, a despawn leaves the entry in the
        // controller. A later despawn removes it once the object can go.
        shown.GoesAway = false;
        Marches.DespawnMarch(other, march);
        Assert.Equal(1, Marches.Count());

        shown.GoesAway = true;
        Marches.DespawnMarch(shown, true);
        Assert.Equal(0, Marches.Count());
    }

    [Fact]
    public void AResumeOfAMarchThePlayerLacksRaisesItsLastMarchId()
    {
        // March 40 is not in the player's own list. Resuming it logs a warning and spawns nothing,
        // but still lifts the last id from 3 to 40, so an unknown march does affect the player's
        // id counter.
        self.LastMarchId = 3;

        Marches.ResumeMarch(self, NewMarch(self, 40, stage: 1, secondsLeft: 60));

        Assert.Equal(40, self.LastMarchId);
        Assert.Equal(0, Marches.Count());
        Assert.Contains("Player doesn't have this march#40 intent: AttackMarch Stage: Marching", world.Log.Warnings);
    }

    [Fact]
    public void ASelectedMarchPassesItsInteractionToItsObject()
    {
        var march = NewMarch(other, 6, stage: 1, secondsLeft: 60);
        var shown = new ShownMarch(other, march);
        // Before a world object exists there is no client state, so this interaction has nothing
        // to act on and the shown stage falls back to Staging, although the march itself is at
        // Marching.
        shown.HandleInteract(false, true, false);
        Assert.Null(shown.GetClientState());
        Assert.Equal(MarchStage.Staging, shown.GetClientStage());

        // Asking for the world object creates it together with the client state, which is why
        // later interactions reach it and the stage then reads Marching.
        var drawn = (TestMarchObject)shown.GetWorldObject();
        shown.HandleInteract(true, true, true);
        shown.HandleInteractDespawn();

        Assert.Equal(["annihilated", "despawn"], drawn.Played);
        Assert.Equal(MarchStage.Marching, shown.GetClientStage());
    }

    [Fact]
    public void SpeedUpsMultiplyTheSpeedIncrease()
    {
        var march = NewMarch(other, 1, stage: 1, secondsLeft: 100);
        var state = new ClientWorldMarchState(march);

        // The remaining time drops from 100 to 50 seconds, so the increase is 100 / 50 = 2.
        march.SetStageCompleteTime(Now + 50);
        state.UpdateState(march);
        Assert.Equal(2f, state.GetSpeedIncrease());
        Assert.True(state.IsSpeedUpdated());

        // A second cut from 50 to 25 seconds doubles the speed again. The factors multiply: 2 × 2
        // = 4, the same as 100 / 25.
        march.SetStageCompleteTime(Now + 25);
        state.UpdateState(march);
        Assert.Equal(4f, state.GetSpeedIncrease());
        Assert.Equal(25f, state.GetClientTimeRemaining());
    }

    [Fact]
    public void TheShownStageWaitsForTheAnimationAndNeverGoesBack()
    {
        var march = NewMarch(other, 1, stage: 2, secondsLeft: 10);
        var state = new ClientWorldMarchState(march);

        // The server moves on to Returning while the client still plays Interacting. UpdateState
        // stores the new stage as pending and leaves the shown one alone until AdvanceStage.
        march.SetStage(MarchStage.Returning);
        march.SetStageCompleteTime(Now + 80);
        state.UpdateState(march);
        Assert.Equal(MarchStage.Interacting, state.GetStage());
        // A later time for the pending stage replaces the earlier one, so after the advance 70
        // seconds remain, not 80.
        march.SetStageCompleteTime(Now + 70);
        state.UpdateState(march);

        state.AdvanceStage();
        Assert.Equal(MarchStage.Returning, state.GetStage());
        Assert.Equal(70f, state.GetServerTimeRemaining());

        // Marching comes before Returning, so the advance ignores it and the shown stage stays
        // where it was.
        march.SetStage(MarchStage.Marching);
        state.UpdateState(march);
        state.AdvanceStage();
        Assert.Equal(MarchStage.Returning, state.GetStage());
    }

    [Theory]
    [InlineData(8, MarchStage.Returning, false)]
    [InlineData(8, MarchStage.Interacting, true)]
    [InlineData(1, MarchStage.Returning, true)]
    public void OnlyAGatherMarchTurningHomeReleasesItsTarget(int intent, MarchStage next, bool stillLocked)
    {
        var pool = new WorldMapObjectPool(null, map.SceneObject, new PooledBlueprint<TestLocationObject>("Location"), 0);
        var target = pool.Activate(3, 4, RealmVectorStruct.Invalid)!;
        // The target is locked before the state receives it, as the state gives up that lock
        // later. Of the three cases, just intent 8 advancing to Returning releases it; intent 8
        // advancing to Interacting and intent 1 advancing to Returning both keep it.
        pool.LockObject(target);
        var march = NewMarch(other, 1, stage: 1, secondsLeft: 10, intent: intent);
        var state = new ClientWorldMarchState(march);
        state.SetTarget(pool, target, true);

        march.SetStage(next);
        state.UpdateState(march);
        state.AdvanceStage();

        Assert.Equal(stillLocked, pool.IsLocked(target));
    }

    [Fact]
    public void ATriggeredInteractionEndsTheShownStageAtOnce()
    {
        var state = new ClientWorldMarchState(NewMarch(other, 1, stage: 1, secondsLeft: 10));
        // Asking for a delayed interaction is not enough: it becomes due once an interaction
        // result has been set as well.
        state.TriggerInteractDelayed();
        Assert.False(state.ShouldTriggerInteract());

        state.SetInteractResult(MarchInteractResult.CombatAttack);
        Assert.True(state.ShouldTriggerInteract());
        // Triggering uses up the request, so it cannot fire twice, and cuts the remaining client
        // time from 10 seconds to 0.
        state.TriggerInteract();

        Assert.False(state.ShouldTriggerInteract());
        Assert.Equal(0f, state.GetClientTimeRemaining());
    }

    /// <summary>
    /// Reads the owner from the march, so the march must come from NewMarch or have its owner set
    /// first.
    /// </summary>
    private void Raise(March march, MarchEventType type) => world.Events.InvokeMarchEvent(new MarchEventArgs(march.Owner, march, type, false));

    /// <summary>
    /// Builds a march from the JSON form that MarchMold reads. Its stage began 10 seconds before
    /// Now, so secondsLeft 60 means a 70-second stage with 10 already spent. Omitting crossed gives
    /// an empty intersects list. The hidden flag is spelled out in lower case because C# would
    /// format a bool as True, which is not valid JSON.
    /// </summary>
    private March NewMarch(Player owner, long id, int stage, long secondsLeft, bool hidden = false, int intent = 1, (int X, int Y)[]? crossed = null)
    {
        string grids = string.Join(", ", (crossed ?? []).Select(cell => $$"""{"subtype": "grid_node", "x": {{cell.X}}, "y": {{cell.Y}}}"""));
        var march = new March(world.Read<MarchMold>($$"""
            {"subtype": "march", "id": {{id}}, "intent": {{intent}}, "stage": {{stage}}, "hidden": {{(hidden ? "true" : "false")}},
             "start_x": 10, "start_y": 20, "destination_x": 30, "destination_y": 40,
             "stage_start_ts": {{Now - 10}}, "stage_complete_ts": {{Now + secondsLeft}}, "intersects": [{{grids}}]}
            """));
        march.SetOwner(owner);
        return march;
    }

    private sealed class MarchMap : CoreWorldMapController
    {
        protected override CoreWorldMapMarchController CreateMarchController() => new ShownMarches(this);
    }
}

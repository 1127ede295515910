using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Game;
using Time = Zorvikar.Engine.Time;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server: from five seconds on the owned pellans walk with their
/// workers and the active rewards stand as crystals; a click on a crystal collects it on both sides, and a refused
/// collection grants nothing. What the city does in its own time is waited for in game time, frames of a fixed step,
/// so a loaded machine only makes the frames slower, never the outcome different.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class CityLifeTests : IDisposable
{
    private const int CityLifeSeed = 7;

    private readonly LoadingServer local = new("city-life");
    private readonly LoadingRig rig;

    public CityLifeTests()
    {
        rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null, "the city, uncovered");
        // The city's draws are seeded before its life starts, five seconds in: where a crystal tries to stand is then
        // the same on every run, and never a reward given up after its tries fell on covered tiles.
        rig.Find<CityCharacters>()!.random = new Random(CityLifeSeed);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void FromFiveSecondsThePellansWalkWithTheirWorkersAndTheActiveRewardsStandAsCrystals()
    {
        var life = rig.Find<CityCharacters>()!;
        Assert.Empty(life.cityCharacters);

        rig.StepUntil(() => life.cityCharacters.Count == 9 && CityCrystals.Instance!.spawnedCityCrystals.Count == 3, "three pellans with their workers, and three crystals", TimeSpan.FromSeconds(10));
        var starts = life.cityCharacters.Select(walker => walker.Transform.Position).ToList();
        rig.StepUntil(() => life.cityCharacters.Where((walker, i) => Vector3.Distance(walker.Transform.Position, starts[i]) > 1f).Count() >= 3, "walkers on their way", TimeSpan.FromSeconds(10));

        Assert.Equal(3, life.cityCharacters.Count(walker => walker.SceneObject.Name.StartsWith(CityCharacterBlueprints.WorkerEngineer, StringComparison.Ordinal)));
        Assert.Equal([0L, 15L, 40L], CityCrystals.Instance!.spawnedCityCrystals.Select(crystal => crystal.GetResourceRewardQuantity()).Order());
        Assert.Empty(rig.Log.Warnings);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheDataSetsFarmWarehouseAndBarracksHaveRoutinesAndAWalkerThatDrawsOnePerformsItAndWandersOn()
    {
        var life = rig.Find<CityCharacters>()!;
        rig.StepUntil(() => life.cityCharacters.Count == 9, "the walkers", TimeSpan.FromSeconds(10));
        Assert.Equal(
            ["barracks", "farm", "warehouse"],
            StructureController.Instance!.Instances.Where(instance => instance.structureCharacterActivities.Count > 0).Select(instance => instance.Subtype).Order());
        StructureCharacterActivity farm = StructureController.Instance.Instances.Single(instance => instance.Subtype == "farm").structureCharacterActivities[0];
        Assert.Equal(4, farm.activityNodes.Count);

        CityCharacterController? walker = null;
        rig.StepUntil(() => (walker = life.cityCharacters.FirstOrDefault(candidate => candidate.cityCharacterState == CityCharacterState.PathIdle)) is not null, "an idle walker", TimeSpan.FromSeconds(30));
        // The walker's next draws all take a structure and the city gives the first routine of its list. The walker is
        // put on the nearest city node that sees that routine (the node it stands on is where a path would start), and
        // its idle time is up, so it draws on the next frame and has a short, clear way to walk.
        walker!.random = new UpperDraws();
        life.random = new UpperDraws();
        StructureCharacterActivity drawn = life.GetRandomStructureCharacterActivity()!;
        CityNode beside = life.baseNodeArray.Cast<CityNode?>().OfType<CityNode>()
            .Where(node => Vector3.Distance(node.position, drawn.Transform.Position) > 2f * walker.nodeArrivalRange
                && CityPathFinder.IsVisible(node.position, drawn.Transform.Position, life.cityNavigationLayerMask))
            .MinBy(node => Vector3.Distance(node.position, drawn.Transform.Position))!;
        walker.Transform.Position = beside.position;
        walker.currentCityNode = beside;
        walker.stateTime = Time.ScaledTime;

        rig.StepUntil(() => walker.cityCharacterState == CityCharacterState.InStructure, "the walker in a routine", TimeSpan.FromSeconds(30));
        StructureCharacterActivity visited = walker.structureCharacterActivity!;
        Assert.Same(drawn, visited);
        Assert.Contains(visited.Transform.Parent!.SceneObject.GetComponent<StructureInstance>()!.Subtype, (string[])["barracks", "farm", "warehouse"]);
        Assert.Same(visited.Transform, walker.Transform.Parent);
        rig.StepUntil(() => walker.structureCharacterActivity is null, "the routine's end", TimeSpan.FromSeconds(60));
        Assert.Same(life.Transform, walker.Transform.Parent);
        Assert.True(Vector3.Distance(visited.Transform.Position, walker.Transform.Position) < 3f);
        Assert.Empty(rig.Log.Warnings);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void AClickOnACrystalCollectsItsRewardOnBothSidesAndTheCrystalGoes()
    {
        CityCrystal crystal = CrystalWorth(40);
        long before = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1");
        var bursts = new List<(CurrencyType, int)>();
        void Record(CurrencyType currency, Vector2 from, int icons, float angle) => bursts.Add((currency, icons));
        HudCurrencyTrail.BurstStarted += Record;

        ClickCrystal(crystal);
        HudCurrencyTrail.BurstStarted -= Record;
        // A tap that reached a structure before the crystal took one collects what that structure holds by then, on
        // the server's clock: its trail is of another currency, and not the crystal's.
        Assert.Equal([(CurrencyExtensions.PremiumCurrency, 6)], bursts.Where(burst => burst.Item1 == CurrencyExtensions.PremiumCurrency));
        Assert.Equal(CityCrystal.CollectTrigger, crystal.animator!.GetCurrentAnimatorStateInfo(0).Name);

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/collect_resource"), "the collection's answer");
        CommandCall call = local.Server.Calls.Single(candidate => candidate.Path == "/city/collect_resource");
        Assert.Equal(("5001", "crystal_large"), (call.Form.Get("city_uid"), call.Form.Get("resource_reward_subtype")));
        rig.StepUntil(() => Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1") == before + 40, "the reward granted");
        Assert.Equal(before + 40, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1"));
        Assert.DoesNotContain(crystal, CityCrystals.Instance!.spawnedCityCrystals);
        Assert.False(crystal.crystalCollider!.Enabled);
        rig.StepFrames(70);
        Assert.False(Zorvikar.Engine.EngineObject.IsAlive(crystal));
    }

    [Fact]
    public void ARefusedCollectionGrantsNothing()
    {
        local.Server.Script("/city/collect_resource", ScriptedReply.Error(10051, "out of step"));
        CityCrystal crystal = CrystalWorth(15);
        long before = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1");

        ClickCrystal(crystal);

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/collect_resource"), "the refusal");
        rig.StepFrames(10);
        Assert.Equal(before, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"));
        Assert.Equal(before, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1"));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheBarracksMovedOverTwoCrystalsSendsBothBackASecondApartStartingASecondLater()
    {
        CityCrystal first = CrystalWorth(40);
        CityCrystal second = CrystalWorth(15);
        CityCrystal clear = CrystalWorth(0);
        // The 2 × 2 barracks goes from (2, -3) to (5, -3); one crystal stands on each of two of its new tiles.
        first.Transform.Position = CityTerrainManager.GetTilePosition(5, -3, 0f) + new Vector3(5f, 0f, 5f);
        second.Transform.Position = CityTerrainManager.GetTilePosition(6, -2, 0f) + new Vector3(5f, 0f, 5f);
        clear.Transform.Position = CityTerrainManager.GetTilePosition(-8, 8, 0f) + new Vector3(5f, 0f, 5f);
        var selection = CityTileSelectionController.Instance!;
        StructureInstance barracks = CityViewPoints.Instance(6004);
        selection.SelectStructure(barracks);
        selection.SetPreviewStructures(selection.Selection.GetMultipleSelections());
        selection.isMovingStructure = true;
        selection.PreviewController.AdjustPreviewPositions(new GridCell(5, -3));

        selection.EndDragStructure();
        double moved = Time.ScaledTime;

        var crystals = CityCrystals.Instance!;
        Assert.Equal([clear], crystals.spawnedCityCrystals);
        Assert.Equal(["crystal_large", "crystal_small"], crystals.resourceRewardQueue.Select(reward => reward.Subtype).Order());
        rig.StepUntil(() => crystals.resourceRewardQueue.Count == 1, "the first crystal back", TimeSpan.FromSeconds(2));
        double firstBack = Time.ScaledTime;
        rig.StepUntil(() => crystals.resourceRewardQueue.Count == 0, "the second crystal back", TimeSpan.FromSeconds(2));
        Assert.InRange(firstBack - moved, 0.95, 1.1);
        Assert.InRange(Time.ScaledTime - firstBack, 0.95, 1.1);
        rig.StepUntil(() => crystals.spawnedCityCrystals.Count == 3, "three crystals again");
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/move"), "the move's answer");
        Assert.Empty(rig.Log.Errors);
    }

    private CityCrystal CrystalWorth(long quantity)
    {
        rig.StepUntil(() => CityCrystals.Instance?.spawnedCityCrystals.Count == 3, "the crystals", TimeSpan.FromSeconds(60));
        return CityCrystals.Instance!.spawnedCityCrystals.Single(crystal => crystal.GetResourceRewardQuantity() == quantity);
    }

    // A crystal can stand behind a structure's box from where the camera looks; a tap that reached a box instead does
    // nothing, so the pointer tries the crystal's top, middle and lower part in turn until the crystal took the tap. The
    // crystal's own collider tells, at once: whether the call has reached the server yet is the network's time.
    private void ClickCrystal(CityCrystal crystal)
    {
        foreach (float height in (float[])[6f, 3f, 9f, 1f])
        {
            Click(crystal.Transform.Position + new Vector3(0f, height, 0f));
            if (!crystal.crystalCollider!.Enabled)
            {
                return;
            }
        }
    }

    // The view is brought over the point first, so that no part of the HUD lies over it wherever the crystal stands;
    // then, as a player's pointer does, it comes to the point a frame before it presses there.
    private void Click(Vector3 world)
    {
        var controller = CameraManager.Instance!.GetController(CamType.City)!;
        var camera = controller.GetCamera()!;
        Vector3 along = world - controller.GetGroundPoint();
        controller.MoveTo(camera.Transform.Position + (along with { Y = 0f }));
        rig.StepFrames(2);
        Vector3 screen = camera.WorldToScreenPoint(world);
        var point = new Vector2(screen.X, camera.PixelHeight - screen.Y);
        rig.Engine.MoveMouse(point.X, point.Y);
        rig.StepFrames(1);
        rig.Engine.ClickAt(point.X, point.Y);
        rig.StepFrames(2);
    }

    // Draws at 0.9 and the first of every choice.
    private sealed class UpperDraws : Random
    {
        public override double NextDouble() => 0.9;

        public override int Next(int maxValue) => 0;
    }
}

/*
 * Checks what a selected or moved city piece shows: the sizes and arrows of its selection effect,
 * the overlap flash, the bounce when poked and the colours of its footprint tiles. Most tests
 * build an effect from bare scene objects with Effect, size it with Init, toggle a state and step
 * the engine so that the animations run. The two that need real pieces call Login first, which
 * spawns a small city, and then find them through the shared StructureController.Instance.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Placement;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Tests.Features.CityView.Placement;

public sealed class StructureSelectionVisualsTests : CityWorldTest
{
    private const string ClientDocuments = """{"vanity_structure": {"_subtypes": {"path": {"path": true}}}}""";

    // A path of wide (2 × 2) pieces away from a 2 × 2 hall, and a flowerbed beside the hall.
    private const string Cities = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63,
          "vanity_structures": [
            {"subtype": "path", "quantity": 20, "width": 2, "height": 2, "coordinates": "0:-6,10:-6"},
            {"subtype": "flowerbed", "quantity": 5, "width": 1, "height": 1, "coordinates": "1:0"}],
          "structures": [{"subtype": "hall", "uid": 1, "level": 1, "x": 2, "y": 1, "width": 2, "height": 2}]}]
        """;


    public StructureSelectionVisualsTests()
        : base(ClientDocuments)
    {
    }

    /// <summary>
    /// Unequal sides show which one feeds which part. For 3 by 2 the outline adds 1 to each side,
    /// the dots add 3 and their mask 0.6, while the outline's position is half the size, (1.5, 1).
    /// An arrow's target is half the side plus 1: 2 / 2 + 1 = 2 to the north and 3 / 2 + 1 = 2.5 to
    /// the east, negative for south and west. Until something is selected the arrows rest at half
    /// of that, 1 and 1.25.
    /// </summary>
    [Fact]
    public void AThreeByTwoFootprintSizesEveryPartOfTheEffect()
    {
        var effect = Effect();

        effect.Init(3, 2);

        Assert.Equal(new Vector3(3, 2, 0), effect.selectionCurtain!.Transform.LocalScale);
        Assert.Equal(new Vector2(4, 3), effect.OutlineSize);
        Assert.Equal(new Vector3(1.5f, 0, 1), effect.selectionBorderOutline!.Transform.LocalPosition);
        Assert.Equal(new Vector3(6, 5, 1), effect.selectionDots!.Transform.LocalScale);
        Assert.Equal(new Vector3(3.6f, 2.6f, 1), effect.selectionDotsMask!.Transform.LocalScale);
        Assert.Equal((2f, 2.5f, -2f, -2.5f), effect.ArrowTargets);
        Assert.Equal(new Vector3(0, 1, 0), effect.selectionArrowN!.Transform.LocalPosition);
        Assert.Equal(new Vector3(-1.25f, 0, 0), effect.selectionArrowW!.Transform.LocalPosition);
        Assert.Equal((150f, 100f, 250f), (effect.liftParticles1!.RateOverTime, effect.liftParticles2!.RateOverTime, effect.dropParticles!.RateOverTime));
        Assert.False(effect.selectionCurtain.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 2f, 2.5f)]
    [InlineData(false, 1f, 1.25f)]
    public void TheArrowsSlideOutWhenSelectedAndBackToHalfWhenNot(bool selected, float north, float east)
    {
        var effect = Effect();
        effect.Init(3, 2);

        effect.ToggleSelected(selected, true);
        // The arrows are animated, so half a second is let pass before their positions are read,
        // and the comparison allows 0.01.
        engine.StepFor(0.5);

        Assert.Equal(north, effect.selectionArrowN!.Transform.LocalPosition.Y, 0.01f);
        Assert.Equal(east, effect.selectionArrowE!.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(selected, effect.selectionBorder!.ActiveSelf);
        // The arrows stay active for a movable piece even when it is not selected; only the border
        // follows the selection.
        Assert.True(effect.selectionArrowS!.ActiveSelf);
    }

    [Fact]
    public void AnUnmovablePieceShowsNoArrows()
    {
        var effect = Effect();
        effect.Init(2, 2);

        // The second argument says whether the piece can be moved. With false the arrows are
        // hidden even though the piece is selected.
        effect.ToggleSelected(true, false);

        Assert.False(effect.selectionArrowN!.ActiveSelf || effect.selectionArrowE!.ActiveSelf);
    }

    [Fact]
    public void TheOverlapFlashDimsTheGroundAndGivesItBackWhenItStops()
    {
        var effect = Effect();
        effect.Init(2, 2);

        effect.ToggleOverlap(true);
        engine.StepFor(0.1);
        // The value is read in mid flash, because stopping the flash puts it back at once.
        float flashing = Shader.GetGlobalFloat(StructureSelectionEffect.TerrainCitySelectionFade);
        effect.ToggleOverlap(false);

        Assert.InRange(flashing, 0.4f, 0.99f);
        Assert.Null(effect.OverlapFlash);
        // The fade is a global shader value and outlives the effect that set it, so anything but 1
        // here would leave the ground dimmed with no flash running.
        Assert.Equal(1f, Shader.GetGlobalFloat(StructureSelectionEffect.TerrainCitySelectionFade));
    }

    [Fact]
    public void PokingTwiceRestartsTheBounceFromWhereItIs()
    {
        var node = new SceneObject("Piece");
        var bounce = new BounceController(node.Transform);

        bounce.Poke();
        engine.StepFor(0.05);
        float midway = node.Transform.LocalScale.X;
        // Kept before the second poke, which replaces the controller's sequence; the old one must
        // be stopped, or two animations would drive the same scale.
        var first = bounce.BounceSequence;
        bounce.Poke();
        engine.Step();

        Assert.InRange(midway, 1.01f, 1.1f);
        Assert.False(first!.IsActive);
        // A restart from the resting scale of 1 would show a drop below the midway value on the
        // next frame. The bounce has to go on from where it was and still settle at 1.
        Assert.True(node.Transform.LocalScale.X >= midway);
        engine.StepFor(0.5);
        Assert.Equal(1f, node.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void SelectingASelectedStructureWithoutForceChangesNothing()
    {
        Login();
        var hall = StructureController.Instance!.Instances.Single(instance => instance.GetSubtype() == "hall");
        var effect = Effect();
        effect.Init(2, 2);
        hall.structureSelection = hall.SceneObject.AddComponent<StructureSelection>();
        hall.structureSelection.selectionEffect = effect;

        hall.Select(false);
        engine.StepFor(0.5);
        // The effect is switched off behind the structure's back, so the hall still counts as
        // selected. A plain Select then does nothing and the effect stays off, while a forced one
        // switches it on again.
        effect.ToggleSelected(false, true);
        hall.Select(false);
        engine.StepFor(0.5);
        Assert.False(effect.IsSelected);

        hall.Select(true);
        Assert.True(effect.IsSelected);
    }

    /// <summary>
    /// Tiles are numbered along x first, so tile 1 is one column to the right and tile 2 one row
    /// up. Each list holds the whole footprint: the tiles that cause the overlap get the Tile
    /// colour and the rest the plain one.
    /// </summary>
    [Fact]
    public void APathFootprintOnAStructureIsRedThereAndPinkElsewhereWhateverElseItTouches()
    {
        Login();
        var piece = Path(0);
        // Parent and blueprint are set before the first Select, after which the indicators are
        // read.
        piece.overlapIndicatorParent = new SceneObject("Indicators", piece.SceneObject);
        piece.overlapBlueprint = Indicator;
        piece.Select(false);
        Assert.All(Colors(piece), color => Assert.Equal(StructureInstance.selectedColor, color));

        piece.SetMoving(true);

        // At (1, 0) the footprint covers the flowerbed (1, 0) and the hall's corner (2, 1), tiles 0 and 3.
        piece.SetOverlapIndicatorColors(1, 0);
        // The hall outranks the flowerbed: tile 0 lies on the flowerbed, yet it gets the plain
        // structure colour, and only tile 3 is marked as a cause.
        Assert.Equal([StructureInstance.overlappedColor, StructureInstance.overlappedColor, StructureInstance.overlappedColor, StructureInstance.overlappedColorTile], Colors(piece));
        piece.SetOverlapIndicatorColors(0, 0);
        // At (0, 0) the footprint reaches only the flowerbed, on its tile 1, so the vanity colours
        // are used.
        Assert.Equal([StructureInstance.overlappedVanityColor, StructureInstance.overlappedVanityColorTile, StructureInstance.overlappedVanityColor, StructureInstance.overlappedVanityColor], Colors(piece));
        piece.SetOverlapIndicatorColors(-32, 5);
        // The city begins at column −31, so tiles 0 and 2 in column −32 are outside and are
        // coloured like an overlap with a structure.
        Assert.Equal([StructureInstance.overlappedColorTile, StructureInstance.overlappedColor, StructureInstance.overlappedColorTile, StructureInstance.overlappedColor], Colors(piece));
        piece.SetOverlapIndicatorColors(5, 5);
        Assert.All(Colors(piece), color => Assert.Equal(StructureInstance.movableColor, color));

        piece.Deselect();
        // Deselecting hides the indicators but keeps them in the list.
        Assert.All(piece.OverlapIndicators!, indicator => Assert.False(indicator.ActiveSelf));
    }

    private static Zorvikar.Engine.Color?[] Colors(StructureInstance piece) =>
        [.. Enumerable.Range(0, piece.OverlapIndicators!.Count).Select(piece.GetOverlapIndicatorColor)];

    private static readonly Blueprint Indicator = Blueprint.Create("Indicator", root =>
    {
        root.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.GroundQuad(new Vector2(10, 10));
        root.AddComponent<MeshRenderer>();
    });

    /// <summary>
    /// Structures are spawned one by one, then SpawnStructures is run for the player. The tests'
    /// Single lookups depend on the hall and each path piece being present exactly once afterwards.
    /// </summary>
    private void Login()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Cities))));
        var structures = new SceneObject("Structures").AddComponent<StructureController>();
        foreach (var structure in player.GetHome()!.GetStructures())
        {
            structures.Spawn(structure);
        }

        structures.SpawnStructures(player);
    }

    /// <summary>
    /// Looks up a path piece by the column of its model tile, 0 or 10 in this city. Any other
    /// column makes Single throw.
    /// </summary>
    private static StructureInstance Path(int x) =>
        StructureController.Instance!.Instances.Single(instance => instance.GetSubtype() == "path" && instance.GetX() == x);

    /// <summary>
    /// Creates the parts that the tests size, toggle and read. The outline hangs under the border
    /// and the four arrows under a common parent, so their local positions are relative to those.
    /// Init has not been called yet, and each test does that with its own footprint.
    /// </summary>
    private static StructureSelectionEffect Effect()
    {
        var root = new SceneObject("Selection Effect");
        var effect = root.AddComponent<StructureSelectionEffect>();
        effect.selectionCurtain = new SceneObject("Curtain", root);
        effect.selectionBorder = new SceneObject("Border", root);
        effect.selectionBorderOutline = new SceneObject("Outline", effect.selectionBorder);
        effect.selectionDots = new SceneObject("Dots", root);
        effect.selectionDotsMask = new SceneObject("Dots Mask", root);
        effect.selectionArrows = new SceneObject("Arrows", root);
        effect.selectionArrowN = new SceneObject("N", effect.selectionArrows);
        effect.selectionArrowE = new SceneObject("E", effect.selectionArrows);
        effect.selectionArrowS = new SceneObject("S", effect.selectionArrows);
        effect.selectionArrowW = new SceneObject("W", effect.selectionArrows);
        effect.liftParticles1 = new SceneObject("Lift 1", root).AddComponent<ParticleSystem>();
        effect.liftParticles2 = new SceneObject("Lift 2", root).AddComponent<ParticleSystem>();
        effect.dropParticles = new SceneObject("Drop", root).AddComponent<ParticleSystem>();
        return effect;
    }
}

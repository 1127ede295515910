/*
 * Tests world objects placed under interface rects, tilemap cells and the scroll wheel axis, each
 * on its own engine started by TestEngine. The placement test projects the placed object back
 * through the camera and compares it with the rect's centre in pixels. The tile tests set tiles by
 * cell and then check what the map reports and builds, with TreeBlueprint supplying the object for
 * the blueprint tile.
 */
using System.Numerics;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Tiles;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class PlacementAndTilesTests
{
    [Fact]
    public void AnObjectPlacedUnderAUiRectShowsAtThatRectsScreenPoint()
    {
        using var engine = TestEngine.Start();
        var scene = AddCamera("Scene", new Vector3(0f, 5f, -10f), Vector3.Zero);
        var canvas = UiObjects.Create<Canvas>("HUD");
        var slot = UiObjects.Create("Slot", canvas.Transform);
        // Anchors and pivot share the top right corner, so the 200 by 100 rect ends 20 pixels in
        // from the right and top edges. On a 1280 by 720 screen its centre is at (1160, 650), with
        // Y counted upwards.
        slot.AnchorMin = slot.AnchorMax = new Vector2(1f, 1f);
        slot.Pivot = new Vector2(1f, 1f);
        slot.SizeDelta = new Vector2(200f, 100f);
        slot.AnchoredPosition = new Vector2(-20f, -20f);
        engine.Step();
        var model = new SceneObject("Model");

        UiWorldPlacement.PlaceUnderRect(model.Transform, slot, null, scene, 8f);

        var shown = scene.WorldToScreenPoint(model.Transform.Position);
        Assert.Equal(1280f - 20f - 100f, shown.X, 1);
        Assert.Equal(720f - 20f - 50f, shown.Y, 1);
    }

    [Fact]
    public void TilesAreSetReadAndClearedByCell()
    {
        using var engine = TestEngine.Start();
        var map = new SceneObject("Ground").AddComponent<Tilemap>();
        map.CellSize = new Vector3(2f, 1f, 2f);
        var grass = new GroundTile("Grass", Lit(Color.Green));
        // Division by the cell size rounds down: 5 / 2 = 2.5 gives 2, and -1 / 2 = -0.5 gives -1,
        // not 0. That cell's centre is (5, 0, -1) again, which the position check below relies on.
        var cell = map.WorldToCell(new Vector3(5f, 0f, -1f));

        map.SetTile(cell, grass);

        Assert.Equal(new Vector3Int(2, -1), cell);
        Assert.True(map.HasTile(cell));
        Assert.Same(grass, map.GetTile(cell));
        Assert.Equal(new Vector3(5f, 0f, -1f), map.GetInstantiatedObject(cell)!.Transform.Position);
        Assert.False(map.HasTile(new Vector3Int(0, 0)));
        map.SetTile(cell, null);
        Assert.False(map.HasTile(cell));
        Assert.Null(map.GetTile(cell));
    }

    [Fact]
    public void ABlueprintTileBuildsItsCopyAtTheCellCentre()
    {
        using var engine = TestEngine.Start();
        var map = new SceneObject("Decor").AddComponent<Tilemap>();
        var tree = new BlueprintTile("Tree", new TreeBlueprint());

        map.SetTile(new Vector3Int(3, 4), tree);
        // Setting the same tile twice must leave one built copy, hence the child count of 1.
        map.SetTile(new Vector3Int(3, 4), tree);

        var shown = map.GetInstantiatedObject(new Vector3Int(3, 4))!;
        Assert.Equal(new Vector3(3.5f, 0f, 4.5f), shown.Transform.Position);
        Assert.NotNull(shown.GetComponent<MeshRenderer>());
        Assert.Equal(1, map.SceneObject.ChildCount);
    }

    [Fact]
    public void TheScrollWheelAxisIsATenthANotch()
    {
        using var engine = TestEngine.Start();

        // Two notches read as 0.2 for one step; the next step, with no new wheel input, reads 0.
        engine.Backend.Input.Wheel = new Vector2(0f, 2f);
        engine.Step();

        Assert.Equal(0.2f, Input.GetAxis("Mouse ScrollWheel"), 5);
        engine.Step();
        Assert.Equal(0f, Input.GetAxis("Mouse ScrollWheel"));
    }

    private sealed class TreeBlueprint : Blueprint
    {
        public TreeBlueprint()
            : base("Tree")
        {
        }

        protected override void Build(SceneObject root)
        {
            root.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Octahedron();
            root.AddComponent<MeshRenderer>().SharedMaterial = Lit(Color.Green);
        }
    }
}

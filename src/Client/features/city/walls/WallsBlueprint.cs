/*
 * Builds the object tree that the Walls component works on. The piece blueprints are made once as
 * static fields, and Build instantiates one hidden template of each under the frame and assigns it
 * to the matching field of Walls. Each template carries its own blueprint in a WallPiece, which is
 * how the pools can make further copies later. Piece lengths, the frame's origin and the
 * placements in WallsLayouts form one system of measures, so a change to one needs the others
 * checked.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.City.Walls;

/// <summary>
/// The walls structure built in code: box pieces (each running from its pivot along its own x) under a frame at the
/// centre of city tile (0, 0), the gatehouse's collider and the four anchors at the inner gate position.
/// </summary>
public static class WallsBlueprint
{
    public const float WallThickness = 10f;
    public const float WallHeight = 20f;
    public const float CornerHeight = 28f;
    public const float GatehouseHeight = 32f;
    /// <summary>
    /// Layout coordinates end in 5, so this shift puts the wall lines on tile borders: -155 + 5 =
    /// -150.
    /// </summary>
    public static readonly Vector3 FrameOrigin = new(5f, 0f, 5f);

    /// <summary>
    /// The colours have to stay above the pieces: static fields are initialised in textual order,
    /// and Piece receives the colour as an argument at that moment.
    /// </summary>
    private static readonly Color Stone = new(0.62f, 0.6f, 0.56f, 1f);
    private static readonly Color Tower = new(0.52f, 0.5f, 0.47f, 1f);
    private static readonly Color Ruin = new(0.36f, 0.31f, 0.28f, 1f);

    /// <summary>
    /// Lengths are 10 units per tile and fit the spacing of the placements: a 21-tile wall from x
    /// 105 ends at 315, where the next corner starts. Another length would leave a gap or an
    /// overlap.
    /// </summary>
    public static readonly Blueprint<WallPiece> CornerPiece = Piece("Corner", 50f, CornerHeight, WallThickness * 1.6f, Tower, turns: true);
    public static readonly Blueprint<WallPiece> InnerCornerPiece = Piece("Inner corner", 50f, CornerHeight, WallThickness * 1.6f, Tower);
    public static readonly Blueprint<WallPiece> Wall5Piece = Piece("Wall 5", 50f, WallHeight, WallThickness, Stone);
    public static readonly Blueprint<WallPiece> Wall16Piece = Piece("Wall 16", 160f, WallHeight, WallThickness, Stone);
    public static readonly Blueprint<WallPiece> Wall21Piece = Piece("Wall 21", 210f, WallHeight, WallThickness, Stone);
    public static readonly Blueprint<WallPiece> GatehousePiece = Piece("Gatehouse", 110f, GatehouseHeight, WallThickness * 3f, Tower);
    public static readonly Blueprint<WallPiece> DamagedGatehousePiece = Piece("Gatehouse (damaged)", 110f, GatehouseHeight * 0.55f, WallThickness * 3f, Ruin);

    public static readonly Blueprint<Walls> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Walls", Build, startsActive: true);

    private static Walls Build(SceneObject root)
    {
        var frame = new SceneObject("Pieces", root);
        frame.Transform.LocalPosition = FrameOrigin;
        // The component is added before its fields are filled, while its Awake reads the anchors.
        // The authored positions are recorded only if Awake runs after they are set below.
        var walls = root.AddComponent<Walls>();
        walls.instancesParent = frame;
        walls.cornerIn = Template(InnerCornerPiece, frame);
        walls.cornerOut = Template(CornerPiece, frame);
        walls.wall5 = Template(Wall5Piece, frame);
        walls.wall16 = Template(Wall16Piece, frame);
        walls.wall21 = Template(Wall21Piece, frame);
        walls.gatehouse = Template(GatehousePiece, frame);
        walls.gatehouseDamaged = Template(DamagedGatehousePiece, frame);

        // The collider sits on the frame, not on a gatehouse, so swapping the intact and damaged
        // ones does not switch it off. It does not follow the gatehouse either, which is why
        // OffsetGatehouse moves it.
        var collider = frame.AddComponent<BoxCollider>();
        collider.Center = Walls.BoxColliderPosition;
        collider.Size = new Vector3(110f, GatehouseHeight, WallThickness * 3f);
        walls.gatehouseBoxCollider = collider;
        walls.levelCanvasOffset = Anchor("Level Canvas Offset", frame, new Vector3(0f, GatehouseHeight + 12f, -150f));
        walls.statusCanvasOffset = Anchor("Status Canvas Offset", frame, new Vector3(0f, GatehouseHeight + 24f, -150f));
        walls.actionCanvasOffset = Anchor("Action Canvas Offset", frame, new Vector3(0f, GatehouseHeight, -150f));
        walls.cameraFocusOffset = Anchor("Camera Focus Offset", frame, new Vector3(0f, 0f, -150f));
        return walls;
    }

    private static SceneObject Template(Blueprint<WallPiece> piece, SceneObject frame)
    {
        var node = piece.Instantiate(frame).SceneObject;
        // Stays hidden until Walls places it, since its position means nothing before a layout is
        // known.
        node.SetActive(false);
        return node;
    }

    private static SceneObject Anchor(string name, SceneObject frame, Vector3 position)
    {
        var node = new SceneObject(name, frame);
        node.Transform.LocalPosition = position;
        return node;
    }

    // An outer corner runs its length along its x and then as far again along its z, so that it closes the ring's turn.
    private static Blueprint<WallPiece> Piece(string name, float length, float height, float thickness, Color color, bool turns = false)
    {
        // Declared ahead so that the lambda can capture it. It is assigned when Create returns, so
        // a piece built later by Instantiate finds its own blueprint here.
        Blueprint<WallPiece>? self = null;
        // The pieces of one client share their mesh and material; a client of its own makes its own, copied from its
        // own default material, so that one client's changes to them never reach another's.
        var material = new ContextLocal<Material?>();
        var mesh = new ContextLocal<Mesh?>();
        var turnMesh = new ContextLocal<Mesh?>();
        self = Zorvikar.Engine.Blueprints.Blueprint.Create<WallPiece>(name, root =>
        {
            var model = new SceneObject("Model", root);
            // Shifts the box by half its thickness so that the wall line runs through its middle:
            // a wall 10 thick reaches from z -5 to 5.
            model.Transform.LocalPosition = new Vector3(0f, 0f, -thickness / 2f);
            model.AddComponent<MeshFilter>().SharedMesh = mesh.Value ??= PrimitiveMeshes.Box(new Vector3(length, height, thickness), cornerPivot: true);
            model.AddComponent<MeshRenderer>().SharedMaterial = material.Value ??= new Material(MeshMaterialLoader.DefaultMaterial) { Name = name, Color = color };
            if (turns)
            {
                var arm = new SceneObject("Turn", root);
                // Centres the arm on the end of the first leg. For a corner of length 50 and
                // thickness 16 it starts at x 50 - 8 = 42 and ends at 58, running from z 0 to 50.
                // Placed at (105, -155), the corner thus ends at (155, -105), where the next wall
                // begins.
                arm.Transform.LocalPosition = new Vector3(length - (thickness / 2f), 0f, 0f);
                arm.AddComponent<MeshFilter>().SharedMesh = turnMesh.Value ??= PrimitiveMeshes.Box(new Vector3(thickness, height, length), cornerPivot: true);
                // The material was made for the first leg just above, so both legs share one.
                arm.AddComponent<MeshRenderer>().SharedMaterial = material.Value;
            }
            var piece = root.AddComponent<WallPiece>();
            piece.pieceBlueprint = self;
            return piece;
        }, startsActive: true);
        return self;
    }
}

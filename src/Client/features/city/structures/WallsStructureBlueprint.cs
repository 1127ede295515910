using Zorvikar.Client.Features.City.Walls;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.City.Structures;

/// <summary>
/// The walls structure's object built in code: the walls ring under the structure's instance, whose level badge and
/// status canvas hang from the ring's gatehouse anchors, so that they move outward with the gate.
/// </summary>
public static class WallsStructureBlueprint
{
    public static readonly Blueprint<StructureInstance> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Walls Structure", Build, startsActive: true);

    private static StructureInstance Build(SceneObject root)
    {
        var walls = WallsBlueprint.Blueprint.Instantiate(root);
        var instance = root.AddComponent<StructureInstance>();
        instance.modelParent = walls.SceneObject;
        instance.levelCanvasTransform = walls.levelCanvasOffset?.Transform;
        instance.statusCanvasTransform = walls.statusCanvasOffset?.Transform;
        return instance;
    }
}

using System.Numerics;
using Zorvikar.Client.Features.City;
using Structure = Zorvikar.Client.Data.Model.Cities.Structure;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Tests.Features.CityView.Structures;

/// <summary>
/// The city camera and the structure controller, with structures whose badges stand 4 over their roofs and whose
/// status canvases 18 over the badges, as the program's boxes carry them: the ground of the tests that read how one
/// structure's labels stand against another's in the frame the camera draws.
/// </summary>
public abstract class AnchoredStructuresTest : CityWorldTest
{
    protected const float Roof = 13f;

    private static readonly Blueprint Anchored = Blueprint.Create("Anchored", node =>
    {
        var instance = node.AddComponent<StructureInstance>();
        instance.levelCanvasTransform = Anchor("Level Anchor", node, Roof + 4f);
        instance.statusCanvasTransform = Anchor("Status Anchor", node, Roof + 22f);
    });

    protected readonly EngineCamera camera;
    protected readonly StructureController controller;

    protected AnchoredStructuresTest(string clientDocuments)
        : base("{}", clientDocuments)
    {
        var cameraNode = new SceneObject("City Camera");
        camera = cameraNode.AddComponent<EngineCamera>();
        camera.IsMain = true;
        camera.FieldOfView = 40f;
        camera.NearClipPlane = 1f;
        new SceneObject("Cameras").AddComponent<CameraManager>().cityCamera = camera;
        controller = new SceneObject("Structures").AddComponent<StructureController>();
        engine.Step();
    }

    protected StructureInstance Show(Structure structure)
    {
        var instance = controller.Spawn(structure, Anchored);
        instance.SceneObject.SetActive(true);
        return instance;
    }

    private static Transform Anchor(string name, SceneObject node, float height)
    {
        var anchor = new SceneObject(name, node);
        anchor.Transform.LocalPosition = new Vector3(10f, height, 10f);
        return anchor.Transform;
    }
}

/*
 * Builds the node tree of the carrier display in code and keeps references to its parts on the
 * root component. The builder creates an inactive camera, a directional light, three pedestals and
 * a model node that carries the level-up burst, then stores them in the public fields. Other code
 * works through those fields and need not search the tree by name.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>
/// The overview's small 3D scene, far below the world: a camera and a light of its own, the place the model stands,
/// the pedestal backdrop and the level-up burst.
/// </summary>
public sealed class CarrierOverviewScene : Component
{
    /// <summary>
    /// The camera's far plane is 100 units, so from about 3000 units down it cannot reach objects
    /// near the world's origin.
    /// </summary>
    public static readonly Vector3 ScenePosition = new(0f, -3000f, 0f);
    public const float PedestalRadius = 1.6f;
    public const float PedestalHeight = 0.4f;
    public const float SceneLightIntensity = 1.3f;
    public const int BurstCount = 40;

    public static readonly Color PedestalColor = new(0.36f, 0.45f, 0.5f);

    /// <summary>
    /// ScenePosition and PedestalColor are declared above this field. Static initialisers run in
    /// textual order, so both are set before the builder can read them.
    /// </summary>
    public static readonly Blueprint<CarrierOverviewScene> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Overview Scene", root =>
    {
        root.Transform.LocalPosition = ScenePosition;
        CarrierOverviewScene scene = root.AddComponent<CarrierOverviewScene>();
        var cameraNode = new SceneObject("Scene Camera", root);
        // The camera stands 22 units from the model, where a pitch of 2 degrees shifts the centre
        // of view by about 0.77 units.
        cameraNode.Transform.LocalPosition = new Vector3(0f, 2.2f, -22f);
        cameraNode.Transform.LocalEulerAngles = new Vector3(2f, 0f, 0f);
        Camera camera = cameraNode.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.07f, 0.09f, 0.11f);
        camera.FieldOfView = 40f;
        camera.FarClipPlane = 100f;
        // The camera node starts inactive, so it has to be activated before the scene is drawn.
        cameraNode.SetActive(false);

        var lighting = new SceneObject("Scene Lighting", root);
        var lightNode = new SceneObject("Scene Light", lighting);
        lightNode.Transform.LocalEulerAngles = new Vector3(35f, -30f, 0f);
        Light light = lightNode.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = SceneLightIntensity;

        var backdrop = new SceneObject("Scene Background", root);
        CarrierUI3DSceneBackground background = backdrop.AddComponent<CarrierUI3DSceneBackground>();
        // The three pedestals share this one material, so a change of its colour shows on them
        // all.
        var material = new Material(MeshMaterialLoader.DefaultMaterial) { Color = PedestalColor };
        for (var i = 0; i < 3; i++)
        {
            var pedestal = new SceneObject("Pedestal " + (i + 1), backdrop);
            // For i = 0, 1, 2 this gives x = -4, 0, 4. With a radius of 1.6 each pedestal is 3.2
            // wide, which leaves a gap of 0.8 between neighbours, and index 1 in the background's
            // list is the middle one.
            pedestal.Transform.LocalPosition = new Vector3((i - 1) * 4f, 0f, 0f);
            pedestal.AddComponent<MeshFilter>().SharedMesh = PedestalMeshes.Cylinder(PedestalRadius, PedestalHeight);
            pedestal.AddComponent<MeshRenderer>().SharedMaterial = material;
            background.pedestals.Add(pedestal.Transform);
        }

        var modelNode = new SceneObject("Carrier Display", root);
        CarrierDisplay3DComponent display = modelNode.AddComponent<CarrierDisplay3DComponent>();

        // A child of the model node, so the burst moves with the model.
        var burstNode = new SceneObject("Level Up FX", modelNode);
        burstNode.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        ParticleSystem burst = burstNode.AddComponent<ParticleSystem>();
        // No start on awake, no loop and a rate of zero leave a single burst of 40 particles at
        // time 0 each time the system is played. The longest lifetime, 1.2, fits within the
        // duration of 1.5.
        burst.PlayOnAwake = false;
        burst.Loop = false;
        burst.Duration = 1.5f;
        burst.RateOverTime = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, BurstCount));
        burst.StartLifetime = new FloatRange(0.6f, 1.2f);
        burst.StartSpeed = new FloatRange(3f, 6f);
        burst.StartSize = new FloatRange(0.15f, 0.3f);
        burst.StartColor = new Color(0.49f, 1f, 0.7f, 1f);
        burst.StartColorMax = new Color(1f, 0.95f, 0.5f, 1f);

        scene.sceneCamera = camera;
        scene.sceneLight = light;
        scene.sceneLightingContainer = lighting;
        scene.background = background;
        scene.carrierComponent = display;
        scene.levelUpFXParticleSystems = [burst];
        return scene;
    });

    public Camera? sceneCamera;
    public Light? sceneLight;
    public SceneObject? sceneLightingContainer;
    public CarrierUI3DSceneBackground? background;
    public CarrierDisplay3DComponent? carrierComponent;
    public List<ParticleSystem> levelUpFXParticleSystems = [];
}

/*
 * Builds the 3D stage that squad select shows behind its cards: a camera, a directional light and
 * three slots in a row under one root. The blueprint makes the nodes and records them in the
 * component's fields, from which SquadSelectSubPanel takes them over when it instantiates the
 * scene.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Campaign.Squads;

/// <summary>The squad's 3D scene, far below the world: three places for models, a side light and the camera that sees them.</summary>
public sealed class SquadSelectScene : Component
{
    public static readonly Vector3 ScenePosition = new(0f, -2000f, 0f);
    public const float SlotSpacing = 5f;

    public static readonly Blueprint<SquadSelectScene> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Squad Select Scene", root =>
    {
        root.Transform.LocalPosition = ScenePosition;
        SquadSelectScene scene = root.AddComponent<SquadSelectScene>();
        var cameraNode = new SceneObject("Scene Camera", root);
        Camera camera = cameraNode.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.07f, 0.09f, 0.11f);
        camera.FieldOfView = 40f;
        camera.FarClipPlane = 200f;
        // The camera node starts inactive, as the slots below do, so whoever uses the scene has to
        // switch them on.
        cameraNode.SetActive(false);
        var lightNode = new SceneObject("Side Light", root);
        lightNode.Transform.LocalEulerAngles = new Vector3(35f, -40f, 0f);
        Light light = lightNode.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 1.2f;
        scene.sceneCamera = camera;
        scene.sideLight = light;
        for (var i = 0; i < 3; i++)
        {
            var slot = new SceneObject("Squad Slot " + (i + 1), root);
            // Centres the row on the root: with a spacing of 5 the slots stand at x = -5, 0 and 5.
            // The order they are added in is the order in which cards are paired with them.
            slot.Transform.LocalPosition = new Vector3((i - 1) * SlotSpacing, 0f, 0f);
            scene.squadSlots.Add(slot.AddComponent<SquadSelect3DComponent>());
            slot.SetActive(false);
        }

        return scene;
    });

    public List<SquadSelect3DComponent> squadSlots = [];
    public Light? sideLight;
    public Camera? sceneCamera;
}

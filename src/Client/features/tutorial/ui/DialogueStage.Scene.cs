/*
 * Builds the small 3D scene the speakers stand in: a camera, a directional light and one model
 * slot per side, all under one root object. Awake runs BuildStage, which fills the stage, camera,
 * slot and texture members that alignment and model loading rely on afterwards. Where the panel
 * has a picture, the camera draws into a texture shared by that picture and the two places in the
 * box.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Tutorial.Ui;

// The stage is made with the panel, on its own outside every canvas, and goes with it.
public sealed partial class DialogueStage
{
    public const float SlotSpacing = 3.2f;

    /// <summary>Nothing is drawn where no speaker stands, so the panel's own background shows through.</summary>
    public static readonly Color StageClear = new(0f, 0f, 0f, 0f);

    private void BuildStage()
    {
        stage = new SceneObject("Dialogue Stage");
        stage.Transform.Position = StagePosition;

        var cameraNode = new SceneObject("Stage Camera", stage);
        cameraNode.Transform.LocalPosition = new Vector3(0f, 1.4f, -14f);
        Camera camera = cameraNode.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = StageClear;
        camera.FieldOfView = 35f;
        camera.FarClipPlane = 60f;
        sceneCam = camera;

        var lightNode = new SceneObject("Stage Light", stage);
        lightNode.Transform.LocalEulerAngles = new Vector3(30f, -25f, 0f);
        Light light = lightNode.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 1.2f;

        leftCharacterModelComponent = Slot("Left Speaker", DialogueCharacterPosition.Left, -SlotSpacing);
        rightCharacterModelComponent = Slot("Right Speaker", DialogueCharacterPosition.Right, SlotSpacing);

        if (sceneTexture != null)
        {
            // Each side is kept at 1 or more, so a screen reported as 0 by 0 still gives a 1 by 1
            // texture.
            texture = new RenderTexture(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height), 16, RenderTextureFormat.Default, "Dialogue Stage");
            camera.TargetTexture = texture;
            sceneTexture.Texture = texture.ColorTexture;
            // The places in the box use the same texture; ShowInBox later narrows each to its part
            // through UvRect.
            foreach (RawImage? boxed in new[] { leftBoxedSpeaker, rightBoxedSpeaker })
            {
                if (boxed != null)
                {
                    boxed.Texture = texture.ColorTexture;
                }
            }
        }

        // The stage lies outside the panel's hierarchy, so it does not follow the panel's active
        // state by itself; OnEnable and OnDisable keep it in step from here on.
        stage.SetActive(SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Align moves and scales the holder, while the slot inside keeps its own turn, 20 degrees to
    /// either side of 180 (160 left, 200 right). The slot stays inactive until Set3DModel turns it
    /// on.
    /// </summary>
    private DialoguePanelCharacterComponent Slot(string name, DialogueCharacterPosition side, float x)
    {
        var holder = new SceneObject(name, stage);
        holder.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var slot = new SceneObject("Slot", holder);
        slot.Transform.LocalEulerAngles = new Vector3(0f, side == DialogueCharacterPosition.Right ? 200f : 160f, 0f);
        slot.SetActive(false);
        DialoguePanelCharacterComponent component = holder.AddComponent<DialoguePanelCharacterComponent>();
        component.characterPosition = side;
        component.characterTransform = slot.Transform;
        return component;
    }
}

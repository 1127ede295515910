using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Ui.Hud.Camera.Effects;

/// <summary>The pieces of a 3D panel's own little scene: the camera drawing into the panel's picture and the side light.</summary>
public static class PanelSceneParts
{
    /// <summary>What a panel's scene clears to behind its models.</summary>
    public static readonly Color Backdrop = new(0.07f, 0.09f, 0.11f);

    public const float FarClipPlane = 100f;

    /// <summary>A camera under the scene at that place and angle, clearing to the backdrop and drawing into <paramref name="picture"/>.</summary>
    public static EngineCamera Camera(SceneObject scene, string name, Vector3 position, Vector3 eulerAngles, float fieldOfView, RawImage? picture, out CameraToRenderTexture toTexture)
    {
        var node = new SceneObject(name, scene);
        node.Transform.LocalPosition = position;
        node.Transform.LocalEulerAngles = eulerAngles;
        EngineCamera camera = node.AddComponent<EngineCamera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Backdrop;
        camera.FieldOfView = fieldOfView;
        camera.FarClipPlane = FarClipPlane;
        toTexture = node.AddComponent<CameraToRenderTexture>();
        toTexture.rawImage = picture;
        return camera;
    }

    /// <summary>A directional light under the scene at that angle.</summary>
    public static Light SideLight(SceneObject scene, string name, Vector3 eulerAngles, float intensity)
    {
        var node = new SceneObject(name, scene);
        node.Transform.LocalEulerAngles = eulerAngles;
        Light light = node.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = intensity;
        return light;
    }
}

using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Tests.Rendering;

/// <summary>Small scenes for the 3D tests: cameras, boxes and materials in the engine of the calling context.</summary>
internal static class SceneFixture
{
    public static Camera AddCamera(string name, Vector3 position, Vector3 lookAt, float depth = 0f, bool orthographic = false)
    {
        var node = new SceneObject(name);
        node.Transform.Position = position;
        node.Transform.LookAt(lookAt);
        var camera = node.AddComponent<Camera>();
        camera.Depth = depth;
        camera.Orthographic = orthographic;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        return camera;
    }

    public static MeshRenderer AddBox(string name, Vector3 position, Material? material = null, int layer = 0, Mesh? mesh = null)
    {
        var node = new SceneObject(name) { Layer = layer };
        node.Transform.Position = position;
        node.AddComponent<MeshFilter>().SharedMesh = mesh ?? PrimitiveMeshes.Cube();
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material ?? Lit(Color.White);
        return renderer;
    }

    /// <summary>The main camera looking at the origin from above and behind it, and a sun that casts hard shadows.</summary>
    public static (Camera Camera, Light Sun) AddShadowedView()
    {
        var camera = AddCamera("Camera", new Vector3(0f, 5f, -10f), Vector3.Zero);
        camera.IsMain = true;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LookAt(new Vector3(0.3f, -1f, 0.4f));
        sun.Shadows = LightShadows.Hard;
        return (camera, sun);
    }

    public static Material Lit(Color color, string? name = null) => new(Shader.Find("Zorvikar/Lit")!, name) { Color = color };
}

using System.Numerics;

namespace Zorvikar.Engine.Rendering;

public sealed partial class RenderingSystem
{
    private static readonly int ShadowMatrixId = Shader.PropertyToId("_ShadowMatrix");
    private static readonly int ShadowParamsId = Shader.PropertyToId("_ShadowParams");
    private static readonly int ShadowMapId = Shader.PropertyToId("_ShadowMap");

    private RenderTexture? shadowMap;
    private Material? shadowCaster;
    private readonly RenderList shadowCasters = new();

    /// <summary>The sun's shadow map as last drawn, or null while shadows are off.</summary>
    public RenderTexture? ShadowMap => shadowMap;

    /// <summary>
    /// Draws the opaque shadow casters seen by <paramref name="camera"/> from the sun into the shadow map (depth kept in
    /// the colour channels) and hands the lit shader the matrix into it; with shadows off the shader is told so.
    /// </summary>
    private void DrawShadowMap(IDrawContext context, Camera? camera)
    {
        var shadows = Settings.Shadows;
        var sun = Sun;
        if (!shadows.Enabled || sun is null || sun.Shadows == LightShadows.None || camera is null)
        {
            Globals.Properties.Set(ShadowParamsId, ShadowValue(0f, 0f, 0f));
            return;
        }

        var size = Math.Clamp(shadows.Resolution, 64, 4096);
        if (shadowMap is null || shadowMap.Width != size)
        {
            if (shadowMap is not null)
            {
                Engine.Backend.ReleaseRenderTarget(shadowMap);
            }

            shadowMap = new RenderTexture(size, size, 24, name: "Sun shadow map") { PointSampled = true };
        }

        shadowCaster ??= new Material(Shader.Find("Zorvikar/ShadowCaster")!, "Shadow caster");
        var distance = MathF.Max(1f, shadows.Distance);
        var forward = sun.Transform.Forward;
        var centre = camera.Transform.Position + camera.Transform.Forward * (distance * 0.5f);
        var eye = centre - forward * distance;
        var lightToWorld = Matrix4x4.CreateFromQuaternion(Rotations.LookRotation(forward, MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY)) * Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(lightToWorld, out var view);
        var half = distance * 0.5f;
        var far = distance * 2f;
        var projection = new Matrix4x4(
            1f / half, 0f, 0f, 0f,
            0f, 1f / half, 0f, 0f,
            0f, 0f, 2f / far, 0f,
            0f, 0f, -1f, 1f);

        var previous = context.RenderTarget;
        context.SetRenderTarget(shadowMap);
        var matrices = new CameraMatrices(view, projection, new Rect(0f, 0f, size, size), eye, Globals);
        context.BeginCamera(matrices);
        context.Clear(Color.White);
        GeometryUtility.CalculateFrustumPlanes(view * projection, planes);
        frustum = new CullingFrustum(planes);
        shadowCasters.Clear();
        AddShadowCasters(renderers, camera.CullingMask);
        foreach (var group in groups)
        {
            if (frustum.MayContain(group.Bounds))
            {
                AddShadowCasters(group.Members, camera.CullingMask);
            }
        }

        // Sorted by mesh, so that the casters of one model go into the map as one instanced draw.
        shadowCasters.Sort(eye);
        DrawRange(context, shadowCasters, 0, shadowCasters.Count, shadowPass: true);

        context.EndCamera();
        RunLightBuffers(context, sun, LightEvent.AfterShadowMap, shadowMap);
        context.SetRenderTarget(previous);

        // World to shadow-map texture coordinates and depth, both 0–1.
        var toTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
        Globals.Properties.Set(ShadowMatrixId, ShaderValue.Of(view * projection * toTexture));
        // The bias is never under one and a half texels of the map: less, and a lit surface shadows itself in
        // bands wherever the map is coarse (a small map stretched over a long distance).
        var texel = distance / size;
        Globals.Properties.Set(ShadowParamsId, ShadowValue(sun.ShadowStrength, MathF.Max(MathF.Max(sun.ShadowBias, shadows.Bias), 1.5f * texel) / far, 1f));
        Globals.Properties.Set(ShadowMapId, ShaderValue.Of(shadowMap.ColorTexture));
    }

    /// <summary>Runs the light's lists of one event with its shadow map as the active target.</summary>
    private void RunLightBuffers(IDrawContext context, Light light, LightEvent lightEvent, RenderTexture map)
    {
        var attached = light.CommandBuffers;
        for (var i = 0; i < attached.Count; i++)
        {
            if (attached[i].Event == lightEvent)
            {
                Run(context, attached[i].Buffer, map, null);
            }
        }

        ReleaseBorrowed();
    }

    private static ShaderValue ShadowValue(float strength, float bias, float on) => ShaderValue.Of(new Vector4(strength, bias, on, 0f));

    private void AddShadowCasters(RendererRegistry members, int mask)
    {
        using var walk = members.GetEnumerator();
        while (walk.MoveNext())
        {
            // Only a mesh renderer with a mesh has one in the list: lines and particles cast none.
            ref readonly var culling = ref members.Culling(walk.Slot);
            if (culling.CastShadows && culling.Mesh is { } mesh && LayerMask.Contains(mask, culling.Layer) && frustum.MayContain(culling.Bounds))
            {
                AddShadowCaster((MeshRenderer)walk.Current, mesh);
            }
        }
    }

    private void AddShadowCaster(MeshRenderer renderer, Mesh mesh)
    {
        var matrix = renderer.Transform.LocalToWorldMatrix;
        var materials = renderer.DrawnMaterials;
        for (var i = 0; i < mesh.SubMeshCount && materials.Length > 0; i++)
        {
            var material = materials[Math.Min(i, materials.Length - 1)];
            if (material.RenderQueue <= RenderQueue.GeometryLast && !material.Shader.DrawsNothing)
            {
                shadowCasters.Add(renderer, mesh, i, shadowCaster!, matrix, null);
            }
        }
    }
}

using System.Numerics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Rendering;

public sealed partial class RenderingSystem
{
    private static readonly int TimeId = Shader.PropertyToId("_Time");
    private static readonly int CameraPositionId = Shader.PropertyToId("_WorldSpaceCameraPos");

    private readonly RenderList list = new();
    private readonly Plane[] planes = new Plane[6];

    // The planes of the view being culled, made ready for the walk over every renderer.
    private CullingFrustum frustum;
    private readonly List<CameraEffect> effects = [];

    // The matrices of one run of equal draws, kept between frames so that a steady frame allocates nothing.
    private Matrix4x4[] instanceMatrices = new Matrix4x4[64];
    private Mesh? skyDome;
    private Material? skyMaterial;
    private Material? copyMaterial;

    /// <summary>Draws every enabled camera, and each camera asked to render once, lowest depth first.</summary>
    private void Render(IDrawContext context)
    {
        FrameCount++;
        drawing = context;
        Stats.Reset();
        WriteFrameGlobals();
        RunCommands(context);
        RunQueuedBuffers(context);

        // Visibility is this frame's (a renderer reads as drawn in the frame count it was last drawn in), so one no
        // camera draws now reads as not visible until one does.
        PruneGroups();

        renderQueue.Clear();
        renderQueue.AddRange(CamerasInOrder);
        AddRequestedCameras();
        DrawShadowMap(context, MainCamera ?? (renderQueue.Count > 0 ? renderQueue[^1] : null));
        foreach (var camera in renderQueue)
        {
            camera.RenderRequested = false;
            if (camera.IsDestroyed || camera.PixelRect.Width <= 0f || camera.PixelRect.Height <= 0f)
            {
                continue;
            }

            Notify(preRender, camera);
            try
            {
                RenderCamera(context, camera);
            }
            catch (Exception e)
            {
                EngineConsole.LogException(e, $"camera \"{camera.Name}\"");
                context.EndCamera();
            }

            Notify(postRender, camera);
        }

        context.SetRenderTarget(null);
        drawing = null;
    }

    /// <summary>Cameras asked to render once while disabled join the queue in depth order.</summary>
    private void AddRequestedCameras()
    {
        foreach (var camera in requestedOnce)
        {
            if (!renderQueue.Contains(camera) && !camera.IsDestroyed)
            {
                var index = 0;
                while (index < renderQueue.Count && renderQueue[index].Depth <= camera.Depth)
                {
                    index++;
                }

                renderQueue.Insert(index, camera);
            }
        }

        requestedOnce.Clear();
    }

    private readonly List<Camera> requestedOnce = [];

    private void RenderCamera(IDrawContext context, Camera camera)
    {
        Stats.Cameras++;
        effects.Clear();
        camera.SceneObject.GetComponents(effects);
        effects.RemoveAll(static e => !e.IsActiveAndEnabled);

        var target = camera.TargetTexture;

        // With effects the camera draws its viewport into a temporary of that size, which goes to the viewport at the end.
        var viewport = camera.PixelRect;
        var working = effects.Count > 0 ? RenderTexture.GetTemporary(Math.Max(1, (int)viewport.Width), Math.Max(1, (int)viewport.Height), 24) : null;
        context.SetRenderTarget(working ?? target);
        var matrices = camera.TakeMatrices(Globals);
        if (working is not null)
        {
            matrices = matrices with { Viewport = new Rect(0f, 0f, working.Width, working.Height) };
        }

        Globals.Properties.Set(CameraPositionId, ShaderValue.Of(new Vector4(matrices.Position, 1f)));
        context.BeginCamera(matrices);
        ClearFor(context, camera, matrices);
        Collect(camera);
        list.Sort(matrices.Position, camera.DrawOrder);
        var transparent = list.FirstTransparent();
        DrawRange(context, 0, transparent);
        if (camera.HasCommandBuffers(CameraEvent.AfterForwardOpaque))
        {
            // What the opaque lists borrow stays theirs for the rest of the turn: the transparent pass reads it.
            context.EndCamera();
            RunCommandBuffers(context, camera, CameraEvent.AfterForwardOpaque, working ?? target, matrices, release: false);
            context.SetRenderTarget(working ?? target);
            context.BeginCamera(matrices);
        }

        if (working is not null && HasStage(CameraEffectStage.AfterOpaque))
        {
            context.EndCamera();
            working = ApplyEffects(context, working, CameraEffectStage.AfterOpaque);
            context.SetRenderTarget(working);
            context.BeginCamera(matrices);
        }

        DrawRange(context, transparent, list.Count);
        context.EndCamera();
        if (camera.CommandBuffers.Count > 0)
        {
            RunCommandBuffers(context, camera, CameraEvent.AfterForwardAlpha, working ?? target, matrices);
            context.SetRenderTarget(working ?? target);
        }

        // World canvases are placed in the target's pixels, so they join the temporary only when it starts where the
        // viewport does; otherwise they go over the finished image.
        UiSystem.TryGet(Engine, out var ui);
        var worldCanvasesFirst = working is null || (viewport.X == 0f && viewport.Y == 0f);
        if (worldCanvasesFirst)
        {
            ui?.DrawCameraCanvases(context, camera, worldSpace: true);
        }

        if (working is not null)
        {
            working = ApplyEffects(context, working, CameraEffectStage.FinalImage);
            context.Blit(working, target, CopyMaterial, ImageEffectPass.Copy, viewport);
            RenderTexture.ReleaseTemporary(working);
            context.SetRenderTarget(target);
        }

        if (!worldCanvasesFirst)
        {
            ui?.DrawCameraCanvases(context, camera, worldSpace: true);
        }

        ui?.DrawCameraCanvases(context, camera, worldSpace: false);
        ReleaseBorrowed();
    }

    private void ClearFor(IDrawContext context, Camera camera, in CameraMatrices matrices)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                context.Clear(Settings.SkyHorizonColor);
                DrawSky(context, camera, matrices);
                break;
            case CameraClearFlags.SolidColor:
                context.Clear(camera.BackgroundColor);
                break;
            case CameraClearFlags.Depth:
                context.Clear(camera.BackgroundColor, clearColor: false);
                break;
        }
    }

    private void DrawSky(IDrawContext context, Camera camera, in CameraMatrices matrices)
    {
        skyDome ??= PrimitiveMeshes.SkyDome(1f);
        skyMaterial ??= new Material(Shader.Find("Zorvikar/Sky")!, "Sky");
        var radius = camera.FarClipPlane * 0.9f;
        var matrix = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(matrices.Position);
        context.DrawMesh(skyDome, 0, skyMaterial, matrix, null);
        Stats.DrawCalls++;
        Stats.Batches++;
        Stats.Triangles += skyDome.Triangles.Length / 3;
    }

    private void Collect(Camera camera)
    {
        list.Clear();
        camera.CalculateFrustumPlanes(planes);
        frustum = new CullingFrustum(planes);
        var mask = camera.CullingMask;
        Collect(camera, renderers, mask);

        // A group out of view culls its members unseen; groups joined during the walk are reached.
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            if (!frustum.MayContain(group.Bounds))
            {
                Stats.Culled += group.Members.Count;
                continue;
            }

            Collect(camera, group.Members, mask);
        }
    }

    private void Collect(Camera camera, RendererRegistry members, int mask)
    {
        // Culled by what the list holds of each renderer; only those in view are looked at themselves.
        using var walk = members.GetEnumerator();
        while (walk.MoveNext())
        {
            ref readonly var culling = ref members.Culling(walk.Slot);
            if (!LayerMask.Contains(mask, culling.Layer) || !frustum.MayContain(culling.Bounds))
            {
                Stats.Culled++;
                continue;
            }

            var renderer = walk.Current;
            renderer.NotifyWillRender(camera);
            renderer.Collect(camera, list);
            renderer.IsVisible = true;
        }
    }

    private void DrawRange(IDrawContext context, int from, int to) => DrawRange(context, list, from, to, shadowPass: false);

    /// <summary>
    /// Draws a sorted list's range, each run of draws that share mesh, sub-mesh, material, block and winding as one
    /// instanced draw: a city of a few models in many places costs a draw per model, not one per object. The shadow
    /// pass counts its draws only: batches and triangles are what the cameras draw.
    /// </summary>
    private void DrawRange(IDrawContext context, RenderList draws, int from, int to, bool shadowPass)
    {
        Mesh? lastMesh = null;
        Material? lastMaterial = null;
        MaterialPropertyBlock? lastBlock = null;
        var lastSubMesh = -1;
        var i = from;
        while (i < to)
        {
            ref var first = ref draws[i];
            if (!shadowPass && (!ReferenceEquals(first.Mesh, lastMesh) || !ReferenceEquals(first.Material, lastMaterial) || !ReferenceEquals(first.Block, lastBlock) || first.SubMesh != lastSubMesh))
            {
                Stats.Batches++;
                lastMesh = first.Mesh;
                lastMaterial = first.Material;
                lastBlock = first.Block;
                lastSubMesh = first.SubMesh;
            }

            // A mirrored matrix turns the faces' winding round, which the backend culls by per draw: it starts a run of its own.
            var end = i + 1;
            while (end < to && draws[end].SameDrawAs(in first))
            {
                end++;
            }

            var count = end - i;
            if (instanceMatrices.Length < count)
            {
                Array.Resize(ref instanceMatrices, Math.Max(count, instanceMatrices.Length * 2));
            }

            for (var k = 0; k < count; k++)
            {
                instanceMatrices[k] = draws[i + k].Matrix;
            }

            context.DrawMeshInstanced(first.Mesh, first.SubMesh, first.Material, instanceMatrices.AsSpan(0, count), first.Block);
            Stats.DrawCalls++;
            if (!shadowPass)
            {
                Stats.Triangles += count * (first.Mesh.GetTriangles(first.SubMesh).Length / 3);
            }

            i = end;
        }
    }

    private bool HasStage(CameraEffectStage stage)
    {
        foreach (var effect in effects)
        {
            if (effect.Stage == stage)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs the effects of one stage over <paramref name="image"/>; returns the temporary that holds the result.</summary>
    private RenderTexture ApplyEffects(IDrawContext context, RenderTexture image, CameraEffectStage stage)
    {
        foreach (var effect in effects)
        {
            if (effect.Stage != stage)
            {
                continue;
            }

            if (!effect.ChangesImage)
            {
                try
                {
                    effect.Render(context, image, image);
                }
                catch (Exception e)
                {
                    EngineConsole.LogException(e, $"image effect {effect.GetType().Name}");
                }

                continue;
            }

            var next = RenderTexture.GetTemporary(image.Width, image.Height, 24);
            try
            {
                effect.Render(context, image, next);
            }
            catch (Exception e)
            {
                EngineConsole.LogException(e, $"image effect {effect.GetType().Name}");
                context.Blit(image, next, CopyMaterial, ImageEffectPass.Copy);
            }

            RenderTexture.ReleaseTemporary(image);
            image = next;
        }

        return image;
    }

    private Material CopyMaterial => copyMaterial ??= new Material(Shader.Find("Zorvikar/ImageEffect")!, "Copy");

    private void WriteFrameGlobals()
    {
        var t = (float)Engine.Time.ScaledTime;
        Globals.Properties.Set(TimeId, ShaderValue.Of(new Vector4(t / 20f, t, t * 2f, t * 3f)));
        LightingGlobals.Write(this);
    }
}

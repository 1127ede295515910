using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;
using LightingMaterials = Zorvikar.Client.Features.Graphics.Lighting.MaterialManager;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>
/// A coloured outline of constant screen width around a character, over everything else, by jump flooding: the
/// silhouette goes into a small mask, a few full-screen passes spread the nearest silhouette point to every pixel, and
/// a last pass colours the pixels within the outline width. The work is recorded afresh for each camera that draws the
/// outline layer and sees one of the renderers, and runs after that camera's transparent geometry.
/// </summary>
public sealed class OutlineRenderer : Component
{
    public const string shaderName = PostEffectShaders.JumpFloodOutline;
    public const CameraEvent cameraEvent = CameraEvent.AfterForwardAlpha;
    public const int SHADER_PASS_INTERIOR_STENCIL = 0;
    public const int SHADER_PASS_SILHOUETTE_BUFFER_FILL = 1;
    public const int SHADER_PASS_JFA_INIT = 2;
    public const int SHADER_PASS_JFA_FLOOD = 3;
    public const int SHADER_PASS_JFA_FLOOD_SINGLE_AXIS = 4;
    public const int SHADER_PASS_JFA_OUTLINE = 5;

    private static readonly Color TransparentBlack = new(0f, 0f, 0f, 0f);

    public OutlineColor outlineColorType;
    public int layer;
    public readonly List<Renderer> renderers = [];
    public Shader? outlineShader;

    private readonly Plane[] planes = new Plane[6];
    private int silhouetteBufferID;
    private int nearestPointID;
    private int nearestPointPingPongID;
    private int stencilRefID;
    private int outlineColorID;
    private int outlineWidthID;
    private int stepWidthID;
    private int axisWidthID;
    private CommandBuffer? cb;
    private Material? outlineMat;
    private Material? silhouetteMat;
    private Camera? bufferCam;
    private RenderingSystem? subscribedTo;

    /// <summary>The recorded work; none before the first recording.</summary>
    public CommandBuffer? Commands => cb;

    /// <summary>The camera the list is attached to now, or null.</summary>
    public Camera? BufferCamera => bufferCam;

    public void Init(int layerMask, IEnumerable<Renderer> outlined, OutlineColor colorType)
    {
        layer = layerMask;
        outlineColorType = colorType;
        renderers.AddRange(outlined);
    }

    public Color GetOutlineColor() => LightingMaterials.Instance is { } materials
        ? outlineColorType switch
        {
            OutlineColor.Enemy => materials.outlineColorEnemy,
            OutlineColor.Friendly => materials.outlineColorFriendly,
            _ => Color.White,
        }
        : Color.White;

    public float GetOutlinePixelWidth() => LightingMaterials.Instance?.outlinePixelWidth ?? 1f;

    /// <summary>The mesh a renderer draws: a mesh renderer's filter mesh; none for other kinds.</summary>
    public static Mesh? MeshFromRenderer(Renderer renderer) => renderer is MeshRenderer meshRenderer ? meshRenderer.Mesh : null;

    public void ApplyCommandBuffer(Camera camera)
    {
        if ((camera.CullingMask & layer) == 0 || ReferenceEquals(bufferCam, camera))
        {
            return;
        }

        if (bufferCam is not null)
        {
            RemoveCommandBuffer(bufferCam);
        }

        camera.CalculateFrustumPlanes(planes);
        var visible = false;
        foreach (var renderer in renderers)
        {
            if (EngineObject.IsAlive(renderer) && GeometryUtility.TestPlanesAabb(planes, renderer.Bounds))
            {
                visible = true;
                break;
            }
        }

        if (!visible)
        {
            return;
        }

        CreateCommandBuffer(camera);
        if (cb is null)
        {
            return;
        }

        camera.AddCommandBuffer(cameraEvent, cb);
        bufferCam = camera;
    }

    public void RemoveCommandBuffer(Camera camera)
    {
        if (bufferCam is not null && cb is not null)
        {
            bufferCam.RemoveCommandBuffer(cameraEvent, cb);
        }

        bufferCam = null;
    }

    public void CreateCommandBuffer(Camera camera)
    {
        if (renderers.Count == 0)
        {
            return;
        }

        if (cb is null)
        {
            cb = new CommandBuffer { Name = "JumpFloodOutlineRenderer: " + SceneObject.Name };
        }
        else
        {
            cb.Clear();
        }

        outlineMat ??= new Material(outlineShader ?? FindShader(), shaderName);
        silhouetteMat ??= new Material(Shader.Find("Zorvikar/Unlit")!, "Outline silhouette") { Color = Color.White };
        var colour = GetOutlineColor();
        var width = GetOutlinePixelWidth();
        if (colour.A <= 0.003921569f || width <= 0f)
        {
            return;
        }

        cb.SetGlobalInt(stencilRefID, 1);

        // The interior stencil pass has nothing to mark here (targets carry no stencil); the outline pass skips the
        // silhouette's own pixels instead.
        var pixelWidth = Math.Max(1, camera.PixelWidth);
        var pixelHeight = Math.Max(1, camera.PixelHeight);
        cb.GetTemporaryRT(silhouetteBufferID, pixelWidth, pixelHeight, RenderTextureFormat.Argb32, pointSampled: true);
        cb.SetRenderTarget(silhouetteBufferID);
        cb.ClearRenderTarget(false, TransparentBlack);
        foreach (var renderer in renderers)
        {
            if (!EngineObject.IsAlive(renderer) || MeshFromRenderer(renderer) is not { } mesh)
            {
                continue;
            }

            for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                cb.DrawMesh(mesh, renderer.Transform.LocalToWorldMatrix, silhouetteMat, subMesh, SHADER_PASS_SILHOUETTE_BUFFER_FILL);
            }
        }

        cb.SetGlobalColor(outlineColorID, colour with { A = colour.A * Math.Clamp(width, 0f, 1f) });
        cb.SetGlobalFloat(outlineWidthID, MathF.Max(width, 1f));

        // Each nearest-point coordinate is packed into two 8-bit channels, so the flood targets are plain RGBA8.
        cb.GetTemporaryRT(nearestPointID, pixelWidth, pixelHeight, RenderTextureFormat.Argb32, pointSampled: true);
        cb.GetTemporaryRT(nearestPointPingPongID, pixelWidth, pixelHeight, RenderTextureFormat.Argb32, pointSampled: true);
        var steps = (int)MathF.Ceiling(MathF.Log2(width + 1f));
        var first = steps - 1;

        // The first target is chosen so that the last step always ends in "_NearestPoint".
        cb.Blit(silhouetteBufferID, first % 2 == 0 ? nearestPointPingPongID : nearestPointID, outlineMat, SHADER_PASS_JFA_INIT);
        for (var i = first; i >= 0; i--)
        {
            cb.SetGlobalFloat(stepWidthID, MathF.Pow(2f, i) + 0.5f);
            if (i % 2 == 1)
            {
                cb.Blit(nearestPointID, nearestPointPingPongID, outlineMat, SHADER_PASS_JFA_FLOOD);
            }
            else
            {
                cb.Blit(nearestPointPingPongID, nearestPointID, outlineMat, SHADER_PASS_JFA_FLOOD);
            }
        }

        cb.Blit(nearestPointID, RenderTargetIdentifier.CameraTarget, outlineMat, SHADER_PASS_JFA_OUTLINE);
        cb.ReleaseTemporaryRT(silhouetteBufferID);
        cb.ReleaseTemporaryRT(nearestPointID);
        cb.ReleaseTemporaryRT(nearestPointPingPongID);
    }

    protected override void Awake()
    {
        silhouetteBufferID = Shader.PropertyToId("_SilhouetteBuffer");
        nearestPointID = Shader.PropertyToId("_NearestPoint");
        nearestPointPingPongID = Shader.PropertyToId("_NearestPointPingPong");
        stencilRefID = Shader.PropertyToId("_StencilRef");
        outlineColorID = Shader.PropertyToId("_OutlineColor");
        outlineWidthID = Shader.PropertyToId("_OutlineWidth");
        stepWidthID = Shader.PropertyToId("_StepWidth");
        axisWidthID = Shader.PropertyToId("_AxisWidth");
    }

    protected override void OnEnable()
    {
        subscribedTo = RenderingSystem.For(Engine);
        subscribedTo.CameraPreRender += ApplyCommandBuffer;
        subscribedTo.CameraPostRender += RemoveCommandBuffer;
    }

    protected override void OnDisable()
    {
        if (subscribedTo is not null)
        {
            subscribedTo.CameraPreRender -= ApplyCommandBuffer;
            subscribedTo.CameraPostRender -= RemoveCommandBuffer;
            subscribedTo = null;
        }

        if (bufferCam is not null)
        {
            RemoveCommandBuffer(bufferCam);
        }
    }

    private static Shader FindShader()
    {
        PostEffectShaders.Ensure();
        return Shader.Find(shaderName)!;
    }
}

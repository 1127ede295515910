using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.City.Rendering;

/// <summary>
/// A developer's look at the sun's shadow map: copies it after each draw into a 4096² texture shown in a small
/// overlay at the top left, and publishes the map itself as "_MyShadowMap". The copy costs 64 MB and a full-size
/// blit every frame, so it exists only while <see cref="DeveloperCopyEnabled"/> is on (off by default); otherwise
/// the component does nothing.
/// </summary>
public sealed class LightShadowMapCB2 : Component
{
    public const int CopySize = 4096;
    public const string ShadowMapName = "_MyShadowMap";
    public const string BufferName = "LightShadowMapCopy";
    public static readonly Rect OverlayRect = new(0f, 20f, 150f, 150f);

    private static readonly int ShadowMapId = Shader.PropertyToId(ShadowMapName);

    public CommandBuffer? cb;
    public Light? dirLight;
    public RenderTexture? m_ShadowmapCopy;

    private SceneObject? overlay;
    private RawImage? overlayImage;

    private static readonly ContextLocal<bool> developerCopyEnabled = new(survivesReload: true);

    /// <summary>The developer setting that lets the copy and its overlay exist; read when the component is enabled.</summary>
    public static bool DeveloperCopyEnabled { get => developerCopyEnabled.Value; set => developerCopyEnabled.Value = value; }

    /// <summary>The overlay's image while the copy exists, else none.</summary>
    public RawImage? Overlay => overlayImage;

    protected override void OnEnable()
    {
        dirLight = GetComponent<Light>();
        if (!DeveloperCopyEnabled || dirLight is not { Type: LightType.Directional, Shadows: not LightShadows.None, ShadowStrength: > 0f })
        {
            return;
        }

        m_ShadowmapCopy ??= new RenderTexture(CopySize, CopySize, 0, name: "Shadow map copy") { PointSampled = true };

        // The map holds raw depth already (packed in its colour, read texel by texel), so no sampling switch is needed.
        cb = new CommandBuffer { Name = BufferName };
        cb.Blit(RenderTargetIdentifier.CameraTarget, m_ShadowmapCopy);
        cb.SetGlobalTexture(ShadowMapId, RenderTargetIdentifier.CameraTarget);
        dirLight.AddCommandBuffer(LightEvent.AfterShadowMap, cb);
        ShowOverlay(m_ShadowmapCopy);
    }

    protected override void OnDisable()
    {
        if (cb is not null && EngineObject.IsAlive(dirLight))
        {
            dirLight!.RemoveCommandBuffer(LightEvent.AfterShadowMap, cb);
        }

        cb = null;
        HideOverlay();
    }

    protected override void OnDestroy()
    {
        HideOverlay();
        if (m_ShadowmapCopy is not null)
        {
            Engine.Backend.ReleaseRenderTarget(m_ShadowmapCopy);
            m_ShadowmapCopy = null;
        }
    }

    private void ShowOverlay(RenderTexture copy)
    {
        var canvas = UiObjects.Create<Canvas>("Shadow map overlay");
        canvas.SortingOrder = short.MaxValue;
        var image = UiObjects.Create<RawImage>("Shadow map", canvas.Transform);
        image.Texture = copy.ColorTexture;
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(OverlayRect.X, -OverlayRect.Y);
        rect.SizeDelta = OverlayRect.Size;
        overlay = canvas.SceneObject;
        overlayImage = image;
    }

    private void HideOverlay()
    {
        if (overlay is not null)
        {
            EngineObject.Destroy(overlay);
            overlay = null;
            overlayImage = null;
        }
    }
}

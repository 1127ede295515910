using System.Collections;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Ui.Hud.Camera.Effects;

/// <summary>
/// Shows a small 3D scene inside a panel: the camera on this node renders into a texture sized to the panel's raw image,
/// which shows it. The texture is made once the layout has given the image a size and freed when the panel goes.
/// </summary>
public sealed class CameraToRenderTexture : Component
{
    public const int DepthBits = 16;

    public RawImage? rawImage;
    public float resolutionMultiplier = 1f;

    private EngineCamera? cam;

    public EngineCamera? Camera => cam;

    /// <summary>The texture pixels for a rectangle: the integer parts of its size times the multiplier.</summary>
    public (int Width, int Height) GetDimensions(Rect rect) =>
        ((int)(rect.Width * resolutionMultiplier), (int)(rect.Height * resolutionMultiplier));

    /// <summary>A temporary texture of that size, cleared to transparent black.</summary>
    public static RenderTexture CreateRenderTexture(int width, int height)
    {
        var texture = RenderTexture.GetTemporary(width, height, DepthBits, RenderTextureFormat.Default);
        // Cleared at the start of the next render, before any camera draws into it.
        RenderingSystem.Current.ClearRenderTexture(texture, new Color(0f, 0f, 0f, 0f));
        return texture;
    }

    public void SetRenderTexture(RenderTexture renderTexture)
    {
        if (cam is not null)
        {
            cam.TargetTexture = renderTexture;
        }

        if (rawImage is not null)
        {
            rawImage.Texture = renderTexture.ColorTexture;
        }
    }

    /// <summary>A new texture of the image's current size; a collapsed rectangle keeps the old one.</summary>
    public void ResizeRenderTexture()
    {
        if (rawImage is null)
        {
            return;
        }

        var (width, height) = GetDimensions(rawImage.RectTransform.Rect);
        if (width <= 0 || height <= 0)
        {
            return;
        }

        ReleaseTexture();
        SetRenderTexture(CreateRenderTexture(width, height));
        rawImage.SceneObject.SetActive(true);
    }

    protected override void Awake()
    {
        cam = GetComponent<EngineCamera>();
        if (cam is not null)
        {
            // Nothing renders before the texture exists.
            cam.Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        if (cam is not null)
        {
            LogUtils.Log("CameraToRenderTexture background colour: " + cam.BackgroundColor);
        }

        StartRoutine(SetRenderTexture());
    }

    protected override void OnDisable()
    {
        ReleaseTexture();
        LogUtils.Log("CameraToRenderTexture -> panel disabled");
        if (cam is not null)
        {
            cam.TargetTexture = null;
        }

        rawImage?.SceneObject.SetActive(false);
    }

    private IEnumerator SetRenderTexture()
    {
        if (rawImage is null)
        {
            yield break;
        }

        rawImage.SceneObject.SetActive(false);
        if (cam is not null)
        {
            cam.Enabled = true;
        }

        if (RenderTexture.SupportsFormat(RenderTextureFormat.Argb32))
        {
            LogUtils.Log("System supports ARGB32");
        }
        else
        {
            LogUtils.LogWarning("System does not support ARGB32!");
        }

        var (width, height) = GetDimensions(rawImage.RectTransform.Rect);
        while (width < 1 || height < 1)
        {
            // The layout has not sized the image yet.
            yield return null;
            (width, height) = GetDimensions(rawImage.RectTransform.Rect);
        }

        SetRenderTexture(CreateRenderTexture(width, height));
        yield return WaitForEndOfFrame.Instance;
        rawImage.SceneObject.SetActive(true);
    }

    private void ReleaseTexture()
    {
        if (cam?.TargetTexture is { } texture)
        {
            RenderTexture.ReleaseTemporary(texture);
            cam.TargetTexture = null;
        }
    }
}

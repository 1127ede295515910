/*
 * Puts a blurred picture of the 3D camera's view on a full-screen image and fades it in and out.
 * Enable chooses between capture and flat layer, DoCapture sizes the still by memory class, and
 * RenderAndBlur arms an effect on the camera with the texture to use. The fades animate the
 * image's own material together with its colour. SwitchOff starts a delayed routine that drops the
 * still, so Enable has to stop that routine before it captures again.
 */
using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The blurred, tinted still of the 3D view behind an open window: taken once when the window opens, faded in, and
/// dropped two seconds after the window is gone unless another opens meanwhile. Low-memory devices get a flat layer.
/// </summary>
public sealed class PanelBackgroundBlur : FadingPanelLayer
{
    public const float DurationIn = 0.3f;
    public const float DurationOut = 0.3f;
    public const float SaturationValue = 1.0f;
    public const float ClearDelaySeconds = 2f;
    public const string BlurShaderName = "Zorvikar/Blur";
    public static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);
    public static readonly Color BlurColor = new(0.75f, 0.75f, 0.75f, 1f);
    public static readonly Color FlatColor = new(0f, 0f, 0f, 0.85f);

    private readonly List<Material> createdMaterials = [];
    private RawImage? image;
    private RenderTexture? texture;
    private Material? blurMaterial;
    /// <summary>
    /// The pending clear, if any. It is stopped before another starts, so at most one is waiting.
    /// </summary>
    private Routine? deferredClear;

    public int downsample { get; set; } = 1;

    public float blurSize { get; set; } = 4f;

    public int blurIterations { get; set; } = 2;

    /// <summary>The shader of the blur's three passes; null leaves the flat layer.</summary>
    public Shader? blurShader { get; set; } = Shader.Find(BlurShaderName);

    /// <summary>The full-screen image that shows the still; it gets a material of its own when it is set.</summary>
    public RawImage? Image
    {
        get => image;
        set
        {
            image = value;
            if (image != null)
            {
                // The clone keeps the fades' tint and saturation changes off a material that other
                // images may share. It also guarantees the non-null material that FadeIn and
                // FadeOut rely on.
                image.Material = (image.Material ?? new UiMaterial("Blur")).Clone();
                image.Material.SetColor(UiMaterial.ColorProperty, ClearWhite);
                image.Enabled = false;
            }
        }
    }

    /// <summary>False makes every enable show the flat layer.</summary>
    public bool isEnabled { get; set; } = true;

    public bool fadeEnabled { get; set; } = true;

    public bool blockRaycasts { get; set; }

    /// <summary>The last still, or null once it was cleared.</summary>
    public RenderTexture? Texture => texture;

    /// <summary>
    /// Missing game information counts like low memory: no capture.
    /// </summary>
    public static bool ValidateCapture() => GameInformation.Get() is { } information && information.MemoryAvailability != MemoryAvailability.Low;

    public void Enable(IPanel? panel, bool darker, bool doAnimation)
    {
        // A layer already fully shown returns before the capture, so its still stays as it is.
        // During In or Out the call goes on and captures anew.
        if (state == PanelBackgroundState.On || IsDestroyed)
        {
            return;
        }

        if (image != null)
        {
            image.Enabled = false;
        }

        SceneObject.SetActive(true);
        // A clear left over from the last close would otherwise run within two seconds and take
        // the texture off the image while it is showing.
        deferredClear = Cadencer.Stop(deferredClear);
        if (image != null)
        {
            if (isEnabled && ValidateCapture())
            {
                DoCapture(image);

                // Without a camera there is no still to show: an image without texture would fade in as a white sheet.
                image.Enabled = image.Texture != null;
            }
            else
            {
                ShowFlatLayer(image);
            }
        }

        FadeIn(doAnimation);
    }

    /// <summary>A tap on the blurred layer closes the whole window stack, unless the top window is still moving or refuses.</summary>
    public void OnButtonClick()
    {
        if (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is not { } top || top.PreventManualClose())
        {
            return;
        }

        // Only a Window reports an animation state; another kind of panel is closed without this
        // test.
        if (top is Window window && window.GetAnimationState() != PanelAnimState.Idle)
        {
            return;
        }

        ActivityManager.Close(true);
    }

    /// <summary>Captures into the still and shows it on the image; on a low-memory device the flat layer instead.</summary>
    public void DoCapture(RawImage target)
    {
        // Callers can reach this method without going through Enable, so the memory test is made
        // here too.
        if (GameInformation.Get() is not { } information || information.MemoryAvailability == MemoryAvailability.Low)
        {
            ShowFlatLayer(target);
            return;
        }

        // On a 1920 by 1080 screen, High gives a still of 960 by 540 and the fallback 480 by 270;
        // UltraHigh with the PC interface keeps the full size.
        float scale = information.MemoryAvailability switch
        {
            MemoryAvailability.UltraHigh when WindowFactory.IsPCInterface() => 1f,
            MemoryAvailability.High => 0.5f,
            _ => 0.25f,
        };
        // The cast cuts off fractions, so a side of 3 at 0.25 would become 0; a texture needs at
        // least one pixel each way.
        int width = Math.Max(1, (int)(Screen.Width * scale));
        int height = Math.Max(1, (int)(Screen.Height * scale));
        RenderAndBlur(width, height);
        // When nothing could be armed, this may still be the previous still, which is then shown
        // again; after a clear it is null and the image's texture is left alone.
        if (texture != null)
        {
            target.Texture = texture.ColorTexture;
        }

        // Transparent at first, so an animated fade starts from nothing; without animation FadeIn
        // sets white right after.
        target.Color = ClearWhite;
    }

    protected override void OnDestroy()
    {
        deferredClear = Cadencer.Stop(deferredClear);
        createdMaterials.Clear();
    }

    private void RenderAndBlur(int width, int height)
    {
        if (ZorvikCameraUtils.GetCurrent3DCamera() is not { } camera)
        {
            return;
        }

        if (!camera.IsActiveAndEnabled)
        {
            LogUtils.LogWarning("Blur: Camera is inactive");
            return;
        }

        // The material is kept between captures while the shader stays the same. A missing shader
        // returns null, which ends the capture before any texture is made.
        blurMaterial = CheckShaderAndCreateMaterial(blurShader, blurMaterial);
        if (blurMaterial == null)
        {
            return;
        }

        // A still of the same size is drawn over again: reopening a window keeps one texture alive.
        if (texture == null || texture.Width != width || texture.Height != height)
        {
            texture = new RenderTexture(width, height, 0, RenderTextureFormat.Argb32, "Panel Blur");
        }

        // The effect is added to a camera once and found again by later captures, so components do
        // not pile up on it.
        BlurCaptureEffect effect = camera.SceneObject.GetComponent<BlurCaptureEffect>() ?? camera.SceneObject.AddComponent<BlurCaptureEffect>();
        effect.Arm(blurMaterial, texture, downsample, blurIterations, blurSize);
    }

    private Material? CheckShaderAndCreateMaterial(Shader? shader, Material? material)
    {
        if (shader == null)
        {
            LogUtils.LogError("Missing shader in " + SceneObject.Name + " (" + nameof(PanelBackgroundBlur) + ")");
            Enabled = false;
            return null;
        }

        // Compared by reference: a different shader object leads to a new material even when both
        // carry the same name.
        if (material != null && ReferenceEquals(material.Shader, shader))
        {
            return material;
        }

        var made = new Material(shader, "Panel Blur");
        createdMaterials.Add(made);
        return made;
    }

    private void ShowFlatLayer(RawImage target)
    {
        target.Texture = UiSystem.Current.WhiteTexture;
        target.Color = FlatColor;
        target.Enabled = true;
    }

    private void FadeIn(bool doAnimation)
    {
        StopSequence();
        // With no image there is nothing to fade, so the layer counts as fully shown at once and a
        // repeated Enable returns early.
        if (image == null)
        {
            state = PanelBackgroundState.On;
            return;
        }

        UiMaterial material = image.Material!;
        if (blockRaycasts)
        {
            image.RaycastTarget = true;
        }

        if (fadeEnabled && doAnimation)
        {
            state = PanelBackgroundState.In;
            // Join runs the three tweens over the same 0.3 seconds. The state becomes On only at
            // their end, so an Enable before that captures and fades in afresh.
            mySequence = new Sequence()
                .Append(material.TweenColor(UiMaterial.ColorProperty, BlurColor, DurationIn))
                .Join(material.TweenFloat(UiMaterial.SaturationProperty, SaturationValue, DurationIn, unsetValue: SaturationValue))
                .Join(image.ColorTo(Color.White, DurationIn))
                .SetLink(SceneObject)
                .OnComplete(() => state = PanelBackgroundState.On);
        }
        else
        {
            state = PanelBackgroundState.On;
            image.Color = Color.White;
            material.SetColor(UiMaterial.ColorProperty, BlurColor);
            material.SetFloat(UiMaterial.SaturationProperty, SaturationValue);
        }
    }

    protected override void FadeOut()
    {
        StopSequence();
        if (image != null)
        {
            image.RaycastTarget = false;
        }

        if (!fadeEnabled || image == null)
        {
            SwitchOff();
            return;
        }

        UiMaterial material = image.Material!;
        state = PanelBackgroundState.Out;
        // The tint returns to ClearWhite, the value the Image setter gave it, so the next animated
        // fade in starts from transparent again.
        mySequence = new Sequence()
            .Append(material.TweenColor(UiMaterial.ColorProperty, ClearWhite, DurationOut, Ease.OutQuart))
            .Join(material.TweenFloat(UiMaterial.SaturationProperty, 1f, DurationOut, Ease.OutQuart, SaturationValue))
            .Join(image.ColorTo(ClearWhite, DurationOut, Ease.OutQuart))
            .SetLink(SceneObject)
            .OnComplete(SwitchOffIfStillFadingOut);
    }

    protected override void SwitchOff()
    {
        SceneObject.SetActive(false);
        state = PanelBackgroundState.Off;
        // Stopping an earlier clear makes the two seconds count from the latest switch-off.
        deferredClear = Cadencer.Stop(deferredClear);
        deferredClear = Cadencer.Start(ClearLater());
    }

    private IEnumerator ClearLater()
    {
        yield return new WaitForSeconds(ClearDelaySeconds);
        // The routine is about to end, so there is nothing left for a later Stop to act on.
        deferredClear = null;
        if (!IsDestroyed && image != null)
        {
            image.Texture = null;
        }

        // The image's reference and this one both have to go, or the still would stay in memory.
        // The next capture then creates a new texture.
        texture = null;
    }
}

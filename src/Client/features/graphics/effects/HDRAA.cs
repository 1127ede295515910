/*
 * Gives a camera multisampling by letting a child camera draw the scene in its place. While
 * enabled, the source camera's culling mask is 0 and its post-process layer is off. Each
 * LateUpdate creates the child if needed, copies the camera settings to it and gives it a fresh
 * multisampled temporary; Render then copies that image to the destination, releases it and
 * deactivates the child. Disabling restores the source camera and gives back a temporary still
 * held.
 */
using Zorvikar.Client.Features.Graphics.Effects.Stack;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>
/// Multisampling for a high-dynamic-range camera: its own camera draws nothing, and a second camera with the same
/// settings draws the scene first, into a multisampled temporary that this effect copies into the camera's image.
/// </summary>
public sealed class HDRAA : CameraEffect
{
    public const string SecondCameraSuffix = " (HDRAA)";

    /// <summary>
    /// Read at each LateUpdate, so a change takes effect with the next temporary.
    /// </summary>
    public AALevel AA = AALevel.Off;

    private Camera? srcCam;
    private int srcCamCullingMask;
    private PostProcessLayer? srcCamPPLayer;
    private Camera? msaaCam;
    private SceneObject? msaaCamGO;
    private PostProcessLayer? msaaCamPPLayer;
    /// <summary>
    /// Set only between LateUpdate and the Render or OnDisable that releases it; null means there
    /// is no multisampled image to show.
    /// </summary>
    private RenderTexture? rtMSSA_HDR;

    /// <summary>The second camera, once made.</summary>
    public Camera? SecondCamera => msaaCam;

    /// <summary>Quality setting 1, 2, 3 → 2, 4, 8 samples; any other → off. It only converts.</summary>
    public static AALevel SetAALevel(int setting) => setting switch
    {
        1 => AALevel.Low,
        2 => AALevel.Medium,
        3 => AALevel.High,
        _ => AALevel.Off,
    };

    public override void Render(IDrawContext context, RenderTexture source, RenderTexture destination)
    {
        // Happens when LateUpdate has prepared nothing since the last Render; the camera's own
        // image is passed on instead.
        if (rtMSSA_HDR is null)
        {
            context.Blit(source, destination, Material, ImageEffectPass.Copy);
            return;
        }

        context.Blit(rtMSSA_HDR, destination, Material, ImageEffectPass.Copy);
        RenderTexture.ReleaseTemporary(rtMSSA_HDR);
        rtMSSA_HDR = null;
        if (msaaCam is not null)
        {
            // The texture has just been released, so the camera must not keep it as its target.
            msaaCam.TargetTexture = null;
        }

        msaaCamGO?.SetActive(false);
    }

    protected override void Awake()
    {
        srcCam = GetComponent<Camera>();
        // Saved before OnEnable sets the mask to 0. The child camera draws with this value and
        // OnDisable puts it back, so a mask changed on the source camera later is not picked up.
        srcCamCullingMask = srcCam?.CullingMask ?? 0;
        srcCamPPLayer = GetComponent<PostProcessLayer>();
    }

    protected override void OnEnable()
    {
        if (srcCam is not null)
        {
            srcCam.CullingMask = 0;
        }

        if (srcCamPPLayer is not null)
        {
            srcCamPPLayer.Enabled = false;
        }
    }

    protected override void OnDisable()
    {
        if (srcCam is not null)
        {
            srcCam.CullingMask = srcCamCullingMask;
        }

        if (srcCamPPLayer is not null)
        {
            srcCamPPLayer.Enabled = true;
        }

        RenderTexture.ReleaseTemporary(rtMSSA_HDR);
        rtMSSA_HDR = null;
        msaaCamGO?.SetActive(false);
    }

    // The engine draws cameras in depth order within one render, so the second camera is readied before the render
    // and draws first (depth -100); the copy happens in this effect's turn, and the temporary goes back the same frame.
    protected override void LateUpdate()
    {
        // An inactive source camera needs no image, so no temporary is taken for it.
        if (srcCam is null || !srcCam.IsActiveAndEnabled)
        {
            return;
        }

        if (msaaCam is null)
        {
            CreateSecondCamera(srcCam);
        }

        msaaCamGO!.SetActive(true);
        CopySettings(srcCam, msaaCam!);
        msaaCam!.Depth = -100f;
        // CopySettings leaves the mask out because the source camera's own is 0 by now; the saved
        // one is used.
        msaaCam.CullingMask = srcCamCullingMask;
        // Gives back a temporary left over from a frame in which Render did not run.
        RenderTexture.ReleaseTemporary(rtMSSA_HDR);
        // The enum value is the sample count itself: quality setting 2 becomes Medium and asks for
        // 4 samples.
        rtMSSA_HDR = RenderTexture.GetTemporary(Math.Max(1, srcCam.PixelWidth), Math.Max(1, srcCam.PixelHeight), 24, RenderTextureUtils.DefaultHdrFormat, (int)AA);
        msaaCam.TargetTexture = rtMSSA_HDR;
    }

    private void CreateSecondCamera(Camera source)
    {
        msaaCamGO = new SceneObject(source.Name + SecondCameraSuffix, SceneObject);
        // Kept inactive while its components are added; LateUpdate activates it when it is needed.
        msaaCamGO.SetActive(false);
        msaaCam = msaaCamGO.AddComponent<Camera>();
        msaaCamPPLayer = msaaCamGO.AddComponent<PostProcessLayer>();
        msaaCamPPLayer.volumeLayer = srcCamPPLayer?.volumeLayer ?? 0;
        msaaCamPPLayer.stopNaNPropagation = false;
        GraphicsManager.OnManagerInit(graphics =>
        {
            // The manager may become ready after the child has been destroyed, so this is checked
            // before anything is added.
            if (!EngineObject.IsAlive(msaaCamGO))
            {
                return;
            }

            if (graphics.GetPostProcessingManager()?.postProcessResources is { } resources)
            {
                msaaCamPPLayer.Init(resources);
            }

            // Added after the layer, so its Awake finds that layer and switches it rather than
            // creating a second one.
            msaaCamGO.AddComponent<CameraPostProcessor>();
        });
    }

    private static void CopySettings(Camera from, Camera to)
    {
        to.FieldOfView = from.FieldOfView;
        to.NearClipPlane = from.NearClipPlane;
        to.FarClipPlane = from.FarClipPlane;
        to.Orthographic = from.Orthographic;
        to.OrthographicSize = from.OrthographicSize;
        to.ClearFlags = from.ClearFlags;
        to.BackgroundColor = from.BackgroundColor;
        // The temporary already has the source camera's pixel size, so the child fills all of it
        // instead of taking over the source's rectangle.
        to.Rect = new Rect(0f, 0f, 1f, 1f);
        to.AllowHdr = from.AllowHdr;
        to.DepthTextureMode = from.DepthTextureMode;
        to.Transform.Position = from.Transform.Position;
        to.Transform.Rotation = from.Transform.Rotation;
    }
}

/*
 * Copies a camera's image into a global texture through a command buffer that lives only while
 * requests keep coming. SetIsNeededThisFrame stamps the frame, builds a missing buffer and enables
 * the component; Update reads the stamp and removes the buffer once it is stale, or rebuilds it
 * when the camera's pixel size changes. Creating and destroying keep the buffer field and the
 * camera's attachment in step.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Rendering;

/// <summary>
/// Grabs its camera's opaque image at half resolution as "_RefractionGrabTexture" for refracting materials, only while
/// the camera keeps drawing one: a frame after the last, the grab is dropped and the tracker disables itself.
/// </summary>
public sealed class CameraTrackingRefraction : Component
{
    public const float GrabTextureResolutionScale = 0.5f;
    public const string GrabTextureName = "_RefractionGrabTexture";
    public const string BufferName = "Grab Screen";

    private static readonly int GrabTextureId = Shader.PropertyToId(GrabTextureName);

    public int lastRenderedFrame = -1;
    public Camera? cam;
    public CommandBuffer? buffer;
    public int lastPixelWidth;
    public int lastPixelHeight;

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        if (cam is not null)
        {
            cam.DepthTextureMode = DepthTextureMode.Depth;
        }
    }

    /// <summary>A refracting renderer is about to be drawn by the camera in this frame.</summary>
    public void SetIsNeededThisFrame()
    {
        lastRenderedFrame = Time.FrameCount;
        if (buffer is null)
        {
            CreateCommandBuffer();
        }

        Enabled = true;
    }

    protected override void Update()
    {
        // Requests come while drawing, after this frame's Update, so the newest stamp seen here is
        // normally the previous frame's. Stamped in frame 10, the grab survives frame 11 (10 < 10
        // is false) and goes in frame 12 (10 < 11).
        if (lastRenderedFrame < Time.FrameCount - 1)
        {
            DestroyCommandBuffer();
            Enabled = false;
            return;
        }

        // The texture size is fixed when the buffer is recorded, so a resized camera needs a new
        // recording.
        if (buffer is not null && cam is not null && (cam.PixelWidth != lastPixelWidth || cam.PixelHeight != lastPixelHeight))
        {
            DestroyCommandBuffer();
            CreateCommandBuffer();
        }
    }

    protected override void OnDestroy()
    {
        DestroyCommandBuffer();
        if (cam is not null)
        {
            ObjectRequiresRefraction.Forget(cam, this);
        }
    }

    private void CreateCommandBuffer()
    {
        if (cam is null)
        {
            return;
        }

        lastPixelWidth = cam.PixelWidth;
        lastPixelHeight = cam.PixelHeight;
        buffer = new CommandBuffer { Name = BufferName };
        // The cast drops fractions: 1921 pixels wide gives 960.
        buffer.GetTemporaryRT(GrabTextureId, (int)(lastPixelWidth * GrabTextureResolutionScale), (int)(lastPixelHeight * GrabTextureResolutionScale));
        buffer.Blit(RenderTargetIdentifier.CameraTarget, GrabTextureId);
        buffer.SetGlobalTexture(GrabTextureId, GrabTextureId);
        cam.AddCommandBuffer(CameraEvent.AfterForwardOpaque, buffer);
    }

    private void DestroyCommandBuffer()
    {
        if (buffer is null)
        {
            return;
        }

        cam?.RemoveCommandBuffer(CameraEvent.AfterForwardOpaque, buffer);
        buffer = null;
    }
}

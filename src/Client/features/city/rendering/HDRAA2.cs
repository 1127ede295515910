using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Rendering;

/// <summary>
/// Draws its camera into a temporary target of the camera's pixel size, multisampled when <see cref="AA"/> is set,
/// and copies it to the window after the camera's turn. The target is 8-bit RGBA: the game's looks need no HDR range,
/// and asking for a float target where the device has none would only warn and fall back.
/// </summary>
public sealed class HDRAA2 : Component
{
    public const int MultisampleCount = 8;

    public RenderTexture? renderTexture;
    public bool AA;
    public Camera? _camera;

    private RenderingSystem? subscribed;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void OnEnable()
    {
        subscribed = RenderingSystem.For(Engine);
        subscribed.CameraPreRender += OnPreRender;
        subscribed.CameraPostRender += OnPostRender;
    }

    protected override void OnDisable()
    {
        if (subscribed is not null)
        {
            subscribed.CameraPreRender -= OnPreRender;
            subscribed.CameraPostRender -= OnPostRender;
            subscribed = null;
        }
    }

    private void OnPreRender(Camera camera)
    {
        if (!ReferenceEquals(camera, _camera))
        {
            return;
        }

        renderTexture = RenderTexture.GetTemporary(camera.PixelWidth, camera.PixelHeight, 24, RenderTextureFormat.Default, AA ? MultisampleCount : 1);
        camera.TargetTexture = renderTexture;
    }

    private void OnPostRender(Camera camera)
    {
        if (!ReferenceEquals(camera, _camera) || renderTexture is null)
        {
            return;
        }

        camera.TargetTexture = null;
        RenderingSystem.For(Engine).Blit(renderTexture, null);
        RenderTexture.ReleaseTemporary(renderTexture);
        renderTexture = null;
    }
}

using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.City.Rendering;

/// <summary>
/// Marks a renderer whose material reads the screen behind it: every camera about to draw it is told to grab the
/// screen this frame (see <see cref="CameraTrackingRefraction"/>).
/// </summary>
public sealed class ObjectRequiresRefraction : Component
{
    // Shared by every refracting renderer: one tracker per camera however many of them it draws.
    private static readonly ContextLocal<Dictionary<Camera, CameraTrackingRefraction>> m_Trackers = new(static () => []);

    private Renderer? watched;

    /// <summary>The tracker kept for <paramref name="camera"/>, or none.</summary>
    public static CameraTrackingRefraction? TrackerOf(Camera camera) => m_Trackers.Value.GetValueOrDefault(camera);

    internal static void Forget(Camera camera, CameraTrackingRefraction tracker)
    {
        if (m_Trackers.Value.TryGetValue(camera, out var kept) && ReferenceEquals(kept, tracker))
        {
            m_Trackers.Value.Remove(camera);
        }
    }

    protected override void OnEnable()
    {
        watched = GetComponent<Renderer>();
        if (watched is not null)
        {
            watched.WillRenderObject += OnWillRenderObject;
        }
    }

    protected override void OnDisable()
    {
        if (watched is not null)
        {
            watched.WillRenderObject -= OnWillRenderObject;
            watched = null;
        }
    }

    private void OnWillRenderObject(Camera camera)
    {
        if (!m_Trackers.Value.TryGetValue(camera, out var tracker) || !EngineObject.IsAlive(tracker))
        {
            tracker = camera.GetComponent<CameraTrackingRefraction>() ?? camera.SceneObject.AddComponent<CameraTrackingRefraction>();
            m_Trackers.Value[camera] = tracker;
        }

        tracker.SetIsNeededThisFrame();
    }
}

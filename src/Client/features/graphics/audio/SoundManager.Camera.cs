/*
 * Ties the sound to the camera: view changes fade the world volume in anew, and movement or zoom
 * of the world and city controllers refreshes the audio source groups. SetCameraListeners attaches
 * the handlers and UnsetCameraListeners removes them. The zoom handler also sets soundZoomLevel,
 * which the ambience mix and the ground effects read. Positional sources for objects in the world
 * are created here as well, from templates and routed to the game mixer.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Ui.Contracts.Graphics;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Features.Graphics.Audio;

public sealed partial class SoundManager : ICameraListeners
{
    /// <summary>
    /// The views whose controllers are listened to; attaching and detaching both walk this list, so
    /// they stay matched.
    /// </summary>
    private static readonly CamType[] ControlledViews = [CamType.World, CamType.City];

    /// <summary>
    /// Runs from 0 to 1: at 0 ground sounds are at their fullest, and as it rises they give way to
    /// the sky layer.
    /// </summary>
    private float soundZoomLevel;

    public float GetSoundZoomLevel() => soundZoomLevel;

    /// <summary>Follows the camera manager's view changes and the world and city controllers' movement.</summary>
    public void SetCameraListeners(CameraManager cameraManager)
    {
        // Removing first makes the method repeatable without doubling the handler.
        cameraManager.CameraSet -= OnCameraSet;
        cameraManager.CameraSet += OnCameraSet;
        // Called by hand because the view already active raises no event; the camera argument is
        // not used, so null will do.
        OnCameraSet(null, cameraManager.GetActiveCameraType());
        foreach (var view in ControlledViews)
        {
            // A view without a controller is skipped. Calling the method again once it has one
            // attaches the handlers then.
            if (cameraManager.GetController(view) is { } controller)
            {
                Unsubscribe(controller);
                controller.CameraEnabled += OnCameraEnabled;
                controller.CameraZoomed += OnCameraZoomed;
                controller.CameraMoved += OnCameraMoved;
                controller.CameraStopped += OnCameraStopped;
            }
        }
    }

    public void UnsetCameraListeners(CameraManager cameraManager)
    {
        cameraManager.CameraSet -= OnCameraSet;
        foreach (var view in ControlledViews)
        {
            if (cameraManager.GetController(view) is { } controller)
            {
                Unsubscribe(controller);
            }
        }
    }

    /// <summary>Creates a positional source for a ground object under <paramref name="targetTransform"/>.</summary>
    public AudioSource CreateWorldGroundSFXAudioSource(string name, Transform targetTransform) => CreateFromTemplate(name, targetTransform, worldGroundSFXSourceTemplate);

    /// <summary>Creates a positional source for a giant creature under <paramref name="targetTransform"/>.</summary>
    public AudioSource CreateWorldBrakkaSFXAudioSource(string name, Transform targetTransform) => CreateFromTemplate(name, targetTransform, worldBrakkaSFXSourceTemplate);

    /// <summary>Feeds the source into the game mixer's group named like its present output group; unchanged without one.</summary>
    public void InitAudioMixerGroup(AudioSource audioSource)
    {
        if (audioMixer is not null)
        {
            audioSource.RouteTo(audioMixer);
        }
    }

    private void OnCameraSet(Engine.Rendering.Camera? camera, CamType camType)
    {
        // These views leave the world volume as it is, so opening one does not restart the fade.
        if (camType is CamType.UI or CamType.Minigame_Select or CamType.Custom)
        {
            return;
        }

        // Drops the volume to 0 at once, so that the next call fades in from silence whatever the
        // level was before.
        FadeWorldVolume(0f, 0f);
        FadeWorldVolume(1f, CameraSetWorldSFXFadeTime);
    }

    private void OnCameraEnabled() => UpdateAudioSourceNodeGroups(true);

    private void OnCameraZoomed()
    {
        if (CameraManager.Instance?.GetActiveController() is not { } controller)
        {
            return;
        }

        // Zoom from 0 to 0.85 is stretched over 0 to 1 and clamped: 0.425 gives 0.5, and anything
        // from 0.85 up gives 1. The level must be set before the groups are refreshed.
        soundZoomLevel = Math.Clamp(SoundUtils.RemapRange(controller.actualZoomLevel, 0f, 0.85f, 0f, 1f), 0f, 1f);
        UpdateAudioSourceNodeGroups(false);
    }

    private void OnCameraMoved(bool tracked) => UpdateAudioSourceNodeGroups(false);

    private void OnCameraStopped()
    {
        // Takes over the final zoom. It returns early without an active controller, so the refresh
        // below runs in that case too.
        OnCameraZoomed();
        UpdateAudioSourceNodeGroups(false);
    }

    /// <summary>
    /// Must cover the same events that SetCameraListeners attaches, or a repeated set-up would
    /// double the one left out.
    /// </summary>
    private void Unsubscribe(ZorvikCameraController controller)
    {
        controller.CameraEnabled -= OnCameraEnabled;
        controller.CameraZoomed -= OnCameraZoomed;
        controller.CameraMoved -= OnCameraMoved;
        controller.CameraStopped -= OnCameraStopped;
    }

    private AudioSource CreateFromTemplate(string name, Transform targetTransform, AudioSource? template)
    {
        var node = new SceneObject(name);
        // Keeps no world position; with the local values reset below, the source sits exactly at
        // the target and moves with it.
        node.Transform.SetParent(targetTransform, false);
        node.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        node.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        node.Transform.LocalScale = System.Numerics.Vector3.One;
        var source = node.AddComponent<AudioSource>();
        if (template is not null)
        {
            SoundUtils.ApplyAudioSourceSettings(source, template);
        }

        // Comes after the template's settings because the routing goes by the output group the
        // source has at that moment. Without a template the source keeps its defaults and is still
        // routed.
        InitAudioMixerGroup(source);
        return source;
    }
}

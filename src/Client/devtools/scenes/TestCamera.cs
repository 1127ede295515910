/*
 * Fades the world sound to full volume, at once if the sound manager is initialised, otherwise
 * from a one-time event handler that Start subscribes and either the event or OnDestroy removes.
 */
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Engine;

namespace Zorvikar.Client.Devtools.Scenes;

/// <summary>A test scene's camera: it fades the world sound in once the sound manager is ready.</summary>
public sealed class TestCamera : Component
{
    public const float WorldVolumeFadeTime = 3f;

    private SoundManager? waitingFor;

    protected override void Start()
    {
        if (SoundManager.Instance is not { } sound)
        {
            return;
        }

        if (sound.HasInitialised())
        {
            FadeIn(sound);
            return;
        }

        // Kept so that the later unsubscribe reaches the same instance; non-null only while the
        // handler is attached.
        waitingFor = sound;
        sound.OnInitiliased += OnSoundInitialised;
    }

    protected override void OnDestroy()
    {
        if (waitingFor is not null)
        {
            waitingFor.OnInitiliased -= OnSoundInitialised;
            waitingFor = null;
        }
    }

    private void OnSoundInitialised()
    {
        if (waitingFor is { } sound)
        {
            // Detaching before the fade keeps a repeated event from restarting it.
            sound.OnInitiliased -= OnSoundInitialised;
            waitingFor = null;
            FadeIn(sound);
        }
    }

    private static void FadeIn(SoundManager sound) => sound.FadeWorldVolume(1f, WorldVolumeFadeTime);
}

using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.City.Gunship;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// The tutorial scene's own cut-scene set, seen from the sky while the brakka breathes on the base: its lights, the
/// fire and the city's glows, its camera on two dollies, the brakka that breathes, the creature it fights and the
/// gunship seen in the sky. The creature calls through a copy of the set's distant source, pitched lower.
/// </summary>
public sealed class TutorialCutsceneObject : Component
{
    public const float ThrenakPitch = 0.75f;

    public Light? fakeSunlight;
    public Light? fillLight;
    public SceneObject? fire;
    public SceneObject? cityGlows;
    public Transform? cameraDolly;
    public Transform? secondCameraDolly;
    public EngineCamera? cutsceneCamera;
    public Animator? vaskorAnimator;
    public Animator? threnakAnimator;
    public SceneObject? groundScene;
    public Transform? dropshipTransform;
    public DropshipTutorial? dropship;
    public AudioSource? distantAudioSource;
    public List<AudioClip> audioclips = [];

    /// <summary>The creature's own source, made beside the distant one when the set starts.</summary>
    public AudioSource? threnakAudioSource;

    // A set built in code fills its fields after its components wake, so the copy is made as it starts.
    protected override void Start()
    {
        if (distantAudioSource != null && threnakAudioSource == null)
        {
            MakeThrenakSource(distantAudioSource);
        }

        foreach (AudioSource? source in (ReadOnlySpan<AudioSource?>)[distantAudioSource, threnakAudioSource])
        {
            if (source != null)
            {
                SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.RouteToMixer(source);
            }
        }
    }

    private void MakeThrenakSource(AudioSource distant)
    {
        var node = new SceneObject(distant.SceneObject.Name + " Threnak", distant.Transform.Parent?.SceneObject);
        node.Transform.LocalPosition = distant.Transform.LocalPosition;
        threnakAudioSource = node.AddComponent<AudioSource>();
        threnakAudioSource.CopyDistancesFrom(distant);
        threnakAudioSource.Pitch = ThrenakPitch;
    }

    /// <summary>Plays the set's clip of that number once through the creature's source; nothing for a clip it lacks.</summary>
    public void PlayThrenakClip(int index, float volume)
    {
        if (index >= 0 && index < audioclips.Count)
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayWorldSound(threnakAudioSource, audioclips[index], volume);
        }
    }
}

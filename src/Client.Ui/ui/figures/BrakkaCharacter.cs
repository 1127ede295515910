using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Hud.Camera.Effects;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>A giant creature: its footsteps shake the camera and kick up dust under the stepping foot; it sounds through the giant-creature template.</summary>
public class BrakkaCharacter : BaseCharacter
{
    /// <summary>Where in its walk the creature's left and right feet land.</summary>
    public const float LeftStepTime = 0.25f;
    public const float RightStepTime = 0.75f;

    public ParticleSystem? footstepParticleLeft;
    public ParticleSystem? footstepParticleRight;

    protected override void Awake()
    {
        base.Awake();
        CreateAudioSource();
    }

    /// <summary>The main and the footstep source, made at once from the giant-creature template, which carries their distances.</summary>
    public virtual void CreateAudioSource()
    {
        if (SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is not { PlaysWorldSounds: true } sound)
        {
            EngineConsole.LogWarning("CreateAudioSource -> soundManager is NULL");
            return;
        }

        audioSource = sound.CreateWorldGiantSource(Character.AudioSourceName, Transform);
        audioSourceFootsteps = sound.CreateWorldGiantSource(Character.FootstepsAudioSourceName, Transform);
    }

    /// <summary>Animation event: one footstep; <paramref name="left"/> is 1 for the left foot.</summary>
    public void PlayBrakkaFootstep(int left)
    {
        PlayFootstepSound();
        ZorvikCameraScreenShake.instance?.OnShake(Transform.Position);
        var dust = left == 1 ? footstepParticleLeft : footstepParticleRight;
        if (dust is not null && EngineObject.IsAlive(dust))
        {
            dust.Play();
        }
    }
}

/*
 * Runs a laser shot from Fire to Stop. Fire picks the target, restarts the tween that lengthens
 * the beam, and starts particles and sound; while doUpdate is set, Update calls Aim to move the
 * effects and the line's points; Stop hides the line, ends the emission and fades the sound. Awake
 * gathers the particle systems and Start makes the audio sources, which stay null when their clips
 * or effect object are missing. The tweens are kept in fields and replayed from shot to shot until
 * OnDestroy kills them.
 */
using System.Collections.Generic;
using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>
/// A beam on a world-space line from <see cref="startPoint"/>: at one target picked at random, or, with collision,
/// along the start point's forward axis to the first thing it meets within <see cref="maxDistance"/>; it grows out
/// over <see cref="maxDistanceFadeTime"/>, and a sliced beam is drawn in equal straight pieces.
/// </summary>
public sealed class LaserAbilityFX : BaseAbilityFX
{
    public const float AudioFadeTime = 0.15f;
    public const float AudioPitchTime = 0.3f;
    public const float AudioEmitStartPitch = 2f;
    public const string EmitAudioSourceName = "Emit Audio Source";
    public const string HitAudioSourceName = "Hit Audio Source";

    public Transform? startPoint;
    public bool doCollision;
    public int collisionLayerMask = LayerMask.DefaultRaycastLayers;
    /// <summary>
    /// The beam's reach in world units when fully grown; Fire warns when collision is on and this
    /// is below 1.
    /// </summary>
    public float maxDistance = -1f;
    public float maxDistanceFadeTime;
    /// <summary>
    /// The longest a piece of a sliced beam may be; zero or less, as by default, draws one straight
    /// line.
    /// </summary>
    public float sliceDistance = -1f;
    public LineRenderer? laser;
    public SceneObject? sourceEffect;
    public SceneObject? hitEffect;
    public WorldSoundData? emitAudioClips;
    public float emitAudioVolume;
    public WorldSoundData? hitAudioClips;
    public float hitAudioVolume;

    public Transform? targetHitTransform;
    public Vector3 targetPosition;
    public float laserMaxDistance;
    /// <summary>
    /// The share of maxDistance reached so far, moved by growOut from 0.001 to 1. Aim turns it into
    /// laserMaxDistance, which bounds the raycast and the sliced length: with maxDistance 20 and a
    /// scalar of 0.5 that is 10 units.
    /// </summary>
    public float laserDistanceScalar;

    private readonly List<ParticleSystem> sourceParticles = [];
    private readonly List<ParticleSystem> hitParticles = [];
    private Vector3[] linePoints = new Vector3[2];
    private Tweener<float>? growOut;

    // The fade in of the sources as a shot starts and their fade out as it stops, each made once for the sources
    // there are and played again at every shot: a laser fires every turn its fighter acts.
    private Sequence? audioIn;
    private Sequence? audioOut;
    private Tweener<float>? emitVolumeIn;
    private Tweener<float>? hitVolumeIn;
    /// <summary>
    /// The sources audioIn was built for. Its tweens hold on to them, so when this differs from
    /// Sources() the sequence has to be built again.
    /// </summary>
    private (AudioSource? Emit, AudioSource? Hit, bool EmitAlive, bool HitAlive) audioInFor;
    private (AudioSource? Emit, AudioSource? Hit, bool EmitAlive, bool HitAlive) audioOutFor;
    private AudioSource? audioSourceEmit;
    private AudioSource? audioSourceHit;

    public override void Fire(BaseCharacter character)
    {
        ownerCharacter = character;
        if (laser is { } line)
        {
            if (doCollision && maxDistance < 1f)
            {
                EngineConsole.LogWarning("LaserAbilityFX [" + SceneObject.Name + "] on [" + character.SceneObject.Name + "] has no Max Distance set with Physics Collision enabled - should be set!");
            }

            if (!line.UseWorldSpace)
            {
                EngineConsole.LogWarning("LaserAbilityFX [" + SceneObject.Name + "] on [" + character.SceneObject.Name + "] is using local space - not supported yet!");
            }

            line.PositionCount = 2;
            laserDistanceScalar = 0.001f;
            // Made at the first shot and replayed later with the current fade time; the scalar is
            // reset just before, so the growth starts again from almost nothing.
            growOut = growOut is null ? Tweens.To(() => laserDistanceScalar, v => laserDistanceScalar = v, 1f, maxDistanceFadeTime) : growOut.Replay(1f, maxDistanceFadeTime);
            line.Enabled = true;
        }

        StopDisableUpdate();
        var targets = character.GetAbilityTargets();
        // The length is tested before the random pick, since indexing an empty array would throw.
        // With collision on, no number is drawn and the beam keeps to the forward axis.
        if (!doCollision && targets.Length > 0 && targets[character.random.Next(targets.Length)] is { } aim)
        {
            targetHitTransform = aim.GetHitTransform();
        }

        doUpdate = true;
        // Aiming comes before playing, so the particles start at this shot's positions and not
        // where the last shot left them.
        Aim();
        Play(sourceParticles);
        Play(hitParticles);
        StartAudio();
    }

    public override void Stop()
    {
        if (laser is { } line)
        {
            line.Enabled = false;
        }

        StopEmitting(sourceParticles);
        StopEmitting(hitParticles);
        StopAudio();
        // doUpdate is not cleared here; ending the updates is left to this call, the counterpart
        // of StopDisableUpdate in Fire.
        RestartDisableUpdate();
    }

    protected override void Awake()
    {
        // Inactive children are collected too, so a system that is switched off at this moment is
        // still played and stopped with the others.
        sourceEffect?.GetComponentsInChildren(sourceParticles, includeInactive: true);
        hitEffect?.GetComponentsInChildren(hitParticles, includeInactive: true);
    }

    protected override void Start()
    {
        // The pattern also rejects null sound data, so a laser without clips returns before it
        // asks for the service and logs no warning.
        if (emitAudioClips is not { audioClips.Count: > 0 } && hitAudioClips is not { audioClips.Count: > 0 })
        {
            return;
        }

        if (SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is not { } sound)
        {
            EngineConsole.LogWarning("CreateAudioSource -> soundManager is NULL");
            return;
        }

        audioSourceEmit = Looping(sound, EmitAudioSourceName, sourceEffect, emitAudioClips);
        audioSourceHit = Looping(sound, HitAudioSourceName, hitEffect, hitAudioClips);
    }

    protected override void Update()
    {
        if (doUpdate)
        {
            Aim();
        }
    }

    protected override void OnDestroy()
    {
        // Running tweens would otherwise go on writing through their lambdas to this component and
        // its sources after it is destroyed.
        growOut?.Kill();
        audioIn?.Kill();
        audioOut?.Kill();
    }

    /// <summary>
    /// The alive flags make the tuple change once a source is destroyed, even though the field
    /// still holds the same reference.
    /// </summary>
    private (AudioSource? Emit, AudioSource? Hit, bool EmitAlive, bool HitAlive) Sources() =>
        (audioSourceEmit, audioSourceHit, EngineObject.IsAlive(audioSourceEmit), EngineObject.IsAlive(audioSourceHit));

    private static AudioSource? Looping(ISoundService sound, string name, SceneObject? under, WorldSoundData? clips)
    {
        if (clips is not { audioClips.Count: > 0 } || under is null)
        {
            return null;
        }

        var source = sound.CreateWorldGroundSource(name, under.Transform);
        source.Loop = true;
        return source;
    }

    private static void Play(List<ParticleSystem> systems)
    {
        foreach (var system in systems)
        {
            // The list already holds the nested systems, so playing children as well would start
            // them more than once.
            system.Play(withChildren: false);
        }
    }

    private static void StopEmitting(List<ParticleSystem> systems)
    {
        foreach (var system in systems)
        {
            system.Stop(withChildren: false);
        }
    }

    private void Aim()
    {
        if (startPoint is not { } start)
        {
            return;
        }

        if (sourceEffect is { } source)
        {
            source.Transform.Position = start.Position;
            source.Transform.Rotation = start.Rotation;
        }

        // Once the target is gone, targetPosition keeps its last value and the beam goes on
        // pointing there.
        if (targetHitTransform is { } aimed && EngineObject.IsAlive(aimed))
        {
            targetPosition = aimed.Position;
        }

        if (laser is { } line)
        {
            laserMaxDistance = laserDistanceScalar * maxDistance;
            if (doCollision)
            {
                // Collision overrides a position taken from a target: the beam ends at the hit or,
                // on a miss, laserMaxDistance ahead of the start.
                targetPosition = Zorvikar.Engine.Physics.Physics.Raycast(new Ray(start.Position, start.Forward), out var hit, laserMaxDistance, collisionLayerMask)
                    ? hit.Point
                    : start.Position + (start.Forward * laserMaxDistance);
            }

            SetLinePoints(line, start);
        }

        if (hitEffect is { } struck)
        {
            struck.Transform.Position = targetPosition;
            struck.Transform.Rotation = start.Rotation;
        }
    }

    private void SetLinePoints(LineRenderer line, Transform start)
    {
        if (!line.UseWorldSpace)
        {
            return;
        }

        if (sliceDistance <= 0f)
        {
            line.PositionCount = 2;
            line.SetPosition(0, start.Position);
            line.SetPosition(1, targetPosition);
            return;
        }

        var length = MathF.Min(Vector3.Distance(start.Position, targetPosition), laserMaxDistance);
        // Rounds up so that no piece is longer than sliceDistance: a length of 7 with slices of 2
        // gives 3.5, so 4 pieces of 1.75 and 5 points. The minimum of 1 prevents a division by
        // zero below when the length is 0.
        var slices = Math.Max(1, (int)MathF.Ceiling(length / sliceDistance));
        if (linePoints.Length < slices + 1)
        {
            linePoints = new Vector3[slices + 1];
        }

        // The points run along the start's forward axis. A collision target lies on that axis too,
        // so the last point lands on it.
        var step = start.Forward * (length / slices);
        for (var i = 0; i <= slices; i++)
        {
            linePoints[i] = start.Position + (step * i);
        }

        // The buffer grows when needed and is reused, so it can be longer than this beam; just the
        // first slices + 1 points are passed on.
        line.SetPositions(linePoints.AsSpan(0, slices + 1));
    }

    private void StartAudio()
    {
        if (emitAudioClips is not { audioClips.Count: > 0 } && hitAudioClips is not { audioClips.Count: > 0 })
        {
            return;
        }

        // A fade out still running from the last shot would pull the volume down and then stop the
        // sources, so it is ended first.
        audioOut?.Kill();
        var sources = Sources();
        if (audioIn is null || audioInFor != sources)
        {
            audioIn?.Kill();
            audioIn = Tweens.Sequence();
            audioInFor = sources;
            emitVolumeIn = FadeIn(audioIn, audioSourceEmit, emitAudioClips, emitAudioVolume);
            hitVolumeIn = FadeIn(audioIn, audioSourceHit, hitAudioClips, hitAudioVolume);
        }
        else
        {
            // The volumes are aimed again because their fields can have changed since the sequence
            // was built; the pitch ends at 1 in every shot and needs no new aim.
            audioIn.Replay();
            emitVolumeIn?.Aim(emitAudioVolume);
            hitVolumeIn?.Aim(hitAudioVolume);
        }

        StartSource(audioSourceEmit, emitAudioClips);
        StartSource(audioSourceHit, hitAudioClips);
    }

    /// <summary>
    /// The callers rely on this check when they use ! on the source and the clips.
    /// </summary>
    private static bool Plays(AudioSource? source, WorldSoundData? clips) =>
        source is not null && EngineObject.IsAlive(source) && clips is { audioClips.Count: > 0 };

    private static void StartSource(AudioSource? source, WorldSoundData? clips)
    {
        if (!Plays(source, clips))
        {
            return;
        }

        source!.Clip = clips!.GetAudioClip();
        // The fade in runs from these values: pitch from 2 down to 1 in 0.3 s, volume from 0 up to
        // its set level in 0.15 s.
        source.Pitch = AudioEmitStartPitch;
        source.Volume = 0f;
        source.Play();
    }

    // The source's pitch and volume from where a shot starts them; its volume tween, aimed again at every shot.
    private static Tweener<float>? FadeIn(Sequence sequence, AudioSource? source, WorldSoundData? clips, float volume)
    {
        if (!Plays(source, clips))
        {
            return null;
        }

        AudioSource playing = source!;
        Tweener<float> fade = Tweens.To(() => playing.Volume, v => playing.Volume = v, volume, AudioFadeTime);
        sequence.Insert(0f, Tweens.To(() => playing.Pitch, p => playing.Pitch = p, 1f, AudioPitchTime));
        sequence.Insert(0f, fade);
        return fade;
    }

    private void StopAudio()
    {
        audioIn?.Kill();
        var sources = Sources();
        // The fade out ends at 0 whatever the shot's volume was, so the kept sequence fits as long
        // as the sources are the same.
        if (audioOut is not null && audioOutFor == sources)
        {
            audioOut.Replay();
            return;
        }

        audioOut?.Kill();
        audioOutFor = sources;
        audioOut = FadeOut(audioSourceEmit, audioSourceHit);
    }

    // Apart from StopAudio: a method whose lambdas hold its locals makes their holder as it is entered, and StopAudio
    // is entered at every stop of a shot.
    private static Sequence FadeOut(AudioSource? emit, AudioSource? hit)
    {
        Sequence audioOut = Tweens.Sequence();
        // Each pass of a foreach has its own source variable, so the lambdas made in it stay bound
        // to that source.
        foreach (var source in (ReadOnlySpan<AudioSource?>)[emit, hit])
        {
            if (source is not null && EngineObject.IsAlive(source))
            {
                audioOut.Insert(0f, Tweens.To(() => source.Pitch, p => source.Pitch = p, 0f, AudioPitchTime));
                audioOut.Insert(0f, Tweens.To(() => source.Volume, v => source.Volume = v, 0f, AudioFadeTime));
            }
        }

        // Appended behind the longest tween, so the sources stop at 0.3 s, when the pitch reaches
        // 0; the volume is already at 0 after 0.15 s.
        audioOut.AppendCallback(() =>
        {
            emit?.Stop();
            hit?.Stop();
        });
        return audioOut;
    }
}

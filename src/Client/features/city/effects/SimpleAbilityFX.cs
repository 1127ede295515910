using System.Collections;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.City.Effects;

/// <summary>
/// The plain ability effect: source effects kept on their points of the firing model, and a copy of each hit effect
/// for every possible target, placed and played when the hit lands. Sticky copies follow their targets from the fire
/// until a while after the last hit.
/// </summary>
public class SimpleAbilityFX : BaseAbilityFX
{
    public SourceEffect[] sourceEffects = [];
    public HitEffect[] hitEffects = [];
    public SoundUtils.WorldSoundData? hitAudioClips;
    public float hitAudioVolume;

    /// <summary>Seconds the effect keeps following its targets after a hit.</summary>
    public float disableUpdateDelayTime = 1f;

    protected AbilityTargetObject[] abilityTargets = [];
    protected bool doUpdate;
    protected HitEffect[][] hitEffectObjects = [];
    protected Transform? hitRotateToSourceTransform;
    protected Routine? disableCadence;

    public bool IsTracking => doUpdate;

    /// <summary>The copy of hit effect <paramref name="effect"/> for target <paramref name="target"/>.</summary>
    public HitEffect? HitCopy(int effect, int target) =>
        effect < hitEffectObjects.Length && target < hitEffectObjects[effect].Length ? hitEffectObjects[effect][target] : null;

    /// <summary>Makes the copies of every hit effect, one per possible target; run when the effect starts.</summary>
    public void Init()
    {
        hitEffectObjects = new HitEffect[hitEffects.Length][];
        for (var i = 0; i < hitEffects.Length; i++)
        {
            var copies = new HitEffect[MaxTargets];
            for (var j = 0; j < MaxTargets; j++)
            {
                copies[j] = hitEffects[i].Duplicate(Transform);
            }

            hitEffectObjects[i] = copies;
        }
    }

    public override void Fire(BaseCharacter character)
    {
        ownerCharacter = character;
        StopDisableCadence();
        abilityTargets = character.GetAbilityTargets();
        foreach (var source in sourceEffects)
        {
            source.Play();
        }

        doUpdate = true;
        Track();
    }

    public override void Hit()
    {
        if (hitEffectObjects.Length > 0 && abilityTargets.Length > 0)
        {
            var targets = Math.Min(abilityTargets.Length, MaxTargets);
            for (var i = 0; i < targets; i++)
            {
                for (var j = 0; j < hitEffectObjects.Length; j++)
                {
                    TrackHitTransforms(j, i);
                    hitEffectObjects[j][i].Play();
                }

                if (hitAudioClips is { audioClips.Count: > 0 } && hitAudioVolume > 0f && ownerCharacter is { } owner && EngineObject.IsAlive(owner))
                {
                    owner.PlaySoundClip(hitAudioClips.GetAudioClip(), hitAudioVolume, null);
                }
            }
        }

        StopDisableCadence();
        disableCadence = StartRoutine(DisableUpdateAfterDelay());
    }

    /// <summary>Places copy (<paramref name="i"/>, <paramref name="j"/>) of hit effect i on target j: its root or its hit point.</summary>
    public void TrackHitTransforms(int i, int j)
    {
        if (j >= abilityTargets.Length || abilityTargets[j] is not { } target || hitEffectObjects[i][j] is not { } copy)
        {
            return;
        }

        var anchor = copy.onTargetRoot ? target.rootTransform : target.GetHitTransform();
        if (anchor is null || !EngineObject.IsAlive(anchor) || copy.effect is not { } effect || !EngineObject.IsAlive(effect))
        {
            return;
        }

        effect.Transform.Position = anchor.Position;
        if (copy.rotateToSource && hitRotateToSourceTransform is { } source && EngineObject.IsAlive(source))
        {
            effect.Transform.LookAt(source);
        }
        else
        {
            effect.Transform.Rotation = anchor.Rotation;
        }
    }

    protected override void Start() => Init();

    protected override void Update()
    {
        if (doUpdate)
        {
            Track();
        }
    }

    private void Track()
    {
        hitRotateToSourceTransform = sourceEffects.Length > 0 && sourceEffects[0].point is { } first ? first : Transform;
        foreach (var source in sourceEffects)
        {
            if (source.point is { } point && source.effect is { } effect && EngineObject.IsAlive(effect))
            {
                effect.Transform.Position = point.Position;
                effect.Transform.Rotation = point.Rotation;
            }
        }

        var targets = Math.Min(abilityTargets.Length, MaxTargets);
        for (var i = 0; i < hitEffectObjects.Length; i++)
        {
            for (var j = 0; j < targets; j++)
            {
                if (hitEffectObjects[i][j].isSticky)
                {
                    TrackHitTransforms(i, j);
                }
            }
        }
    }

    private IEnumerator DisableUpdateAfterDelay()
    {
        yield return new WaitForSeconds(disableUpdateDelayTime);
        doUpdate = false;
        disableCadence = null;
    }

    private void StopDisableCadence()
    {
        if (disableCadence is not null)
        {
            StopRoutine(disableCadence);
            disableCadence = null;
        }
    }
}

using System.Collections;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>
/// The plain ability effect: source effects kept on their points of the firing model, and a copy of each hit effect
/// for every possible target, placed and played when the hit lands. Sticky copies follow their targets from the fire
/// until a while after the last hit.
/// </summary>
public class SimpleAbilityFX : BaseAbilityFX
{
    public SourceEffect[] sourceEffects = [];
    public HitEffect[] hitEffects = [];
    public WorldSoundData? hitAudioClips;
    public float hitAudioVolume;

    protected AbilityTargetObject[] abilityTargets = [];
    protected HitEffect[][] hitEffectObjects = [];
    protected Transform? hitRotateToSourceTransform;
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
        StopDisableUpdate();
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

        RestartDisableUpdate();
    }

    /// <summary>Places copy (<paramref name="i"/>, <paramref name="j"/>) of hit effect i on target j: its root or its hit point.</summary>
    public void TrackHitTransforms(int i, int j)
    {
        if (j >= abilityTargets.Length || abilityTargets[j] is not { } target || hitEffectObjects[i][j] is not { } copy)
        {
            return;
        }

        PlaceOnTarget(copy, target, hitRotateToSourceTransform);
    }

    protected override void Start() => Init();


    protected override void Update()
    {
        if (doUpdate)
        {
            Track();
        }
    }

    protected void Track()
    {
        hitRotateToSourceTransform = sourceEffects.Length > 0 && sourceEffects[0].point is { } first ? first : Transform;
        FollowPoints(sourceEffects);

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
}

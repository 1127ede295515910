/*
 * Adds an aiming sequence on top of the base class's source and hit effects. Fire lets the base
 * fetch the targets, then lays out one timeline that opens the reticle, moves it, plays fireEffect
 * and closes it again. Tracking holds the reticle on the first target's head until the moment of
 * firing. When the timeline completes, the reticle is hidden and the character's target selection
 * is switched off.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>
/// An ability effect that aims first: a scope reticle opens over the first target, wanders onto it, fires with a
/// shake and closes, while the screen's target-selection overlay fades in and out.
/// </summary>
public sealed partial class TargetAbilityFX : SimpleAbilityFX
{
    public const float TargetSelectHudFadeTime = 0.5f;
    public const int AimPathResolution = 10;
    public const float FireShakeRandomness = 90f;

    public Transform? targetTransform;
    public Transform? targetShakeTransform;
    public Transform? startTransform;
    public float openScopeTime = 0.5f;
    public float aimTime = 1f;
    public float aimShakeStrength = 1f;
    public float fireDelayTime = 0.5f;
    public float fireTime = 0.5f;
    public float fireShakeStrength = 0.5f;
    public int fireShakeVibration = 10;
    public float closeScopeDelayTime = 0.5f;
    public float closeScopeTime = 0.5f;
    public Color targetSelectHudColor = new(0f, 0f, 0f, 1f);
    public Effect fireEffect = new();

    private Sequence? sequence;
    private bool doTrackTargetTransform;
    private ITargetSelectOverlay? targetSelectHud;
    /// <summary>
    /// Records that the search was made, not that it succeeded, so a missing overlay is not
    /// searched for again at each shot.
    /// </summary>
    private bool targetSelectHudSought;

    public bool IsTrackingTarget => doTrackTargetTransform;

    public override void Fire(BaseCharacter character)
    {
        base.Fire(character);
        // Without a reticle the base class's effects still run, but the aim sequence, the overlay
        // and fireEffect are left out.
        if (targetTransform is null)
        {
            return;
        }

        var reticle = targetTransform;
        var s = aimShakeStrength;
        character.SetTargetSelect(true);
        reticle.LocalScale = Vector3.Zero;
        doTrackTargetTransform = true;
        // The aim starts off centre, at (0.5, −1) for a strength of 1; the path below carries it
        // through (−0.05, 0.1) and (0.025, 0.05) to rest at zero.
        targetShakeTransform?.LocalPosition = new Vector3(0.5f * s, -s, 0f);
        reticle.SceneObject.SetActive(true);

        // An earlier sequence has to end here, or its completion would hide the reticle this shot
        // has just opened.
        sequence?.Kill();
        var aim = Tweens.Sequence();
        aim.Insert(0f, TransformTweens.Scale(reticle, 1f, openScopeTime));
        var fireAt = fireDelayTime;
        // Times count from the start of the sequence. With the defaults it fires at 0.5 s, starts
        // to close at 0.5 + 0.5 + 0.5 = 1.5 s and is closed at 2 s.
        var closeAt = fireDelayTime + fireTime + closeScopeDelayTime;
        if (targetShakeTransform is { } shake)
        {
            aim.Insert(0f, TransformTweens.MoveLocalPath(shake, [new Vector3(-0.05f * s, 0.1f * s, 0f), new Vector3(0.025f * s, 0.05f * s, 0f), Vector3.Zero], aimTime,
                PathType.CatmullRom, AimPathResolution));
            aim.Insert(fireAt, Shake(shake, fireTime, fireShakeStrength, fireShakeVibration, FireShakeRandomness, fadeOut: true));
        }

        // Tracking ends with the shot, so from here on the reticle stays in place even if the
        // target moves.
        aim.InsertCallback(fireAt, () =>
        {
            fireEffect.Play();
            doTrackTargetTransform = false;
        });
        aim.Insert(closeAt, TransformTweens.Scale(reticle, 0f, closeScopeTime));
        aim.InsertCallback(closeAt, () => ToggleTargetSelectHud(false));

        // The reticle follows the first target's head for as long as the sequence runs and tracking is on.
        var length = MathF.Max(MathF.Max(openScopeTime, aimTime), MathF.Max(fireAt + fireTime, closeAt + closeScopeTime));
        // The tween's value is ignored; it serves to call FollowFirstTarget at each step until the
        // latest of the end times, 2 s with the defaults.
        aim.Insert(0f, Tweens.To(() => 0f, _ => FollowFirstTarget(), 1f, length).SetEase(Ease.Linear));
        ToggleTargetSelectHud(true);
        sequence = aim.OnComplete(() =>
        {
            reticle.SceneObject.SetActive(false);
            // The character can be destroyed while the sequence runs, so it is checked before the
            // call.
            if (ownerCharacter is { } owner && EngineObject.IsAlive(owner))
            {
                owner.SetTargetSelect(false);
            }
        }).SetLink(reticle.SceneObject);
    }

    /// <summary>Shows or hides the target-selection overlay found among the main camera's children (once).</summary>
    public void ToggleTargetSelectHud(bool enabled)
    {
        if (!targetSelectHudSought)
        {
            targetSelectHudSought = true;
            targetSelectHud = Camera.Main?.SceneObject.GetComponentInChildren<ITargetSelectOverlay>(includeInactive: true);
        }

        targetSelectHud?.Toggle(enabled, targetSelectHudColor, TargetSelectHudFadeTime);
    }

    protected override void Awake()
    {
        targetTransform?.SceneObject.SetActive(false);
    }

    private void FollowFirstTarget()
    {
        // With no target or no living head transform, the reticle keeps its last position.
        if (doTrackTargetTransform && targetTransform is { } reticle && abilityTargets.Length > 0 && abilityTargets[0] is { } first
            && first.GetHeadTransform() is { } head && EngineObject.IsAlive(head))
        {
            reticle.Position = head.Position;
        }
    }
}

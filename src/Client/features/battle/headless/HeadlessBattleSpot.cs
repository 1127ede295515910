/*
 * Keeps what a battle tells a spot to show in plain properties, so it can be read back with
 * nothing drawn. HeadlessBattleStage creates the spots and retires them through
 * ShowBattleSpot(false).
 */
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Battle.Headless;

/// <summary>A place on a field without a scene: it remembers only what it shows.</summary>
public sealed class HeadlessBattleSpot : IBattleSpot
{
    public BattleActor? Actor { get; private set; }

    public bool IsActive { get; private set; } = true;

    public bool Selected { get; private set; }

    public bool Targeted { get; private set; }

    public bool AssistTargetSelect { get; private set; }

    /// <summary>
    /// Makes the spot active again even after ShowBattleSpot(false). The index is ignored, and the
    /// selection and target flags keep their values.
    /// </summary>
    public void BattleInit(BattleActor actor, int index)
    {
        Actor = actor;
        IsActive = true;
    }

    public void ShowBattleSpot(bool show) => IsActive = show;

    public void SetSelected(bool selected) => Selected = selected;

    public void SetAsTarget() => Targeted = true;

    public void HideTarget() => Targeted = false;

    public void SetAssistTargetSelect(bool on) => AssistTargetSelect = on;

    public void AddStatusEffect(StatusEffect effect, bool isImmunity)
    {
    }

    public void RemoveStatusEffects(BattleActor deadActor)
    {
    }
}

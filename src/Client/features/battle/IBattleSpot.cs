using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Battle;

/// <summary>What the battle asks of one actor's place on the field.</summary>
public interface IBattleSpot
{
    /// <summary>Shown, and its component enabled: a defeated actor's spot is hidden.</summary>
    bool IsActive { get; }

    void BattleInit(BattleActor actor, int index);

    void ShowBattleSpot(bool show);

    void SetSelected(bool selected);

    void SetAsTarget();

    void HideTarget();

    void SetAssistTargetSelect(bool on);

    void AddStatusEffect(StatusEffect effect, bool isImmunity);

    void RemoveStatusEffects(BattleActor deadActor);
}

using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Battle;

public partial class BattleSpotUI
{
    /// <summary>
    /// Shows a status effect or an immunity. The same effect from the same source again only refreshes its icon;
    /// a fallen fighter gets no new icon.
    /// </summary>
    public void AddStatusEffect(StatusEffect effect, bool isImmunity)
    {
        if (ShownIcon(effect.EffectSourceSubtype, effect.Subtype) is { } existing)
        {
            existing.Init(Context, effect, isImmunity);
            return;
        }

        if (currentHealth < 1)
        {
            statusEffectPanel?.SceneObject.SetActive(false);
            return;
        }

        if (statusEffectPanel is null || BlueprintTemplates.For(Engine).BlueprintOf(statusEffectComponentBlueprint) is not { } template)
        {
            return;
        }

        statusEffectPanel.SceneObject.SetActive(true);
        BattleStatusEffectComponent icon = TakeSpareIcon() ?? template.Instantiate<BattleStatusEffectComponent>(statusEffectPanel.SceneObject);
        icon.SceneObject.SetActive(true);
        icon.Init(Context, effect, isImmunity);
        icon.HoldCounterReadable(fitScale);
        statusEffectComponents.Add(icon);
        UpdateStatusEffects();
    }

    /// <summary>Counts each icon down to what its fighter now carries, and drops those that ran out.</summary>
    public void UpdateStatusEffects()
    {
        for (int i = statusEffectComponents.Count - 1; i >= 0; i--)
        {
            BattleStatusEffectComponent icon = statusEffectComponents[i];
            List<StatusEffect>? held = icon.isImmunity ? assignedActor?.StatusEffectImmunities : assignedActor?.currentStatusEffects;
            if (Held(held, icon.effectSourceSubtype, icon.statusEffectSubtype) is { } match)
            {
                icon.UpdateTimer(match.RemainingDuration);
            }
            else
            {
                DropIcon(i);
            }
        }

        if (statusEffectComponents.Count == 0 && SceneObject.ActiveInHierarchy)
        {
            statusEffectPanel?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Drops every icon, as a fighter who carries nothing more shows: the overlay is to stand for another.</summary>
    public void ClearStatusEffects()
    {
        for (int i = statusEffectComponents.Count - 1; i >= 0; i--)
        {
            DropIcon(i);
        }

        statusEffectPanel?.SceneObject.SetActive(false);
    }

    /// <summary>Drops the effects that end with the fighter who cast them.</summary>
    public void RemoveStatusEffects(BattleActor deadActor)
    {
        for (int i = statusEffectComponents.Count - 1; i >= 0; i--)
        {
            StatusEffect? effect = statusEffectComponents[i].assignedEffect;
            if (AbilityUtils.IsStatusEffectRemovedOnDeath(effect) && effect!.EffectSourceActorId == deadActor.Id)
            {
                DropIcon(i);
            }
        }
    }

    // Walks without a closure: every effect added and every turn's count asks.
    private BattleStatusEffectComponent? ShownIcon(string? sourceSubtype, string? subtype)
    {
        foreach (BattleStatusEffectComponent shown in statusEffectComponents)
        {
            if (shown.effectSourceSubtype == sourceSubtype && shown.statusEffectSubtype == subtype)
            {
                return shown;
            }
        }

        return null;
    }

    private static StatusEffect? Held(List<StatusEffect>? held, string? sourceSubtype, string? subtype)
    {
        if (held is null)
        {
            return null;
        }

        foreach (StatusEffect effect in held)
        {
            if (effect.EffectSourceSubtype == sourceSubtype && effect.Subtype == subtype)
            {
                return effect;
            }
        }

        return null;
    }

    private void DropIcon(int index)
    {
        BattleStatusEffectComponent icon = statusEffectComponents[index];
        statusEffectComponents.RemoveAt(index);
        if (EngineObject.IsAlive(icon))
        {
            icon.Release();
            spareIcons.Push(icon);
        }
    }

    // The icons of effects that ran out, hidden in the panel for the next effects: a fighter gains and loses effects
    // turn after turn, and an icon is a label and two images. One stack for both kinds, since an icon shown for an
    // effect often goes as an immunity (the immunity that follows a stun takes the stun's icon): kept by kind, the
    // immunities' spares piled up while every effect made a new icon.
    private readonly Stack<BattleStatusEffectComponent> spareIcons = new();

    private BattleStatusEffectComponent? TakeSpareIcon()
    {
        while (spareIcons.TryPop(out BattleStatusEffectComponent? icon))
        {
            if (EngineObject.IsAlive(icon))
            {
                // Last in the row, where a new one goes.
                icon.Transform.SetAsLastSibling();
                return icon;
            }
        }

        return null;
    }
}

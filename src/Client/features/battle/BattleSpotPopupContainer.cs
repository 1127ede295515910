using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// The queue of a fighter's popups: they play in the order they came, each starting when the one before is halfway,
/// so no more than two show at once. A popup that has played is put away, hidden, for the fighter's next one.
/// </summary>
public class BattleSpotPopupContainer : Component
{
    public AbilityEffectPopup? abilityEffectPopupBlueprint;

    private readonly Stack<AbilityEffectPopup> played = new();
    private Action? popupCallback;

    public List<AbilityEffectPopup> currentPopups { get; } = [];

    public void AddPopup(string? effectSubtype, double effectValue)
    {
        if (Take() is { } popup)
        {
            popup.Init(effectSubtype, effectValue, popupCallback ??= PopupCallback);
            Queue(popup);
        }
    }

    public void AddPopup(string? effectSubtype)
    {
        if (Take() is { } popup)
        {
            popup.Init(effectSubtype, popupCallback ??= PopupCallback);
            Queue(popup);
        }
    }

    /// <summary>Takes back a popup that has played: hidden until the next one of this fighter.</summary>
    internal void PutAway(AbilityEffectPopup popup)
    {
        popup.SceneObject.SetActive(false);
        played.Push(popup);
    }

    private AbilityEffectPopup? Take()
    {
        while (played.Count > 0)
        {
            AbilityEffectPopup kept = played.Pop();
            if (!kept.IsDestroyed)
            {
                Ready(kept);
                return kept;
            }
        }

        if (BlueprintTemplates.For(Engine).BlueprintOf(abilityEffectPopupBlueprint) is not { } template)
        {
            return null;
        }

        AbilityEffectPopup popup = template.Instantiate<AbilityEffectPopup>(SceneObject);
        popup.owner = this;
        Ready(popup);
        return popup;
    }

    private static void Ready(AbilityEffectPopup popup)
    {
        popup.ResetPlace();
        if (popup.canvasGroup is { } group)
        {
            group.Alpha = 0f;
        }

        popup.SceneObject.SetActive(true);
    }

    private void Queue(AbilityEffectPopup popup)
    {
        currentPopups.Add(popup);
        if (currentPopups.Count == 1)
        {
            popup.StartAnimation();
        }
    }

    private void PopupCallback()
    {
        if (currentPopups.Count == 0)
        {
            return;
        }

        currentPopups.RemoveAt(0);
        if (currentPopups.Count > 0)
        {
            currentPopups[0].StartAnimation();
        }
    }
}

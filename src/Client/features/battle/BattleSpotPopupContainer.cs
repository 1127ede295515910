using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// The queue of a fighter's popups: they play in the order they came, each starting when the one before is halfway,
/// so no more than two show at once.
/// </summary>
public class BattleSpotPopupContainer : Component
{
    public AbilityEffectPopup? abilityEffectPopupBlueprint;

    public List<AbilityEffectPopup> currentPopups { get; } = [];

    public void AddPopup(string? effectSubtype, double effectValue) => Queue(popup => popup.Init(effectSubtype, effectValue, PopupCallback));

    public void AddPopup(string? effectSubtype) => Queue(popup => popup.Init(effectSubtype, PopupCallback));

    private void Queue(Action<AbilityEffectPopup> init)
    {
        if (BlueprintTemplates.For(Engine).BlueprintOf(abilityEffectPopupBlueprint) is not { } template)
        {
            return;
        }

        AbilityEffectPopup popup = template.Instantiate<AbilityEffectPopup>(SceneObject);
        if (popup.canvasGroup is { } group)
        {
            group.Alpha = 0f;
        }

        popup.SceneObject.SetActive(true);
        init(popup);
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

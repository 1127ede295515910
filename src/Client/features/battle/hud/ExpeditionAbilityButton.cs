using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>Passes a press and a release on an ability's icon to its button, for holding to describe it.</summary>
public class ExpeditionAbilityButton : Component, IPointerEnterHandler, IPointerDownHandler, IPointerUpHandler
{
    public ExpeditionAbilityComponent? abilityComponentParent;

    public void OnPointerEnter(PointerEventData eventData)
    {
    }

    public void OnPointerDown(PointerEventData eventData) => abilityComponentParent?.OnPointerDown();

    public void OnPointerUp(PointerEventData eventData) => abilityComponentParent?.OnPointerUp();
}

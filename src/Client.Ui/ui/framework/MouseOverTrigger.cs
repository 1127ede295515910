using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A hover: the pointer entering the widget starts the interaction, leaving it ends it.</summary>
public sealed class MouseOverTrigger : InteractionTrigger, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter(PointerEventData eventData) => Begin();

    public void OnPointerExit(PointerEventData eventData) => EndDeferred();
}

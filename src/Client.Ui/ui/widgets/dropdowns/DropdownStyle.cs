using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Dropdowns;

/// <summary>
/// Styles a row of the engine's own <see cref="Dropdown"/> list: while the row is hovered, selected or on, its
/// background shows and its text is bold.
/// </summary>
public class DropdownStyle : Component, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public Toggle? toggle;
    public Image? targetBackground;
    public TextGraphic? text;
    public bool highlighted;
    public bool selected;

    public void OnPointerEnter(PointerEventData eventData)
    {
        highlighted = true;
        UpdateStyle();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        highlighted = false;
        UpdateStyle();
    }

    public void OnSelect(BaseEventData eventData)
    {
        selected = true;
        UpdateStyle();
    }

    public void OnDeselect(BaseEventData eventData)
    {
        selected = false;
        UpdateStyle();
    }

    public void UpdateStyle()
    {
        if (toggle is null || text is null)
        {
            return;
        }

        bool active = selected || highlighted || toggle.IsOn;
        if (targetBackground is not null)
        {
            targetBackground.Enabled = active;
        }

        text.FontStyle = active ? text.FontStyle | FontStyles.Bold : text.FontStyle & ~FontStyles.Bold;
    }
}

using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Carriers;

/// <summary>A carrier icon that can be marked as chosen: its overlay and mark show exactly while it is.</summary>
public class CarrierSelectableElement : CarrierIconElement
{
    public SceneObject? selectedOverlay;
    public SceneObject? selectedIcon;

    public bool selected { get; private set; }

    public virtual void SetSelected(bool isSelected)
    {
        selected = isSelected;
        RefreshAppearance();
    }

    public virtual void RefreshAppearance()
    {
        selectedOverlay?.SetActive(selected);
        selectedIcon?.SetActive(selected);
    }
}

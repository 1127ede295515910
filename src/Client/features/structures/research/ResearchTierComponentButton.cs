using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A button of the tree's tier row: its tier's number, and whether it is the tier last scrolled to.</summary>
public sealed partial class ResearchTierComponentButton : Component
{
    public FlexibleUIButton? flexibleUIButton { get; set; }

    /// <summary>One-based.</summary>
    public int Tier { get; private set; }

    public bool wasSelected { get; private set; }

    public void Init(int tier)
    {
        Tier = tier;
        if (flexibleUIButton != null)
        {
            flexibleUIButton.SetExtraText(tier.ToString(System.Globalization.CultureInfo.InvariantCulture));
            flexibleUIButton.labelText?.SceneObject.SetActive(false);
        }
    }

    public void SetSelected(bool isSelected) => wasSelected = isSelected;
}

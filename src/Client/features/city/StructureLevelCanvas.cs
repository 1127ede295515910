using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.City;

/// <summary>The level badge a city structure shows over itself: its level, an arrow when it can be upgraded, a claim mark when abandoned.</summary>
public partial class StructureLevelCanvas : Component
{
    /// <summary>The world-space canvas; its camera is the city camera.</summary>
    public Canvas? canvas;
    public Label? levelText;
    public SceneObject? upgradeArrow;
    public SceneObject? claimIcon;

    private Structure? structure;

    public Structure? GetStructure() => structure;

    /// <summary>Binds the badge to a structure and refreshes it.</summary>
    public void SetStructure(Structure? structure)
    {
        this.structure = structure;
        UpdateCanvas();
    }

    public void UpdateCanvas()
    {
        if (structure is null)
        {
            return;
        }

        bool abandoned = structure.IsAbandoned();
        claimIcon?.SetActive(abandoned);
        upgradeArrow?.SetActive(!abandoned && !structure.IsUpgrading() && structure.CanUpgrade());
        if (levelText is not null)
        {
            levelText.Text = abandoned ? string.Empty : TextUtils.ToString(structure.GetLevel());
        }
    }
}

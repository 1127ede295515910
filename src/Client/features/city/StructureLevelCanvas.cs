using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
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

    /// <summary>The plate behind the level: the active look while the structure can be upgraded or claimed, else the inactive one.</summary>
    public Image? levelBackground;
    public Sprite? activeSprite;
    public Sprite? inactiveSprite;

    // Without the two plates' art the one plate is told apart by its tint as well.
    public Color activeColor = Color.White;
    public Color inactiveColor = Color.White;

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
        bool upgradable = !abandoned && !structure.IsUpgrading() && structure.CanUpgrade();
        claimIcon?.SetActive(abandoned);
        upgradeArrow?.SetActive(upgradable);
        if (levelBackground is not null)
        {
            bool active = abandoned || upgradable;
            // A badge made without the two plates' art keeps the plate it was built with, in the look's tint.
            if (activeSprite is not null || inactiveSprite is not null)
            {
                levelBackground.Sprite = active ? activeSprite : inactiveSprite;
            }

            levelBackground.Color = active ? activeColor : inactiveColor;
        }

        if (levelText is not null)
        {
            levelText.Text = abandoned ? string.Empty : TextUtils.ToString(structure.GetLevel());
        }
    }
}

/*
 * Switches one column between two groups of sub-panels, depending on whether the alliance has a
 * headquarters node. The blueprint instantiates both groups once and keeps references to them.
 * SetHeader reads the current player's alliance and hands it to Init, which activates one group,
 * hides the other and fills only the active one. When the right button panel reports an upgrade,
 * Init runs again with the stored alliance, so the column is redrawn in place.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>
/// The headquarters column of the territory window while that window has no content of its own: without a
/// headquarters, what building one brings and the build button; with one, its garrison bar and its actions.
/// </summary>
public sealed class TerritoryHQActionsPanel : ZorvikContentPanel
{
    public const string ContentKey = "AllianceTerritoryPanel";
    public const string HeaderKey = "alliance_territory_window_header";

    public static readonly Blueprint<TerritoryHQActionsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = AlliancePages.Column(root, 48, 24, 24f);
        TerritoryHQActionsPanel panel = root.AddComponent<TerritoryHQActionsPanel>();
        panel.firstBuildHQPanel = Shown(TerritoryFirstBuildHQPanel.Blueprint, rect);
        panel.buildHQButtonPanel = Shown(TerritoryHQBuildButtonPanel.Blueprint, rect);
        panel.builtHQPanel = Shown(TerritoryBuiltHQPanel.Blueprint, rect);
        panel.builtHQButtonPanel = Shown(TerritoryBuiltLeftButtonPanel.Blueprint, rect);
        panel.builtRightButtonPanel = Shown(TerritoryBuiltRightButtonPanel.Blueprint, rect);
        // Subscribed here, once per instantiated panel, because Init runs repeatedly and would
        // stack up handlers.
        panel.builtRightButtonPanel.Upgraded += panel.OnHQUpgraded;
        return panel;
    });

    public TerritoryFirstBuildHQPanel? firstBuildHQPanel { get; private set; }

    public TerritoryHQBuildButtonPanel? buildHQButtonPanel { get; private set; }

    public TerritoryBuiltHQPanel? builtHQPanel { get; private set; }

    public TerritoryBuiltLeftButtonPanel? builtHQButtonPanel { get; private set; }

    public TerritoryBuiltRightButtonPanel? builtRightButtonPanel { get; private set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>Opened from the world map for the player's own alliance, which it reads each time it is shown.</summary>
    public override void SetHeader()
    {
        zorvikWindow?.SetHeaderText(HQParts.Text(HeaderKey), false);
        Init(Player.GetCurrentPlayer()?.NetworkAlliance);
    }

    public void Init(AllianceRecord? shown)
    {
        alliance = shown;
        bool built = AllianceHQUtils.GetHQNode(shown) != null;
        // The two groups get opposite flags, so they never show together: with built false, the
        // first two panels are active and the three built ones are hidden.
        firstBuildHQPanel?.SceneObject.SetActive(!built);
        buildHQButtonPanel?.SceneObject.SetActive(!built);
        builtHQPanel?.SceneObject.SetActive(built);
        builtHQButtonPanel?.SceneObject.SetActive(built);
        builtRightButtonPanel?.SceneObject.SetActive(built);
        // Only the visible group is filled; the hidden one keeps its earlier contents until an
        // Init that shows it also refreshes it.
        if (built)
        {
            builtHQPanel?.Init(shown);
            builtHQButtonPanel?.Init(Context, shown);
            builtRightButtonPanel?.Init(shown);
        }
        else
        {
            firstBuildHQPanel?.Init(shown);
            buildHQButtonPanel?.Init(Context, shown);
        }
    }

    /// <summary>
    /// Redraws from the record the last Init stored, without reading the player again.
    /// </summary>
    private void OnHQUpgraded() => Init(alliance);

    private static T Shown<T>(Blueprint<T> blueprint, RectTransform parent)
        where T : Component
    {
        // Activated explicitly, so the sub-panel does not depend on the state instantiation leaves
        // it in; Init later hides the group that does not apply.
        T made = blueprint.Instantiate(parent.SceneObject);
        made.SceneObject.SetActive(true);
        return made;
    }
}

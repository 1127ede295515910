/*
 * Fills the built state's partial hooks with headquarters panels. UpdateUI places the left
 * column's two once per entry, while UpdateRightColumn calls for the right button panel again on
 * each season change. CleanupUI drops all three.
 */
using Zorvikar.Client.Features.Alliance.Territory.Headquarters;

namespace Zorvikar.Client.Features.Alliance.Territory.States;

public sealed partial class BuiltState
{
    public TerritoryBuiltHQPanel? builtHQPanel { get; private set; }

    public TerritoryBuiltLeftButtonPanel? builtHQButtonPanel { get; private set; }

    public TerritoryBuiltRightButtonPanel? builtRightButtonPanel { get; private set; }

    partial void PlaceHQPanels(AllianceTerritoryContentsPanel contents)
    {
        builtHQPanel = Place(TerritoryBuiltHQPanel.Blueprint, contents.leftContentTransform);
        builtHQPanel?.Init(alliance);
        builtHQButtonPanel = PlaceLeftButtons(contents);
    }

    // Placed under the season information on the first season state, filled again on each later one.
    partial void PlaceRightButtonPanel(AllianceTerritoryContentsPanel contents)
    {
        // A panel still alive from an earlier season state is kept and only filled again; placing
        // another would add a second row of buttons to the column.
        if (!Zorvikar.Engine.EngineObject.IsAlive(builtRightButtonPanel))
        {
            builtRightButtonPanel = Place(TerritoryBuiltRightButtonPanel.Blueprint, contents.rightContentTransform);
        }

        if (builtRightButtonPanel is not { } right)
        {
            return;
        }

        // Removing the handler first keeps one subscription however often the season state
        // changes, so one upgrade runs OnHQUpgraded once.
        right.Upgraded -= OnHQUpgraded;
        right.Upgraded += OnHQUpgraded;
        right.Init(alliance);
        right.SceneObject.SetActive(true);
    }

    partial void RefreshHQPanel() => builtHQPanel?.Init(alliance);

    partial void RefreshRightButtonPanel() => builtRightButtonPanel?.Init(alliance);

    partial void CleanupHQPanels()
    {
        // The handler goes before Drop, while the field still holds the panel.
        if (builtRightButtonPanel != null)
        {
            builtRightButtonPanel.Upgraded -= OnHQUpgraded;
        }

        builtHQPanel = Drop(builtHQPanel);
        builtHQButtonPanel = Drop(builtHQButtonPanel);
        builtRightButtonPanel = Drop(builtRightButtonPanel);
    }
}

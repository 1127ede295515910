/*
 * Registers three window contents with the window factory, each blueprint under its panel's own
 * content key, and adds a source of unit group words to the current placeholder words.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>The headquarters' window content: the upgrade window, the garrison window and the testers' node window.</summary>
[WindowContent]
public static class HeadquartersWindows
{
    public static void Register(WindowFactory windows)
    {
        ArgumentNullException.ThrowIfNull(windows);
        windows.SetContentBlueprint(AllianceHQUpgradePanel.ContentKey, AllianceHQUpgradePanel.Blueprint);
        windows.SetContentBlueprint(AllianceHQUnitBreakdownPanel.ContentKey, AllianceHQUnitBreakdownPanel.Blueprint);
        windows.SetContentBlueprint(TerritoryNodeDebugPanel.ContentKey, TerritoryNodeDebugPanel.Blueprint);
        // Goes to the shared PlaceholderWords.Current and not to the factory passed in.
        PlaceholderWords.Current.AddSource(new UnitGroupWords());
    }
}

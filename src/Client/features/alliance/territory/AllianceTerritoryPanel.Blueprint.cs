using Zorvikar.Client.Features.Alliance.Territory.States;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Territory;

public sealed partial class AllianceTerritoryPanel
{
    public const string ContentKey = "AllianceTerritoryPanel";

    /// <summary>The window's five states on nodes of their own; the states place their panels in the page the first of them makes.</summary>
    public static readonly Blueprint<AllianceTerritoryPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        AllianceTerritoryPanel panel = root.AddComponent<AllianceTerritoryPanel>();
        panel.firstBuildState = WindowParts.Page<FirstBuildState>(rect, "First Build State");
        panel.builtState = WindowParts.Page<BuiltState>(rect, "Built State");
        panel.disconnectedState = WindowParts.Page<DisconnectedState>(rect, "Disconnected State");
        panel.demolishingState = WindowParts.Page<DemolishingState>(rect, "Demolishing State");
        panel.noHqState = WindowParts.Page<NoHQState>(rect, "No HQ State");
        return panel;
    });

    /// <summary>Opens the window on the alliance, as every caller does: the pooled window, filled, shown.</summary>
    public static void Show(Zorvikar.Client.Data.Model.Alliances.Alliance? alliance)
    {
        if (WindowFactory.Instance?.GetAllianceTerritoryPanel() is not { } result || result.contentPanel is not AllianceTerritoryPanel territory)
        {
            return;
        }

        territory.Init(alliance);
        ActivityManager.Show(result.window, PanelType.Window, false);
    }
}

using Zorvikar.Client.Ui.Framework;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The alliance inventory window: the alliance's item stacks, each with its expiry and a gift button.</summary>
public sealed partial class AllianceItemsInventoryPanel : ZorvikContentPanel
{
    public const string allianceInventoryHeader = "alliance_rinventory_header";

    public AllianceItemsInventoryPanelContent? content { get; set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>Opens the window on the alliance, without animation.</summary>
    public static void Show(AllianceRecord? alliance)
    {
        if (WindowFactory.Instance?.GetAllianceItemsInventoryWindow() is not { } made || made.contentPanel is not AllianceItemsInventoryPanel panel)
        {
            return;
        }

        panel.Init(alliance);
        ActivityManager.Show(made.window, PanelType.Window, false);
    }

    public void Init(AllianceRecord? shown)
    {
        alliance = shown;
        content?.Init(Context, shown);
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(AllianceHelpParts.Text(allianceInventoryHeader, "Alliance Inventory"), false);
}

using Zorvikar.Client.Ui.Framework;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The alliance feature's window content, and the opening of the windows whose own content comes later.</summary>
[WindowContent]
public static class AllianceWindows
{
    /// <summary>The keys of the windows the alliance pages open whose content comes later, with their title keys.</summary>
    public static readonly IReadOnlyList<(string Key, string Title)> StandIns =
    [
        ("AllianceItemAssistPanel", "alliance_item_requests_button"),
    ];

    // One blueprint per key for the process, as every other feature's window content is.
    private static readonly Lazy<IReadOnlyList<(string Key, Zorvikar.Engine.Blueprints.Blueprint<AllianceStandInPanel> Content)>> StandInBlueprints =
        new(() => [.. StandIns.Select(standIn => (standIn.Key, AllianceStandInPanel.Create(standIn.Key, standIn.Title)))]);

    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(HasAlliancePanel.ContentKey, HasAlliancePanel.Blueprint);
        windows.SetContentBlueprint(AllianceMemberOptionsPanel.ContentKey, AllianceMemberOptionsPanel.Blueprint);
        windows.SetContentBlueprint(ChangeAllianceRankPanel.ContentKey, ChangeAllianceRankPanel.Blueprint);
        windows.SetContentBlueprint(AllianceKickConfirmationPanel.ContentKey, AllianceKickConfirmationPanel.Blueprint);
        windows.SetContentBlueprint(AllianceItemsPanel.ContentKey, AllianceItemsPanel.Blueprint);
        foreach ((string key, Zorvikar.Engine.Blueprints.Blueprint<AllianceStandInPanel> content) in StandInBlueprints.Value)
        {
            windows.SetContentBlueprint(key, content);
        }
    }

    /// <summary>Shows a window whose content is the stand-in, after giving it the alliance.</summary>
    public static void ShowStandIn(WindowResult<ZorvikContentPanel>? result, AllianceRecord? alliance, PanelType type, bool animate)
    {
        if (result is not { } shown)
        {
            return;
        }

        (shown.contentPanel as AllianceStandInPanel)?.Init(alliance);
        ActivityManager.Show(shown.window, type, animate);
    }
}

using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The help family's window content: the help window, the item help window and the contribution popup.</summary>
[WindowContent]
public static class AllianceHelpWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(AllianceAssistPanel.ContentKey, AllianceAssistPanel.Blueprint);
        windows.SetContentBlueprint(AllianceAssistPanel.ItemContentKey, AllianceAssistPanel.ItemBlueprint);
        windows.SetContentBlueprint(AllianceContributePanel.ContentKey, AllianceContributePanel.Blueprint);
    }
}

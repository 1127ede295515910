using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>The rally family's window content: the rally list, a rally's contents, the popups that act on a rally, and the entry by which other features open the rally list.</summary>
[WindowContent]
public static class AllianceRallyWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(AllianceRallyPanel.ContentKey, AllianceRallyPanel.Blueprint);
        windows.SetContentBlueprint(RallyContentsPanel.ContentKey, RallyContentsPanel.Blueprint);
        windows.SetContentBlueprint(RallyConfirmPopupPanel.ContentKey, RallyConfirmPopupPanel.Blueprint);
        windows.SetContentBlueprint(CancelRallyPopupPanel.ContentKey, CancelRallyPopupPanel.Blueprint);
        windows.SetContentBlueprint(RallyInfoPanel.ContentKey, RallyInfoPanel.Blueprint);
        windows.SetEntry<IAllianceRallies>(new AllianceRallies());
    }
}

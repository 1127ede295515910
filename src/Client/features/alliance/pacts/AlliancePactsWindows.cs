using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>The pacts family's window content: the pact list, its options and removal, and the window about pacts.</summary>
[WindowContent]
public static class AlliancePactsWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(AlliancePactPanel.ContentKey, AlliancePactPanel.Blueprint);
        windows.SetContentBlueprint(PactOptionsPanel.ContentKey, PactOptionsPanel.Blueprint);
        windows.SetContentBlueprint(AlliancePactRemovalConfirmPanel.ContentKey, AlliancePactRemovalConfirmPanel.Blueprint);
        windows.SetContentBlueprint(AllianceAboutPactsPanel.ContentKey, AllianceAboutPactsPanel.Blueprint);
    }
}

using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The joining family's window content: the prompt, the no-alliance window, another alliance's profile and the recommended alliance shown as an invitation.</summary>
[WindowContent]
public static class AllianceJoiningWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(AllianceJoinPromptPanel.ContentKey, AllianceJoinPromptPanel.Blueprint);
        windows.SetContentBlueprint(NoAlliancePanel.ContentKey, NoAlliancePanel.Blueprint);
        windows.SetContentBlueprint(AllianceProfilePanel.ContentKey, AllianceProfilePanel.Blueprint);
        windows.SetContentBlueprint(FakeAllianceInvitePanel.ContentKey, FakeAllianceInvitePanel.Blueprint);
    }
}

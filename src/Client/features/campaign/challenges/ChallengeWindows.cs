using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The challenges feature's window content: the challenges window with its carousel.</summary>
[WindowContent]
public static class ChallengeWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(ChallengePanel.ContentKey, ChallengePanel.Blueprint);
}

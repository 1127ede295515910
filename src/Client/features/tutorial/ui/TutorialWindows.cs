using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>The tutorial's window content: the sign-in window opened from the dialogue.</summary>
[WindowContent]
public static class TutorialWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(TutorialLinkPanel.ContentKey, TutorialLinkPanel.Blueprint);
}

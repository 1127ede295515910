using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>The tutorial's window content: the sign-in window opened from the dialogue; the guided world map views the HUD starts; and the guides a requirement's Go starts.</summary>
[WindowContent]
public static class TutorialWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(TutorialLinkPanel.ContentKey, TutorialLinkPanel.Blueprint);
        windows.SetEntry<IWorldViews>(new GuidedWorldViews());
        windows.SetEntry<IRequirementGuides>(new RequirementGuides());
    }
}

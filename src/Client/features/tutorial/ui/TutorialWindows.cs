using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>The tutorial's window content: the sign-in window opened from the dialogue; the guided world map views and objective hints the HUD starts, and the off-rails arrow it places.</summary>
[WindowContent]
public static class TutorialWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(TutorialLinkPanel.ContentKey, TutorialLinkPanel.Blueprint);
        windows.SetEntry<IWorldViews>(new GuidedWorldViews());
        windows.SetEntry<IObjectiveGuide>(new ObjectiveGuide());
        windows.SetEntry<IOffRailsIndicator>(new OffRailsStructureIndicator());
    }
}

using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>The tutorial's window content: the sign-in window opened from the dialogue; the guided world map views and objective hints the HUD starts, the off-rails arrow it places, the guides a requirement's Go starts, and its screen the scenes ask about.</summary>
[WindowContent]
public static class TutorialWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(TutorialLinkPanel.ContentKey, TutorialLinkPanel.Blueprint);
        windows.SetEntry<IWorldViews>(new GuidedWorldViews());
        windows.SetEntry<IObjectiveGuide>(new ObjectiveGuide());
        windows.SetEntry<IOffRailsIndicator>(new OffRailsStructureIndicator());
        windows.SetEntry<IRequirementGuides>(new RequirementGuides());
        windows.SetEntry<ITutorialScreen>(new TutorialScreen());
    }
}

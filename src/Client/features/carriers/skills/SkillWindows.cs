using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The hero skill screens' content: the skill tree window, the add-points and the reset pop-ups.</summary>
[WindowContent]
public static class SkillWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(HeroSkillsTreePanel.ContentKey, HeroSkillsTreePanel.Blueprint);
        windows.SetContentBlueprint(HeroSkillsAddPointsPopup.ContentKey, HeroSkillsAddPointsPopup.Blueprint);
        windows.SetContentBlueprint(HeroSkillsResetPointsPopup.ContentKey, HeroSkillsResetPointsPopup.Blueprint);
    }
}

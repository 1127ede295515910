using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The hero skill screens' content: the skill tree window and the add-points pop-up.</summary>
[WindowContent]
public static class SkillWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(HeroSkillsTreePanel.ContentKey, HeroSkillsTreePanel.Blueprint);
        windows.SetContentBlueprint(HeroSkillsAddPointsPopup.ContentKey, HeroSkillsAddPointsPopup.Blueprint);
    }
}

using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>What a skill tree is laid out in: its scroll view and the templates of its columns and link columns.</summary>
public sealed class HeroSkillTreeContainer : Component
{
    public ScrollRect? scrollrect { get; set; }

    public Blueprint<HeroSkillTreeColumnComponent>? heroSkillColumn { get; set; }

    public Blueprint<ResearchLinkColumnComponent>? heroSkillLinkColumn { get; set; }

    public Blueprint[] linkBlueprints { get; set; } = [];

    public List<Component> components { get; } = [];

    public void Init()
    {
    }
}

using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Heroes;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>
/// A skill of a hero's skill tree: its name (in the locked colour while its requirements are not met) and its icon;
/// pressing it opens the pop-up that spends points on it. It follows the hero's skill events.
/// </summary>
public sealed partial class HeroSkillTreeNodeComponent : BaseTreeNodeComponent
{
    private readonly PlayerEventHold hold;

    public HeroSkillTreeNodeComponent() => hold = new PlayerEventHold(Follow);

    public HeroSkillTreeIconComponent? heroSkillTreeIconComponent { get; set; }

    public HeroSkillMold? heroSkillMold { get; private set; }

    public HeroSkillsTreePanel? panel { get; private set; }

    public void Init(string? heroSkillSubtype, HeroSkillsTreePanel? treePanel)
    {
        panel = treePanel;
        heroSkillMold = MoldManager.Get()?.GetMold<HeroSkillMold>(heroSkillSubtype);
        if (heroSkillMold == null)
        {
            return;
        }

        if (nodeName != null)
        {
            nodeName.Text = LanguageContext.GetServerLanguageEntry(heroSkillMold.name) ?? string.Empty;
        }

        if (IsLocked())
        {
            SetLocked();
        }

        heroSkillTreeIconComponent?.Init(heroSkillMold);
        if (nodeButton != null)
        {
            nodeButton.OnClick.RemoveListener(OpenAddPoints);
            nodeButton.OnClick.AddListener(OpenAddPoints);
        }
    }

    public bool IsLocked() => heroSkillMold != null && HeroUtils.ValidateUpgrade(heroSkillMold.subtype) == HeroSkillValidationResult.RequirementsNotMet;

    public void SetLocked() => SetTreeNodeState(TreeNodeState.Locked);

    /// <summary>Selects the skill in the tree and opens its add-points pop-up.</summary>
    public void OpenAddPoints()
    {
        if (heroSkillMold != null)
        {
            panel?.selectedComponent?.Select(heroSkillMold);
            panel?.ShowSelected(this);
        }

        if (heroSkillMold != null && WindowFactory.Instance?.GetHeroAddSkillPointsWindow() is { } window
            && window.GetContentPanel<HeroSkillsAddPointsPopup>() is { } popup)
        {
            popup.Init(heroSkillMold);
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        hold.Start();
    }

    protected override void OnDisable()
    {
        hold.Stop();
        base.OnDisable();
    }

    private void Follow(CorePlayerEvents events, bool follow)
    {
        if (follow)
        {
            events.HeroSkillEvent += OnHeroSkillEvent;
        }
        else
        {
            events.HeroSkillEvent -= OnHeroSkillEvent;
        }
    }

    // A reset can lock a skill whose requirements depend on what was reset; a skill whose requirements hold again is
    // drawn available again, rather than keeping the locked colour until the tree is built anew.
    private void OnHeroSkillEvent(object? sender, HeroSkillEventArgs args)
    {
        if (args.eventType is not (HeroSkillEventType.HeroSkillsReset or HeroSkillEventType.HeroSkillPointSpent))
        {
            return;
        }

        bool locked = IsLocked();
        if (treeNodeState == TreeNodeState.Available && locked && args.eventType == HeroSkillEventType.HeroSkillsReset)
        {
            SetLocked();
        }
        else if (treeNodeState == TreeNodeState.Locked && !locked)
        {
            SetTreeNodeState(TreeNodeState.Available);
        }

        heroSkillTreeIconComponent?.SetState();
    }
}

using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Heroes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>
/// The skill last pressed in the tree: its category's unspent points and the buttons that spend one, three or as
/// many as the pool and the skill's ladder allow on it, still at hand once the skill's pop-up is closed.
/// </summary>
public sealed partial class HeroSkillSelectedComponent : Component
{
    private readonly PlayerEventHold hold;

    public HeroSkillSelectedComponent() => hold = new PlayerEventHold(Follow);

    public HeroSkillSelectedButtonsContainer? buttonsContainer { get; set; }

    public HeroSkillMold? heroSkillMold { get; private set; }

    public HeroSkillCategoryType heroSkillCategoryType { get; private set; }

    /// <summary>Shows the points of a category with nothing selected in it yet: the buttons stay off.</summary>
    public void Init(HeroSkillCategoryType category)
    {
        heroSkillMold = null;
        heroSkillCategoryType = category;
        Refresh();
    }

    public void Select(HeroSkillMold mold)
    {
        heroSkillMold = mold;
        heroSkillCategoryType = HeroSkillCategoryTypeConverter.Get(mold.category?.subtype);
        buttonsContainer?.Add1SkillPointButtonListener(AddOne);
        buttonsContainer?.Add3SkillPointsButtonListener(AddThree);
        buttonsContainer?.AddMaxSkillPointsButtonListener(AddMax);
        Refresh();
    }

    /// <summary>The count and the buttons as the hero stands now: off without a skill to raise or a point to spend on it.</summary>
    public void Refresh()
    {
        if (buttonsContainer == null)
        {
            return;
        }

        if (HeroUtils.GetCurrentHero() is not { } hero)
        {
            buttonsContainer.DisableButtons();
            return;
        }

        buttonsContainer.SetSkillPointDetails(hero, heroSkillCategoryType);
        int allocatable = heroSkillMold == null ? 0 : HeroSkillsAddPointsContainer.Allocatable(hero, heroSkillMold);
        if (allocatable < 1 || HeroUtils.ValidateUpgrade(heroSkillMold?.subtype) == HeroSkillValidationResult.RequirementsNotMet)
        {
            buttonsContainer.DisableButtons();
            return;
        }

        buttonsContainer.EnableButtons();
        buttonsContainer.Update3PointButtonEnabled(allocatable);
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

    private void AddOne() => AddUpTo(1);

    private void AddThree() => AddUpTo(3);

    private void AddMax() => AddUpTo(int.MaxValue);

    private void AddUpTo(int most)
    {
        if (HeroUtils.GetCurrentHero() is { } hero && heroSkillMold != null)
        {
            HeroSkillPoints.AddSkillPoints(Math.Min(HeroSkillsAddPointsContainer.Allocatable(hero, heroSkillMold), most), heroSkillMold.subtype, false);
            Refresh();
        }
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

    private void OnHeroSkillEvent(object? sender, HeroSkillEventArgs args) => Refresh();
}

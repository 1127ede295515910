/*
 * Shows one skill and spends the current hero's points on it. Init stores the mold and its
 * category, fills the texts and sets the buttons; each add button then goes through TakeFrame,
 * HeroSkillPoints.AddSkillPoints and OnLevelChanged, which redraws the level and the buttons. The
 * hero is looked up anew through HeroUtils at each step and not kept, while the mold, the category
 * and the last used frame are the state the methods share. Init has to come before a press, since
 * without a mold the handlers return early.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Heroes;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>
/// The pop-up's body for one skill: its name, level of its maximum and description, and the buttons that add one,
/// three or as many points as the category's pool and the skill's ladder allow; one addition a frame.
/// </summary>
public sealed partial class HeroSkillsAddPointsContainer : Component
{
    public const string addMaxPointsUpper = "add_max_points_upper";
    public const string addThreePointsUpper = "add_three_points_upper";
    public const string addOnePointUpper = "add_one_point_upper";
    public const string NoHeroForButtonsWarning = "Hero is null when attemping to set skill buttons.";
    public const string NoHeroForPointsWarning = "Hero is null when attemping to add points to skill.";

    /// <summary>
    /// The frame of the last press that got through, shared by the three add buttons; it starts at
    /// -1 so that the first press matches no frame.
    /// </summary>
    private int addPointsFrame = -1;

    public Image? heroSkillIcon { get; set; }

    public Label? heroSkillName { get; set; }

    public Label? heroSkillPoints { get; set; }

    public Label? heroSkillDescription { get; set; }

    public FlexibleUIButton? infoButton { get; set; }

    public FlexibleUIButton? addMaxPointsButton { get; set; }

    public FlexibleUIButton? addThreePointsButton { get; set; }

    public FlexibleUIButton? addOnePointButton { get; set; }

    public HeroSkillMold? heroSkillMold { get; private set; }

    public HeroSkillCategoryType heroSkillCategoryType { get; private set; }

    public void Init(HeroSkillMold mold)
    {
        // The mold goes first, because CurrentLevel, SetProgress and SetInitialButtons all read it
        // from the property.
        heroSkillMold = mold;
        heroSkillCategoryType = HeroSkillCategoryTypeConverter.Get(mold.category?.subtype);
        if (heroSkillName != null)
        {
            heroSkillName.Text = LanguageContext.GetServerLanguageEntry(mold.name) ?? string.Empty;
        }

        SetProgress(CurrentLevel());
        if (heroSkillDescription != null)
        {
            heroSkillDescription.Text = mold.GetDescription() ?? string.Empty;
        }

        SetInitialButtons();
    }

    /// <summary>
    /// Reads the level and the pool again after the points are added, while AddUpTo reads them
    /// before and works out the new values itself.
    /// </summary>
    public void OnAddOnePoint()
    {
        if (!TakeFrame() || Hero() is not { } hero || heroSkillMold == null)
        {
            return;
        }

        HeroSkillPoints.AddSkillPoints(1, heroSkillMold.subtype, false);
        OnLevelChanged(CurrentLevel(), heroSkillMold.GetMaxLevel(), hero.GetAvailableSkillPoints(heroSkillCategoryType));
    }

    /// <summary>The most points the skill can take now: the category's unspent points, capped by the levels left on its ladder.</summary>
    public static int Allocatable(Hero hero, HeroSkillMold mold) =>
        Math.Min(hero.GetAvailableSkillPoints(HeroSkillCategoryTypeConverter.Get(mold.category?.subtype)), mold.GetMaxLevel() - HeroUtils.GetSkillLevel(hero, mold.subtype));

    /// <summary>
    /// Three is an upper limit: where the pool or the ladder allows fewer, AddUpTo adds just those.
    /// </summary>
    public void OnAddThreePoints() => AddUpTo(3);

    /// <summary>
    /// With int.MaxValue as the limit, the result of Allocatable alone decides how many points go.
    /// </summary>
    public void OnAddMaxPoints() => AddUpTo(int.MaxValue);

    /// <summary>The buttons after a change: with points to spend and levels to reach, all on but three where fewer than three can go; else all off.</summary>
    public void OnLevelChanged(int level, int maximum, int available)
    {
        SetProgress(level);
        if (level < maximum && available > 0)
        {
            // Both limits count. With 5 points left at level 8 of 10, only 2 levels remain, so
            // three is turned off although the pool would pay for it.
            if (available < 3 || maximum - level < 3)
            {
                Off(addThreePointsButton);
            }
            else
            {
                SetAll(ButtonType.Default);
            }
        }
        else
        {
            SetAll(ButtonType.Disabled);
        }
    }

    public void OnInfoClick()
    {
        if (heroSkillMold == null)
        {
            return;
        }

        if (Hero() is not { } hero)
        {
            LogUtils.LogWarning(NoHeroForButtonsWarning);
            return;
        }

        // A skill the hero has no entry for still gets its information: a new HeroSkill made from
        // the mold stands in, and it is passed to the window without being added to the hero here.
        HeroSkill skill = hero.GetSkills().Find(held => held.Subtype == heroSkillMold.subtype) ?? new HeroSkill(heroSkillMold);
        if (WindowFactory.Instance?.GetExtendedHeroSkillInformationWindw() is { } window && window.GetContentPanel() is IHeroSkillInformationContent table)
        {
            table.SetHeroSkill(skill);
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    /// <summary>
    /// Puts the buttons back to their default look on closing. The branches that turn off only the
    /// three-point button leave the other two as they were, so a disabled look left from one skill
    /// would otherwise carry over to the next.
    /// </summary>
    protected override void OnDisable()
    {
        SetAll(ButtonType.Default);
        base.OnDisable();
    }

    /// <summary>
    /// Shared by the three and max buttons. With 7 unspent points at level 4 of 10, Allocatable
    /// gives min(7, 6) = 6: three adds 3 and shows level 7 with 4 points left, while max adds 6,
    /// reaches level 10 and turns all the buttons off.
    /// </summary>
    private void AddUpTo(int most)
    {
        if (!TakeFrame() || Hero() is not { } hero || heroSkillMold == null)
        {
            return;
        }

        int current = CurrentLevel();
        int maximum = heroSkillMold.GetMaxLevel();
        // The level, maximum and pool are read before the points are added, because the last line
        // subtracts and adds the spent points itself; reading them afterwards could count the
        // points twice.
        int available = hero.GetAvailableSkillPoints(heroSkillCategoryType);
        int points = Math.Min(Allocatable(hero, heroSkillMold), most);
        HeroSkillPoints.AddSkillPoints(points, heroSkillMold.subtype, false);
        OnLevelChanged(current + points, maximum, available - points);
    }

    private void SetInitialButtons()
    {
        if (Hero() is not { } hero || heroSkillMold == null)
        {
            LogUtils.LogWarning(NoHeroForButtonsWarning);
            return;
        }

        int available = hero.GetAvailableSkillPoints(heroSkillCategoryType);
        int remaining = heroSkillMold.GetMaxLevel() - CurrentLevel();
        // Fewer than one allocatable point covers both an empty pool and a finished ladder. Unmet
        // requirements are checked only here, not in OnLevelChanged.
        if (Allocatable(hero, heroSkillMold) < 1 || HeroUtils.ValidateUpgrade(heroSkillMold.subtype) == HeroSkillValidationResult.RequirementsNotMet)
        {
            SetAll(ButtonType.Disabled);
        }
        else if (available < 3 || remaining < 3)
        {
            Off(addThreePointsButton);
        }
        else
        {
            SetAll(ButtonType.Default);
        }
    }

    // A second press in the frame of an accepted one is a double tap, not a second addition.
    private bool TakeFrame()
    {
        int frame = Time.FrameCount;
        if (frame == addPointsFrame)
        {
            LogUtils.LogWarning("Skill points attempted to add multiple times in a frame [currentFrame=" + frame + ", addPointsFrame=" + addPointsFrame + "]");
            return false;
        }

        // The frame is taken before the hero is checked, so a press that fails for want of a hero
        // also uses up its frame.
        addPointsFrame = frame;
        if (Hero() == null)
        {
            LogUtils.LogWarning(NoHeroForPointsWarning);
            return false;
        }

        return true;
    }

    private static Hero? Hero() => HeroUtils.GetCurrentHero();

    private int CurrentLevel() => HeroUtils.GetSkillLevel(Hero(), heroSkillMold?.subtype);

    private void SetProgress(int level)
    {
        if (heroSkillPoints != null)
        {
            // Without a mold the maximum is shown as 0.
            heroSkillPoints.Text = FormatUtils.FormatMinMax(level, heroSkillMold?.GetMaxLevel() ?? 0);
        }
    }

    private void SetAll(ButtonType type)
    {
        // Buttons that were not assigned are skipped, so the container also works with only some
        // of them.
        foreach (FlexibleUIButton? button in (FlexibleUIButton?[])[addMaxPointsButton, addThreePointsButton, addOnePointButton])
        {
            if (button != null)
            {
                ButtonUtils.ChangeButtonType(button, type);
            }
        }
    }

    private static void Off(FlexibleUIButton? button)
    {
        if (button != null)
        {
            ButtonUtils.ChangeButtonType(button, ButtonType.Disabled);
        }
    }
}

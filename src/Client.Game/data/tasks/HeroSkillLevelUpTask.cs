using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Spends skill points on one of the hero's skills, learning it first when it is new ("/hero/spend_skill_points").</summary>
public class HeroSkillLevelUpTask : BaseTask
{
    public const string taskCommand = "spend_skill_points";

    private readonly Hero? hero;
    private readonly string? heroSkillSubtype;
    private readonly int quantity;
    private HeroSkill? heroSkill;

    public HeroSkillLevelUpTask(Hero? hero, HeroSkill? heroSkill, int quantity)
        : this(hero, heroSkill, heroSkill?.Subtype, quantity)
    {
    }

    public HeroSkillLevelUpTask(Hero? hero, HeroSkill? heroSkill, string? heroSkillSubtype, int quantity)
    {
        this.hero = hero;
        this.heroSkill = heroSkill;
        this.heroSkillSubtype = heroSkillSubtype;
        this.quantity = quantity;
    }

    /// <summary>
    /// A positive quantity (checked here rather than thrown from the constructor, so that a screen's bad count
    /// is a refusal), the hero at home, and as many unspent points of the skill's category.
    /// </summary>
    public override bool Validate()
    {
        if (quantity < 1)
        {
            FrameworkLogger.Error("Quantity was less or equal to zero!");
            return false;
        }

        if (Player.GetCurrentPlayer() == null || hero == null || heroSkillSubtype == null || hero.IsAway())
        {
            return false;
        }

        return Category() is { } category && hero.GetAvailableSkillPoints(category) >= quantity;
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() == null || hero == null)
        {
            return false;
        }

        if (heroSkill == null)
        {
            var molds = MoldManager.Get();
            if (molds == null || !molds.HasMold<HeroSkillMold>(heroSkillSubtype) || (HeroSkill?)molds.GetMold<HeroSkillMold>(heroSkillSubtype) is not { } learnt)
            {
                FrameworkLogger.Error("Hero skill mold not found.");
                return false;
            }

            hero.GetSkills().Add(learnt);
            heroSkill = learnt;
        }

        heroSkill.LevelUp(quantity);
        return true;
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (heroSkill != null && hero != null && Category() is { } category)
        {
            ModelSession.GetPlayerEvents()?.InvokeHeroEvent(new HeroSkillLevelEventArgs(hero, category, heroSkillSubtype, quantity));
        }
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        HeroUid.Add(parameters, hero!);
        parameters.AddParam("heroskill_subtype", heroSkillSubtype);
        parameters.AddParam("quantity", quantity);
        return HeroUid.Hold(new NetCommand(CommandInterface.Hero + taskCommand, parameters.ToString()), hero!);
    }

    // The skill's category, from the learnt skill or its document; none for a category the game does not count points in.
    private HeroSkillCategoryType? Category()
    {
        string? subtype = heroSkill?.Category?.Subtype;
        if (subtype == null && MoldManager.Get() is { } molds && molds.HasMold<HeroSkillMold>(heroSkillSubtype))
        {
            subtype = molds.GetMold<HeroSkillMold>(heroSkillSubtype)?.category?.subtype;
        }

        return subtype switch
        {
            HeroSkillCategoryTypeConverter.GeneralCategory => HeroSkillCategoryType.General,
            HeroSkillCategoryTypeConverter.VanquishCategory => HeroSkillCategoryType.Vanquish,
            _ => null,
        };
    }
}

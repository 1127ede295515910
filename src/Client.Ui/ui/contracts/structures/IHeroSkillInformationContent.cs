using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Ui.Contracts.Structures;

/// <summary>The hero skill level table's window content, which the hero's skill tree opens on the skill to add points to.</summary>
public interface IHeroSkillInformationContent
{
    /// <summary>Shows the stats of each of the skill's levels, its level selected.</summary>
    void SetHeroSkill(HeroSkill shown);
}

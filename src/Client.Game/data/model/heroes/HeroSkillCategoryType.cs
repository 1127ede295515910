namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>The two kinds of hero skill, each paid with its own points.</summary>
public enum HeroSkillCategoryType
{
    General = 0,
    Vanquish = 1,
}

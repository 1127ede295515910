using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Documents.Heroes;

/// <summary>Makes "hero_skill_level" documents and turns them into <see cref="HeroSkillLevel"/> objects.</summary>
public class HeroSkillLevelMoldCreator : MoldCreator<HeroSkillLevelMold>
{
    public HeroSkillLevelMoldCreator()
        : base("hero_skill_level")
    {
    }

    public override HeroSkillLevelMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (HeroSkillLevel?)(HeroSkillLevelMold?)mold;
}

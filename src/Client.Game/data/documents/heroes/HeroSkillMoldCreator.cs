using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Documents.Heroes;

/// <summary>Makes "hero_skill" documents and turns them into <see cref="HeroSkill"/> objects.</summary>
public class HeroSkillMoldCreator : MoldCreator<HeroSkillMold>
{
    public HeroSkillMoldCreator()
        : base("hero_skill")
    {
    }

    public override HeroSkillMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (HeroSkill?)(HeroSkillMold?)mold;
}

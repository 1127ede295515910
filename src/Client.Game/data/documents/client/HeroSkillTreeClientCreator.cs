namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "hero_skill_tree" client documents, which never become runtime objects.</summary>
public sealed class HeroSkillTreeClientCreator : MoldCreator<HeroSkillTreeClient>
{
    public HeroSkillTreeClientCreator()
        : base("hero_skill_tree")
    {
    }

    public override HeroSkillTreeClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}

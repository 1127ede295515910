namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "hero_skill" client documents, which never become runtime objects.</summary>
public sealed class HeroSkillClientCreator : MoldCreator<HeroSkillClient>
{
    public HeroSkillClientCreator()
        : base("hero_skill")
    {
    }

    public override HeroSkillClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}

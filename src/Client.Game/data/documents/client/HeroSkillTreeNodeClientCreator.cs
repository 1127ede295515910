namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "hero_skill_tree_node" client documents, which never become runtime objects.</summary>
public sealed class HeroSkillTreeNodeClientCreator : MoldCreator<HeroSkillTreeNodeClient>
{
    public HeroSkillTreeNodeClientCreator()
        : base("hero_skill_tree_node")
    {
    }

    public override HeroSkillTreeNodeClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}

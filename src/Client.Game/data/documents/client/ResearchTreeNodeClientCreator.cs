namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "research_tree_node" client documents, which never become runtime objects.</summary>
public sealed class ResearchTreeNodeClientCreator : MoldCreator<ResearchTreeNodeClient>
{
    public ResearchTreeNodeClientCreator()
        : base("research_tree_node")
    {
    }

    public override ResearchTreeNodeClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "research_tree" client documents, which never become runtime objects.</summary>
public sealed class ResearchTreeClientCreator : MoldCreator<ResearchTreeClient>
{
    public ResearchTreeClientCreator()
        : base("research_tree")
    {
    }

    public override ResearchTreeClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}

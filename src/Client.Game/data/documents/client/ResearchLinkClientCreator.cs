namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "research_link" client documents, which never become runtime objects.</summary>
public sealed class ResearchLinkClientCreator : MoldCreator<ResearchLinkClient>
{
    public ResearchLinkClientCreator()
        : base("research_link")
    {
    }

    public override ResearchLinkClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}

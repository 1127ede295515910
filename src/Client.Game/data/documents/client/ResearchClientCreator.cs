namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "research" client documents, which never become runtime objects.</summary>
public sealed class ResearchClientCreator : MoldCreator<ResearchClient>
{
    public ResearchClientCreator()
        : base("research")
    {
    }

    public override ResearchClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}

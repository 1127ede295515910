namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "research_category" client documents, which never become runtime objects.</summary>
public sealed class ResearchCategoryClientCreator : MoldCreator<ResearchCategoryClient>
{
    public ResearchCategoryClientCreator()
        : base("research_category")
    {
    }

    public override ResearchCategoryClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}

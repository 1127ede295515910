namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "language" client documents, which never become runtime objects.</summary>
public sealed class LanguageClientCreator : MoldCreator<LanguageClient>
{
    public LanguageClientCreator()
        : base("language")
    {
    }

    public override LanguageClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}

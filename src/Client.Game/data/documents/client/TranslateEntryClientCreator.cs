namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "translate_entry" client documents, which never become runtime objects.</summary>
public sealed class TranslateEntryClientCreator : MoldCreator<TranslateEntryClient>
{
    public TranslateEntryClientCreator()
        : base("translate_entry")
    {
    }

    public override TranslateEntryClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}

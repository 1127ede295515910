/*
 * Hands out a blank container document on each Create call, under the same type string that the
 * document's own constructor passes to its base.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "translate_entry_container" client documents, which never become runtime objects.</summary>
public sealed class TranslateEntryContainerClientCreator : MoldCreator<TranslateEntryContainerClient>
{
    public TranslateEntryContainerClientCreator()
        : base("translate_entry_container")
    {
    }

    public override TranslateEntryContainerClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}

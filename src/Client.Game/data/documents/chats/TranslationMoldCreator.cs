using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Documents.Chats;

/// <summary>Makes "translation" documents and turns them into <see cref="Translation"/> objects.</summary>
public class TranslationMoldCreator : MoldCreator<TranslationMold>
{
    public TranslationMoldCreator()
        : base("translation")
    {
    }

    public override TranslationMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Translation?)(TranslationMold?)mold;
}

namespace Zorvikar.Client.Data.Documents;

/// <summary>Binds one type text to its document class and to the runtime class that such a document becomes.</summary>
public interface IMoldCreator
{
    /// <summary>A new, empty document of the type (its subtype equal to its type).</summary>
    JsonGameMold CreateMold();

    Type GetMoldClassType();

    string GetMoldType();

    /// <summary>The runtime object built from the document; none for no document (and always for client creators).</summary>
    object? Convert(JsonGameMold? mold);
}

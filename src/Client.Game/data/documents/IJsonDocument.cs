namespace Zorvikar.Client.Data.Documents;

/// <summary>Anything that carries a document type text and a subtype: documents and runtime data objects.</summary>
public interface IJsonDocument
{
    string GetDocumentType();

    string? GetDocumentSubtype();
}

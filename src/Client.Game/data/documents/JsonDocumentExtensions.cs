namespace Zorvikar.Client.Data.Documents;

/// <summary>Type tests on documents and runtime objects.</summary>
public static class JsonDocumentExtensions
{
    /// <summary>True when the document's type text is the one the server registry holds for <typeparamref name="T"/>.</summary>
    public static bool IsDocumentType<T>(this IJsonDocument? document)
        where T : JsonGameMold
    {
        var type = StaticMoldManager.Instance.GetType(typeof(T));
        return document != null && type != null && string.Equals(document.GetDocumentType(), type, StringComparison.Ordinal);
    }
}

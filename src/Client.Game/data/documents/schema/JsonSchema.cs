namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>A parsed schema file: one schema document per document type, in file order.</summary>
public class JsonSchema
{
    private readonly List<JsonDocument> documents;

    public JsonSchema(List<JsonDocument> documents)
    {
        this.documents = documents;
    }

    public List<JsonDocument> GetDocuments() => documents;

    public JsonDocument? GetDocument(string? name)
    {
        if (name == null)
        {
            return null;
        }

        foreach (var document in documents)
        {
            if (string.Equals(document.name, name, StringComparison.Ordinal))
            {
                return document;
            }
        }

        return null;
    }

    /// <summary>
    /// One complexity per document, in document order: the number of steps of a depth-first walk over the
    /// document's references that met a type not met before. Types are read in this order so that a type
    /// comes after the types it names.
    /// </summary>
    public int[] GetComplexity()
    {
        var result = new int[documents.Count];
        var chain = new List<JsonDocumentDependency>();
        for (var i = 0; i < documents.Count; i++)
        {
            chain.Clear();
            MapDependencies(chain, documents[i]);
            result[i] = chain.Count;
        }

        return result;
    }

    private void MapDependencies(List<JsonDocumentDependency> chain, JsonDocument document)
    {
        var dependencies = document.GetDependencies();
        if (dependencies == null)
        {
            return;
        }

        JsonDocumentDependency? link = null;
        foreach (var dependency in dependencies)
        {
            if (string.Equals(dependency, document.name, StringComparison.Ordinal) || InChain(chain, dependency))
            {
                continue;
            }

            if (link == null)
            {
                link = new JsonDocumentDependency();
                chain.Add(link);
            }

            link.AddDependency(dependency);
        }

        if (link?.dependencies == null)
        {
            return;
        }

        // A name the schema does not define has nothing to descend into; every name enters the chain once,
        // so cycles end.
        foreach (var name in link.dependencies)
        {
            var next = GetDocument(name);
            if (next != null)
            {
                MapDependencies(chain, next);
            }
        }
    }

    private static bool InChain(List<JsonDocumentDependency> chain, string name)
    {
        foreach (var link in chain)
        {
            if (link.Contains(name))
            {
                return true;
            }
        }

        return false;
    }
}

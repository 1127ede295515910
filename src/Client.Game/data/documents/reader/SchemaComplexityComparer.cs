using Zorvikar.Client.Data.Documents.Schema;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// Orders the types of a documents file by their dependency complexity in the schema, so that a type is read
/// after the types it refers to. Types the schema does not define come last; types of equal complexity keep
/// their order in the file, so every reading of one file builds its types in the same order.
/// </summary>
public sealed class SchemaComplexityComparer : IComparer<MoldOffset>
{
    private readonly JsonSchema schema;
    private readonly bool reverse;
    private int[]? documentComplexity;
    private Dictionary<string, int>? complexityByName;

    public SchemaComplexityComparer(JsonSchema schema, bool reverse)
    {
        this.schema = schema ?? throw new ArgumentNullException(nameof(schema), "Schema cannot be null");
        this.reverse = reverse;
    }

    public int Compare(MoldOffset x, MoldOffset y)
    {
        var order = GetComplexity(x.name).CompareTo(GetComplexity(y.name));
        if (reverse)
        {
            order = -order;
        }

        return order != 0 ? order : x.position.CompareTo(y.position);
    }

    /// <summary>The complexity of the schema document of that name; the largest int32 when the schema has none.</summary>
    public int GetComplexity(string documentName)
    {
        if (complexityByName == null)
        {
            documentComplexity = schema.GetComplexity();
            var documents = schema.GetDocuments();
            complexityByName = new Dictionary<string, int>(documents.Count, StringComparer.Ordinal);
            for (var i = 0; i < documents.Count; i++)
            {
                complexityByName.TryAdd(documents[i].name, documentComplexity[i]);
            }
        }

        return complexityByName.TryGetValue(documentName, out var complexity) ? complexity : int.MaxValue;
    }
}

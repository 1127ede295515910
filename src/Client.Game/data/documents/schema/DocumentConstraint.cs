namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>A field holding a document of another type; it makes its schema document depend on that type.</summary>
public class DocumentConstraint : JsonConstraint
{
    public readonly string documentType;

    public DocumentConstraint(string type, bool allowNull, JsonConstraintDataType dataType, string documentType)
        : base(type, allowNull, dataType)
    {
        this.documentType = documentType;
    }

    public override string ToString() => documentType;

    public override void GetDependencies(List<string> dependencies)
    {
        if (!dependencies.Contains(documentType))
        {
            dependencies.Add(documentType);
        }
    }
}

namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>The schema of one document type: its fields and their constraints, in file order.</summary>
public class JsonDocument
{
    public readonly string name;
    public readonly JsonConstraintSet[] constraints;

    public JsonDocument(string name, JsonConstraintSet[] constraints)
    {
        this.name = name;
        this.constraints = constraints;
    }

    public JsonConstraintSet? GetConstraintSet(string name)
    {
        foreach (var set in constraints)
        {
            if (string.Equals(set.key, name, StringComparison.Ordinal))
            {
                return set;
            }
        }

        return null;
    }

    /// <summary>The document types that the fields refer to, each once, in field order; none when there are none.</summary>
    public List<string>? GetDependencies()
    {
        var dependencies = new List<string>();
        foreach (var set in constraints)
        {
            set.constraint.GetDependencies(dependencies);
        }

        return dependencies.Count == 0 ? null : dependencies;
    }

    public override string ToString() => name;
}

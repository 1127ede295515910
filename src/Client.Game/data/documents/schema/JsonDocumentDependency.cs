namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>One link of the dependency chain walked to rate a document's complexity.</summary>
public class JsonDocumentDependency
{
    public List<string>? dependencies;

    public void AddDependency(string name) => (dependencies ??= new List<string>()).Add(name);

    public bool Contains(string name) => dependencies != null && dependencies.Contains(name);
}

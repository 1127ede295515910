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
        var walk = new DependencyWalk(documents);
        for (var i = 0; i < documents.Count; i++)
        {
            result[i] = walk.Steps(i);
        }

        return result;
    }

    /// <summary>
    /// The walk of every document's references, which meets the same documents many times over: each document's
    /// references are gathered once, each name is looked up once (the first document of that name, as
    /// <see cref="GetDocument"/> finds it), and the names met so far are a set.
    /// </summary>
    private sealed class DependencyWalk
    {
        private readonly List<JsonDocument> documents;
        private readonly Dictionary<string, int> indexByName;
        private readonly List<string>?[] dependencies;
        private readonly bool[] gathered;
        private readonly HashSet<string> met = new(StringComparer.Ordinal);
        private readonly List<string> newNames = [];

        public DependencyWalk(List<JsonDocument> documents)
        {
            this.documents = documents;
            indexByName = new Dictionary<string, int>(documents.Count, StringComparer.Ordinal);
            for (var i = 0; i < documents.Count; i++)
            {
                indexByName.TryAdd(documents[i].name, i);
            }

            dependencies = new List<string>?[documents.Count];
            gathered = new bool[documents.Count];
        }

        /// <summary>The steps of the walk from the document at <paramref name="index"/> that met a name not met before.</summary>
        public int Steps(int index)
        {
            met.Clear();
            newNames.Clear();
            return Walk(index);
        }

        private int Walk(int index)
        {
            if (!gathered[index])
            {
                dependencies[index] = documents[index].GetDependencies();
                gathered[index] = true;
            }

            var names = dependencies[index];
            if (names == null)
            {
                return 0;
            }

            // A document's own name is no step; a name already met is not met again, so cycles end.
            var own = documents[index].name;
            var first = newNames.Count;
            foreach (var name in names)
            {
                if (!string.Equals(name, own, StringComparison.Ordinal) && met.Add(name))
                {
                    newNames.Add(name);
                }
            }

            var last = newNames.Count;
            if (last == first)
            {
                return 0;
            }

            // A name the schema does not define has nothing to descend into.
            var steps = 1;
            for (var i = first; i < last; i++)
            {
                if (indexByName.TryGetValue(newNames[i], out var next))
                {
                    steps += Walk(next);
                }
            }

            return steps;
        }
    }
}

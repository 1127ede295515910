/*
 * Checks that loading a player leaves the shared document definitions as they were. The test
 * describes every definition as lines of text, logs the player in, describes them again and
 * compares the two lists. Describe takes the type names from the file's root and walks each
 * definition recursively, writing one line per value with its path, so that a failure names the
 * changed field.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Documents;

/// <summary>
/// The documents of a file are definitions that every player and record shares: loading the player copies
/// what it changes, so after a whole player load from the local data set every definition reads as before.
/// </summary>
public sealed class DefinitionsUnchangedTests
{
    [Fact]
    public void LoadingThePlayerOfTheLocalDataSetChangesNoDefinition()
    {
        var documents = File.ReadAllText(Path.Combine(LocalDataSet.Directory, MoldManager.DefaultMoldFileName));
        using var world = new PlayerWorld(documents);
        var before = Describe(world.Molds, documents);
        Assert.NotEmpty(before);

        var player = world.Login(File.ReadAllText(Path.Combine(LocalDataSet.Directory, "player.json")));
        // A login that gave no cities would have touched little, and the comparison would then
        // prove nothing.
        Assert.NotEmpty(player.GetCities());

        var after = Describe(world.Molds, documents);
        // Zip stops at the shorter list, so the counts are compared as well. An added or lost line
        // shifts the later ones, which then show up as changed too.
        var changed = before.Zip(after).Where(pair => pair.First != pair.Second).Select(pair => pair.First + "  became  " + pair.Second).ToList();
        Assert.True(changed.Count == 0 && before.Count == after.Count, "Definitions changed by the player load:\n" + string.Join("\n", changed));
    }

    // One line per field of every definition, nested documents and arrays followed into.
    private static List<string> Describe(MoldManager molds, string documents)
    {
        var lines = new List<string>();
        using var file = JsonDocument.Parse(documents);
        foreach (var type in file.RootElement.EnumerateObject())
        {
            foreach (var definition in molds.GetMolds(type.Name) ?? [])
            {
                // The set is new for each definition and compares by reference, so a document
                // reached from two definitions is written out in full under both.
                Describe(definition, type.Name + "/" + definition.GetDocumentSubtype(), lines, new HashSet<object>(ReferenceEqualityComparer.Instance));
            }
        }

        return lines;
    }

    private static void Describe(object? value, string path, List<string> lines, HashSet<object> seen)
    {
        switch (value)
        {
            case null or string or ValueType:
                lines.Add(path + " = " + (value ?? "null"));
                return;
            // Add returns false on a second visit, and the next case then writes "seen"; this ends
            // a cycle between documents.
            case JsonGameMold document when seen.Add(document):
                lines.Add(path + " : " + document.GetType().Name + " " + document.GetDocumentSubtype() + (document.IsMold ? " (definition)" : string.Empty));
                foreach (var field in document.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    Describe(field.GetValue(document), path + "." + field.Name, lines, seen);
                }

                return;
            case JsonGameMold:
                lines.Add(path + " : seen");
                return;
            case IEnumerable items when value.GetType().IsArray || value is IList or IDictionary:
                var i = 0;
                foreach (var item in items)
                {
                    Describe(item, path + "[" + i++ + "]", lines, seen);
                }

                // The count tells an empty collection, "count 0", from a null one, "= null".
                lines.Add(path + " count " + i);
                return;
            default:
                // A reference by subtype: what it names, never what it has resolved to since.
                var type = value.GetType();
                // The type argument is known only at run time, so the methods are called by
                // reflection. A reference to gold with quantity 5 and level 2 reads "-> gold x5
                // L2".
                if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(LazyMold<>))
                {
                    lines.Add(path + " -> " + type.GetMethod("GetSubtype")!.Invoke(value, null) + " x" + type.GetMethod("GetQuantity")!.Invoke(value, null) + " L" + type.GetMethod("GetLevel")!.Invoke(value, null));
                    return;
                }

                if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(LazyMoldArray<>))
                {
                    Describe(type.GetMethod("GetArray")!.Invoke(value, null), path, lines, seen);
                    return;
                }

                lines.Add(path + " : " + type.Name);
                // Objects that are not documents are not put in the set, so a cycle ends only if
                // it passes through a document.
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    Describe(field.GetValue(value), path + "." + field.Name, lines, seen);
                }

                return;
        }
    }
}

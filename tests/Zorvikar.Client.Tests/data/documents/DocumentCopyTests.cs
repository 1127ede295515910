/*
 * Checks for every concrete document class that Clone carries over its public fields.
 * DocumentClasses finds the classes by reflection; the test fills each field of an instance with a
 * value from Marker, clones it and compares field by field. The exceptions are kept in two tables,
 * leftOut for fields that stay at their starting values and keepSubtype for classes whose copy
 * keeps its subtype.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Layers;

namespace Zorvikar.Client.Tests.Data.Documents;

public class DocumentCopyTests
{
    // The fields that a class's copy leaves at their starting values, as its document contract says.
    private static readonly Dictionary<Type, string[]> leftOut = new()
    {
        [typeof(AllianceMold)] = ["max_members"],
        [typeof(PlayerMold)] = ["_rallied_units", "_overwrites"],
        [typeof(RealmWarMold)] = ["_winner_overwrite"],
    };

    // Zones built in code are copied outside the manager and keep their subtype.
    private static readonly HashSet<Type> keepSubtype = [typeof(ZoneClient)];

    public static TheoryData<Type> DocumentClasses()
    {
        var data = new TheoryData<Type>();
        foreach (var type in ClientProjects.Types()
                     .Where(type => type.IsSubclassOf(typeof(JsonGameMold)) && !type.IsAbstract && !type.ContainsGenericParameters)
                     .OrderBy(type => type.FullName, StringComparer.Ordinal))
        {
            data.Add(type);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(DocumentClasses))]
    public void EveryPublicFieldSurvivesACopy(Type documentClass)
    {
        var source = (JsonGameMold)Activator.CreateInstance(documentClass)!;
        // Shows the starting values that the left-out fields are compared with.
        var fresh = source.CloneNew();
        var fields = documentClass.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.DeclaringType != typeof(JsonGameMold) && !field.IsInitOnly)
            .ToList();
        foreach (var field in fields)
        {
            field.SetValue(source, Marker(field.FieldType, field.GetValue(source)));
        }

        // Set so that the copy can be seen to drop both: it is no definition, and its subtype
        // falls back to the document type, except for the classes in keepSubtype.
        source.SetSubtype("marked");
        source.SetMold();
        var copy = source.Clone();

        Assert.IsType(documentClass, copy);
        Assert.NotSame(source, copy);
        Assert.False(copy.IsMold);
        Assert.Equal(keepSubtype.Contains(documentClass) ? "marked" : source.GetDocumentType(), copy.GetDocumentSubtype());
        var skipped = leftOut.GetValueOrDefault(documentClass, []);
        foreach (var field in fields)
        {
            var copied = field.GetValue(copy);
            if (skipped.Contains(field.Name))
            {
                Assert.True(Equals(field.GetValue(fresh), copied), field.Name + " should keep its starting value in the copy");
            }
            else if (field.FieldType.IsValueType)
            {
                Assert.True(Equals(field.GetValue(source), copied), field.Name + " was not copied");
            }
            else
            {
                // The copy is shallow: arrays and objects must be the same instances as in the
                // source, so whoever changes one through a copy changes the source too.
                Assert.True(ReferenceEquals(field.GetValue(source), copied), field.Name + " is not shared with the copy");
            }
        }
    }

    [Fact]
    public void TheContractsLeftOutFieldsExist()
    {
        foreach (var (type, names) in leftOut)
        {
            foreach (var name in names)
            {
                // GetField returns null for an unknown name, so an entry that no longer matches a
                // field fails here.
                Assert.NotNull(type.GetField(name, BindingFlags.Public | BindingFlags.Instance));
            }
        }
    }

    // A value the field cannot hold by chance: different from the constructor's.
    private static object? Marker(Type type, object? starting)
    {
        if (type == typeof(string))
        {
            return "marker";
        }

        if (type == typeof(bool))
        {
            return !(bool)starting!;
        }

        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            // Takes the first value unless the field starts with it and there is a second. An enum
            // with a single value can only give that one.
            return values.Length > 1 && Equals(values.GetValue(0), starting) ? values.GetValue(1) : values.GetValue(0);
        }

        if (type.IsPrimitive)
        {
            // 7 converted to the field's type, or 8 if the field already starts at 7. Bool is
            // handled earlier, as 7 would become true whatever the start.
            return Convert.ChangeType(Equals(Convert.ChangeType(7, type), starting) ? 8 : 7, type);
        }

        if (type.IsArray)
        {
            return Array.CreateInstance(type.GetElementType()!, 1);
        }

        if (type.IsValueType)
        {
            // Other structs, such as decimal and nullable values, keep what the constructor gave.
            return starting;
        }

        // No constructor runs, so a class without a parameterless one works too; only the
        // reference is compared. Strings and arrays cannot be made this way and are handled above.
        return type.IsAbstract || type.IsInterface ? null : RuntimeHelpers.GetUninitializedObject(type);
    }
}

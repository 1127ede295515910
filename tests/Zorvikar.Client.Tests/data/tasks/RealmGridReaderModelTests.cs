/*
 * Compares two ways of reading the same records. The expected objects are made one at a time by
 * walking each record's keys into a fresh document and converting it; the actual ones come from a
 * single grid reply that holds all the records. Read runs either side while capturing the log, so
 * that the warnings and errors can be compared as well. ObjectComparer then goes through each pair
 * of object graphs field by field, private fields included, and reports the path of the first
 * difference. State carried over from one record to the next would show up as a difference.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Documents;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>
/// The players and locations a grid reply's read makes are, field for field, the objects converted from
/// documents the key walk fills one record at a time, whatever records come before them in the reply, and
/// the same warnings and failure lines are written.
/// </summary>
public sealed class RealmGridReaderModelTests : IDisposable
{
    /// <summary>
    /// The documents give values that differ from a plain default, such as level 2 for lair_1
    /// against 1 for locations in general, so a document not applied or wrongly chosen becomes
    /// visible.
    /// </summary>
    private const string Documents = """
        {"city": {"_subtypes": {"home": {"width": 5, "height": 4, "tag": 9}}},
         "location": {"level": 1, "_subtypes": {"lair_1": {"level": 2, "name": "Lair"}, "resource_farm": {"activates": 4}}}}
        """;

    /// <summary>
    /// Not readonly, because the cases without matching documents dispose this world and put
    /// another in its place. Dispose then releases whichever one is current.
    /// </summary>
    private PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    // Location records beside those of the document reader's table: subtypes named twice, escaped, of
    // another kind, without a document, or not named at all.
    public static TheoryData<string> LocationRecords
    {
        get
        {
            var records = new TheoryData<string>();
            foreach (object[] row in GridDocumentReaderTests.Locations)
            {
                // The record is the second column of the other table's rows.
                records.Add((string)row[1]);
            }

            // The rows from here on vary the subtype: repeated with the same value, changed by a
            // later key, written with an escape, a number, one without a document, and absent.
            records.Add("""{"subtype": "lair_1", "uid": 3, "subtype": "lair_1", "level": 8}""");
            records.Add("""{"subtype": "lair_1", "uid": 4, "subtype": "resource_farm"}""");
            records.Add("""{"subtype": "lair\u005f1", "uid": 5, "x": 7}""");
            records.Add("""{"subtype": 4, "uid": 6}""");
            records.Add("""{"subtype": "raider_den", "uid": 7, "level": 3}""");
            records.Add("""{"uid": 8, "x": 1, "y": 2}""");
            return records;
        }
    }

    /// <summary>
    /// The cases read the records in table order, in reverse order, and in a world that has no city
    /// documents.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void EveryGridPlayerIsThePlayerOfItsOwnWalkedDocument(bool reversed, bool withCityDocuments)
    {
        if (!withCityDocuments)
        {
            world.Dispose();
            world = new PlayerWorld("""{"location": {"_subtypes": {"lair_1": {}}}}""");
        }

        // One reply holding every case, so each player is read after others of every kind.
        var records = GridDocumentReaderTests.Players.Cast<object[]>().Select(row => (string)row[0]).ToList();
        if (reversed)
        {
            // Reversing changes which records come before each one, so leftovers hidden by one
            // order can surface in the other.
            records.Reverse();
        }

        // The list is built inside the delegate: a lazy query would only run after the log capture
        // had ended, and its lines would be lost.
        var (expected, expectedLines) = Read(() => records.Select(record =>
        {
            var document = new PlayerMold();
            JsonParserUtils.ParseObject(world.Molds, document, new JsonData(JsonElement.Parse(record)));
            return (object?)(Player?)document;
        }).ToList());
        var (actual, actualLines) = Read(() => Grid("player", records).players!.Cast<object?>().ToList());

        AssertSameObjects(expected, actual, records);
        Assert.Equal(expectedLines, actualLines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryGridLocationIsTheLocationOfACopyOfItsDocumentWalked(bool withLocationDocuments)
    {
        if (!withLocationDocuments)
        {
            world.Dispose();
            world = new PlayerWorld("""{"city": {"_subtypes": {"home": {}}}}""");
        }

        var records = LocationRecords.Cast<object[]>().Select(row => (string)row[0]).ToList();
        // Each record appears twice, so its second reading comes after every kind of record, its
        // own included.
        records.AddRange(records.ToList());

        var (expected, expectedLines) = Read(() => records.Select(record =>
        {
            JsonElement element = JsonElement.Parse(record);
            // TryGetProperty yields the last of repeated names, so the record with uid 4 counts as
            // a resource_farm. A subtype that is no string is treated like a missing one.
            string? subtype = element.TryGetProperty("subtype", out JsonElement named) && named.ValueKind == JsonValueKind.String ? named.GetString() : null;
            // A clone is filled for each record, so values from one record do not reach the next
            // through a shared document.
            var document = world.Molds.CloneMold("location", subtype)!;
            JsonParserUtils.ParseObject(world.Molds, document, new JsonData(element));
            var location = (Location?)(LocationMold)document;

            // As the grid sets it on each of its locations.
            location!.Realm = 1;
            return (object?)location;
        }).ToList());
        var (actual, actualLines) = Read(() => Grid("location", records).Locations.Cast<object?>().ToList());

        AssertSameObjects(expected, actual, records);
        Assert.Equal(expectedLines, actualLines);
    }

    private static RealmGridData Grid(string key, List<string> records)
    {
        var array = new JsonArray(records.Select(record => JsonNode.Parse(record)).ToArray());
        string reply = new JsonObject { ["data"] = new JsonObject { ["contains"] = new JsonObject { [key] = array } } }.ToJsonString();
        // The grid leaves out the player whose uid is given here, so a record with uid -2 would go
        // missing and shift the pairs. Realm 1 is the realm the expected locations are given by
        // hand.
        return new RealmGridReader(1, 0, 0, 0, playerUid: -2, playerRealmUid: 1, playerAllianceUid: 0).ReadGrid(JsonElement.Parse(reply));
    }

    private static (T Result, List<string> Lines) Read<T>(Func<T> read)
    {
        using var log = LogCapture.Start();
        T result = read();
        // Warnings are listed before errors, so order is compared within each group but not
        // between the two. Only the first line of an error is kept.
        var lines = log.Warnings.Select(line => "warning: " + line)
            .Concat(log.Errors.Select(line => "error: " + line.Split('\n')[0]))
            .ToList();
        return (result, lines);
    }

    private static void AssertSameObjects(List<object?> expected, List<object?> actual, List<string> records)
    {
        // The counts have to match first, since the pairs are formed by index.
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            // A new comparer for each pair starts with no remembered objects, and the record
            // itself serves as the start of the failure path.
            new ObjectComparer().AssertSame(expected[i], actual[i], records[i]);
        }
    }

    // Every field of the two object graphs, down through the objects they hold; a pair met before (a city's
    // owner) is not walked again.
    private sealed class ObjectComparer
    {
        /// <summary>
        /// Holds the pairs already entered, which ends the walk when objects refer back to each
        /// other.
        /// </summary>
        private readonly HashSet<(object, object)> seen = new(new PairComparer());

        public void AssertSame(object? expected, object? actual, string path)
        {
            if (expected == null || actual == null)
            {
                Assert.True(expected == null && actual == null, path + ": one is missing");
                return;
            }

            Type type = expected.GetType();
            Assert.True(type == actual.GetType(), path + ": " + type.Name + " against " + actual.GetType().Name);
            // These types are leaves and are compared by value. Delegates only have to agree in
            // type, because two separately built objects hold different delegate instances.
            if (type.IsPrimitive || type.IsEnum || expected is string or decimal || type.IsSubclassOf(typeof(Delegate)))
            {
                Assert.True(expected is Delegate || Equals(expected, actual), path + ": " + expected + " against " + actual);
                return;
            }

            // The pair is added before its fields are visited; adding it afterwards would let a
            // cycle recurse without end.
            if (ReferenceEquals(expected, actual) || !seen.Add((expected, actual)))
            {
                return;
            }

            // Lists and arrays are compared by element, so internal fields such as a list's spare
            // capacity do not count as differences.
            if (expected is IList list)
            {
                var other = (IList)actual;
                Assert.True(list.Count == other.Count, path + ": lengths differ");
                for (int i = 0; i < list.Count; i++)
                {
                    AssertSame(list[i], other[i], path + "[" + i + "]");
                }

                return;
            }

            // Reflection does not return a base class's private fields through the derived type,
            // so each level of the hierarchy is asked for its own declared fields.
            for (Type? level = type; level != null && level != typeof(object); level = level.BaseType)
            {
                foreach (FieldInfo field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    AssertSame(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name);
                }
            }
        }

        /// <summary>
        /// Pairs match by object identity. With overridden equality, two distinct objects that
        /// merely count as equal could be skipped without being compared.
        /// </summary>
        private sealed class PairComparer : IEqualityComparer<(object, object)>
        {
            public bool Equals((object, object) x, (object, object) y) => ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);

            public int GetHashCode((object, object) obj) =>
                HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj.Item1), System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj.Item2));
        }
    }
}

/*
 * Checks that walking the location documents of one category yields them in catalogue order,
 * starts over after a reset and can be handed to LINQ part way through. The constructor loads a
 * small catalogue and installs it as the game's client documents before a test creates the
 * enumerable, which is given only a category name.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.WorldMap.Windows;

/// <summary>The client location documents of one category, over three locations of categories A, B, A.</summary>
public sealed class LocationClientCategoryEnumerableTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public LocationClientCategoryEnumerableTests()
    {
        MoldManager client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, """
            {"location_category": {"_subtypes": {"a": {}, "b": {}}},
             "location": {"_subtypes": {"first": {"category": {"subtype": "a"}}, "second": {"category": {"subtype": "b"}}, "third": {"category": {"subtype": "a"}}}}}
            """));
        world.Game.SetClientMoldManager(client);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("a", new[] { "first", "third" })]
    [InlineData("b", new[] { "second" })]
    [InlineData("c", new string[0])]
    public void ItYieldsTheCategorysDocumentsInOrderAndAgainAfterReset(string category, string[] expected)
    {
        var locations = new LocationClientCategoryEnumerable(category);

        Assert.Equal(expected, Walk(ref locations));
        // A finished walk stays finished: one more MoveNext returns false until Reset rewinds it.
        Assert.False(locations.MoveNext());
        locations.Reset();
        Assert.Equal(expected, Walk(ref locations));
    }

    [Fact]
    public void EnumeratingHandsOutACopyAtItsPresentPlace()
    {
        var locations = new LocationClientCategoryEnumerable("a");
        Assert.True(locations.MoveNext());

        // The first match is already consumed, so LINQ's copy goes on after it and yields just
        // "third", while the original's Current remains on "first".
        Assert.Equal(["third"], locations.Select(l => l.GetDocumentSubtype()));
        Assert.Equal("first", locations.Current.GetDocumentSubtype());
    }

    /// <summary>
    /// Taken by ref so that the caller's own cursor moves to the end; the checks after the first
    /// walk depend on that.
    /// </summary>
    private static List<string> Walk(ref LocationClientCategoryEnumerable locations)
    {
        var found = new List<string>();
        while (locations.MoveNext())
        {
            found.Add(locations.Current.GetDocumentSubtype());
        }

        return found;
    }
}

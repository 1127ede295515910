using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Model.Alliances;

/// <summary>
/// The items the data set's alliances hold are of kinds the client knows: the alliance's inventory leaves out a row of
/// an item it has no kind for, after an error in the log, so such an item is one no member can see or gift.
/// </summary>
public sealed class AllianceItemsDataSetTests
{
    [Fact]
    public void EveryItemAnAllianceOfTheDataSetHoldsIsAKindTheClientKnows()
    {
        using var log = LogCapture.Start();

        var unknown = Directory.EnumerateFiles(LocalDataSet.Directory, "alliance*.json")
            .SelectMany(path => (JsonNode.Parse(File.ReadAllText(path))!["alliance_items"]?.AsArray() ?? [])
                .Select(item => (string?)item!["target_subtype"])
                .Where(subtype => ItemTypeConverter.Get(subtype) == ItemType.ErrorItem)
                .Select(subtype => Path.GetFileName(path) + ": " + subtype))
            .ToList();

        Assert.True(unknown.Count == 0, "Alliance items of no kind the client knows:\n" + string.Join("\n", unknown));
    }
}

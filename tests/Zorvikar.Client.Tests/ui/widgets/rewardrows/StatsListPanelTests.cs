using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.RewardRows;

[Collection(ModelTestCollection.Name)]
public sealed class StatsListPanelTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"currency3": {"name": "Food"}}},
         "structure": {"_subtypes": {
           "farm": {"name": "Farm", "levels": [{"subtype": "f_0"},
             {"subtype": "f_1", "generate": [{"subtype": "currency3", "quantity": 5}]},
             {"subtype": "f_2", "generate": [{"subtype": "currency3", "quantity": 50}]},
             {"subtype": "f_3"},
             {"subtype": "f_4", "generate": [{"subtype": "currency3", "quantity": 20000}]}]},
           "bunker": {"name": "Bunker", "levels": [{"subtype": "b_0"},
             {"subtype": "b_1", "generate": [{"subtype": "currency3", "quantity": 5}]}]}
         }}}
        """;

    private readonly ModelWorld world = new(Documents);

    public StatsListPanelTests()
    {
        LanguageContext.ResetInstance();
        var client = new LanguageFile();
        client.Add("~script_structure_info_currency_production_per_hour", "{0}/h");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        LanguageContext.ResetInstance();
        world.Dispose();
    }

    [Theory]
    [InlineData("farm", 1, "300/h")]
    [InlineData("farm", 2, "3,000/h")]
    [InlineData("farm", 3, null)]
    [InlineData("farm", 4, "1,200,000/h")]
    [InlineData("farm", 5, null)]
    [InlineData("bunker", 1, null)]
    public void AProducingStructureShowsItsHourlyOutputPerLevel(string subtype, int level, string? expected) =>
        Assert.Equal(expected, StatsListPanel.GetStructureStat(StructureUtils.GetStructureFromSubtype(subtype)!, level));
}

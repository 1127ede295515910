using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Descriptions;

namespace Zorvikar.Client.Tests.Ui.Presentation;

[Collection(ModelTestCollection.Name)]
public sealed class DescriptionTablesTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void FourteenLanguagesAreListedAndAnUnknownOneGivesTheDefaultWithOneError()
    {
        var languages = new LanguageDescriptions();

        Assert.Equal(14, languages.Descriptions.Count);
        Assert.Equal("Français", languages.GetByLanguageCode("fr-FR").nativeName);
        Assert.Equal('P', languages.GetByLanguageCode("ru-RU").nativeName![0]);
        Assert.Equal("en-US", languages.GetByIconName("icon_lang_english").languageCode);
        Assert.Same(languages.Default, languages.GetByLanguageCode("xx-XX"));
        Assert.Equal("unknown", languages.Default.languageCode);
        Assert.Equal(["Could not find LanguageDescription [searchType=LanguageCode, key=xx-XX]"], world.Log.Errors);
    }

    [Fact]
    public void AMissingMarchOrFactionDescriptionIsLoggedOncePerValue()
    {
        var marches = new MarchDescriptions();
        var factions = new FactionDescriptions();

        Assert.Null(marches.Get(MarchIntent.AttackScout, false));
        Assert.Null(marches.Get(MarchIntent.AttackScout, false));
        Assert.Null(marches.Get(MarchIntent.JoinRally, true));
        Assert.Null(factions.GetByFaction("f1"));
        Assert.Null(factions.GetByFaction("f1"));

        Assert.Equal(["No description [intent=AttackScout]", "Could not find FactionDescription [searchType=Faction, key=f1]"], world.Log.Errors);
    }
}

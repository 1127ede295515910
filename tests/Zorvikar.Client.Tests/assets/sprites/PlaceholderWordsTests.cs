using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

namespace Zorvikar.Client.Tests.Assets.Sprites;

/// <summary>The words the generated placeholders of the data set's documents and the shipped sprite maps show.</summary>
public sealed class PlaceholderWordsTests : IDisposable
{
    private static readonly string DataSet = Path.Combine(AppContext.BaseDirectory, "LocalServerData");

    private readonly PlayerWorld world = new(File.ReadAllText(Path.Combine(DataSet, "molds.json")));
    private readonly PlaceholderWords words = PlaceholderWords.Current;

    public PlaceholderWordsTests()
    {
        MoldManager client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, File.ReadAllText(Path.Combine(DataSet, "client_molds.json"))));
        world.Game.SetClientMoldManager(client);
        Language("en-US_client.json", LanguageFileType.Client);
        Language("en-US.json", LanguageFileType.Server);
        foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "sprites", "maps"), "*.json").Order(StringComparer.Ordinal))
        {
            words.AddMap(SpriteMapFiles.ReadMap(File.ReadAllText(file), Path.GetFileNameWithoutExtension(file), out string? error) ?? throw new InvalidDataException(file + ": " + error));
        }

        words.AddSource(new TileActionWords());
        words.AddSource(new TerritoryWords());
    }

    public void Dispose() => world.Dispose();

    // The sprites' words are the game's own names: a currency's, an action button's label, a structure's, a unit's.
    // Cancel and confirm of a build, both "CB" by their asset names, read apart; a long name shows one of its words;
    // an offer reads its own name, not the currency it gives.
    [Theory]
    [InlineData("currency3", "Food")]
    [InlineData("currency4", "Metal")]
    [InlineData("cancel_build_structure", "Cancel")]
    [InlineData("confirm_build_structure", "Build")]
    [InlineData("upgrade_structure", "Upgrade")]
    [InlineData("structure_info", "Info")]
    [InlineData("gather", "Gather")]
    [InlineData("farm", "Farm")]
    [InlineData("hall_of_hunters", "Hunters")]
    [InlineData("guard_turret", "Turret")]
    [InlineData("infantry_t1", "Rifleman")]
    [InlineData("icon_lock", "Lock")]
    [InlineData("purchase_supply_crate", "Supply")]
    [InlineData("purchase_battle_pass_premium", "Premium")]
    public void ASpriteShowsTheGamesNameForWhatItStandsFor(string sprite, string word) => Assert.Equal(word, words.WordOf(sprite));

    // A sprite a feature shows by its own name reads the text the feature shows for the same thing.
    [Fact]
    public void ASpriteAFeatureNamesReadsThatFeaturesText()
    {
        Assert.Null(words.WordOf("outpost_tasks"));

        words.NameSprite("outpost_tasks", () => LanguageContext.GetScriptText("base_operations_text", null));
        words.NameSprite("map_tasks", () => LanguageContext.GetScriptText("field_operations_text", null));

        Assert.Equal(("Base", "Field"), (words.WordOf("outpost_tasks"), words.WordOf("map_tasks")));
    }

    // The pictures whose own names are no word the game shows read the texts of what they stand for: a button's
    // plus, tick and speed-up, a chat room's icon, a unit group's, the sign-in provider's; a name apart from another
    // only in case ("Speed Up" of the icon, "Speed up" of the tile action) still reads its word.
    [Theory]
    [InlineData("icon_plus", "Add")]
    [InlineData("icon_tick", "Claimed")]
    [InlineData("icon_speed_up", "Speed up")]
    [InlineData("vehicles", "Vehicles")]
    [InlineData("platform_1", "Facebook")]
    public void APictureNamedByTheGamesTextsReadsThem(string sprite, string word)
    {
        words.AddSource(new Zorvikar.Client.Ui.Widgets.CommonIconWords());
        words.AddSource(new Zorvikar.Client.Features.Alliance.Territory.Headquarters.UnitGroupWords());
        words.NameSprite("platform_1", () => "Facebook");

        Assert.Equal(word, words.WordOf(sprite));
    }

    // The HUD's shield button reads the word its shield line writes before the shield's state, without the colon.
    [Fact]
    public void TheShieldButtonsPictureReadsTheGamesWordForAShield()
    {
        words.NameSprite(HudShieldButton.ShieldSprite, HudShieldButton.ShieldWord);

        Assert.Equal("Shield", words.WordOf(HudShieldButton.ShieldSprite));
    }

    // The territory's picture among the alliance's reads the territory window's name for it, in the language of the moment.
    [Theory]
    [InlineData("en-US_client.json", "Territory")]
    [InlineData("de-DE_client.json", "Gebiet")]
    public void TheTerritorysPictureReadsTheTerritoryWindowsName(string file, string word)
    {
        Language(file, LanguageFileType.Client);

        Assert.Equal(word, words.WordOf("territory"));
    }

    [Fact]
    public void TwoThingsOfDifferentNamesNeverShareAWord()
    {
        IReadOnlyDictionary<string, string> all = words.All();

        Assert.True(all.Count > 100, $"only {all.Count} sprites are worded");
        var shared = all.GroupBy(pair => pair.Value, StringComparer.OrdinalIgnoreCase).Where(group => group.Select(pair => NameOf(pair.Key)).Distinct().Count() > 1)
            .Select(group => group.Key + ": " + string.Join(", ", group.Select(pair => pair.Key + " (" + NameOf(pair.Key) + ")"))).ToList();
        Assert.True(shared.Count == 0, "words shared by different things: " + string.Join("; ", shared));
    }

    // A switched language words the placeholders again, and the engine paints them again.
    [Fact]
    public void ASwitchedLanguageChangesTheWords()
    {
        Assert.Equal("Food", words.WordOf("currency3"));
        Assert.False(words.Refresh());

        var german = new LanguageFile();
        LanguageFileParser.ParseFile(german, """{"~currency_currency3": "Nahrung", "~currency_currency4": "Metall"}""");
        LanguageContext.Instance.SetLanguageFile(german, LanguageFileType.Server);

        Assert.True(words.Refresh());
        Assert.Equal(("Nahrung", "Metall"), (words.WordOf("currency3"), words.WordOf("currency4")));
    }

    [Theory]
    [InlineData("Food", new[] { "Food" })]
    [InlineData("Iron Mine", new[] { "Iron Mine" })]
    [InlineData("Hall of Hunters", new[] { "Hunters", "Hall", "Hall of Hunters" })]
    [InlineData("10,000 Food", new[] { "Food", "10,000 Food" })]
    [InlineData("Structure Speed-up (1h)", new[] { "Structure", "Speed-up", "1h", "Structure Speed-up (1h)" })]
    public void ALongNameOffersItsWordsLongestFirst(string name, string[] candidates) => Assert.Equal(candidates, PlaceholderWords.Candidates(name));

    private static void Language(string file, LanguageFileType type)
    {
        var language = new LanguageFile();
        LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(DataSet, file)));
        LanguageContext.Instance.SetLanguageFile(language, type);
    }

    private string NameOf(string sprite) => words.NameOf(sprite) ?? sprite;
}

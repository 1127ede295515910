/*
 * Checks how campaign chapters and missions are named on screen. The constructor installs two
 * language files in the shared LanguageContext: the client file holds the normal and hard formats,
 * the server file the names put into them. Each test parses JSON into a mold, casts it to its
 * model type and calls the naming extensions on the result.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Extensions;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class CarrierBattleExtensionsTests : IDisposable
{
    private readonly ModelWorld world = new();

    public CarrierBattleExtensionsTests()
    {
        var client = new LanguageFile();
        client.Add("~script_normal_mode_text", "{0}");
        client.Add("~script_hard_mode_text", "{0} (Hard)");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        var server = new LanguageFile();
        server.Add("~chapter_1", "Ashfall");
        server.Add("~m2", "The Ridge");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
    }

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// The extra text is spliced in right after the missions array, so it must be empty or start
    /// with a comma to keep the JSON valid.
    /// </summary>
    private static BattleChapter Chapter(string extra) => ((BattleChapter?)Parse<BattleChapterMold>(
        "{\"subtype\": \"chapter_1\", \"name\": \"~chapter_1\", \"missions\": [{\"subtype\": \"m1\", \"name\": \"~m1\"}, {\"subtype\": \"m2\", \"name\": \"~m2\"}]" + extra + "}"))!;

    [Theory]
    [InlineData(", \"hard_subtype\": \"chapter_1_hard\"", "normal_mode_text")]
    [InlineData("", "hard_mode_text")]
    public void AChapterThatNamesItsHardCounterpartIsTheNormalOne(string extra, string tag)
    {
        Assert.Equal(tag, Chapter(extra).GetChapterNameSuffixLanguageTag());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void AMissionOutsideTheChapterHasNoName(int index)
    {
        Assert.Null(Chapter("").GetChapterMissionName(index));
        Assert.Null(Chapter("").GetFullChapterMissionName(index));
        // Index 1 is the second mission, "~m2". Without a hard_subtype the chapter counts as hard,
        // so "The Ridge" goes through the hard format and gains "(Hard)".
        Assert.Equal("The Ridge (Hard)", Chapter("").GetChapterMissionName(1));
        Assert.Equal("Ashfall: The Ridge", Chapter(", \"hard_subtype\": \"chapter_1_hard\"").GetFullChapterMissionName(1));
    }

    /// <summary>
    /// The marker must end the subtype: "m2_hardened" contains "_hard" but runs on, so it keeps the
    /// plain name.
    /// </summary>
    [Theory]
    [InlineData("m2_hard", "The Ridge (Hard)")]
    [InlineData("m2_hardened", "The Ridge")]
    public void OnlyAMissionEndingInHardIsAHardOne(string subtype, string name)
    {
        var mission = Parse<BattleChapterMissionMold>("{\"subtype\": \"" + subtype + "\", \"name\": \"~m2\"}");

        Assert.Equal(name, ((BattleChapterMission?)mission)!.GetChapterMissionName());
    }
}

using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Tests.Features.WorldMap.Regions;

/// <summary>The region map's title, in each language the bundled server ships, around the realm's name in capitals.</summary>
public sealed class RegionMapHeaderTextsTests
{
    // The realm's name always stands in capitals, so a title that goes on in small letters beside it reads in two cases.
    [Theory]
    [InlineData("en-US_client.json", "REGION MAP: REALM 1")]
    [InlineData("de-DE_client.json", "REGIONSKARTE: REALM 1")]
    public void TheTitleReadsInTheCaseOfTheRealmsName(string file, string expected)
    {
        var language = new LanguageFile();
        LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", file)));
        LanguageContext.Instance.SetLanguageFile(language, LanguageFileType.Client);

        string? header = LanguageContext.GetScriptLanguageEntry(RegionMapPanel.RegionMapHeaderText, null);

        Assert.Equal(expected, StringUtils.SafeFormat(header!, "REALM 1"));
    }
}

using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Features.Campaign.Showcase;

[LongCases]
public sealed class CampaignMapShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_CAMPAIGN_MAP_REFERENCE";

    /// <summary>The same for the chapter list's reference image.</summary>
    private const string ChaptersUpdateVariable = "ZORVIKAR_UPDATE_CAMPAIGN_CHAPTERS_REFERENCE";

    [Fact]
    public Task TheChapterMapLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(CampaignMapShowcaseProgram.Option, (CampaignMapShowcaseProgram.Width, CampaignMapShowcaseProgram.Height),
            "tests/Screenshots/campaign-map.png", UpdateVariable, "chapter map");

    [Fact]
    public Task TheChapterListLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(CampaignMapShowcaseProgram.ChaptersOption, (CampaignMapShowcaseProgram.Width, CampaignMapShowcaseProgram.Height),
            "tests/Screenshots/campaign-chapters.png", ChaptersUpdateVariable, "chapter list");
}

/*
 * Compares inbox screens drawn by the showcase program with stored reference images. Each case
 * joins the program's option prefix with a tab name and passes on its screen size, so that drawing
 * and comparison agree on both. The last two tests add a variant word that changes what the tab
 * shows.
 */
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;

namespace Zorvikar.Client.Tests.Features.Inbox.Showcase;

[LongCases]
public sealed class InboxShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_INBOX_REFERENCE";

    /// <summary>
    /// The tab's name also forms the image's file name, so a new case needs its own image.
    /// </summary>
    [Theory]
    [InlineData("reports")]
    [InlineData("combat")]
    [InlineData("purchases")]
    [InlineData("news")]
    public Task EachInboxTabLooksLikeItsReferenceImage(string tab) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(InboxShowcaseProgram.OptionPrefix + tab, (InboxShowcaseProgram.Width, InboxShowcaseProgram.Height),
            "tests/Screenshots/inbox-" + tab + ".png", UpdateVariable, "inbox " + tab);

    /// <summary>
    /// The word "lost" makes the program open fight 5 instead of 7.
    /// </summary>
    [Fact]
    public Task TheCombatTabOnALostDefenceLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(InboxShowcaseProgram.OptionPrefix + "combat", (InboxShowcaseProgram.Width, InboxShowcaseProgram.Height),
            "tests/Screenshots/inbox-combat-lost.png", UpdateVariable, "inbox lost defence", "lost");

    [Fact]
    public Task NewsWithAPictureAndALinkLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(InboxShowcaseProgram.OptionPrefix + "news", (InboxShowcaseProgram.Width, InboxShowcaseProgram.Height),
            "tests/Screenshots/inbox-news-picture.png", UpdateVariable, "inbox news with a picture", "picture");
}

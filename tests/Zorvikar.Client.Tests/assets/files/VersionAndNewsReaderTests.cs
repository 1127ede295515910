/*
 * Covers two parsers: VersionReader, which compares and raises dotted version numbers, and
 * NewsContentParser, which cuts tags out of a news text and keeps them for lookup. In the version
 * checks the first argument is the server's version and the second the client's, and the client
 * passes when it is not the older one. The news tests look at both halves of the result, the
 * remaining text and the collected tags.
 */
using Zorvikar.Client.Assets.Files;

namespace Zorvikar.Client.Tests.Assets.Files;

public sealed class VersionAndNewsReaderTests
{
    /// <summary>
    /// Sections are compared as numbers from the left and the first difference decides, so client
    /// 10.0 passes server 2.0. Missing sections count as 0, as does "x", but differing prefixes
    /// such as "v" and none are refused.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("1.2.0", "1.2", true)]
    [InlineData("1.3", "1.2.9", false)]
    [InlineData("1.2.9", "1.3", true)]
    [InlineData("2.0", "10.0", true)]
    [InlineData("v1.2", "1.2", false)]
    [InlineData("v1.2", "v1.2", true)]
    [InlineData("1.x", "1.0", true)]
    [InlineData("", "", true)]
    public void ClientVersionsAreValidWhenNotOlderThanTheServers(string server, string client, bool valid)
    {
        Assert.Equal(valid, VersionReader.IsVersionValid(server, client));
    }

    /// <summary>
    /// Here a section works like decimals: 1.10 is read as .10 and 1.5 as .5, so client 1.5 is
    /// newer than server 1.10. 1.5 and 1.50 are equal.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.5", true)]
    [InlineData("1.5", "1.10", false)]
    [InlineData("1.5", "1.50", true)]
    [InlineData("1.05", "1.5", true)]
    [InlineData("1.5", "1.05", false)]
    public void FloatVersionsCompareSectionsAsDigitsAfterAPoint(string server, string client, bool valid)
    {
        Assert.Equal(valid, VersionReader.IsVersionFloatValid(server, client));
    }

    [Fact]
    public void SectionsReadInOrderThenMinusOne()
    {
        var reader = new VersionReader("Beta 3..x.7");

        Assert.Equal("Beta ", reader.Prefix);
        // The empty section and "x" both read as 0, so only -1 marks the end.
        Assert.Equal([3L, 0, 0, 7, -1], new[] { reader.ReadNextVersion(), reader.ReadNextVersion(), reader.ReadNextVersion(), reader.ReadNextVersion(), reader.ReadNextVersion() });
        Assert.Equal(4, VersionReader.GetMajorVersion("4.1"));
        // Two zeroes appended to 12 give 12 × 100 = 1200.
        Assert.Equal(1200, VersionReader.AppendZeroes(12, 2));
    }

    /// <summary>
    /// There is no carry: 9 becomes 10 within its section. The prefix is dropped from the result,
    /// except that a text without a number comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("2", "3")]
    [InlineData("1.2.3", "1.2.4")]
    [InlineData("v1.9", "1.10")]
    [InlineData("v", "v")]
    public void TheNextVersionRaisesTheLastSection(string version, string next)
    {
        Assert.Equal(next, VersionReader.GetNextVersion(version));
    }

    [Fact]
    public void ALinkTagIsCutOutOfTheTextAndItsAddressMadeSecure()
    {
        var news = new NewsContentParser("New season! [url=http://news.example/s5]Read more[/url] See you.");

        // The spaces on both sides of the cut tag remain, which leaves two in a row.
        Assert.Equal("New season!  See you.", news.GetText());
        var tag = Assert.Single(news.Tags);
        Assert.Equal("url", tag.name);
        Assert.Equal("Read more", tag.innerText);
        // Tags are looked up without regard to case, and the same object is returned.
        Assert.Same(tag, news.GetTag("URL"));
        Assert.Equal("https://news.example/s5", tag.GetSecureUrlFromNewsTag());
    }

    /// <summary>
    /// Without an equals sign the inner text is used, trimmed, and its HTTP scheme is replaced
    /// whatever its case. An ftp address is returned as it stands.
    /// </summary>
    [Theory]
    [InlineData("[url] HTTP://a.example/x [/url]", "https://a.example/x")]
    [InlineData("[url=https://b.example]b[/url]", "https://b.example")]
    [InlineData("[url=ftp://c.example]c[/url]", "ftp://c.example")]
    public void ATagsAddressIsAfterItsEqualsSignOrItsInnerText(string content, string url)
    {
        Assert.Equal(url, new NewsContentParser(content).GetTag("url")!.GetSecureUrlFromNewsTag());
    }

    /// <summary>
    /// A nested tag belongs to its outer tag's content, so "[b]one [i]two[/i][/b]" counts as 1. A
    /// tag that is never closed stays in the text and is not counted.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text", 0)]
    [InlineData("a [b]bold[/b] and [i]it[/i].", "a  and .", 2)]
    [InlineData("x [open]never closed", "x [open]never closed", 0)]
    [InlineData("[b]one [i]two[/i][/b] rest", " rest", 1)]
    [InlineData("<b>x</b>!", "!", 1)]
    public void TagsAreReadUntilOneIsNotClosed(string content, string text, int tags)
    {
        var news = content.StartsWith('<') ? new NewsContentParser(content, '<', '>') : new NewsContentParser(content);

        Assert.Equal(text, news.GetText());
        Assert.Equal(tags, news.Tags.Count);
    }
}

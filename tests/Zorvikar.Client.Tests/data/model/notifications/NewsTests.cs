/*
 * Reads news, news content, news reward and claimed reward documents from JSON and checks the
 * model objects that explicit casts from their molds produce. The later tests cover the converter
 * between block subtypes and NewsContentType in both directions, including its logged fallback to
 * text. xUnit builds the class anew for each test case, so each case has its own PlayerWorld, and
 * the log assertions look only at errors recorded in that world.
 */
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Notifications;

/// <summary>News items read from their documents, with their blocks, bullets and reward.</summary>
public sealed class NewsTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ANewsItemKeepsItsFieldsAndItsBlocksAndBulletsInOrder()
    {
        // The null between the two content entries must be dropped, not kept as a gap: the
        // assertions below find exactly two blocks and reach the bullets block at index 1, though
        // it sits at index 2 in the JSON.
        var news = (News)world.Read<NewsMold>("""
            {"type": "news", "subtype": "news", "language": "en", "header": "Harvest", "uid": 41, "realm": 3021, "image_id": 3,
             "url": "https://example.invalid/harvest", "created_ts": 100, "start_ts": 200, "event_ts": 300, "news_reward": 77,
             "content": [
               {"type": "news_content", "subtype": "text", "subheader": "Fields", "text": "Grain is up."},
               null,
               {"type": "news_content", "subtype": "bullets", "bullets": [{"type": "news_content_bullet", "subtype": "b", "text": "one"}, {"type": "news_content_bullet", "subtype": "b", "text": "two"}]}]}
            """)!;

        Assert.Equal(("en", "Harvest", 41L, 3021L, 3), (news.Language, news.Header, news.UniqueId, news.RealmUid, news.ImageId));
        Assert.Equal(("https://example.invalid/harvest", 100L, 200L, 300L, 77L), (news.Url, news.CreatedTime, news.StartTime, news.EventTime, news.NewsRewardUid));
        Assert.Equal(["text", "bullets"], news.GetContent().Select(block => block.Subtype));
        Assert.Equal(("Fields", "Grain is up."), (news.GetContent()[0].Subheader, news.GetContent()[0].Text));
        Assert.Equal(["one", "two"], news.GetContent()[1].GetBullets().Select(bullet => bullet.Text));
    }

    [Fact]
    public void WithoutContentBulletsOrRewardTheListsAreEmptyAndTheRewardUidIsZero()
    {
        var news = (News)world.Read<NewsMold>("""{"type": "news", "subtype": "news", "uid": 42}""")!;
        var block = (NewsContent)world.Read<NewsContentMold>("""{"type": "news_content", "subtype": "text", "text": "Plain"}""")!;

        Assert.Empty(news.GetContent());
        Assert.Equal(0, news.NewsRewardUid);
        Assert.Empty(block.GetBullets());
        // The inner cast only picks the conversion from the mold. The conversion has to answer a
        // null mold with null instead of throwing.
        Assert.Null((News?)(NewsMold?)null);
    }

    [Fact]
    public void ANewsRewardCarriesItsRewardAndAClaimItsUid()
    {
        var reward = (NewsReward)world.Read<NewsRewardMold>("""{"type": "news_reward", "subtype": "news_reward", "uid": 77, "reward": {"type": "reward", "subtype": "gift"}}""")!;
        // The same document without a reward still converts, and its Reward stays null.
        var empty = (NewsReward)world.Read<NewsRewardMold>("""{"type": "news_reward", "subtype": "news_reward", "uid": 78}""")!;
        var claimed = (ClaimedNewsReward)world.Read<ClaimedNewsRewardMold>("""{"type": "claimed_news_reward", "subtype": "claimed", "news_reward": 77}""")!;

        Assert.Equal((77L, "gift"), (reward.UniqueId, reward.Reward?.Subtype));
        Assert.Null(empty.Reward);
        Assert.Equal(77, claimed.NewsReward);
    }

    [Theory]
    [InlineData("text", NewsContentType.Text, false)]
    [InlineData("bullets", NewsContentType.Bullets, false)]
    [InlineData("Text", NewsContentType.Text, true)]
    [InlineData("video", NewsContentType.Text, true)]
    public void ABlockKindIsMatchedExactlyAndAnUnknownOneIsLoggedAndShownAsText(string subtype, NewsContentType kind, bool logged)
    {
        // The converter has to run before the log is read, because the call itself writes the
        // error. "text" and "Text" both come back as Text, so only the log entry tells an exact
        // match from the fallback.
        Assert.Equal(kind, NewsContentTypeConverter.Get(subtype));

        Assert.Equal(logged, world.Log.Errors.Contains("News Content subtype not mapped: " + subtype));
    }

    [Fact]
    public void AKindMapsBackToItsSubtype()
    {
        Assert.Equal(("text", "bullets"), (NewsContentTypeConverter.Get(NewsContentType.Text), NewsContentTypeConverter.Get(NewsContentType.Bullets)));
        // An enum variable can hold a number that has no member. The converter answers "text" for
        // it, and the logged message ends in 5 because such a value prints as its digits.
        Assert.Equal("text", NewsContentTypeConverter.Get((NewsContentType)5));
        Assert.Contains("News Content type not mapped: 5", world.Log.Errors);
    }
}

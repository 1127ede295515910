/*
 * Checks how reward boxes expire, merge, report read-only changes and clone. Each box is read from
 * a small JSON record into a mold and wrapped in the Cache model, while Clone also looks up the
 * subtype's document in the shared world. Expiry and the stamping of undated stacks use that
 * world's clock.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Rewards;

public sealed class CacheTests : IDisposable
{
    private const long Now = AllianceWorld.Now;

    private readonly AllianceWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The remaining time is created_ts + duration - Now. At exactly 0 the box has expired, and
    /// with 1 second left it has not. A duration of 0 means no expiry, so that row stays valid even
    /// at -100000.
    /// </summary>
    [Theory]
    [InlineData(0, Now - 100000, false, -100000)]
    [InlineData(3600, Now - 3600, true, 0)]
    [InlineData(3600, Now - 3599, false, 1)]
    public void ABoxLapsesWhenNoWholeSecondIsLeftUnlessItHasNoDuration(int duration, long created, bool expired, long remaining)
    {
        var cache = Cache($$"""{"subtype": "spoils", "duration": {{duration}}, "created_ts": {{created}}}""");

        Assert.Equal((expired, remaining), (cache.IsExpired(), cache.TimeRemaining()));
    }

    /// <summary>
    /// Quantities add up, 2 + 3 = 5, and the later time, 400, is kept. Sources 8 and 9 differ, so
    /// the source becomes 0. Only the receiving box has the stack flag here.
    /// </summary>
    [Fact]
    public void StacksMergeIntoTheLaterTimeWithNoSingleSource()
    {
        var stack = Cache("""{"subtype": "spoils", "stack": true, "quantity": 2, "source_player": 8, "created_ts": 100}""");

        stack.MergeCache(Cache("""{"subtype": "spoils", "quantity": 3, "source_player": 9, "created_ts": 400}"""));

        Assert.Equal((5, 0L, 400L), (stack.Quantity, stack.SourcePlayer, stack.CreatedTime));
    }

    /// <summary>
    /// With no creation time on either side there is no later one to keep, so the merged stack
    /// takes the current server time.
    /// </summary>
    [Fact]
    public void TwoUndatedStacksAreStampedNow()
    {
        var stack = Cache("""{"subtype": "spoils", "stack": true, "quantity": 1}""");

        stack.MergeCache(Cache("""{"subtype": "spoils", "quantity": 1}"""));

        Assert.Equal(Now, stack.CreatedTime);
    }

    /// <summary>
    /// A refused merge leaves the quantity at 1 without throwing. The first row lacks the stack
    /// flag on the receiving box, and the second has a different subtype.
    /// </summary>
    [Theory]
    [InlineData("""{"subtype": "spoils", "quantity": 1}""", """{"subtype": "spoils", "quantity": 4}""")]
    [InlineData("""{"subtype": "spoils", "stack": true, "quantity": 1}""", """{"subtype": "other", "quantity": 4}""")]
    public void ANonStackableBoxOrAnotherKindDoesNotMerge(string into, string other)
    {
        var stack = Cache(into);

        stack.MergeCache(Cache(other));

        Assert.Equal(1, stack.Quantity);
    }

    /// <summary>
    /// Read-only only reports: the error is logged and the new quantity is stored anyway.
    /// </summary>
    [Fact]
    public void AReadOnlyBoxComplainsAndStillTakesTheQuantity()
    {
        var cache = Cache("""{"subtype": "spoils", "quantity": 1}""");
        cache.SetReadOnly(true);

        cache.SetQuantity(6);

        Assert.Equal(6, cache.Quantity);
        Assert.Contains("This cache is marked readonly!", world.World.Log.Errors);
    }

    /// <summary>
    /// Name, stackability and the 3600 duration are missing from the record, so they come from the
    /// document. Quantity, source and time come from this box. The read-only mark is not copied,
    /// and a subtype without a document cannot be cloned.
    /// </summary>
    [Fact]
    public void AClonePairsTheDocumentWithThisBoxesSourceTimeAndQuantity()
    {
        var cache = Cache("""{"subtype": "spoils", "quantity": 3, "source_player": 8, "_source_player_name": "Ash", "created_ts": 200}""");
        cache.SetReadOnly(true);

        var clone = cache.Clone()!;

        Assert.Equal(("Spoils", true, 3600, 3, 8L, "Ash", 200L, false), (clone.Name, clone.Stackable, clone.Duration, clone.Quantity, clone.SourcePlayer, clone.SourcePlayerName, clone.CreatedTime, clone.IsReadOnly()));
        Assert.Null(Cache("""{"subtype": "unknown"}""").Clone());
    }

    /// <summary>
    /// The helper shares its name with the type. A call to Cache(...) binds to this method, while
    /// the target-typed new builds the model.
    /// </summary>
    private Cache Cache(string record) => new(world.World.Read<CacheMold>(record));
}

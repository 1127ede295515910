/*
 * Covers the parts of SharedWorldMapUtils that work on marches and typed-in coordinates and need
 * no loaded map. A ModelWorld holds the realm, reward and location documents the rules look up,
 * and each march is built from an empty mold with just the fields its case needs. March positions
 * depend on the world's fixed server time, so stage times are set relative to it. Grid crossings
 * are computed from the march's end points alone.
 */
using System.Numerics;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedWorldMapMarchesTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    /// <summary>
    /// "CRATE" in the camp's random rewards has to match the "crate" document despite its case. The
    /// farmstead leads only to gold_10k, so it must stay out of a search for speedup_1h.
    /// </summary>
    private const string Documents = """
        {"realm": {"_subtypes": {"generic": {"size": 800}}},
         "random_reward": {"_subtypes": {
           "crate": {"reward": {"subtype": "crate_reward", "items": [{"subtype": "speedup_1h", "quantity": 1}]}},
           "sack": {"reward": {"subtype": "sack_reward", "items": [{"subtype": "gold_10k", "quantity": 1}]}}}},
         "location": {"_subtypes": {
           "camp": {"random_rewards": [{"subtype": "CRATE"}], "hero_rewards": [{"subtype": "crate"}]},
           "farmstead": {"random_rewards": [{"subtype": "sack"}]},
           "ruin": {"hero_rewards": [{"subtype": "crate"}]}}}}
        """;

    private readonly ModelWorld world = new(Documents);

    /// <summary>
    /// Sets the shared static realm definitions again for each case; the world field is already
    /// built by then, because field initialisers run before the constructor body.
    /// </summary>
    public SharedWorldMapMarchesTests() => SharedRealmDefines.Init(null);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A realm of size 800 accepts 0 to 799. Text that is not wholly a number, such as "1a" or an
    /// empty string, is InvalidInput rather than being read in part.
    /// </summary>
    [Theory]
    [InlineData("799", "0", RealmLocationTextValidation.Success)]
    [InlineData("800", "0", RealmLocationTextValidation.OutOfRealmBounds)]
    [InlineData("0", "-1", RealmLocationTextValidation.OutOfRealmBounds)]
    [InlineData("1a", "0", RealmLocationTextValidation.InvalidInput)]
    [InlineData("", "0", RealmLocationTextValidation.InvalidInput)]
    public void TypedInCoordinatesAreCheckedAgainstTheRealmSize(string xText, string yText, RealmLocationTextValidation result)
    {
        Assert.Equal(result, SharedWorldMapUtils.ValidateRealmLocationInput("generic", xText, yText, out _, out _));
    }

    /// <summary>
    /// The coordinate is parsed before the realm is looked up, so x is 1 even though the realm is
    /// missing. An axis that cannot be parsed gives -1.
    /// </summary>
    [Fact]
    public void AnUnknownRealmMissesItsData()
    {
        Assert.Equal(RealmLocationTextValidation.MissingData, SharedWorldMapUtils.ValidateRealmLocationInput("nowhere", "1", "1", out var x, out _));
        Assert.Equal(1, x);
        Assert.Equal(RealmLocationTextValidation.InvalidInput, SharedWorldMapUtils.ValidateRealmLocationAxis("generic", "x", out var r));
        Assert.Equal(-1, r);
    }

    /// <summary>
    /// The point follows the share of the stage already done. Returning with 75 hundredths left is
    /// a quarter of the way back from x = 10, hence 7.5. Interacting stands at the destination and
    /// Staging at the start, whatever time is left.
    /// </summary>
    [Theory]
    [InlineData(MarchStage.Marching, 50, 5f, 0f)]
    [InlineData(MarchStage.Marching, 0, 10f, 0f)]
    [InlineData(MarchStage.Returning, 75, 7.5f, 0f)]
    [InlineData(MarchStage.Interacting, 50, 10f, 0f)]
    [InlineData(MarchStage.Staging, 50, 0f, 0f)]
    public void AMarchIsDrawnAlongItsStage(MarchStage stage, long secondsLeft, float x, float y)
    {
        // The stage's length is the march's own calculated duration; secondsLeft counts hundredths of it.
        var march = new March(new MarchMold()) { Stage = stage, StartX = 0, StartY = 0, DestinationX = 10, DestinationY = 0 };
        long length = march.GetStageTime(MarchStage.Marching);
        Assert.True(length > 0);
        // Whole-number division drops part of a second: with a length of 7, 50 hundredths give 350
        // / 100 = 3 instead of 3.5.
        march.StageCompleteTime = Now + (secondsLeft * length / 100);
        march.StageStartTime = march.StageCompleteTime - length;

        // Whole seconds: the point is within one second's travel of the exact one.
        float oneSecond = 10f / length;
        Assert.InRange(Vector2.Distance(new Vector2(x, y), SharedWorldMapUtils.GetCurrentMarchLocation(march)), 0f, oneSecond);
    }

    /// <summary>
    /// Start and completion are equal, so no share of the stage can be computed by division; the
    /// march must stand at its destination.
    /// </summary>
    [Fact]
    public void AStageOfNoLengthStandsAtItsEnd()
    {
        var march = new March(new MarchMold()) { Stage = MarchStage.Marching, DestinationX = 8, DestinationY = 4, StageStartTime = Now, StageCompleteTime = Now };

        Assert.Equal(new Vector2(8f, 4f), SharedWorldMapUtils.GetCurrentMarchLocation(march));
        // The interpolation itself is not clamped: a share of 1.5 runs past the end, from 10 to
        // 15.
        Assert.Equal(new Vector2(15f, 0f), SharedWorldMapUtils.CurrentMarchPosition(Vector2.Zero, new Vector2(10f, 0f), 1.5f));
    }

    /// <summary>
    /// Grids are 50 cells wide. From (10, 10) to (120, 60) the line passes x = 50 at y of about 28,
    /// y = 50 at x = 98, then x = 100, which gives 1,0 then 1,1 then 2,1. The reversed march lists
    /// the same order, so the order does not tell the direction of travel.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 120, 60, "0,0 1,0 1,1 2,1")]
    [InlineData(10, 10, 10, 300, "0,0 0,1 0,2 0,3 0,4 0,5 0,6")]
    [InlineData(120, 60, 10, 10, "0,0 1,0 1,1 2,1")]
    [InlineData(5, 5, 6, 6, "0,0")]
    public void AMarchCrossesTheGridsItsLinePasses(int startX, int startY, int endX, int endY, string grids)
    {
        var march = new March(new MarchMold()) { StartX = startX, StartY = startY, DestinationX = endX, DestinationY = endY };

        Assert.Equal(grids, string.Join(" ", SharedWorldMapUtils.GetIntersectingGrids(march).Select(node => node.X + "," + node.Y)));
    }

    /// <summary>
    /// The camp appears twice, once for its random rewards and once for its hero rewards; the ruin
    /// has hero rewards only.
    /// </summary>
    [Fact]
    public void TheLocationsThatCanYieldAnItemAreListedOncePerRewardKind()
    {
        Assert.Equal(["camp", "camp", "ruin"], SharedWorldMapUtils.GetLocationMolds("speedup_1h").Select(location => location.subtype));
        Assert.Empty(SharedWorldMapUtils.GetLocationMolds("nothing"));
    }
}

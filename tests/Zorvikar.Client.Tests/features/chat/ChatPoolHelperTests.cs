/*
 * Checks the row pools that ChatPoolHelper hands out: which request gets an existing pool, how
 * many rows it starts with, how it grows or reuses rows, and how idle rows are let go. The pools
 * live in the shared PoolManager, so each test starts an engine, asks for pools by the same
 * template row, and destroys the manager's object at the end.
 */
using System.Numerics;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Widgets.Pools;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Chat;

public sealed class ChatPoolHelperTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PoolManager manager = PoolManager.Get();
    private readonly Blueprint<RectTransform> row = Blueprint.Create("Row", root => root.EnsureRectTransform());

    public void Dispose()
    {
        // Pools are found again by their template and hang on the manager, so it is destroyed at
        // once, before the engine goes, to let the next test begin without them.
        EngineObject.DestroyImmediate(manager.SceneObject);
        engine.Dispose();
    }

    /// <summary>
    /// The pool found first keeps its name and its size. The special pool, which would start with 1
    /// row if made anew, here has the 4 of the other players' pool.
    /// </summary>
    [Fact]
    public void TheSameTemplateAskedAgainUnderAnotherNameGivesTheFirstPool()
    {
        IPool first = ChatPoolHelper.GetOtherChatPool(row, "OtherChat");
        IPool second = ChatPoolHelper.GetOtherChatPool(row, "BlockedChat");
        IPool special = ChatPoolHelper.GetSpecialChatPool(row, "AdminExpandedChat");

        Assert.Same(first, second);
        Assert.Same(first, special);
        Assert.Equal(("Pool: OtherChat", 4), (first.Name, (int)first.Capacity));
    }

    [Theory]
    [InlineData("player", 1, 2)]
    [InlineData("other", 4, 5)]
    [InlineData("special", 1, 2)]
    [InlineData("containers", 24, 26)]
    public void APoolStartsFullAndGrowsByItsStepWhenEveryRowIsInUse(string kind, int prefilled, int afterOneMore)
    {
        IPool pool = kind switch
        {
            "player" => ChatPoolHelper.GetPlayerChatPool(row, "PlayerChat"),
            "other" => ChatPoolHelper.GetOtherChatPool(row, "OtherChat"),
            "special" => ChatPoolHelper.GetSpecialChatPool(row, "SystemExpandedChat"),
            _ => ChatPoolHelper.GetGuiContainerPool(row, "ExpandedChatMsgContainers"),
        };

        Assert.Equal(prefilled, pool.Capacity);
        // Takes one row more than the pool was filled with, and that last one forces the growth: 4
        // becomes 5, and 24 becomes 26.
        for (int i = 0; i <= prefilled; i++)
        {
            pool.Alloc((Transform?)null);
        }

        Assert.Equal(afterOneMore, pool.Capacity);
    }

    /// <summary>
    /// This pool does not grow. Both its rows are in use when the third is asked for, so the oldest
    /// is handed out again, still inactive for the caller to show. A later request with capacity 5
    /// gets the same pool.
    /// </summary>
    [Fact]
    public void TheStripsPoolHandsOutAgainTheRowShownLongestAndLeavesItsRowsHidden()
    {
        IPool pool = ChatPoolHelper.GetCollapsedChatPool(row, ChatPoolHelper.MobileCollapsedChatCapacity);
        var strip = new SceneObject("Strip");
        SceneObject oldest = pool.Alloc(strip);
        SceneObject newer = pool.Alloc(strip);

        SceneObject third = pool.Alloc(strip);

        Assert.Same(oldest, third);
        Assert.NotSame(newer, third);
        Assert.Equal(("Pool: CollapsedChat", 2), (pool.Name, (int)pool.Capacity));
        Assert.False(third.ActiveSelf);
        Assert.Same(pool, ChatPoolHelper.GetCollapsedChatPool(row, 5));
    }

    /// <summary>
    /// Each property is moved away from its neutral value before the row is freed, so a reset that
    /// misses one shows up on the next use.
    /// </summary>
    [Fact]
    public void ARowTakenAgainIsBackAtTheOriginUnscaledUnturnedAndUnstretched()
    {
        IPool pool = ChatPoolHelper.GetPlayerChatPool(row, "PlayerChat");
        var list = new SceneObject("List");
        SceneObject used = pool.Alloc(list);
        var rect = (RectTransform)used.Transform;
        rect.LocalPosition = new Vector3(5, 7, 1);
        rect.LocalScale = new Vector3(2, 2, 2);
        rect.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, 0, 1);
        rect.SizeDelta = new Vector2(300, 40);
        pool.Free(used);

        SceneObject again = pool.Alloc(list);

        Assert.Same(used, again);
        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity, Vector2.Zero), (rect.LocalPosition, rect.LocalScale, rect.LocalRotation, rect.SizeDelta));
    }

    /// <summary>
    /// Six free rows lose nothing in the first 20 seconds. Taking and freeing one restarts the
    /// count, so after another 20 there are still six, where an unbroken 40 would have cost two.
    /// The next 10.5 seconds pass the 30 and leave four, then two, then none.
    /// </summary>
    [Fact]
    public void IdleSearchResultsLoseTwoEveryThirtySecondsAndAnyUseRestartsTheCount()
    {
        IPool pool = ChatPoolHelper.GetMessageSearchPool(row, "Search Result Players");
        var rows = Enumerable.Range(0, 6).Select(_ => pool.Alloc((Transform?)null)).ToList();
        rows.ForEach(pool.Free);
        var pooled = (BasePool)pool;

        Tick(pool, 20f);
        pool.Free(pool.Alloc((Transform?)null));
        Tick(pool, 20f);
        Assert.Equal(6, pooled.FreeCount);

        Tick(pool, 10.5f);
        Assert.Equal(4, pooled.FreeCount);
        Tick(pool, 30f);
        Assert.Equal(2, pooled.FreeCount);
        Tick(pool, 30f);
        Assert.Equal(0, pooled.FreeCount);
    }

    /// <summary>
    /// The pool already exists without the helper, under the same template and name. The helper
    /// must set its decay policy on a pool it merely finds, too.
    /// </summary>
    [Fact]
    public void TheSearchDecayIsSetOnAPoolSomeoneElseMadeFirst()
    {
        IPool made = PoolUtils.GetExpandingPool(row, 4, "Search Result Players", 1);

        IPool found = ChatPoolHelper.GetMessageSearchPool(row, "Search Result Players");

        Assert.Same(made, found);
        Assert.IsType<QuantityDecayPolicy>(found.DecayPolicy);
    }

    // Ticks of half a second, as the pool manager hands each pool its share of the game clock.
    private static void Tick(IPool pool, float seconds)
    {
        // Half a second is exact in binary, so the sum does not drift: 10.5 seconds are exactly 21
        // ticks.
        for (float done = 0f; done < seconds; done += 0.5f)
        {
            pool.Tick(0.5f);
        }
    }
}

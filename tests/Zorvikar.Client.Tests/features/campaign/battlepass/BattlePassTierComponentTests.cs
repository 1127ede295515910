/*
 * Checks battle pass tier rows built from a small JSON pass against different player progress.
 * Rows is the common entry: it logs a player in with the pass and the given contributions,
 * instantiates one row per tier, initialises it and steps a frame. Contribution builds the
 * progress JSON, and its points, claimed tiers and premium flag are what most tests vary. State
 * tests read the rows' flags and active objects directly, while layout tests activate the rows,
 * size or stack them, step the engine again and compare world rectangles from WorldBounds. Points
 * decide which tiers are reached, and the claimed counts decide which of those still offer a
 * reward.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Campaign.Battlepass;

/// <summary>Tier rows of a pass with tiers at 100, 300, 600 and 1000 points, the first paying three currencies freely and one on the premium track.</summary>
public sealed class BattlePassTierComponentTests : IDisposable
{
    /// <summary>
    /// Shared by the pass and the contribution; the two must match for the progress to count
    /// towards this pass.
    /// </summary>
    private const long Uid = 120;
    /// <summary>
    /// The pass runs from Now - 100 to Now + 9000, so it is active at the world's fixed time.
    /// </summary>
    private const long Now = PlayerWorld.ServerTime;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    /// <summary>
    /// Releases the two in reverse order of their creation, the world before the engine.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void ARowIsWidenedByTheExtraWidthForEachRewardPastTheFirstOnItsWidestTrack()
    {
        List<BattlePassTierComponent> rows = Rows(Contribution(0, 0, 0));

        Assert.Equal((3, 1), (rows[0].freeRewardComponents!.Count, rows[0].eliteRewardComponents!.Count));
        // The widest track has three rewards, two past the first: 236 + 2 × 148 = 532. A row with
        // a single reward keeps the base width of 236.
        Assert.Equal(236f + (148f * 2), rows[0].tierRect!.SizeDelta.X);
        Assert.Equal(236f, rows[1].tierRect!.SizeDelta.X);
    }

    [Fact]
    public void At450PointsTheSecondTierIsCurrentTheThirdFillsFrom300To600AndTheFourthIsEmpty()
    {
        List<BattlePassTierComponent> rows = Rows(Contribution(450, 0, 0));

        // 450 points reach the tiers at 100 and 300 but not the one at 600, so the current index
        // is 1, counted from zero.
        Assert.Equal(1, BattlePassUtils.GetCurrentTierIndex(Player.GetCurrentPlayer()!.GetBattlePassContributions()![0]));
        Assert.Equal([false, true, false, false], rows.Select(row => row.headerBackground!.ActiveSelf));
        Assert.Equal(rows[1].progressBar!.MaxValue, rows[1].progressBar!.Value);
        // Each bar runs from the previous tier's points to its own, so 450 stands halfway between
        // 300 and 600. The fourth bar starts at 600 and stays at its minimum.
        Assert.Equal((300f, 600f, 450f), (rows[2].progressBar!.MinValue, rows[2].progressBar!.MaxValue, rows[2].progressBar!.Value));
        Assert.Equal(rows[3].progressBar!.MinValue, rows[3].progressBar!.Value);
        Assert.Equal([false, false, true, true], rows.Select(row => row.lockedOverlay!.ActiveSelf));
        Assert.Equal(["1", "2", "3", "4"], rows.Select(row => row.levelText!.Text));
    }

    /// <summary>
    /// 700 points reach the third tier, which needs 600. The claimed tier works as a count: 3
    /// covers index 2, so the claimed icon shows, while 2 stops just before it and leaves the claim
    /// on offer.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void AReachedTierOffersItsFreeClaimUntilTheClaimsPassIt(int claimedTier, bool offered)
    {
        BattlePassTierComponent third = Rows(Contribution(700, claimedTier, 0))[2];

        Assert.Equal(offered, third.freeClaimable);
        Assert.Equal(offered, third.freeClaimButton!.SceneObject.ActiveSelf);
        Assert.Equal(!offered, third.freeClaimedIcon!.ActiveSelf);
    }

    [Fact]
    public void WithoutThePremiumTrackEveryTierShowsItsWarningAndLockAndNeverOffersAPremiumClaim()
    {
        // 2000 points pass the last tier at 1000, so missing progress cannot be what withholds the
        // premium claims.
        List<BattlePassTierComponent> rows = Rows(Contribution(2000, 0, 0));

        Assert.All(rows, row =>
        {
            Assert.True(row.eliteWarningOverlay!.ActiveSelf && row.eliteLockedIcon!.ActiveSelf);
            Assert.False(row.eliteClaimable || row.eliteClaimButton!.SceneObject.ActiveSelf || row.eliteClaimedIcon!.ActiveSelf);
        });
    }

    [Fact]
    public void WithThePremiumTrackTheReachedTiersOfferItsClaimFromTheClaimedPremiumTier()
    {
        // One premium tier is claimed and 450 points reach two tiers, so only the second offers
        // its claim. The first shows its claimed icon, and the last two are not reached.
        List<BattlePassTierComponent> rows = Rows(Contribution(450, 0, 1, premium: true));

        Assert.Equal([false, true, false, false], rows.Select(row => row.eliteClaimable));
        Assert.True(rows[0].eliteClaimedIcon!.ActiveSelf);
        Assert.All(rows, row => Assert.False(row.eliteWarningOverlay!.ActiveSelf));
    }

    // Either track shows its caption, its rewards and its claim or lock within the row.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReachedTiersTracksKeepTheirCaptionRewardsAndClaimOrLockWithinTheRow(bool premium)
    {
        BattlePassTierComponent first = Rows(Contribution(450, 0, 0, premium))[0];
        Assert.Equal((true, premium), (first.freeClaimable, first.eliteClaimable));
        // As tall as the pass's list lays its rows.
        first.SceneObject.SetActive(true);
        // No list lays this row out, so the test sets the height itself and keeps the width from
        // Init. The step that follows lets the layout apply it before anything is measured.
        first.tierRect!.SizeDelta = first.tierRect.SizeDelta with { Y = BattlePassTierComponent.RowHeight };
        engine.Step();

        Rect row = WorldBounds(first.tierRect!);
        var labels = new List<Label>();
        first.SceneObject.GetComponentsInChildren(labels, false);
        Label caption = labels.Single(label => label.SceneObject.Name == "Caption");
        // The premium track shows its claim button when the pass is premium and its lock
        // otherwise, so the part to measure depends on the case.
        RectTransform elite = premium ? first.eliteClaimButton!.GetButton()!.RectTransform : first.eliteLockedIcon!.GetComponent<RectTransform>()!;
        RectTransform[] parts = [caption.RectTransform, first.eliteItemContainer!, elite, first.freeItemContainer!, first.freeClaimButton!.GetButton()!.RectTransform];
        Assert.All(parts, part =>
        {
            Rect bounds = WorldBounds(part);
            // The height test keeps a collapsed part from passing just because it lies inside the
            // row. Half a unit of slack absorbs rounding at both edges.
            Assert.True(bounds.Height > 0f && bounds.Y >= row.Y - 0.5f && bounds.YMax <= row.YMax + 0.5f,
                "\"" + part.SceneObject.Name + "\" at " + bounds.Y + ".." + bounds.YMax + " sticks out of its row at " + row.Y + ".." + row.YMax);
        });
    }

    [Fact]
    public void RowsWithMoreRewardsOnATrackStartTheirNumberAndTracksAtTheSameXAsTheOthers()
    {
        List<BattlePassTierComponent> rows = Rows(Contribution(450, 0, 0));
        // Stacked as the pass's list stacks them, across a list of the window's width.
        RectTransform list = UiObjects.Create("List", rows[0].tierRect!.ParentRect!, r => r.Centre(new Vector2(0.5f, 0.5f), new Vector2(1200f, 600f)));
        var stack = list.SceneObject.AddComponent<Zorvikar.Engine.Ui.Layout.VerticalLayoutGroup>();
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = stack.ChildForceExpandHeight = false;
        foreach (BattlePassTierComponent row in rows)
        {
            // The rows were created directly under the canvas, so they move into the list for the
            // group to place them.
            row.tierRect!.SetParent(list, false);
            row.SceneObject.SetActive(true);
        }

        engine.Step();
        engine.Step();

        // The first tier has three free rewards, the others one.
        Assert.Equal((3, 1), (rows[0].freeRewardComponents!.Count, rows[1].freeRewardComponents!.Count));
        // Numbers are compared by their centres, and the two tracks below by their left edges.
        float[] numbers = [.. rows.Select(row => WorldBounds(row.levelText!.RectTransform).Center.X)];
        float[] frees = [.. rows.Select(row => WorldBounds(row.freeItemContainer!).X)];
        float[] elites = [.. rows.Select(row => WorldBounds(row.eliteWarningOverlay!.GetComponent<RectTransform>()!).X)];
        // Each row is compared with the first, the widest one. If its extra rewards pushed its
        // columns sideways, the other rows would differ from it by more than half a unit.
        Assert.True(numbers.All(x => MathF.Abs(x - numbers[0]) < 0.5f) && frees.All(x => MathF.Abs(x - frees[0]) < 0.5f) && elites.All(x => MathF.Abs(x - elites[0]) < 0.5f),
            "numbers at " + string.Join(", ", numbers) + "; free rewards from " + string.Join(", ", frees) + "; premium tracks from " + string.Join(", ", elites));
    }

    // The current tier without a lock's word under its number showed the number at the top of its highlight over an
    // empty half, its bar in the middle: the number fills the box above the bar, which stands at the box's foot.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ATiersNumberFillsItsBoxAboveTheBarAtItsFootWithOrWithoutTheLocksWord(int tier)
    {
        BattlePassTierComponent row = Rows(new JsonArray())[tier];
        // Confirms that the two cases really differ: without progress the first tier is current
        // and has no lock, while the second shows its lock.
        Assert.Equal(tier == 1, row.lockIcon!.ActiveSelf);
        // As tall as the pass's list lays its rows.
        row.SceneObject.SetActive(true);
        row.tierRect!.SizeDelta = row.tierRect.SizeDelta with { Y = BattlePassTierComponent.RowHeight };
        engine.Step();

        Rect box = WorldBounds(row.levelText!.RectTransform.Parent!.GetComponent<RectTransform>()!);
        Rect number = WorldBounds(row.levelText.RectTransform);
        Rect bar = WorldBounds(row.progressBar!.SceneObject.GetComponent<RectTransform>()!);
        // Y grows upwards, so equal lower edges mean that the bar stands at the foot of the box.
        Assert.True(MathF.Abs(bar.Y - box.Y) < 1f, $"the bar {bar} does not stand at the foot of its box {box}");
        // The number must reach the top of the box and end above the bar's upper edge, so the two
        // cannot overlap.
        Assert.True(MathF.Abs(number.YMax - box.YMax) < 1f && number.Y > bar.YMax, $"the number {number} does not fill its box {box} above the bar {bar}");
        Assert.True(number.Height > box.Height / 2f, $"the number {number} takes less than half its box {box}");
    }

    // Bottom-left to top-right in world space, y up.
    private static Rect WorldBounds(RectTransform rect)
    {
        // Two opposite corners are enough for the rectangle because the rows are not rotated; for
        // a rotated one they would not give its bounds.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    [Fact]
    public void ProgressClaimedAtMinusOneOnBothTracksIsNoneAtInitButIsProgressOnRefresh()
    {
        // Despite 450 points, Init treats -1 on both tracks as no progress at all: the bars stay
        // at their minimum and only the first tier offers its free claim.
        List<BattlePassTierComponent> rows = Rows(Contribution(450, -1, -1));

        Assert.Equal([true, false, false, false], rows.Select(row => row.freeClaimable));
        Assert.All(rows, row => Assert.False(row.freeClaimedIcon!.ActiveSelf));
        Assert.All(rows, row => Assert.Equal(row.progressBar!.MinValue, row.progressBar.Value));

        // Refresh counts the same contribution as progress, so both tiers reached at 450 points
        // now offer their free claim. The test fixes this difference between the two calls.
        rows.ForEach(row => row.Refresh());

        Assert.Equal([true, true, false, false], rows.Select(row => row.freeClaimable));
    }

    [Fact]
    public void WithoutProgressOnlyTheFirstTiersFreeRewardIsOfferedAndTheOthersShowTheirLockWithoutAClaimedMark()
    {
        // An empty contribution list stands for a player who has not joined the pass yet. The
        // first tier needs 100 points but still offers its free claim and is highlighted as
        // current.
        List<BattlePassTierComponent> rows = Rows(new JsonArray());

        Assert.Equal([true, false, false, false], rows.Select(row => row.freeClaimable));
        Assert.Equal([true, false, false, false], rows.Select(row => row.freeClaimButton!.SceneObject.ActiveSelf));
        Assert.Equal([true, false, false, false], rows.Select(row => row.headerBackground!.ActiveSelf));
        Assert.Equal([false, true, true, true], rows.Select(row => row.lockIcon!.ActiveSelf));
        Assert.All(rows, row => Assert.False(row.freeClaimedIcon!.ActiveSelf));
        Assert.All(rows, row => Assert.True(row.eliteWarningOverlay!.ActiveSelf && !row.eliteClaimable));
    }

    /// <summary>
    /// The flag is written out as a lower-case word because C# formats a bool as "True", which is
    /// not valid JSON. Three braces mark an inserted value, so the single braces of the JSON stay
    /// literal.
    /// </summary>
    private static JsonArray Contribution(long points, int claimed, int claimedPremium, bool premium = false) => JsonNode.Parse($$$"""
        [{"subtype": "battle_pass_contrib", "battle_pass": {{{Uid}}}, "points": {{{points}}}, "premium": {{{(premium ? "true" : "false")}}},
          "claimed_tier": {{{claimed}}}, "claimed_premium_tier": {{{claimedPremium}}} }]
        """)!.AsArray();

    /// <summary>
    /// The result is in tier order, so rows[2] is the tier at 600 points. The rows share one canvas
    /// and are not laid out in a list; tests that measure them do that themselves.
    /// </summary>
    private List<BattlePassTierComponent> Rows(JsonArray contributions)
    {
        JsonObject passes = JsonNode.Parse($$$"""
            {"subtype": "_battle_passes", "active": [{"subtype": "season_pass", "uid": {{{Uid}}}, "start_ts": {{{Now - 100}}}, "end_ts": {{{Now + 9000}}}, "tiers": [
              {"subtype": "t0", "points_required": 100,
               "reward": {"currencies": [{"subtype": "currency1", "quantity": 5}, {"subtype": "currency3", "quantity": 100}, {"subtype": "currency4", "quantity": 100}]},
               "premium_reward": {"currencies": [{"subtype": "currency1", "quantity": 10}]}},
              {"subtype": "t1", "points_required": 300, "reward": {"currencies": [{"subtype": "currency3", "quantity": 200}]}},
              {"subtype": "t2", "points_required": 600, "reward": {"currencies": [{"subtype": "currency3", "quantity": 300}]}},
              {"subtype": "t3", "points_required": 1000, "reward": {"currencies": [{"subtype": "currency3", "quantity": 400}]} }
            ]}]}
            """)!.AsObject();
        // Login must come before the pass lookup below, which gets only the id and finds the pass
        // in the logged-in data.
        world.Login(PlayerWorld.SnapshotWith(("_battle_passes", passes), ("battle_pass_contrib", contributions)));
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        BattlePass pass = BattlePassUtils.GetBattlePass(Uid, true)!;
        var rows = new List<BattlePassTierComponent>();
        for (var i = 0; i < pass.GetTiers().Count; i++)
        {
            BattlePassTierComponent row = BattlePassTierComponent.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
            row.Init(null, i, pass);
            rows.Add(row);
        }

        // One frame passes after the last Init, so tests read the rows after an engine update.
        engine.Step();
        return rows;
    }
}

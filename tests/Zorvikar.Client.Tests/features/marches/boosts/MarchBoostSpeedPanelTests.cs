/*
 * Checks the window that speeds up a march already under way: which two items it offers, whether
 * each is used or bought, and how its time left follows the march. The March helper makes a march
 * halfway through its leg, and a test hands it to the panel through Init after the panel is shown.
 * The rows are then read in order, the 25% item first. The server clock is read and never moved;
 * the countdown is driven by changing the march's end time.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches.Boosts;

/// <summary>The speed window's rows for a march 600 s from its end, the player holding one 25% march item.</summary>
public sealed class MarchBoostSpeedPanelTests : IDisposable
{
    private const string Documents = """
        {"item": {"_subtypes": {
            "march_25_percent_boost": {"name": "~a", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 40}]}]},
            "march_50_percent_boost": {"name": "~b", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 90}]}]},
            "rally_25_percent_boost": {"name": "~c", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 1500}]}]},
            "rally_50_percent_boost": {"name": "~d", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 2500}]}]}}},
         "currency": {"_subtypes": {"currency1": {"name": "~currency1"}}}}
        """;

    private readonly ControlScreen screen = new(Documents);

    public MarchBoostSpeedPanelTests() => Player.GetCurrentPlayer()!.Inventory.AddItem("march_25_percent_boost", 1, true);

    public void Dispose() => screen.Dispose();

    // The player's premium currency is short of the rally items' prices.
    [Theory]
    [InlineData(MarchIntent.Gather, "march_25_percent_boost", "march_50_percent_boost", "90", true)]
    [InlineData(MarchIntent.Rally, "rally_25_percent_boost", "rally_50_percent_boost", "2,500", false)]
    public void AMarchShowsItsTwoSpeedItemsAndAHeldOneIsUsedWhereAnotherIsBought(MarchIntent intent, string quarter, string half, string price, bool affordable)
    {
        // Brings the currency to exactly 1,000 by adding the difference, which lies between the 90
        // of the march item and the 2,500 of the rally item, so one case can pay and the other
        // cannot.
        Player.GetCurrentPlayer()!.CurrencySet.Add("currency1", 1000 - Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"));
        MarchBoostSpeedPanel panel = screen.Show(MarchBoostSpeedPanel.Blueprint);

        panel.Init(March(intent, Player.GetCurrentPlayer()!));

        Assert.Equal([quarter, half], panel.components.Select(row => row.item!.Subtype));
        MarchBoostSpeedItemComponent held = panel.components[0], bought = panel.components[1];
        // The constructor's one held item is the 25% march boost, so the first row offers use for
        // a gathering march; a rally lists rally items, of which none is held.
        Assert.Equal(intent == MarchIntent.Gather, held.useButton!.SceneObject.ActiveSelf);
        Assert.Equal((false, true), (bought.useButton!.SceneObject.ActiveSelf, bought.buyAndUseButton!.SceneObject.ActiveSelf));
        Assert.Equal((price, affordable ? ColorDefines.MainBodyHighlightColor : ColorDefines.Warning60Color), (bought.buyAndUseLabel!.Text, bought.buyAndUseLabel.Color));
    }

    [Fact]
    public void ARallyOfAnotherAllianceIsNotSpedUp()
    {
        var leader = new Player(screen.World.Read<PlayerMold>("""{"type": "player", "subtype": "player", "uid": 5005}"""));
        // With the item held, the row shows its use button, and the refusal below cannot come from
        // an empty inventory.
        Player.GetCurrentPlayer()!.Inventory.AddItem("rally_25_percent_boost", 1, true);
        MarchBoostSpeedPanel panel = screen.Show(MarchBoostSpeedPanel.Blueprint);
        March rally = March(MarchIntent.Rally, leader);
        // Adding one to the player's own alliance uid gives a uid that is certain to differ from
        // it.
        rally.AllianceUid = Player.GetCurrentPlayer()!.GetAllianceUid() + 1;
        panel.Init(rally);
        MarchBoostSpeedItemComponent row = panel.components[0];
        screen.Engine.Step();

        screen.Engine.Click(row.useButton!);

        Assert.Equal(1, Player.GetCurrentPlayer()!.Inventory.Quantity("rally_25_percent_boost"));
        // The click must leave no trace: the item is still held, the use button still stands and
        // the row does not show itself as loading.
        Assert.Equal((true, false), (row.useButton!.SceneObject.ActiveSelf, row.loadingObj!.ActiveSelf));
    }

    // Each step brings the march's end that many seconds nearer, as the refresh a second later would see it.
    [Theory]
    [InlineData(7230, new long[] { 20, 20, 3540 })]
    [InlineData(90_030, new long[] { 20, 3600 })]
    [InlineData(3630, new long[] { 20, 20, 1 })]
    [InlineData(65, new long[] { 1, 1, 4 })]
    public void TheTimeLeftFollowsTheMarchAcrossItsShownUnits(long remaining, long[] steps)
    {
        // The steps cross the places where the shown units change. 7,230 s goes to 7,210, 7,190
        // and 3,650, past two hours; 90,030 goes to 90,010 and 86,410, from 25 hours to just over
        // 24; 3,630 goes to 3,610, 3,590 and 3,589, past one hour; 65 goes to 64, 63 and 59, past
        // one minute.
        MarchBoostSpeedPanel panel = screen.Show(MarchBoostSpeedPanel.Blueprint);
        March march = March(MarchIntent.Gather, Player.GetCurrentPlayer()!);
        long now = Zorvikar.Client.Framework.Time.TimerManager.GetServerTimeSeconds();
        march.StageCompleteTime = now + remaining;
        panel.Init(march);

        foreach (long step in steps)
        {
            march.StageCompleteTime -= step;
            panel.UpdateProgress();

            long left = march.StageCompleteTime - now;
            // The expected duration comes from the same formatter the client has, so this checks
            // which time is shown and under which heading, not how a duration is worded.
            Assert.Equal(TimeText(MarchBoostSpeedPanel.arrivalTime) + Zorvikar.Client.Data.Rules.TimeUtils.GetTimeDurationText(left), panel.header!.timeRemainingText!.Text);
        }
    }

    /// <summary>
    /// Falls back to the key itself, so the comparison also holds when no language entry exists.
    /// </summary>
    private static string TimeText(string key) => Zorvikar.Client.Core.Language.LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    /// <summary>
    /// In an expression inside this class the simple name March means this method, which is why the
    /// type is written in full for the Create call.
    /// </summary>
    private March March(MarchIntent intent, Player owner)
    {
        Player player = Player.GetCurrentPlayer()!;
        March march = Zorvikar.Client.Data.Model.Marches.March.Create(player.GetCities()[0], player, 20, 20, intent);
        march.Owner = owner;
        march.Stage = MarchStage.Marching;
        long now = Zorvikar.Client.Framework.Time.TimerManager.GetServerTimeSeconds();
        // The leg lasts 1,200 s and is half over: 600 s gone and 600 s left.
        march.StageStartTime = now - 600;
        march.StageCompleteTime = now + 600;
        return march;
    }
}

/*
 * Checks when a purchase asks for confirmation and when its action runs straight away. Every
 * action passed in increments runs, so that counter shows whether the purchase went ahead, while
 * Asked lists the message boxes now open. Hold logs a player in with exact balances; tests that
 * skip it have no player. The scene is shown in the constructor because the boxes need a canvas to
 * open on.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class PremiumPurchaseWarningTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new("""{"currency": {"_subtypes": {"currency1": {"name": "Crowns"}, "gold": {"name": "Gold"}}}}""");
    private int runs;

    // The confirmation is the scene's critical message box, as a player meets it.
    public PremiumPurchaseWarningTests() => TestCanvasScene.Show(engine, world.Game);

    /// <summary>
    /// Read afresh on each access, so it reflects the boxes open at that moment.
    /// </summary>
    private static List<NotificationWindow> Asked => CriticalBoxes.Open();

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// With 10,000 held, 4,999 runs at once and 5,000 asks. A cost of 100,000 cannot be paid, so no
    /// box appears and the action still runs immediately. The returned value says whether a box was
    /// shown, not whether the purchase happened.
    /// </summary>
    [Theory]
    [InlineData(4_999, 10_000, false)]
    [InlineData(5_000, 10_000, true)]
    [InlineData(100_000, 10_000, false)]
    public void OnlyALargeAffordablePremiumCostAsks(long cost, long held, bool asks)
    {
        Hold(held);

        Assert.Equal(asks, PremiumPurchaseWarning.ShowPremiumPurchasingWarning(() => runs++, () => cost));

        Assert.Equal(asks ? 0 : 1, runs);
        Assert.Equal(asks ? 1 : 0, Asked.Count);
    }

    [Theory]
    [InlineData(NotificationBoxResult.Ok, 1)]
    [InlineData(NotificationBoxResult.Cancel, 0)]
    [InlineData(NotificationBoxResult.Close, 0)]
    public void TheActionRunsOnceOnOkAndNeverOtherwise(NotificationBoxResult result, int expected)
    {
        Hold(10_000);
        Assert.True(PremiumPurchaseWarning.ShowPremiumPurchasingWarning(() => runs++, 6_000));
        NotificationWindow box = Assert.Single(Asked);
        Assert.Equal(NotificationBoxStyle.Attention, box.Style);
        Assert.Equal(["Button Cancel", "Button Ok"], CriticalBoxes.Buttons(box));

        box.Close(result);
        // A second close with Ok must change nothing: after Cancel the count stays at 0, and after
        // Ok it stays at 1.
        box.Close(NotificationBoxResult.Ok);

        Assert.Equal(expected, runs);
    }

    /// <summary>
    /// False is returned here although the action did not run, so false alone does not prove a
    /// purchase. Each call logs one error.
    /// </summary>
    [Fact]
    public void WithoutAPlayerNothingIsAskedOrBought()
    {
        Assert.False(PremiumPurchaseWarning.ShowPremiumPurchasingWarning(() => runs++, 100));
        Assert.False(PremiumPurchaseWarning.ShowNonPremiumPurchasingWarning(() => runs++, 100, "gold"));

        Assert.Equal(0, runs);
        Assert.Empty(Asked);
        Assert.Equal(2, world.Log.Errors.Count);
    }

    /// <summary>
    /// A missing cost and a missing action are both turned away with the same message, before any
    /// box opens.
    /// </summary>
    [Fact]
    public void MissingArgumentsAreRefused()
    {
        Assert.False(PremiumPurchaseWarning.ShowPremiumPurchasingWarning(() => runs++, null));
        Assert.False(PremiumPurchaseWarning.ShowPremiumPurchasingWarning(null, () => 1));

        Assert.Equal(0, runs);
        Assert.Equal(["Invalid parameters for purchasing warning", "Invalid parameters for purchasing warning"], world.Log.Errors);
    }

    [Fact]
    public void AnotherCurrencyAsksWhateverTheAmountWhenAffordable()
    {
        // The balance of 50 covers the cost of 10, which asks, but not the cost of 60, which runs
        // the action without asking. That leaves one run and one open box.
        Hold(0, "gold", 50);

        Assert.True(PremiumPurchaseWarning.ShowNonPremiumPurchasingWarning(() => runs++, 10, "gold"));
        Assert.False(PremiumPurchaseWarning.ShowNonPremiumPurchasingWarning(() => runs++, 60, "gold"));

        Assert.Equal(1, runs);
        Assert.Single(Asked);
    }

    private void Hold(long premium, string other = "gold", long otherQuantity = 0)
    {
        var player = world.Login();
        foreach (var (subtype, quantity) in new[] { (CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi), premium), (other, otherQuantity) })
        {
            // Removing the whole current quantity first makes the balance exact, whatever the
            // fixture's player started with. The pairs are applied in order, so naming the premium
            // currency as the other one would replace the first amount.
            player.CurrencySet.Subtract(subtype, player.CurrencySet.Quantity(subtype));
            player.CurrencySet.Add(subtype, quantity);
        }
    }
}

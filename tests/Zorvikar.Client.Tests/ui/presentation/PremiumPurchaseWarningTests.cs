using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class PremiumPurchaseWarningTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new("""{"currency": {"_subtypes": {"currency1": {"name": "Crowns"}, "gold": {"name": "Gold"}}}}""");
    private readonly List<(string Message, NotificationBoxStyle Style, NotificationBoxResult[] Buttons)> asked = [];
    private AbstractNotificationBox? box;
    private int runs;

    public PremiumPurchaseWarningTests()
    {
        PremiumPurchaseWarning.BoxOpener = (_, message, style, buttons) =>
        {
            asked.Add((message, style, buttons));
            return box = new SceneObject("Box").AddComponent<RecordingBox>();
        };
    }

    public void Dispose()
    {
        PremiumPurchaseWarning.BoxOpener = (title, message, style, results) => NotificationWindow.ShowCritical(title, message, style, results);
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(4_999, 10_000, false)]
    [InlineData(5_000, 10_000, true)]
    [InlineData(100_000, 10_000, false)]
    public void OnlyALargeAffordablePremiumCostAsks(long cost, long held, bool asks)
    {
        Hold(held);

        Assert.Equal(asks, PremiumPurchaseWarning.ShowPremiumPurchasingWarning(() => runs++, () => cost));

        Assert.Equal(asks ? 0 : 1, runs);
        Assert.Equal(asks ? 1 : 0, asked.Count);
    }

    [Theory]
    [InlineData(NotificationBoxResult.Ok, 1)]
    [InlineData(NotificationBoxResult.Cancel, 0)]
    [InlineData(NotificationBoxResult.Close, 0)]
    public void TheActionRunsOnceOnOkAndNeverOtherwise(NotificationBoxResult result, int expected)
    {
        Hold(10_000);
        Assert.True(PremiumPurchaseWarning.ShowPremiumPurchasingWarning(() => runs++, 6_000));
        var (_, style, buttons) = Assert.Single(asked);
        Assert.Equal(NotificationBoxStyle.Attention, style);
        Assert.Equal([NotificationBoxResult.Cancel, NotificationBoxResult.Ok], buttons);

        box!.Close(result);
        box.Close(NotificationBoxResult.Ok);

        Assert.Equal(expected, runs);
    }

    [Fact]
    public void WithoutAPlayerNothingIsAskedOrBought()
    {
        Assert.False(PremiumPurchaseWarning.ShowPremiumPurchasingWarning(() => runs++, 100));
        Assert.False(PremiumPurchaseWarning.ShowNonPremiumPurchasingWarning(() => runs++, 100, "gold"));

        Assert.Equal(0, runs);
        Assert.Empty(asked);
        Assert.Equal(2, world.Log.Errors.Count);
    }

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
        Hold(0, "gold", 50);

        Assert.True(PremiumPurchaseWarning.ShowNonPremiumPurchasingWarning(() => runs++, 10, "gold"));
        Assert.False(PremiumPurchaseWarning.ShowNonPremiumPurchasingWarning(() => runs++, 60, "gold"));

        Assert.Equal(1, runs);
        Assert.Single(asked);
    }

    private void Hold(long premium, string other = "gold", long otherQuantity = 0)
    {
        var player = world.Login();
        foreach (var (subtype, quantity) in new[] { (CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi), premium), (other, otherQuantity) })
        {
            player.CurrencySet.Subtract(subtype, player.CurrencySet.Quantity(subtype));
            player.CurrencySet.Add(subtype, quantity);
        }
    }

    private sealed class RecordingBox : AbstractNotificationBox
    {
    }
}

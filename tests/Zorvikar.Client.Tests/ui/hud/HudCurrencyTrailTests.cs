/*
 * Splitting a trail burst over several currencies is checked by recording what the static
 * BurstStarted event reports while a test runs.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Converters;

namespace Zorvikar.Client.Tests.Ui.Hud;

public sealed class HudCurrencyTrailTests : IDisposable
{
    private readonly List<(CurrencyType Currency, Vector2 From, int Icons, float Angle)> bursts = [];

    public HudCurrencyTrailTests() => HudCurrencyTrail.BurstStarted += Record;

    public void Dispose() => HudCurrencyTrail.BurstStarted -= Record;

    [Fact]
    public void AMultiCurrencyBurstSharesItsIconsAndTurnsEachCurrency()
    {
        var from = new Vector2(3f, 4f);

        // Three entries share 6 icons, 6 / 3 = 2 each, and turn by 360 / 3 = 120 degrees; the
        // repeated Food keeps a turn of its own.
        HudCurrencyTrail.AddMultiCurrencyTrailBurst(null, [CurrencyType.Food, CurrencyType.Metal, CurrencyType.Food], from, 6);
        // An empty list and a count of 0 icons must start no burst.
        HudCurrencyTrail.AddMultiCurrencyTrailBurst(null, [], from, 6);
        HudCurrencyTrail.AddCurrencyTrailBurst(null, CurrencyType.Wood, from, 0, 0f);

        Assert.Equal([(CurrencyType.Food, from, 2, 0f), (CurrencyType.Metal, from, 2, 120f), (CurrencyType.Food, from, 2, 240f)], bursts);
    }

    private void Record(CurrencyType currency, Vector2 from, int icons, float angle) => bursts.Add((currency, from, icons, angle));
}

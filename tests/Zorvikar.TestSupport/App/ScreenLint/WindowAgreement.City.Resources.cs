using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Shop;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.App.Tests.ScreenLint;

// How the resource store's head is read: what the server holds of the currency against what its storage rule lets the
// player hold, what the home city's structures make of it in an hour by the server's production rule, and the time
// that production takes to fill the room left, each as the client's divisor of the currency writes it.
public static partial class WindowAgreement
{
    private const string ResourceHead = "Currency Resource Information(Clone)";

    private static IReadOnlyList<FigureSource> ResourceHeadSources =>
    [
        new("CurrencyPanel", ResourceHead + "/Amount/Current Currency", "the server's quantity of the currency against what the server's storage rule lets the player hold, carrier experience alone",
            (f, s) => HeadCurrency(f) is { } currency
                ? currency is CurrencyType.PellanXP or CurrencyType.ZuvoravXP
                    ? ExpectedFigure.Of(Shown(s, currency, s.CurrencyQuantity(CurrencyTypeConverter.Get(currency))))
                    : ExpectedFigure.Of(Shown(s, currency, s.CurrencyQuantity(CurrencyTypeConverter.Get(currency))), Shown(s, currency, Storage(s, currency)))
                : null),
        new("CurrencyPanel", ResourceHead + "/Rates/Rate/Message", "what the home city's structures make of the currency in an hour by the server's production rule",
            (f, s) => HeadCurrency(f) is { } currency ? ExpectedFigure.Of(Shown(s, currency, 60 * MadeInAMinute(s, CurrencyTypeConverter.Get(currency)))) : null),
        new("CurrencyPanel", ResourceHead + "/Rates/Full Time/Message", "the time the server's production takes to fill the room the server's storage rule leaves, a second for each thousandth of the currency when nothing is made",
            (f, s) => HeadCurrency(f) is { } currency ? ExpectedFigure.CountingDown(TimeToFill(s, currency)) : null),
    ];

    private static CurrencyType? HeadCurrency(WindowFigure figure) => figure.Row<CurrencyResourceInformation>()?.resourceCurrency;

    private static long Storage(ServerCopy server, CurrencyType currency) =>
        StructureProduction.StorageLimit(server.World.Definitions, server.Player, CurrencyTypeConverter.Get(currency), server.Now);

    // A quantity as the client writes the currency: divided by its divisor in the server's configuration.
    private static long Shown(ServerCopy server, CurrencyType currency, long quantity)
    {
        string subtype = CurrencyTypeConverter.Get(currency);
        double divisor = server.World.Config["client"]?[subtype + "_divisor"] is JsonValue set && set.TryGetValue(out double value) && value > 0 ? value : 1;
        return (long)(quantity / divisor);
    }

    // What every structure of the home city makes of the currency in the minute now, as the server's production rule counts it.
    private static long MadeInAMinute(ServerCopy server, string currency) =>
        (HomeCity(server)?["structures"]?.AsArray().OfType<JsonObject>() ?? [])
            .Select(structure => server.World.Definitions.Level(StructureType, StructureKind(structure), StructureLevel(structure)))
            .Sum(level => level is { } held ? StructureProduction.MinuteAmounts(server.World.Definitions, server.Player, held, server.Now).GetValueOrDefault(currency) : 0);

    private static long TimeToFill(ServerCopy server, CurrencyType currency)
    {
        string subtype = CurrencyTypeConverter.Get(currency);
        long room = Storage(server, currency) - server.CurrencyQuantity(subtype);
        double perSecond = MadeInAMinute(server, subtype) / 60.0;
        return Math.Max(0, (long)(room / (perSecond <= 0 ? 0.001 : perSecond)));
    }
}

using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// Turns every gain of a currency, as the player's currency buffer announces it, into a collected-resource message.
/// Starting it also hands that buffer to whoever waits for it (the developer keys that fake a collection).
/// </summary>
public class ResourceCollectEventListener(Component? manager) : SystemEventListener(manager)
{
    private static readonly ContextLocal<Action<CurrencySetEventBuffer>?> currencySetEventBuffer = new();

    private CurrencySetEventBuffer? subscribed;

    /// <summary>Raised with the current player's currency buffer whenever a listener starts.</summary>
    public static event Action<CurrencySetEventBuffer>? CurrencySetEventBuffer
    {
        add => currencySetEventBuffer.Value += value;
        remove => currencySetEventBuffer.Value -= value;
    }

    public override void Start()
    {
        End();
        if (Player.GetCurrentPlayer()?.CurrencySet.GetEventBuffer() is not { } buffer)
        {
            return;
        }

        subscribed = buffer;
        buffer.CurrencyChanged += OnCurrencyChanged;
        currencySetEventBuffer.Value?.Invoke(buffer);
    }

    public override void End()
    {
        if (subscribed is { } buffer)
        {
            buffer.CurrencyChanged -= OnCurrencyChanged;
            subscribed = null;
        }
    }

    /// <summary>The quantity a gain's message shows; 0 for a loss, and for a gain too small to move the number the player sees.</summary>
    public static long GetShownGain(string subtype, long change, long result)
    {
        if (change <= 0)
        {
            return 0;
        }

        if (!CurrencyTypeConverter.TryGet(subtype, out CurrencyType type) || type is not (CurrencyType.Fuel or CurrencyType.Stamina))
        {
            return change;
        }

        double divisor = SharedPlayerUtils.GetCurrencyDivisor(subtype);
        if (change >= divisor)
        {
            return change;
        }

        // A fraction of a unit shows as one unit when it carries the visible number over, else as nothing.
        return Math.Floor(result / divisor) > Math.Floor((result - change) / divisor) ? (long)divisor : 0;
    }

    private void OnCurrencyChanged(object? sender, CurrencyChangeBufferedEventArgs args)
    {
        long shown = GetShownGain(args.subtype, args.change, args.result);
        if (shown > 0 && Currency.Create(args.subtype, shown) is { } currency)
        {
            ResourceCollectUtils.BeginResourceMessage(currency);
        }
    }
}

using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The collected-resource messages on screen together: those shown and the gains that joined them and wait their turn.</summary>
public sealed class ResourceMessageDisplayBatch(float displayTime)
{
    /// <summary>The frame time at which the batch was made.</summary>
    public float displayTime { get; } = displayTime;

    /// <summary>The frame time of the latest message shown; 0 before the first.</summary>
    public float lastDisplayedTime { get; private set; }

    public List<CollectResourceMessage>? displayedMessages { get; private set; }

    public List<LiteCurrency>? queuedCurrencies { get; private set; }

    public void AddMessage(CollectResourceMessage message, float time)
    {
        (displayedMessages ??= []).Add(message);
        lastDisplayedTime = time;
    }

    public void AddQueuedMessage(LiteCurrency currency) => (queuedCurrencies ??= []).Add(currency);

    /// <summary>The first gain still waiting, taken out of the batch; false when none waits.</summary>
    public bool TryTakeQueued(out LiteCurrency currency)
    {
        if (queuedCurrencies is not { Count: > 0 } waiting)
        {
            currency = default;
            return false;
        }

        currency = waiting[0];
        waiting.RemoveAt(0);
        return true;
    }

    /// <summary>Whether a waiting gain or a shown message still on screen has the subtype; quantities are not compared.</summary>
    public bool HasCurrency(LiteCurrency currency)
    {
        if (queuedCurrencies != null)
        {
            foreach (LiteCurrency queued in queuedCurrencies)
            {
                if (string.Equals(queued.subtype, currency.subtype, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        if (displayedMessages != null)
        {
            foreach (CollectResourceMessage message in displayedMessages)
            {
                if (!message.IsDestroyed && string.Equals(message.GetCurrency().subtype, currency.subtype, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public float GetLastTime() => Math.Max(lastDisplayedTime, displayTime);

    public bool HasMessages() => queuedCurrencies is { Count: > 0 } || displayedMessages is { Count: > 0 };
}

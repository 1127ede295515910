using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>Gains waiting for the batch on screen to go: those of one frame, in arrival order.</summary>
public sealed class ResourceMessageQueueBatch(float queueTime)
{
    public float queueTime { get; } = queueTime;

    public List<LiteCurrency>? currencies { get; private set; }

    public void AddMessage(LiteCurrency currency) => (currencies ??= []).Add(currency);

    public bool HasCurrency(LiteCurrency currency) =>
        currencies?.Exists(queued => string.Equals(queued.subtype, currency.subtype, StringComparison.Ordinal)) == true;
}

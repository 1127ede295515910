using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

/// <summary>
/// The base of the fuel and stamina widgets: it refreshes on every change of any currency of the player, and its
/// button opens the store of its currency.
/// </summary>
public abstract partial class HudCurrencyAmountComponent : Component
{
    public Slider? slider;
    public Button? button;

    private CurrencySetEventBuffer? subscribedBuffer;
    private CurrencySet? subscribedSet;

    /// <summary>The currency whose store the button opens.</summary>
    protected abstract CurrencyType StoreCurrency { get; }

    public void OnButtonClick()
    {
        if (WindowFactory.Instance?.GetCurrencyWindow() is not { } result || result.contentPanel is not ICurrencyContent panel)
        {
            return;
        }

        panel.ShowCurrencyPanel(StoreCurrency);
        ActivityManager.Show(result.window, true);
    }

    /// <summary>Writes the amount, the limit and the bar.</summary>
    protected abstract void Refresh();

    protected override void Start()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // A set with an event buffer reports its changes once a frame through the buffer; without one, at once.
        if (player.CurrencySet.GetEventBuffer() is { } buffer)
        {
            subscribedBuffer = buffer;
            buffer.CurrencyChanged += OnBufferedChange;
        }
        else
        {
            subscribedSet = player.CurrencySet;
            subscribedSet.CurrencyChanged += OnImmediateChange;
        }

        button?.OnClick.AddListener(OnButtonClick);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (subscribedBuffer != null)
        {
            subscribedBuffer.CurrencyChanged -= OnBufferedChange;
            subscribedBuffer = null;
        }

        if (subscribedSet != null)
        {
            subscribedSet.CurrencyChanged -= OnImmediateChange;
            subscribedSet = null;
        }
    }

    private void OnBufferedChange(object? sender, CurrencyChangeBufferedEventArgs args)
    {
        if (!IsDestroyed)
        {
            Refresh();
        }
    }

    private void OnImmediateChange(object? sender, ValueChangeEventArgs args)
    {
        if (!IsDestroyed)
        {
            Refresh();
        }
    }
}

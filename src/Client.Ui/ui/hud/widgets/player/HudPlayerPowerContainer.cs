/*
 * Keeps a label in step with the current player's power. Start writes the value once and then
 * subscribes to the power event, whose handler reads the power afresh through UpdatePower instead
 * of using the event's arguments. OnDestroy ends the subscription.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

/// <summary>The player's power in the shortened number form.</summary>
public partial class HudPlayerPowerContainer : Component
{
    public Label? powerText;

    /// <summary>
    /// Remembers the object subscribed to, so OnDestroy detaches from that same one; null means
    /// there is nothing to detach.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public void UpdatePower()
    {
        if (powerText != null && Player.GetCurrentPlayer() is { } player)
        {
            powerText.Text = FormatUtils.DisplayShortenedValue(player.GetPower());
        }
    }

    protected override void Start()
    {
        UpdatePower();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.PowerChangedEvent += OnPowerChanged;
        });
    }

    protected override void OnDestroy()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.PowerChangedEvent -= OnPowerChanged;
            subscribedEvents = null;
        }
    }

    private void OnPowerChanged(object? sender, PowerEventArgs args)
    {
        if (!IsDestroyed)
        {
            UpdatePower();
        }
    }
}

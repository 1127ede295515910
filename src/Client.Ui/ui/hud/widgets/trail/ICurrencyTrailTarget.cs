using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud.Widgets.Trail;

/// <summary>Where flying currency icons land: the header's element of each currency shown.</summary>
public interface ICurrencyTrailTarget
{
    /// <summary>The icon of the element shown for the currency; none when the current layout has no element for it.</summary>
    Image? GetCurrencyIcon(CurrencyType currencyType);

    /// <summary>Makes the currency's element pulse as an icon arrives, restarting a pulse still running.</summary>
    void PulseIcon(CurrencyType currencyType);
}

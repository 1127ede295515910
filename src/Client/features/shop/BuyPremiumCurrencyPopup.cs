using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The popup that sells packs of the premium currency.</summary>
public class BuyPremiumCurrencyPopup : ZorvikContentPanel
{
    public bool initialised { get; private set; }

    public virtual void Init() => initialised = true;

    public override void SetHeader()
    {
    }
}

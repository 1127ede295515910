using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The premium shop window's content, opened on one of its pages.</summary>
public class PremiumShopPanel : ZorvikContentPanel
{
    /// <summary>The page the shop was last opened on; null before it was.</summary>
    public PremiumShopTabType? shownTab { get; private set; }

    public virtual void Init(PremiumShopTabType tabType) => shownTab = tabType;

    public override void SetHeader()
    {
    }
}

using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The information page's store, spoils and quests buttons; the quests button does nothing yet.</summary>
public sealed class AllianceInfoLeftButtonsPanel : Component
{
    public FlexibleUIButton? storeButton { get; set; }

    public FlexibleUIButton? spoilsButton { get; set; }

    public FlexibleUIButton? questButton { get; set; }

    public void OnStoreClick()
    {
        if (WindowFactory.Instance?.GetMarketWindow() is { } result)
        {
            (result.contentPanel as BaseItemsPanel)?.ShowAllianceStore();
            ActivityManager.Show(result.window, PanelType.Window, true);
        }
    }

    /// <summary>Opens the spoils and clears their badge's session count.</summary>
    public void OnSpoilsClick()
    {
        Spoils.AllianceSpoilsPanel.Show();
    }

    protected override void Awake()
    {
        storeButton?.Button?.OnClick.AddListener(OnStoreClick);
        spoilsButton?.Button?.OnClick.AddListener(OnSpoilsClick);
    }
}

using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// The pop-up that buys, uses or donates one item, or speeds up a running job with it: the item's information over
/// the buttons of its mode. It closes itself once nothing is left to use, except while it only buys.
/// </summary>
public class ItemInteractPanel : ZorvikContentPanel
{
    public const string ContentKey = "ItemInteractPanel";
    public const string headerBuyText = "item_buy_panel_header";
    public const string headerUseText = "item_use_panel_header";
    public const string headerBuyAndUseText = "item_buy_and_use_header";
    public const string headerDonate = "item_donate_header";

    public static readonly Blueprint<ItemInteractPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 16f);
        ItemInteractPanel panel = root.AddComponent<ItemInteractPanel>();
        panel.containerParent = rect;
        return panel;
    });

    public RectTransform? containerParent { get; set; }

    public ItemInteractInfoContainer? infoContainer { get; private set; }

    public ItemInteractButtonContainer? buttonContainer { get; private set; }

    /// <summary>The timer a speed-up form shortens, counting down over the item.</summary>
    public SmallTimerComponent? smallTimerComponent { get; private set; }

    private IBoost? timedJob;

    public ItemInteractPanelState itemPanelState { get; private set; }

    /// <summary>The header key of a mode.</summary>
    public static string HeaderKey(ItemInteractPanelState mode) => mode switch
    {
        ItemInteractPanelState.Use => headerUseText,
        ItemInteractPanelState.BuyAndUse => headerBuyAndUseText,
        ItemInteractPanelState.Donate => headerDonate,
        _ => headerBuyText,
    };

    public void Init(CurrencyType paymentCurrency, Item item, ItemInteractPanelState panelState)
    {
        if (!Show(panelState))
        {
            return;
        }

        (ItemInteractInfoContainer info, ItemInteractButtonContainer buttons) = Containers();
        info.Init(item);
        buttons.Init(paymentCurrency, item, panelState);
    }

    /// <summary>The supply-shop form: one entry of the player's current bundle, paid in the shop's item.</summary>
    public void Init(Item? paymentItem, SupplyShopItem supplyShopItem, ItemInteractPanelState panelState)
    {
        if (!Show(panelState) || Item.CreateItem(supplyShopItem.TargetSubtype) is not { } offered)
        {
            return;
        }

        (ItemInteractInfoContainer info, ItemInteractButtonContainer buttons) = Containers();
        info.Init(offered);
        buttons.Init(paymentItem, supplyShopItem, panelState);
    }

    /// <summary>The trade form: an item bought in exchange for another.</summary>
    public void Init(Item paymentItem, Item purchaseItem, ItemInteractPanelState panelState)
    {
        if (!Show(panelState))
        {
            return;
        }

        (ItemInteractInfoContainer info, ItemInteractButtonContainer buttons) = Containers();
        info.Init(purchaseItem);
        buttons.Init(paymentItem, purchaseItem, panelState);
    }

    /// <summary>The speed-up form: items used, or bought and used, on a running job, whose timer shows while it is shortened.</summary>
    public void Init(IBoost upgradeable, Item item, ItemInteractPanelState panelState, CurrencyType currencyType)
    {
        if (!Show(panelState))
        {
            return;
        }

        if (smallTimerComponent == null && panelState is ItemInteractPanelState.Use or ItemInteractPanelState.BuyAndUse)
        {
            smallTimerComponent = SmallTimerComponent.Blueprint.Instantiate(containerParent.SceneObject);
            smallTimerComponent.SceneObject.SetActive(true);
        }

        timedJob = upgradeable;
        smallTimerComponent?.Init(upgradeable);

        (ItemInteractInfoContainer info, ItemInteractButtonContainer buttons) = Containers();
        info.Init(item);
        buttons.Init(upgradeable, item, panelState, currencyType);
    }

    /// <summary>The donate form: the item an alliance member's request asks for, given from the player's own.</summary>
    public void Init(AllianceHelpRequest allianceHelp, ItemInteractPanelState panelState, IAllianceAssistRow? element)
    {
        if (!Show(panelState) || MoldManager.Get()?.GetMold<ItemMold>(allianceHelp.TargetSubtype) is not { } mold)
        {
            return;
        }

        (ItemInteractInfoContainer info, ItemInteractButtonContainer buttons) = Containers();
        info.InitItemAssist(mold);
        buttons.Init(allianceHelp, new Item(mold), panelState, element);
    }

    // Takes the form's state and header; false when there is nowhere to show the form.
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(containerParent))]
    private bool Show(ItemInteractPanelState panelState)
    {
        itemPanelState = panelState;
        SetHeader();
        return containerParent != null;
    }

    // The form's information and buttons, made on first use and kept for the panel's life.
    private (ItemInteractInfoContainer Info, ItemInteractButtonContainer Buttons) Containers() =>
        (infoContainer ??= Make(ItemInteractInfoContainer.Blueprint), buttonContainer ??= Make(ItemInteractButtonContainer.Blueprint));

    public override void SetHeader()
    {
        string key = HeaderKey(itemPanelState);
        if (LanguageContext.GetScriptLanguageEntry(key, null) is not { } text)
        {
            LogUtils.LogWarning("Translation entry is null for " + key);
            return;
        }

        zorvikWindow?.SetHeaderText(text.ToUpperInvariant(), true);
    }

    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        if (infoContainer != null && infoContainer.HasNoItems() && itemPanelState != ItemInteractPanelState.Buy)
        {
            ActivityManager.Back();
            return;
        }

        infoContainer?.OnPanelRefresh();
        buttonContainer?.OnPanelRefresh();
    }

    // The timer counts only while it shows, and the pop-up is filled before it is shown: it starts once it shows.
    protected override void Update()
    {
        base.Update();
        if (timedJob != null && smallTimerComponent is { IsActiveAndEnabled: true } timer && !timer.IsInvoking(nameof(SmallTimerComponent.UpdateProgress)))
        {
            timer.Init(timedJob);
        }
    }

    public override void OnPanelActivityRemove()
    {
        base.OnPanelActivityRemove();
        Clear();
    }

    // The containers go with the pop-up, so that the next opening builds them afresh.
    private void Clear()
    {
        if (infoContainer != null)
        {
            EngineObject.Destroy(infoContainer.SceneObject);
        }

        if (buttonContainer != null)
        {
            EngineObject.Destroy(buttonContainer.SceneObject);
        }

        if (smallTimerComponent != null)
        {
            EngineObject.Destroy(smallTimerComponent.SceneObject);
        }

        infoContainer = null;
        buttonContainer = null;
        smallTimerComponent = null;
        timedJob = null;
    }

    private T Make<T>(Blueprint<T> blueprint)
        where T : Ui.Widgets.Panels.ZorvikContentSubComponent
    {
        T made = blueprint.Instantiate(containerParent!.SceneObject);
        made.SetContext(Context);
        made.SceneObject.SetActive(true);
        return made;
    }
}

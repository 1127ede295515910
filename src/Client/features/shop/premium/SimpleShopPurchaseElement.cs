/*
 * Builds and drives a shop card that shows one purchase offer, with an optional sale limit and an
 * optional countdown. BuildParts creates the widgets and stores them in the element's properties;
 * Init then fills them, so it has to come after the build. When there is a sale, Init starts a
 * once-a-second call to SetExpireTime, which goes on until the time runs out or the card is
 * disabled or destroyed. Refresh updates the limit but leaves the countdown alone.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>The tall offer of a named purchase: its name and picture, what is left of its sale's limit, the sale's countdown and the price.</summary>
public class SimpleShopPurchaseElement : BaseShopPurchaseElement
{
    public const string LimitParamUpper = "limit_param_upper";

    /// <summary>
    /// Ties the repeating call to its cancellation: InvokeRepeating and CancelInvoke must be given
    /// this same name, or the countdown would go on after a stop.
    /// </summary>
    private const string ExpireCall = "SaleExpireTime";
    private const int Padding = 12;

    /// <summary>A tall card: the picture fills what the name, limit, countdown and button leave.</summary>
    public static readonly ShopPurchaseSimpleElement.Vector2Size Size = new(ShopPurchaseSimpleElement.Size.Width + 40f, 430f);

    public static readonly Blueprint<SimpleShopPurchaseElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Simple Shop Purchase Element", root =>
    {
        SimpleShopPurchaseElement element = root.AddComponent<SimpleShopPurchaseElement>();
        BuildParts(element, ShopCard.Frame(root, Size.Width, Size.Height, Padding, UiTheme.Default), 144f);
        return element;
    });

    private bool expireTimeRunning;

    public Label? purchaseName { get; set; }

    public SceneObject? limitContainer { get; set; }

    public Label? limitText { get; set; }

    public SceneObject? timerContainer { get; set; }

    public Label? timerText { get; set; }

    /// <summary>Whether the sale's countdown is being called each second.</summary>
    public bool IsExpireTimeRunning => expireTimeRunning;

    /// <summary>The offer of a listed sale.</summary>
    public void Init(IPanelContext? panelContext, SaleSortContainer container, Action<BaseShopPurchaseElement>? priceLoaded) =>
        Init(panelContext, container.purchase, container.sale, priceLoaded);

    public override void Init(IPanelContext? panelContext, Purchase offered, Sale? offeredSale, Action<BaseShopPurchaseElement>? priceLoaded = null)
    {
        // Keep this first: the checks below read the inherited sale, not the offeredSale argument.
        // Both containers are then hidden, so an offer without a sale, or without a limit, shows
        // nothing left from an earlier Init.
        base.Init(panelContext, offered, offeredSale, priceLoaded);
        limitContainer?.SetActive(false);
        timerContainer?.SetActive(false);
        if (sale != null)
        {
            if (sale.PurchaseLimit > 0)
            {
                SetPurchaseLimit();
            }

            StartExpireTime();
        }

        if (purchaseName != null)
        {
            // Falls back from the translated entry to the raw name, and to an empty text when the
            // offer has no name.
            purchaseName.Text = LanguageContext.GetServerLanguageEntry(offered.Name) ?? offered.Name ?? string.Empty;
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        // A missing sale and a limit of 0 are treated alike: neither has a limit to show, so the
        // label is hidden.
        if (sale is { PurchaseLimit: > 0 })
        {
            SetPurchaseLimit();
        }
        else
        {
            limitContainer?.SetActive(false);
        }
    }

    /// <summary>The sale's countdown, once; false when it has no time left to show.</summary>
    public bool SetExpireTime()
    {
        // The null checks come first, so SaleCountdown is only called with both widgets present.
        // Its true result means time is left and is passed on; its false result falls through to
        // the stop below.
        if (timerContainer == null || timerText == null || PurchaseUtils.SaleCountdown(sale, timerContainer, timerText))
        {
            return timerContainer != null && timerText != null;
        }

        StopExpireTime();
        return false;
    }

    /// <summary>
    /// Disabling ends the repeating call, and only Init starts it, so a card that is enabled again
    /// needs another Init to count down.
    /// </summary>
    protected override void OnDisable() => StopExpireTime();

    protected override void OnDestroy() => StopExpireTime();

    /// <summary>The name, picture, limit, countdown and buy button of a tall or featured card, top to bottom; a featured card adds its own parts below the picture.</summary>
    protected static void BuildParts(SimpleShopPurchaseElement element, RectTransform card, float iconSide, Action<RectTransform>? belowIcon = null)
    {
        ArgumentNullException.ThrowIfNull(element);
        UiTheme theme = UiTheme.Default;
        element.purchaseName = WindowParts.Text("Name", card, string.Empty, theme.TitleStyle(), TextAnchor.MiddleCenter);
        element.purchaseIcon = UiObjects.Create<Image>("Icon", card);
        element.purchaseIcon.RaycastTarget = false;
        element.purchaseIcon.PreserveAspect = true;
        LayoutElement iconSize = element.purchaseIcon.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred size are the same on both axes, so a side of 144 reserves a 144 by
        // 144 square whatever picture is loaded; PreserveAspect keeps a picture of another shape
        // undistorted in it.
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = iconSide;
        belowIcon?.Invoke(card);
        element.limitText = WindowParts.Text("Limit", card, string.Empty, theme.OptionStyle() with { Color = theme.Palette.Attention }, TextAnchor.MiddleCenter);
        // The container is the label's own scene object, so switching it off hides the text
        // itself; the countdown below is set up the same way.
        element.limitContainer = element.limitText.SceneObject;
        element.timerText = WindowParts.Text("Countdown", card, string.Empty, theme.OptionStyle() with { Color = theme.Palette.MutedInk }, TextAnchor.MiddleCenter);
        element.timerContainer = element.timerText.SceneObject;
        element.buyButton = ShopCard.BuyButton(card, theme);
    }

    private void SetPurchaseLimit()
    {
        if (limitText != null)
        {
            // With the text "LIMIT {0}" and 3 purchases remaining this reads "LIMIT 3". The sale
            // cannot be null here because both callers check for a limit above 0 first.
            limitText.Text = StringUtils.SafeFormat(LanguageContext.GetScriptText(LimitParamUpper, "LIMIT {0}") ?? LimitParamUpper, PurchaseUtils.GetRemainingPurchaseLimit(sale!));
        }

        limitContainer?.SetActive(true);
    }

    private void StartExpireTime()
    {
        if (expireTimeRunning)
        {
            return;
        }

        // Set before the first SetExpireTime, because that call may stop the countdown and clear
        // the flag; set afterwards, it would stay true for a sale that has already run out.
        expireTimeRunning = true;
        if (SetExpireTime())
        {
            // The call above has already shown the current time, so the first repeat waits one
            // second.
            InvokeRepeating(ExpireCall, () => SetExpireTime(), 1f, 1f);
        }
    }

    private void StopExpireTime()
    {
        expireTimeRunning = false;
        CancelInvoke(ExpireCall);
    }
}

/*
 * Builds a framed currency icon above a shop button and wires that button to open the premium
 * shop. The blueprint makes the parts and stores them on the component, Awake gives the button its
 * text and click handler, and OnSetContext loads the icon once a context is handed over. A click
 * then runs GoToShop. The icon depends on SetContext being called after the container is made,
 * which BuyPremiumCurrencyPopup does in its Init.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>The premium currency's icon over the button that opens its tab of the premium shop.</summary>
public class BuyPremiumCurrencyContainer : ZorvikContentSubComponent
{
    public const string GoToShopTextUpper = "go_to_shop_text_upper";

    private const float IconSide = 128f;

    public static readonly Blueprint<BuyPremiumCurrencyContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Buy Premium Currency Container", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 16f;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        BuyPremiumCurrencyContainer container = root.AddComponent<BuyPremiumCurrencyContainer>();
        container.vuveRazevidiBackground = UiObjects.Create<Image>("Background", rect);
        container.vuveRazevidiBackground.Color = theme.Palette.Frame;
        container.vuveRazevidiBackground.RaycastTarget = false;
        LayoutElement side = container.vuveRazevidiBackground.SceneObject.AddComponent<LayoutElement>();
        // The frame is 128 + 32 = 160 units square, and the icon made next is inset by 16 on each
        // side, which leaves it IconSide again: 160 - 2 * 16 = 128. The 32 and the insets have to
        // change together.
        side.MinWidth = side.PreferredWidth = side.MinHeight = side.PreferredHeight = IconSide + 32f;
        container.vuveRazevidi = UiObjects.Create<Image>("Icon", container.vuveRazevidiBackground.RectTransform, image => image.RectTransform.Stretch(16f, 16f, 16f, 16f));
        container.vuveRazevidi.RaycastTarget = false;
        container.vuveRazevidi.PreserveAspect = true;
        container.goToButton = FlexibleUIButton.Build(new SceneObject("Go To Shop Button", rect.SceneObject), ButtonSkinType.Premium, ButtonScaleType.Normal, theme);
        return container;
    });

    public Image? vuveRazevidi { get; set; }

    public Image? vuveRazevidiBackground { get; set; }

    public FlexibleUIButton? goToButton { get; set; }

    /// <summary>Forces a sales refresh, then opens the premium shop on its premium currency tab over the popup, which stays open below.</summary>
    public void GoToShop()
    {
        // The request is skipped without a player and its outcome is not looked at here, so the
        // shop opens either way.
        Player.GetCurrentPlayer()?.Controller?.RequestSales();
        if (WindowFactory.Instance?.GetPremiumShopPanel() is not { } window || window.GetContentPanel() is not PremiumShopPanel panel)
        {
            return;
        }

        // The tab is chosen before the window is shown. With no window, or with content that is
        // not a PremiumShopPanel, nothing gets this far.
        panel.Init(PremiumShopTabType.Premium);
        ActivityManager.Show(window, true);
    }

    protected override void Awake()
    {
        base.Awake();
        // Text and handler go only to a button that is already set: with goToButton null both
        // calls are skipped, and nothing in this class repeats them.
        goToButton?.SetText(LanguageContext.GetScriptText(GoToShopTextUpper, "GO TO SHOP"));
        goToButton?.Button?.OnClick.AddListener(GoToShop);
    }

    // The icon is loaded through the popup's asset trackers, which the popup hands over only after making the container.
    protected override void OnSetContext() =>
        CurrencyUIUtils.SetCurrencyIcon(Context?.AssetTrackers, CurrencyType.VuveRazevidi, vuveRazevidi, this);
}

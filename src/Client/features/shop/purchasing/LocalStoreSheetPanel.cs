using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>
/// The store's modal sheet over the game: the product and its price, with Buy, Cancel, Decline and Pay later. It
/// answers once, with the first choice (Enter buys, Escape cancels), and is gone after it.
/// </summary>
public class LocalStoreSheetPanel : Component
{
    private const float ButtonSpacing = 32f;

    public static readonly Blueprint<LocalStoreSheetPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Local Store Sheet", root =>
    {
        LocalStoreSheetPanel sheet = root.AddComponent<LocalStoreSheetPanel>();
        RectTransform box = WindowParts.Panel(WindowParts.Backdrop(root), Width(UiTheme.Default), NotificationBoxStyle.Info);
        WindowParts.Title(box, LanguageContext.GetScriptText("local_store_title", "Store"));
        sheet.productText = WindowParts.Text("Product", box, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleCenter);
        sheet.priceText = WindowParts.Message(box, string.Empty, TextAnchor.MiddleCenter);
        RectTransform main = WindowParts.Row("Buttons", box, spacing: ButtonSpacing);
        sheet.cancelButton = WindowParts.Button(main, LanguageContext.GetScriptText("cancel_text", "Cancel"), ButtonSkinType.Secondary, name: "Cancel Button");
        sheet.buyButton = WindowParts.Button(main, LanguageContext.GetScriptText("local_store_buy_button", "Buy"), ButtonSkinType.Primary, name: "Buy Button");
        RectTransform more = WindowParts.Row("More Buttons", box, spacing: ButtonSpacing);
        sheet.declineButton = WindowParts.Button(more, LanguageContext.GetScriptText("decline_text", "Decline"), ButtonSkinType.Secondary, ButtonScaleType.Small, name: "Decline Button");
        sheet.payLaterButton = WindowParts.Button(more, LanguageContext.GetScriptText("local_store_pay_later_button", "Pay later"), ButtonSkinType.Secondary, ButtonScaleType.Small, name: "Pay Later Button");
        return sheet;
    });

    private Action<LocalStoreOutcome>? answer;

    // Wide enough for Cancel and Buy side by side at the theme's size of a button.
    private static float Width(UiTheme theme) =>
        (2f * theme.ButtonStyle(ButtonSkinType.Primary, ButtonScaleType.Normal).Size.X) + ButtonSpacing + (2f * WindowParts.PanelPadding);

    public Label? productText { get; private set; }

    public Label? priceText { get; private set; }

    public Button? buyButton { get; private set; }

    public Button? cancelButton { get; private set; }

    public Button? declineButton { get; private set; }

    public Button? payLaterButton { get; private set; }

    /// <summary>The sheet of <paramref name="product"/> on a canvas of its own above everything under <paramref name="parent"/>.</summary>
    public static LocalStoreSheetPanel Show(Transform parent, StoreCatalogueEntry product, Action<LocalStoreOutcome> answer)
    {
        ArgumentNullException.ThrowIfNull(product);
        LocalStoreSheetPanel sheet = Blueprint.Instantiate(parent.SceneObject);
        sheet.SceneObject.EnsureRectTransform().Stretch();
        // Its own canvas on the critical layer keeps it above every window, so nothing else takes the click meant for it.
        RestartingOverlay.SortAboveAll(sheet.SceneObject.AddComponent<Canvas>());
        sheet.SceneObject.AddComponent<GraphicRaycaster>();
        sheet.Init(product, answer);
        sheet.SceneObject.SetActive(true);
        return sheet;
    }

    public void Init(StoreCatalogueEntry product, Action<LocalStoreOutcome> whenAnswered)
    {
        ArgumentNullException.ThrowIfNull(product);
        answer = whenAnswered;
        productText!.Text = product.Title;
        priceText!.Text = product.PriceText;
        buyButton!.OnClick.AddListener(() => Answer(LocalStoreOutcome.Approve));
        cancelButton!.OnClick.AddListener(() => Answer(LocalStoreOutcome.Cancel));
        declineButton!.OnClick.AddListener(() => Answer(LocalStoreOutcome.Decline));
        payLaterButton!.OnClick.AddListener(() => Answer(LocalStoreOutcome.Defer));
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Enter) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            Answer(LocalStoreOutcome.Approve);
        }
        else if (Input.GetKeyDown(KeyCode.Escape))
        {
            Answer(LocalStoreOutcome.Cancel);
        }
    }

    // A closed sheet answers nothing more: the store takes one outcome per purchase.
    protected override void OnDestroy()
    {
        if (answer != null)
        {
            Answer(LocalStoreOutcome.Cancel);
        }
    }

    private void Answer(LocalStoreOutcome outcome)
    {
        if (answer is not { } once)
        {
            return;
        }

        answer = null;
        Destroy(SceneObject);
        once(outcome);
    }
}

/*
 * Lays out the contribution popup and its single contribution row in code, as two blueprints. Each
 * builder creates its objects top to bottom, which sets their order on screen, and assigns the
 * parts to the properties of the component it returns. The popup holds no row of its own: it keeps
 * an empty column and a reference to the row blueprint, and the panel's Init instantiates the row
 * there. Labels start empty and are filled at run time.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Help;

public sealed partial class AllianceContributePanel
{
    public const string ContentKey = "AllianceContributePanel";
    /// <summary>
    /// Shared by the row's currency tile and the popup's storage tile, so changing it resizes both.
    /// </summary>
    public const float IconSize = 88f;

    /// <summary>The contribution row: the currency and what is held, then either the refusal or the amount controls.</summary>
    public static readonly Blueprint<CurrencyContributeComponent> RowBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Currency Contribute Row", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 16f);
        CurrencyContributeComponent row = root.AddComponent<CurrencyContributeComponent>();
        RectTransform top = WindowParts.Row("Currency", rect, 16f, TextAnchor.MiddleLeft);
        // From here on the assignments to row are the link between layout and behaviour; a part
        // that is created but not assigned cannot be reached through the component's properties.
        row.itemGraphic = AllianceHelpParts.ItemTile(top, "Currency Icon", IconSize);
        RectTransform names = WindowParts.Column("Names", top, 4f);
        // Flexible width lets the names column take the room the fixed-size icon leaves over.
        names.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        row.currencyNameText = WindowParts.Text("Name", names, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        row.ownedCurrencyText = AllianceHelpParts.Body(names, "Owned");

        RectTransform info = WindowParts.Row("Info", rect, 12f, TextAnchor.MiddleLeft);
        // The info, quantity and refusal groups are handed over as whole objects, so that a group
        // can be shown or hidden in one step with its labels and controls.
        row.infoContainer = info.SceneObject;
        row.minCurrencyIcon = Icon(info, "Minimum Icon");
        row.minimumText = AllianceHelpParts.Body(info, "Minimum");

        RectTransform quantity = WindowParts.Row("Quantity", rect, 12f, TextAnchor.MiddleLeft);
        row.quantityContainer = quantity.SceneObject;
        row.currencyAmountSlider = AllianceHelpParts.Slider(quantity, "Amount Slider", 420f);
        // Undoes the whole-number setting that the shared Slider helper has just switched on, so
        // this slider can rest between whole values; it must come after the helper call.
        row.currencyAmountSlider.WholeNumbers = false;
        row.selectedCurrencyInput = AllianceHelpParts.NumberField(quantity, "Amount Field");
        // The text comes from the step button's key and falls back to a plus sign, although the
        // property that holds the button is called maxButton.
        row.maxButton = WindowParts.Button(quantity, AllianceHelpParts.Text("alliance_contribute_step_button", "+"), ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Step Button");

        RectTransform refusal = WindowParts.Column("Cannot Afford", rect, 8f);
        row.cannotAffordContainer = refusal.SceneObject;
        RectTransform stock = WindowParts.Row("Cannot Afford Currency", refusal, 12f, TextAnchor.MiddleLeft);
        row.cannotAffordCurrencyContainer = stock.SceneObject;
        row.cannotAffordCurrencyText = AllianceHelpParts.Body(stock, "Cannot Afford Text");
        row.cannotAffordInfoText = AllianceHelpParts.Body(refusal, "Cannot Afford Info");
        // The refusal starts hidden, so a new row shows the amount controls until something
        // switches the group on.
        refusal.SceneObject.SetActive(false);

        RectTransform buttons = WindowParts.Row("Buttons", rect, 16f);
        row.donateButton = AllianceHelpParts.Button(buttons, CurrencyContributeComponent.donateTranslation, "Contribute", "Donate Button");
        return row;
    });

    /// <summary>The popup: the storage bar over the row's place.</summary>
    public static readonly Blueprint<AllianceContributePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 40f, 24f);
        AllianceContributePanel panel = root.AddComponent<AllianceContributePanel>();
        RectTransform storage = WindowParts.Row("Storage", rect, 16f, TextAnchor.MiddleLeft);
        panel.currencyComponent = AllianceHelpParts.ItemTile(storage, "Alliance Currency", IconSize);
        RectTransform bar = WindowParts.Column("Storage Bar", storage, 8f);
        bar.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        panel.premiumCurrencyCounterText = AllianceHelpParts.Body(bar, "Storage Counter");
        RectTransform track = UiObjects.Create("Storage Progress", bar);
        LayoutElement trackSize = track.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred height are both 20, so the layout has no smaller size to squeeze
        // the bar to when space is short.
        trackSize.MinHeight = trackSize.PreferredHeight = 20f;
        panel.premiumCurrencyProgressBar = WindowParts.ReadOnlyBar(track, UiTheme.Default);
        // Left empty on purpose: Init uses this column as the parent of the row it instantiates.
        panel.contributeComponentParent = WindowParts.Column("Contribution", rect, 0f);
        // RowBlueprint stands above this field because static initialisers in a class part run in
        // textual order; keep it first so the reference is set whenever this builder runs.
        panel.currencyContributeComponentRef = RowBlueprint;
        return panel;
    });

    /// <summary>
    /// Makes a 40 by 40 icon that keeps its picture's proportions and lets presses through to
    /// whatever lies behind it. No picture is set here.
    /// </summary>
    private static Image Icon(RectTransform parent, string name)
    {
        Image icon = UiObjects.Create<Image>(name, parent);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        LayoutElement size = icon.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = 40f;
        return icon;
    }
}

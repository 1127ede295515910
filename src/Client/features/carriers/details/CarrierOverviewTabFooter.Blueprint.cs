/*
 * Builds the footer's scene objects and assigns them to the fields that the rest of the class
 * fills. A vertical column holds the header and below it one row with the info button, material
 * icon, cost text, locate button, footer button and maximum-rank mark. The locate button and the
 * maximum-rank mark start hidden, and the footer's own methods switch them according to the
 * carrier and its costs. No click handlers are attached here; the component adds them in Init and
 * OnEnable.
 */
using System.Numerics;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Details;

public partial class CarrierOverviewTabFooter
{
    /// <summary>
    /// The height of the cost row alone. The header, the column's spacing and its padding come on
    /// top of it, so the whole footer is taller than 72.
    /// </summary>
    public const float Height = 72f;
    public static readonly Vector2 MaterialSize = new(40f, 40f);

    /// <summary>The header over a row: the info button, the material and its count, the locate button, then the footer button or the last-rank mark.</summary>
    public static readonly Blueprint<CarrierOverviewTabFooter> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Overview Tab Footer", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        Image frame = root.AddComponent<Image>();
        frame.Color = ColorDefines.tertiary20Colour;
        frame.RaycastTarget = false;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(12, 12, 6, 6);
        column.Spacing = 4f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        Label header = CarrierTabParts.Line(rect, "Header Text", TextAnchor.MiddleLeft, 24f);
        RectTransform row = WindowParts.Row("Cost Row", rect, 12f, TextAnchor.MiddleLeft);
        LayoutElement rowSize = row.SceneObject.AddComponent<LayoutElement>();
        rowSize.MinHeight = rowSize.PreferredHeight = Height;
        Button info = WindowParts.Button(row, "i", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Info Button");
        Image material = CarrierTabParts.Icon(row, "Material Image", MaterialSize);
        // The material's have and need read as one figure: wrapped, "8000/200" stood as "8000/20" over "0".
        RichLabel required = CarrierTabParts.RichLine(row, "Required Cost Text");
        required.WordWrap = false;
        // This element has two jobs. Its flexible width takes the row's spare room and pushes the
        // buttons to the right, and ShowRequired looks it up to set MinWidth, so without it the
        // figure could be squeezed.
        required.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        FlexibleUIButton locate = FlexibleUIButton.Build(new SceneObject("Locate Button", row.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Small, UiTheme.Default);
        // SetCostArea shows this for an item cost and hides it for a currency.
        locate.SceneObject.SetActive(false);
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject("Footer Button", row.SceneObject), ButtonSkinType.Primary, ButtonScaleType.Normal, UiTheme.Default);
        // Used when a price has two entries: the action's name goes here and the main text becomes
        // the second entry's quantity. ShowExtra switches it together with the button's icon.
        button.extraText = UiObjects.Create<Label>("Extra Text", button.SceneObject.EnsureRectTransform());
        UiTheme.Default.BodyStyle().ApplyTo(button.extraText);
        button.extraText.RaycastTarget = false;
        button.extraText.SceneObject.Transform.SetAsFirstSibling();
        RectTransform maxRank = WindowParts.Row("Max Rank", row, 4f, TextAnchor.MiddleRight);
        CarrierTabParts.Line(maxRank, "Max Rank Text", TextAnchor.MiddleRight).Text =
            Zorvikar.Client.Core.Language.LanguageContext.GetScriptText("max_rank", "Max Rank") ?? string.Empty;
        // SetOwnedCarrier shows either this mark or the footer button, never both, so they can
        // share the right end of the row.
        maxRank.SceneObject.SetActive(false);

        CarrierOverviewTabFooter footer = root.AddComponent<CarrierOverviewTabFooter>();
        footer.headerText = header;
        footer.infoButton = info;
        footer.materialImage = material;
        footer.requiredCostText = required;
        footer.locateButton = locate;
        footer.footerButton = button;
        footer.maxRankObject = maxRank.SceneObject;
        return footer;
    });
}

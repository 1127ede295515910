/*
 * Builds and fills a landmark row whose owner label reads as contested whichever location it
 * shows. The blueprint extends the base row with that label and a button over the row's background
 * image; SetupOwnedState lets the base fill the row and then writes the label.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>A landmark row of the season window, marked as contested; its button does nothing yet.</summary>
public sealed class LandmarkSeasonInfoElement : AllianceLandmarkPointsElement
{
    public const string contestedText = "contested_text";

    public static new readonly Blueprint<LandmarkSeasonInfoElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Landmark Season Info Element", root =>
    {
        LandmarkSeasonInfoElement element = Build<LandmarkSeasonInfoElement>(root);
        element.ownerText = WindowParts.Text("Owner", (RectTransform)root.Transform, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleRight);
        element.button = root.AddComponent<Button>();
        Image background = root.GetComponent<Image>()!;
        // The button is clicked through this image, so it has to catch raycasts; the base build
        // must have put an Image on the root.
        background.RaycastTarget = true;
        element.button.TargetGraphic = background;
        return element;
    });

    public Label? ownerText;
    public Button? button;

    public override void SetupOwnedState(LocationMold? mold, Image? starBlueprint)
    {
        base.SetupOwnedState(mold, starBlueprint);
        // The key doubles as the fallback, so a missing script entry shows contested_text itself.
        ownerText?.Text = LanguageContext.GetScriptText(contestedText, contestedText) ?? contestedText;
    }

    public void OnLocationButtonClick()
    {
    }

    protected override void Awake() => button?.OnClick.AddListener(OnLocationButtonClick);
}

/*
 * Builds a pressable row with an icon and a title, whose press opens the active landmarks window
 * for the current player's realm. Build assembles the row and attaches ButtonClick to its button,
 * so the press works as soon as the blueprint is instantiated. ButtonClick gets the window from
 * WindowFactory, gives its content the realm and then shows it through ActivityManager.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Territory.Season;

/// <summary>The row that stands for landmarks the alliance does not hold; pressed, it opens the realm's active landmarks.</summary>
public sealed class AllianceTerritoryNoLandmarksElement : Component
{
    public const string Title = "alliance_territory_no_landmarks";

    /// <summary>The icons atlas's picture of a landmark, worded by the game's name for one.</summary>
    public const string LandmarkIcon = "landmark";

    public static readonly Blueprint<AllianceTerritoryNoLandmarksElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Territory No Landmarks Element", Build);

    public Button? button { get; private set; }

    public Image? icon { get; private set; }

    public Label? titleText { get; private set; }

    public void Init(IPanelContext? panelContext)
    {
    }

    public void ButtonClick()
    {
        // The player supplies the realm and the factory supplies the window, so a press does
        // nothing when either is missing. The player is tested first, so without one the window is
        // not even requested.
        if (Player.GetCurrentPlayer() is null || WindowFactory.Instance?.GetActiveLandmarksWindow() is not { } landmarks)
        {
            return;
        }

        (landmarks.contentPanel as IActiveLandmarksContent)?.Init(Player.GetCurrentPlayer()!.GetRealmUid());
        // Shown after the content has its realm. Content that is not an IActiveLandmarksContent is
        // skipped by the cast above, and the window still opens.
        ActivityManager.Show(landmarks.window, PanelType.Window, true);
    }

    private static AllianceTerritoryNoLandmarksElement Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = TerritoryLayout.Row(root, 10f, 8, 6);
        Image background = root.AddComponent<Image>();
        background.Color = theme.Palette.Frame;
        AllianceTerritoryNoLandmarksElement element = root.AddComponent<AllianceTerritoryNoLandmarksElement>();
        element.button = root.AddComponent<Button>();
        // The button uses the background of the whole row as its graphic, while the icon opts out
        // of raycasts so that it does not intercept the press.
        element.button.TargetGraphic = background;
        element.button.OnClick.AddListener(element.ButtonClick);
        element.icon = UiObjects.Create<Image>("Icon", rect);
        element.icon.Color = theme.Palette.Neutral;
        element.icon.RaycastTarget = false;
        // Disabled before NamedIcons.Show takes over, so that an image without a picture does not
        // draw as a plain coloured block.
        element.icon.Enabled = false;
        NamedIcons.Show(element, element.icon, LandmarkIcon, () => AllianceTerritoryDefines.Text(AllianceTerritoryDefines.Landmark));
        LayoutElement iconSize = element.icon.SceneObject.AddComponent<LayoutElement>();
        // Equal minimum and preferred sizes hold the icon at 40 by 40.
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = 40f;
        element.titleText = WindowParts.Text("Title", rect, AllianceTerritoryDefines.Text(Title, "No landmarks held: find one to capture"),
            theme.BodyStyle(), TextAnchor.MiddleLeft);
        element.titleText.FontSize = theme.TextSizes.Caption;
        // The title takes the width the icon leaves over.
        element.titleText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        return element;
    }
}

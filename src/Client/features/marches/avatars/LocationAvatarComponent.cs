/*
 * Shows the picture of a city or map location, with an optional level plate over its lower right
 * corner. Build makes the parts with the plate hidden; Init then sets the context, shows the level
 * if the display type asks for it, and loads the picture. Disabling hides the plate again, so each
 * use starts without a level.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>A city's or a map location's picture, with its level in a corner when shown in full.</summary>
public sealed class LocationAvatarComponent : ZorvikContentSubComponent
{
    public static readonly Blueprint<LocationAvatarComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Location Avatar Component", Build);

    public Image? avatarIcon;
    public SceneObject? levelContainer;
    public Label? level;
    public Button? avatarButton;

    /// <summary>The subtype whose picture was last asked for.</summary>
    public string? ShownSubtype { get; private set; }

    /// <summary>
    /// The context is set before the picture is loaded, because the loaders take their asset
    /// trackers from it.
    /// </summary>
    public void Init(IPanelContext? panelContext, ILocationAvatarModel model, LocationAvatarDisplayType displayType)
    {
        ArgumentNullException.ThrowIfNull(model);
        SetContext(panelContext);
        // Other display types leave the plate as it is rather than hiding it; they count on Build
        // and OnDisable having hidden it.
        if (displayType == LocationAvatarDisplayType.FullDisplay)
        {
            SetLevelText(model.Level);
        }

        SetPortraitIcon(model);
    }

    public void SetLevelText(int playerLevel)
    {
        level?.Text = playerLevel.ToString(CultureInfo.InvariantCulture);
        levelContainer?.SetActive(true);
    }

    public void SetPortraitIcon(ILocationAvatarModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Recorded before the image test, so ShownSubtype follows the model even when there is no
        // image to load into.
        ShownSubtype = model.Subtype;
        if (avatarIcon == null)
        {
            return;
        }

        if (model.IsCity)
        {
            SpriteResourceUtils.LoadCitySprite(this, model.Subtype, avatarIcon, context?.AssetTrackers);
        }
        else
        {
            SpriteResourceUtils.LoadLocationSprite(this, model.Subtype, avatarIcon, context?.AssetTrackers);
        }
    }

    public void OnEditClick()
    {
    }

    public void SetAdminBadge()
    {
    }

    /// <summary>
    /// Without this, an avatar first shown in full and later reused with None would still carry the
    /// old level.
    /// </summary>
    protected override void OnDisable()
    {
        levelContainer?.SetActive(false);
        base.OnDisable();
    }

    private static LocationAvatarComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.PreferredWidth = size.PreferredHeight = 96f;
        LocationAvatarComponent avatar = root.AddComponent<LocationAvatarComponent>();
        avatar.avatarIcon = UiObjects.Create<Image>("Avatar Icon", rect, image => image.RectTransform.Stretch());
        avatar.avatarButton = root.AddComponent<Button>();
        avatar.avatarButton.TargetGraphic = avatar.avatarIcon;
        // The offset is half the plate's size, 18 of 36 across and 14 of 28 up, so the plate lies
        // inside the corner instead of hanging over its edge.
        RectTransform corner = UiObjects.Create("Level Container", rect, r => r.Centre(new System.Numerics.Vector2(1f, 0f), new System.Numerics.Vector2(36f, 28f), new System.Numerics.Vector2(-18f, 14f)));
        Image plate = corner.SceneObject.AddComponent<Image>();
        plate.Color = theme.Palette.Frame;
        // The plate ignores the pointer, so a click on the level falls through to the picture that
        // serves the button.
        plate.RaycastTarget = false;
        avatar.level = WindowParts.Text("Level", corner, string.Empty, theme.BodyStyle(), TextAnchor.MiddleCenter);
        avatar.level.RectTransform.Stretch();
        corner.SceneObject.SetActive(false);
        avatar.levelContainer = corner.SceneObject;
        return avatar;
    }
}

/*
 * Builds the widget tree of the opponent icon and hands its parts to the component, whose Init
 * later chooses between the count and the boss marker. The root image serves at once as border,
 * footer background and the button's target graphic. All positions are fixed offsets inside the
 * 112 by 140 root.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Blueprints;
using Color = Zorvikar.Engine.Color;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Carriers;

public partial class CarrierElementQuantityFooter
{
    public static readonly Vector2 Size = new(112f, 140f);
    public const float FooterHeight = 28f;
    public const float BorderWidth = 3f;

    /// <summary>
    /// The bordered square picture is the button, with the role at its top left, the level at its bottom left and the
    /// stars beside it; under it the footer holds the count, or for a boss the boss marker.
    /// </summary>
    public static readonly Blueprint<CarrierElementQuantityFooter> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Element Quantity Footer", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        HudParts.Fixed(root, Size);
        Image frame = root.AddComponent<Image>();
        frame.Color = ColorDefines.playerActorColor;
        Button select = root.AddComponent<Button>();
        select.TargetGraphic = frame;

        // Inset by 3 at the sides and top and by 28 at the bottom, the face measures 106 by 109;
        // the root's colour stays visible around it as the border and below it as the strip behind
        // the count.
        Image face = UiObjects.Create<Image>("Face", rect, i => i.RectTransform.Stretch(BorderWidth, FooterHeight, BorderWidth, BorderWidth));
        face.Color = ColorDefines.tertiary20Colour;
        face.RaycastTarget = false;
        // The bottom inset of 24 keeps the picture clear of the level box and the stars, which
        // both end at a height of 22.
        Image picture = UiObjects.Create<Image>("Carrier Icon", face.RectTransform, i => i.RectTransform.Stretch(6f, 24f, 6f, 6f));
        picture.RaycastTarget = false;
        Image role = UiObjects.Create<Image>("Role Icon", face.RectTransform, i => i.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(4f, -30f), new Vector2(30f, -4f)));
        role.RaycastTarget = false;
        Image levelBox = UiObjects.Create<Image>("Level Container", face.RectTransform, i => i.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(4f, 4f), new Vector2(40f, 22f)));
        levelBox.Color = Color.Black with { A = 0.6f };
        levelBox.RaycastTarget = false;
        Label level = HudParts.Text(levelBox.RectTransform, "Level Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.Stretch());
        // The row begins at 44, just past the level box's right edge at 40, and stops 4 short of
        // the face's right edge, which leaves 58 for the stars.
        HorizontalLayoutGroup stars = HudParts.Row(face.RectTransform, "Rank", 2f, TextAnchor.MiddleRight, r => r.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(44f, 2f), new Vector2(-4f, 22f)));

        RectTransform footer = UiObjects.Create("Icon Footer Components", rect, r => r.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(BorderWidth, 0f), new Vector2(-BorderWidth, FooterHeight)));
        RectTransform quantity = UiObjects.Create("Quantity Container", footer, r => r.Stretch());
        Label count = HudParts.Text(quantity, "Footer Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.Stretch());
        // Parented to the root and not to the footer, though it covers the same band: Init
        // deactivates the footer for a boss, and a marker inside it would vanish too.
        Image boss = UiObjects.Create<Image>("Boss Container", rect, i => i.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(BorderWidth, 0f), new Vector2(-BorderWidth, FooterHeight)));
        boss.Color = ColorDefines.enemyActorColor;
        boss.RaycastTarget = false;
        Image skull = UiObjects.Create<Image>("Boss Icon", boss.RectTransform, i => i.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(FooterHeight - 4f, FooterHeight - 4f)));
        skull.RaycastTarget = false;
        // Without a running engine the mark is left with no sprite.
        if (EngineLoop.Current is { } engine)
        {
            // The boss's mark is a foe's scowl rather than a word: the red strip it sits on says the rest.
            skull.Sprite = PlaceholderIcons.Face(engine, "boss", new Color(0.98f, 0.8f, 0.25f), new FaceLook(FaceEyes.Dots, FaceMouth.Frown, FaceBrows.Angry));
        }

        // The marker starts hidden, so the count's footer is what shows until Init decides.
        boss.SceneObject.SetActive(false);

        CarrierElementQuantityFooter element = root.AddComponent<CarrierElementQuantityFooter>();
        // BindParts also fetches the role sprites and, as a stars transform is given, sets the
        // star blueprint that the rank display needs.
        element.BindParts(select, picture, role, level, stars.RectTransform);
        // The same image the button targets, so Init's recolouring for a boss changes the border
        // and the footer strip together.
        element.border = frame;
        element.iconFooterComponents = footer.SceneObject;
        element.quantityContainer = quantity.SceneObject;
        element.footerText = count;
        element.bossContainer = boss.SceneObject;
        return element;
    });
}

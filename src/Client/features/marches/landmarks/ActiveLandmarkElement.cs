/*
 * Draws one row of the landmark list. The blueprint's builder lays out picture, texts and star row
 * and stores them on the component, leaving the texts empty. Init then fills them from two
 * sources: the location gives the picture, and its mold gives the name and the level. Init has to
 * run after instantiation, because until then the row has no location and no stars.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Realms;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>One landmark an alliance can secure: its picture, name, rarity text and one star a level.</summary>
public sealed class ActiveLandmarkElement : ZorvikContentSubComponent
{
    /// <summary>
    /// Also sets the picture's size: the layout's top and bottom padding of 8 each leave 112 - 16 =
    /// 96, so the icon is a 96 by 96 square. Changing the padding means changing that 16 as well.
    /// </summary>
    public const float RowHeight = 112f;

    public static readonly Blueprint<ActiveLandmarkElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Active Landmark Row", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        root.AddComponent<Image>().Color = theme.Palette.Frame;
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(12, 24, 8, 8);
        layout.Spacing = 20f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = RowHeight;
        ActiveLandmarkElement row = root.AddComponent<ActiveLandmarkElement>();
        row.icon = UiObjects.Create<Image>("Icon", rect);
        // The picture takes no pointer hits, so it does not get in the way of input meant for what
        // lies behind it.
        row.icon.RaycastTarget = false;
        LayoutElement iconSize = row.icon.SceneObject.AddComponent<LayoutElement>();
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = RowHeight - 16f;
        RectTransform texts = WindowParts.Column("Texts", rect, 4f);
        // The text column takes the spare width, which keeps the stars at the right edge whatever
        // the length of the name.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        row.titleText = WindowParts.Text("Title", texts, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        row.rarityText = WindowParts.Text("Rarity", texts, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        row.starTransform = WindowParts.Row("Stars", rect, 4f, TextAnchor.MiddleRight);
        return row;
    });

    public Location? location { get; private set; }

    public Image? icon { get; private set; }

    public Label? titleText { get; private set; }

    public Label? rarityText { get; private set; }

    public RectTransform? starTransform { get; private set; }

    /// <summary>
    /// Counts the children of the star row instead of keeping a number, so it is 0 before the row
    /// is built and follows whatever the row holds.
    /// </summary>
    public int starCount => starTransform?.ChildCount ?? 0;

    public void Init(IPanelContext? panelContext, Location shown, LocationMold locationMold, Image? starBlueprint)
    {
        SetContext(panelContext);
        location = shown;
        SpriteResourceUtils.LoadLocationSprite(this, shown, icon);
        if (titleText != null)
        {
            // Falls from the translated name to the mold's subtype and then to an empty text. Only
            // null moves on to the next choice; an empty translation is shown as it is.
            titleText.Text = LanguageContext.GetServerLanguageEntry(locationMold.name) ?? locationMold.subtype ?? string.Empty;
        }

        // The mold's level serves as the rarity: this one number picks the colour and feeds both
        // the rarity text and the stars, so the two agree.
        int rarity = locationMold.level;
        Color colour = ColorUtils.GetRarityTextColor(rarity);
        LandmarkUIUtils.SetStandardRarityText(rarityText, rarity, colour);
        LandmarkUIUtils.PopulateRarityStars(starTransform, rarity, colour, starBlueprint);
    }
}

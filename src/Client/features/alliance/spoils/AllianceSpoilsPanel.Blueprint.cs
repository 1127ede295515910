/*
 * Lays out the spoils window and its cache rows in code. Each blueprint builds a node tree, adds
 * the component that runs it and stores the created widgets in that component's properties, which
 * are how the behaviour code reaches them. The window blueprint puts the panel on the root and the
 * content component on a child, links the two, and hands over the row blueprint from which the
 * content fills its pool. Texts and visibility set here are starting values that the row and
 * content components replace once they have data.
 */
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Spoils;

public sealed partial class AllianceSpoilsPanel
{
    public const string ContentKey = "AllianceSpoilsPanel";
    /// <summary>
    /// Shared by the row and the scroll view, so changing it keeps the two in step.
    /// </summary>
    public const float RowHeight = 120f;
    public const float IconSize = 88f;

    /// <summary>A cache row: decor and icon, the name over its kind's details, and Collect or Dismiss.</summary>
    public static readonly Blueprint<AllianceSpoilElement> RowBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Spoil Row", root =>
    {
        RectTransform rect = RallyParts.ShadedRow(root, RowHeight);
        AllianceSpoilElement row = root.AddComponent<AllianceSpoilElement>();
        // Takes the Image found on the root after ShadedRow has run, so the rarity background is
        // drawn over the whole row and not just the icon slot.
        row.rarityDecorBackground = root.GetComponent<Image>();

        RectTransform icon = UiObjects.Create("Icon Slot", rect);
        LayoutElement iconSize = icon.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred sizes are equal in both directions, which asks the layout for a
        // fixed square of 88 by 88.
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = IconSize;
        // The frame backs the icon in the theme's frame colour; the rarity's decor and the cache's picture lie on it.
        row.iconFrame = Stretched(icon, "Frame");
        row.iconFrame.Color = UiTheme.Default.Palette.Frame;
        row.rarityDecorDotMatrix = Stretched(icon, "Dot Matrix");
        row.iconImage = Stretched(icon, "Icon");
        // Keeps a picture that is not square from being distorted when it is stretched over the
        // slot.
        row.iconImage.PreserveAspect = true;

        RectTransform info = WindowParts.Column("Info", rect, 4f);
        // The flexible width lets the texts take the row's spare space, which pushes the buttons
        // to the far end; the minimum keeps them readable in a narrow row.
        LayoutElement infoSize = info.SceneObject.AddComponent<LayoutElement>();
        (infoSize.FlexibleWidth, infoSize.MinWidth) = (1f, 280f);
        row.nameText = AllianceHelpParts.Rich(info, "Name");
        // Both this row and the Unique column below are built for every cache row, and Init shows
        // one of them. The info button sits in this one, so it is hidden with it for unique
        // caches.
        RectTransform stacking = WindowParts.Row("Stacking", info, 8f, TextAnchor.MiddleLeft);
        row.stackingContainer = stacking.SceneObject;
        row.infoButton = WindowParts.Button(stacking, "?", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Info Button");
        RectTransform unique = WindowParts.Column("Unique", info, 2f);
        row.uniqueContainer = unique.SceneObject;
        row.playerNameText = AllianceHelpParts.Body(unique, "Player Name");
        row.expirationText = AllianceHelpParts.Body(unique, "Expiration");

        // Collect and Dismiss are both created here; RefreshButtons later leaves one of them
        // active according to expiry.
        row.collectButton = AllianceHelpParts.Button(rect, AllianceSpoilElement.AllianceCacheCollect, "Collect", "Collect Button");
        row.dismissButton = AllianceHelpParts.Button(rect, AllianceSpoilElement.AllianceCacheDismiss, "Dismiss", "Dismiss Button", ButtonSkinType.Negative);
        return row;
    });

    /// <summary>The level and its bar, the counts and Collect All, then the three groups of rows in a scroll view.</summary>
    public static readonly Blueprint<AllianceSpoilsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 12, 12f);
        AllianceSpoilsPanel panel = root.AddComponent<AllianceSpoilsPanel>();
        RectTransform body = UiObjects.Create("Content", rect);
        // Lets the body take the height left over in the window's column.
        body.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform column = WindowParts.Column("Column", body, 12f);
        column.Stretch();
        AllianceSpoilsContentPanel content = body.SceneObject.AddComponent<AllianceSpoilsContentPanel>();

        RectTransform level = WindowParts.Row("Level", column, 16f, TextAnchor.MiddleLeft);
        content.allianceCacheLevelText = AllianceHelpParts.Rich(level, "Level Text");
        RectTransform bar = UiObjects.Create("Xp Bar", level);
        LayoutElement barSize = bar.SceneObject.AddComponent<LayoutElement>();
        (barSize.MinWidth, barSize.PreferredWidth, barSize.MinHeight, barSize.PreferredHeight) = (360f, 480f, 20f, 20f);
        content.cacheXpProgressBar = WindowParts.ReadOnlyBar(bar, UiTheme.Default);
        content.allianceCacheXp = AllianceHelpParts.Body(level, "Xp Text");

        RectTransform counts = WindowParts.Row("Counts", column, 16f, TextAnchor.MiddleLeft);
        content.cachesToCollectText = AllianceHelpParts.Body(counts, "Caches To Collect");
        content.unqiueSpoilsQuantityText = AllianceHelpParts.Rich(counts, "Unique Spoils");
        // Until the caches are counted the button says only "Collect": the counting text is a template.
        content.collectAllButton = AllianceHelpParts.Button(counts, AllianceSpoilElement.AllianceCacheCollect, "Collect", "Collect All Button");

        // RefreshCollectAll shows this while the player holds no caches and hides it otherwise.
        content.noSpoilsText = AllianceHelpParts.Body(column, "No Spoils", TextAnchor.MiddleCenter);
        RectTransform rows = AlliancePages.ScrollingRows(column, "Spoils Scroll View", RowHeight);
        // The order of these three calls is the order of the groups on screen, and it matches
        // GroupOrder in the content component.
        content.stackableCachesContentTransform = Group(rows, "Stackable Caches");
        content.unstackableCachesContentTransform = Group(rows, "Unique Caches");
        content.expiredCachesContentTransform = Group(rows, "Expired Caches");
        // RowBlueprint is declared above Blueprint, and static fields are initialised in textual
        // order, so it is already set whenever this code runs. Keep that order.
        content.allianceSpoilElementBlueprint = RowBlueprint;
        panel.content = content;
        return panel;
    });

    private static RectTransform Group(RectTransform parent, string name)
    {
        RectTransform group = WindowParts.Column(name, parent, 8f);
        // Groups start hidden, so an empty one takes no space; the content component activates a
        // group once it has a cache.
        group.SceneObject.SetActive(false);
        return group;
    }

    private static Image Stretched(RectTransform parent, string name)
    {
        Image image = UiObjects.Create<Image>(name, parent, made => made.RectTransform.Stretch());
        // These layers are decoration and should not catch pointer input meant for what lies
        // beneath them.
        image.RaycastTarget = false;
        return image;
    }
}

/*
 * Shows which kind of brakka is selected: its name, a quoted description and, where the kind has a
 * valid picture, a background sprite. Build creates the image and both lines, and SetSelection
 * fills them from the brakka's type. SetContext belongs before SetSelection, because the sprite
 * load reads the context's asset trackers at that moment.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>A selected brakka's name and its description in quotes, over the kind's background.</summary>
public sealed class BrakkaInfoHeader : Component
{
    public const string descriptionFormat = "\"{0}\"";
    public const string vaskorDescription = "vaskor_description";
    public const string ombrulDescription = "ombrul_description";

    public static readonly Blueprint<BrakkaInfoHeader> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Brakka Info Header", Build);

    public Label? nameText { get; private set; }

    public Label? descriptionText { get; private set; }

    public Image? background { get; private set; }

    /// <summary>The kinds' background pictures; none is drawn for either yet, so the plain background stands.</summary>
    public AssetReferenceAtlasedSprite? vaskorBackgroundRef { get; set; }

    public AssetReferenceAtlasedSprite? ombrulBackgroundRef { get; set; }

    public IPanelContext? context { get; private set; }

    public WorldMapBrakka? brakka { get; private set; }

    public void SetContext(IPanelContext? panelContext) => context = panelContext;

    public void SetSelection(WorldMapBrakka? selected)
    {
        brakka = selected;
        // No selection gives a null type, which empties the name and falls to the last arm of the
        // switch below, so the description reads "--" inside its quotes.
        BrakkaType? type = selected?.GetBrakkaType();
        if (nameText != null)
        {
            // The enum member's own name is shown, not a language entry, so renaming a member
            // changes what the player reads.
            nameText.Text = type?.ToString() ?? string.Empty;
        }

        (AssetReferenceAtlasedSprite? picture, string description) = type switch
        {
            BrakkaType.Ombrul => (ombrulBackgroundRef, InfoParts.Text(ombrulDescription)),
            BrakkaType.Vaskor => (vaskorBackgroundRef, InfoParts.Text(vaskorDescription)),
            _ => (null, InfoParts.MissingFigure),
        };
        // Without a valid picture no load starts and the background is left as it stands.
        if (picture != null && background != null && AddressableUtils.IsValidReference(picture))
        {
            AddressableUtils.LoadSprite(this, picture, background, AddressableUtils.GetSpriteTracker(context?.AssetTrackers, true));
        }

        if (descriptionText != null)
        {
            // The description goes in as an argument, so braces in a translated text are not read
            // as placeholders.
            descriptionText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, descriptionFormat, description);
        }
    }

    private static BrakkaInfoHeader Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        BrakkaInfoHeader header = root.AddComponent<BrakkaInfoHeader>();
        // The image sits on the root itself; as a child it would be stacked by the column like
        // another line.
        header.background = root.AddComponent<Image>();
        header.background.Color = new Color(0.16f, 0.12f, 0.14f, 0.85f);
        header.background.RaycastTarget = false;
        header.nameText = InfoParts.Line(rect, "Name", title: true);
        header.descriptionText = InfoParts.Line(rect, "Description");
        header.descriptionText.WordWrap = true;
        return header;
    }
}

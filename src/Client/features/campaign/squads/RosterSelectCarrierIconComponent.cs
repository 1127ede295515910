/*
 * Shows one squad place as a tile with two faces, a filled one with name and level and an empty
 * one with a plus. The blueprint builds both faces at once and hands their parts to the
 * component's fields; Init then switches one on and the other off by whether a model was given.
 * Each face has its own button, so whoever listens can tell a press on a carrier from a press on
 * an empty place.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Campaign.Squads;

/// <summary>One place of the squad in the briefing: its carrier's name and level, or an empty place that opens squad select.</summary>
public sealed class RosterSelectCarrierIconComponent : ZorvikContentSubComponent
{
    public const string levelShortenedText = "level_shortened_text";
    public static readonly Vector2 Size = new(150f, 120f);

    public static readonly Blueprint<RosterSelectCarrierIconComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Roster Select Carrier Icon", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        HudParts.Fixed(root, Size);
        Image face = root.AddComponent<Image>();
        face.Color = ColorDefines.tertiary20Colour;
        Button select = root.AddComponent<Button>();
        select.TargetGraphic = face;
        RectTransform populated = UiObjects.Create("Populated", rect).Stretch();
        Label name = HudParts.Text(populated, "Name Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.Stretch(6f, 40f, 6f, 6f));
        // The insets run left, bottom, right, top: in the 120-high tile the level spans 6 to 40
        // from the bottom (120 - 80 = 40), and the name starts at 40, so the two lines meet
        // without overlapping.
        Label level = HudParts.Text(populated, "Level Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.Stretch(6f, 6f, 6f, 80f), ColorDefines.tertiary80Colour);
        Image empty = UiObjects.Create<Image>("Empty Icon Button", rect, i => i.RectTransform.Stretch());
        empty.Color = ColorDefines.tertiary20Colour;
        Button emptyButton = empty.SceneObject.AddComponent<Button>();
        emptyButton.TargetGraphic = empty;
        Label plus = HudParts.Text(empty.RectTransform, "Plus", HudParts.Theme.TextSizes.Title, TextAnchor.MiddleCenter, r => r.Stretch(), ColorDefines.tertiary80Colour);
        plus.Text = "+";
        RosterSelectCarrierIconComponent icon = root.AddComponent<RosterSelectCarrierIconComponent>();
        icon.selectButton = select;
        icon.emptyIconButton = emptyButton;
        icon.populatedObject = populated.SceneObject;
        icon.nameText = name;
        icon.levelText = level;
        return icon;
    });

    public Button? selectButton;
    public Button? emptyIconButton;
    public SceneObject? populatedObject;
    public TextGraphic? nameText;
    public TextGraphic? levelText;

    /// <summary>
    /// Set only by the Init overload that takes an index; the other overload leaves the earlier
    /// value standing.
    /// </summary>
    public int listIndex { get; private set; }

    public ICarrierElementModel? model { get; private set; }

    public bool displayRank { get; private set; }

    public void Init(IPanelContext? context, ICarrierElementModel? model, int listIndex, bool displayRank)
    {
        this.listIndex = listIndex;
        Init(context, model, displayRank);
    }

    public void Init(IPanelContext? context, ICarrierElementModel? model, bool displayRank)
    {
        SetContext(context);
        this.model = model;
        this.displayRank = displayRank;
        // The two tests are opposites, so one face shows at a time. Both are set on each call
        // because a tile may be initialised again with the other kind of content.
        populatedObject?.SetActive(model != null);
        emptyIconButton?.SceneObject.SetActive(model == null);
        // Only the model that wraps a Carrier has a name to give. With a null model the texts keep
        // their last values, out of sight in the hidden face.
        if (model is CarrierElementModel { carrier: var carrier })
        {
            nameText?.Text = LanguageContext.GetServerLanguageEntry(carrier.Name) ?? carrier.Name ?? string.Empty;
            levelText?.Text = TextUtils.LevelText(carrier.Level);
        }
    }
}

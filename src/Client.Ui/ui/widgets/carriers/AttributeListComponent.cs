/*
 * Shows a single battle attribute as a row with an icon and a formatted value. The blueprint
 * builds the row and stores its parts and icon sprites on the component; Init then fills in the
 * text and picks the sprite for the attribute given. Sprites are found by position, so the icon
 * list has to follow the order of the subtype list. A tap looks up the attribute's client document
 * and opens a tooltip with its description, and the click listener is attached only while the
 * component is enabled.
 */
using System.Numerics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Carriers;

/// <summary>One of a carrier's battle attributes: its icon and value; a tap on it explains the attribute.</summary>
public class AttributeListComponent : ZorvikContentSubComponent
{
    /// <summary>
    /// SetAttributeIcon checks the list against this count before indexing, so it has to equal the
    /// length of IconSubtypes.
    /// </summary>
    public const int RequiredIcons = 3;

    /// <summary>The attributes whose icons stand in <see cref="attributeIcons"/>, in their order.</summary>
    public static readonly string[] IconSubtypes = ["battle_damage", "battle_health", "battle_haste"];

    // The words the three read while the attributes' documents give no names of their own.
    private static readonly string[] PlaceholderNames = ["Damage", "Health", "Haste"];

    public static readonly Vector2 RowSize = new(120f, 40f);

    public static readonly Blueprint<AttributeListComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Attribute List Component", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(RowSize);
        HudParts.Fixed(root, RowSize);
        // Fully transparent, this image is there to catch taps over the whole 120 by 40 row; the
        // icon gives up its own raycasts.
        Image hit = root.AddComponent<Image>();
        hit.Color = Color.White with { A = 0f };
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = hit;
        // The offsets run from (0, -16) to (32, 16) around the left edge's middle, a 32 by 32
        // square; the value starts at 40, leaving a gap of 8.
        Image icon = UiObjects.Create<Image>("Icon", rect, i => i.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, -16f), new Vector2(32f, 16f)));
        icon.RaycastTarget = false;
        Label value = HudParts.Text(rect, "Value", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleLeft, r => r.Stretch(40f, 0f, 0f, 0f));
        AttributeListComponent row = root.AddComponent<AttributeListComponent>();
        row.attributeIcon = icon;
        row.attributeButton = button;
        row.attributeValue = value;
        if (EngineLoop.Current is { } engine)
        {
            // Each placeholder name is paired by index with its subtype, and gives way to the
            // document's name unless that is null or empty. Without a running engine the list
            // stays empty, and SetAttributeIcon then logs an error and leaves the icon alone.
            row.attributeIcons = [.. PlaceholderNames.Select((name, i) => PlaceholderIcons.Create(engine, name, AttributeClientExtensions.GetAttributeName(IconSubtypes[i]) is { Length: > 0 } word ? word : name))];
        }

        return row;
    });

    public Image? attributeIcon;
    public Button? attributeButton;
    public Label? attributeValue;
    public List<Sprite?> attributeIcons = [];

    public Attribute? assignedAttribute { get; private set; }

    public TooltipPanel? tooltipPopup { get; private set; }

    public virtual void Init(IPanelContext? context, Attribute attribute)
    {
        SetContext(context);
        assignedAttribute = attribute;
        if (attributeValue is not null)
        {
            attributeValue.Text = FormatUtils.LargeValueFormat(attribute.Value);
        }

        SetAttributeIcon(attribute.Subtype);
    }

    public void SetAttributeIcon(string? subtype)
    {
        if (attributeIcons.Count < RequiredIcons)
        {
            LogUtils.LogError("List of attribute icon sprites does not have the required amount of sprites set! Required sprites = [3] Current assigned sprites = [" + attributeIcons.Count + "]");
            return;
        }

        // A null or unknown subtype gives -1 and keeps the previous sprite; "battle_haste" gives
        // 2, the third icon.
        int index = Array.IndexOf(IconSubtypes, subtype);
        if (index < 0)
        {
            LogUtils.LogWarning("Invalid attribute subtype! Subtype = [" + subtype + "]");
            return;
        }

        attributeIcon?.Sprite = attributeIcons[index];
    }

    public void OnAttributeButtonClick()
    {
        // A tap before Init, without client data or without a document for the subtype does
        // nothing.
        if (assignedAttribute is null || MoldManager.GetClient() is not { } client || !client.HasMold<AttributeClient>(assignedAttribute.Subtype)
            || client.GetMold<AttributeClient>(assignedAttribute.Subtype) is not { } document)
        {
            return;
        }

        tooltipPopup = TooltipPanel.ShowTooltip(Context, document.GetDescription() ?? string.Empty, null, Transform, TooltipOrientation.Top, false);
    }

    /// <summary>
    /// Adding here and removing the same handler in OnDisable keeps repeated enabling from stacking
    /// up listeners.
    /// </summary>
    protected override void OnEnable() => attributeButton?.OnClick.AddListener(OnAttributeButtonClick);

    protected override void OnDisable() => attributeButton?.OnClick.RemoveListener(OnAttributeButtonClick);
}

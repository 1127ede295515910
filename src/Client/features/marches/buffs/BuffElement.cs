/*
 * Draws a square badge for one buff and gives it a tooltip. Build assembles the background, icon,
 * tooltip and pointer trigger once, and Init then colours and labels them from a model, so a badge
 * is blank of meaning until Init has run. Calling Init again with another model overwrites the
 * colours and text.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Color = Zorvikar.Engine.Color;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Marches;

/// <summary>One buff badge, coloured by its category, that names its stat and value while the pointer rests on it.</summary>
public sealed class BuffElement : ZorvikContentSubComponent
{
    public const float Side = 36f;

    public static readonly Blueprint<BuffElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Buff Element", Build);

    public Image? background;
    public Image? icon;
    public InteractionTooltip? tooltipInteraction;

    public IBuffElementModel? Model { get; private set; }

    public void Init(IPanelContext? panelContext, IBuffElementModel model)
    {
        SetContext(panelContext);
        Model = model;
        (Color back, Color front) = GetColours(model.BuffCategory);
        background?.Color = back;
        icon?.Color = front;
        // A name of "Armour" and a value of "+5%" read as "Armour: +5%".
        tooltipInteraction?.text = model.TranslatedName + ": " + model.FormattedValue;
    }

    /// <summary>Background and icon colours; any category but support and defence is drawn as damage.</summary>
    public static (Color Background, Color Icon) GetColours(BuffCategory category) => category switch
    {
        BuffCategory.Support => (ColorDefines.supportEffectColor, ColorDefines.supportColor),
        BuffCategory.Defence => (ColorDefines.positiveEffectColor, ColorDefines.positiveEffectBorderColor),
        _ => (ColorDefines.negativeEffectColor, ColorDefines.dpsColor),
    };

    private static BuffElement Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(new Vector2(Side, Side));
        // The same side is given to the layout as a fixed size, so a surrounding row or column
        // does not stretch the badge.
        HudParts.Fixed(root, new Vector2(Side, Side));
        BuffElement badge = root.AddComponent<BuffElement>();
        badge.background = root.AddComponent<Image>();
        badge.icon = UiObjects.Create<Image>("Icon", rect, i => i.RectTransform.Stretch(8f, 8f, 8f, 8f));
        // The icon lets the pointer through to the background, which sits on the root beside the
        // trigger, so the whole square reacts as one.
        badge.icon.RaycastTarget = false;
        badge.tooltipInteraction = root.AddComponent<InteractionTooltip>();
        // The trigger holds the very tooltip component whose text Init sets, so later changes of
        // text need no new link.
        root.AddComponent<MouseOverTrigger>().interaction = badge.tooltipInteraction;
        return badge;
    }
}

/*
 * Builds the scene objects of one currency element and wires them to its fields. Build lays out a
 * single row: the icon slot with its glow, a column holding the amount over the storage bar, and a
 * plus sign that starts hidden. The element component is added last, once the pieces exist, and
 * receives references to them for Init, UpdateCurrency and the animations to work on. The result
 * has no currency yet, so its colours, sprite and text are settled when Init runs on an instance.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Header;

public partial class HudCurrencyElement
{
    // Wide enough for the premium amount in full (999,999) beside its extra button: an element no wider than its
    // icon, amount and button wrapped that amount over two lines.
    public static readonly Vector2 ElementSize = new(228f, 64f);
    /// <summary>
    /// Equals the height left inside the row: 64 less the padding of 8 above and 8 below.
    /// </summary>
    public const float IconSize = 48f;

    /// <summary>The material every element's icon is built with; tints go into each element's own copy.</summary>
    public static readonly UiMaterial SharedIconMaterial = CreateSharedIconMaterial();

    /// <summary>An element for no currency yet: a tinted face that is the store button, the icon, the amount over its storage bar.</summary>
    public static readonly Blueprint<HudCurrencyElement> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Currency Element", root => Build(root, UiTheme.Default), startsActive: true, size: ElementSize);

    /// <summary>
    /// The root carries the face image, the button and the row together, so a click anywhere on the
    /// face counts as a click on the element. Awake later attaches the click handler to the button
    /// assigned here.
    /// </summary>
    public static HudCurrencyElement Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(ElementSize);
        Image face = root.AddComponent<Image>();
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.PreferredWidth = ElementSize.X;
        size.PreferredHeight = ElementSize.Y;
        // The amount's column takes the room inside the element; without this the header's row handed that flexibility
        // on, and a layout of three currencies stretched each across a third of the screen.
        size.FlexibleWidth = 0f;
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(8, 8, 8, 8);
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // The row sizes its children from their layout elements, and with expansion off spare
        // width goes by flexible width, which the amounts column alone asks for.
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        RectTransform iconSlot = UiObjects.Create("Icon Slot", rect, slot =>
        {
            LayoutElement fixedSize = slot.SceneObject.AddComponent<LayoutElement>();
            fixedSize.PreferredWidth = fixedSize.PreferredHeight = IconSize;
        });
        // Created before the icon so that the icon is drawn over it. It starts at alpha 0 and
        // stays invisible until PulseIcon fades it in.
        Image glow = UiObjects.Create<Image>("Icon Glow", iconSlot, image => image.RectTransform.Stretch());
        glow.RaycastTarget = false;
        glow.Color = glow.Color with { A = 0f };
        Image icon = UiObjects.Create<Image>("Icon", iconSlot, image => image.RectTransform.Stretch());
        // The graphics on top of the face ignore raycasts, so they do not take clicks from the
        // button on the root.
        icon.RaycastTarget = false;
        icon.Color = theme.Palette.Ink;
        // OwnIconMaterial compares the icon's material with the one recorded at Awake and clones
        // it before tinting, so this shared instance keeps its colour.
        icon.Material = SharedIconMaterial;

        RectTransform amounts = UiObjects.Create("Amounts", rect, column =>
        {
            VerticalLayoutGroup stack = column.SceneObject.AddComponent<VerticalLayoutGroup>();
            stack.Spacing = 4f;
            stack.ChildControlWidth = stack.ChildControlHeight = true;
            stack.ChildForceExpandWidth = true;
            stack.ChildForceExpandHeight = false;
            // Takes the width the fixed children leave. With the plus sign showing that is 228 -
            // 16 padding - 16 spacing - 48 icon - 32 sign = 116.
            column.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        });
        Label amount = UiObjects.Create<Label>("Amount", amounts);
        theme.OptionStyle().ApplyTo(amount);
        amount.Alignment = TextAnchor.MiddleLeft;
        amount.RaycastTarget = false;
        (Slider bar, Image fill) = BuildStorageBar(amounts);

        Label extra = UiObjects.Create<Label>("Extra Button", rect, label =>
        {
            LayoutElement fixedSize = label.SceneObject.AddComponent<LayoutElement>();
            fixedSize.PreferredWidth = fixedSize.PreferredHeight = 32f;
        });
        theme.OptionStyle().ApplyTo(extra);
        extra.Text = "+";
        extra.Alignment = TextAnchor.MiddleCenter;
        extra.RaycastTarget = false;
        // Hidden until SetPremiumAppearance turns it on; SetStandardAppearance turns it off again.
        extra.SceneObject.SetActive(false);

        HudCurrencyElement element = root.AddComponent<HudCurrencyElement>();
        element.backgroundImage = face;
        element.currencyButton = button;
        element.currencyIcon = icon;
        element.currencyIconGlow = glow;
        element.currencyText = amount;
        element.storageSlider = bar;
        element.sliderImage = fill;
        element.currencyExtraButton = extra.SceneObject;
        return element;
    }

    /// <summary>
    /// The bar displays a value and takes no input: the slider is not interactable, has no
    /// transition to recolour it, and its images ignore raycasts. The fill is returned separately
    /// because the appearance methods recolour it.
    /// </summary>
    private static (Slider Bar, Image Fill) BuildStorageBar(RectTransform parent)
    {
        RectTransform rect = UiObjects.Create("Storage Bar", parent, bar => bar.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 8f);
        Image track = UiObjects.Create<Image>("Track", rect, image => image.RectTransform.Stretch());
        track.Color = new Color(0f, 0f, 0f, 0.35f);
        track.RaycastTarget = false;
        RectTransform fillArea = UiObjects.Create("Fill Area", rect, area => area.Stretch());
        Image fill = UiObjects.Create<Image>("Fill", fillArea, image => image.RectTransform.Stretch());
        fill.RaycastTarget = false;
        Slider slider = rect.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = Transition.None;
        // The slider sizes this rectangle within the fill area, so a value of 25 out of 100 covers
        // a quarter of the track.
        slider.FillRect = fill.RectTransform;
        // UpdateCurrency writes percentages, so the range ends at 100 rather than at a storage
        // limit.
        slider.MaxValue = 100f;
        return (slider, fill);
    }

    private static UiMaterial CreateSharedIconMaterial()
    {
        var material = new UiMaterial("Currency Icon");
        // A transparent fill leaves the icon untinted; the change flash returns its copy to this
        // same colour when it ends.
        material.SetColor(FillColorProperty, new Color(0f, 0f, 0f, 0f));
        return material;
    }
}

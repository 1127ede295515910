/*
 * Builds the item info row in code and wires its parts into an ItemInfoElement. The children are
 * made in the order they stand from left to right: picture, texts, owned count. RowBlueprint runs
 * Build with the default theme; a caller with another theme can call Build on its own root.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

public partial class ItemInfoElement
{
    /// <summary>A row of the item's picture, a column of its name and description, and the count owned at the end.</summary>
    public static readonly Blueprint<ItemInfoElement> RowBlueprint = Blueprint.Create("Item Info", root => Build(root, UiTheme.Default), size: new(720f, 110f));

    public static ItemInfoElement Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(8, 8, 8, 8);
        // At the blueprint's width of 720, the padding leaves 704 and the two gaps leave 672 for
        // the picture, texts and count.
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        // The picture is the same reward tile the tooltip panel uses; the element holds it as an
        // ItemGraphicComponent.
        ItemQuantityComponent icon = TooltipPanel.RewardBlueprint.Instantiate<ItemQuantityComponent>(root);
        icon.SceneObject.SetActive(true);

        RectTransform texts = UiObjects.Create("Texts", rect);
        VerticalLayoutGroup column = texts.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        // The texts are the one child here given a flexible width, so they take the spare room and
        // push the count to the right end.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Label name = UiObjects.Create<Label>("Name", texts);
        theme.OptionStyle().ApplyTo(name);
        Label description = UiObjects.Create<Label>("Description", texts);
        theme.BodyStyle().ApplyTo(description);

        Label owned = UiObjects.Create<Label>("Owned", rect);
        theme.OptionStyle().ApplyTo(owned);
        owned.Alignment = TextAnchor.MiddleRight;
        foreach (Label label in new[] { name, description, owned })
        {
            // The labels take no raycasts, so they do not catch taps meant for what lies behind
            // them.
            label.RaycastTarget = false;
        }

        // The parts are assigned right after the element is added; an Init before that would find
        // them null and fill nothing.
        ItemInfoElement element = root.AddComponent<ItemInfoElement>();
        element.itemGraphicComponent = icon;
        element.itemName = name;
        element.itemDescription = description;
        element.ownedItemCountText = owned;
        return element;
    }
}

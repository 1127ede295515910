/*
 * Builds the scene objects of a tab in code and hands their references to the tab component, whose
 * other half recolours them and shows the count. Both blueprints run the same generic build and
 * differ only in the component type they add. Nothing here listens to the button.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

public partial class StandardTab
{
    /// <summary>
    /// Must stay above the blueprints: static initialisers run in textual order, and both pass this
    /// value as their size.
    /// </summary>
    public static readonly Vector2 TabSize = new(240f, 64f);

    /// <summary>A plain tab with an empty label and a hidden count badge; the scene wires its button to <see cref="BaseTab.OnTabClick"/>.</summary>
    public static readonly Blueprint<StandardTab> TabBlueprint = Blueprint.Create("Standard Tab", root => Build<StandardTab>(root, UiTheme.Default), size: TabSize);

    /// <summary>The desktop form, whose background pictures the scene names.</summary>
    public static readonly Blueprint<PCStandardTab> PCTabBlueprint = Blueprint.Create("PC Standard Tab", root => Build<PCStandardTab>(root, UiTheme.Default), size: TabSize);

    public static T Build<T>(SceneObject root, UiTheme theme)
        where T : StandardTab, new()
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(TabSize);
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Frame;
        Button clickable = root.AddComponent<Button>();
        clickable.TargetGraphic = face;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = TabSize.X;
        size.MinHeight = TabSize.Y;

        // The last inset is 64 - 4 = 60, which leaves a strip 4 units high; a tab stretched to 80
        // would show 20.
        Image decal = UiObjects.Create<Image>("Decal", rect, image => image.RectTransform.Stretch(0f, 0f, 0f, TabSize.Y - 4f));
        decal.RaycastTarget = false;
        Label title = UiObjects.Create<Label>("Label", rect, label => label.RectTransform.Stretch());
        theme.OptionStyle().ApplyTo(title);
        title.Alignment = TextAnchor.MiddleCenter;
        title.RaycastTarget = false;

        // A decoration on the corner, all of it on the tab: past the corner it stood over the neighbour tab's edge.
        const float badgeSide = 44f;
        // 44 / 2 + 4 = 26 from the corner to the badge's centre, so a gap of 4 remains at both
        // edges.
        const float badgeInset = (badgeSide / 2f) + 4f;
        Image badge = UiObjects.Create<Image>("Badge", rect, image => image.RectTransform.Centre(Vector2.One, new Vector2(badgeSide, badgeSide), new Vector2(-badgeInset, -badgeInset)));
        badge.Color = theme.Palette.Error;
        badge.RaycastTarget = false;
        Label count = UiObjects.Create<Label>("Count", badge.RectTransform, label => label.RectTransform.Stretch());
        theme.BodyStyle().ApplyTo(count);
        count.Alignment = TextAnchor.MiddleCenter;
        count.RaycastTarget = false;
        // Hides the count label too, as its child; ShowHolder activates the badge for counts from
        // 1.
        badge.SceneObject.SetActive(false);

        T tab = root.AddComponent<T>();
        tab.button = clickable;
        // The same image is the button's target graphic; SetState later replaces the frame colour
        // with white.
        tab.background = face;
        tab.label = title;
        tab.decal = decal;
        tab.notificationCount = count;
        tab.notificationHolder = badge.SceneObject;
        return tab;
    }
}

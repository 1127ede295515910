/*
 * Assembles a builder slot's object tree and returns the BuildQueueComponent on its root with its
 * widget properties filled. Build stacks a header plate, three state rows and a status plate in
 * one vertical column, and the other part of the class later switches those rows and writes their
 * texts. No state is chosen here, so the rows stay as made until Init, or one of the state methods
 * it calls, shows one of them.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.City.Build;

public sealed partial class BuildQueueComponent
{
    public static readonly Vector2 SlotSize = new(300f, 120f);

    /// <summary>
    /// A slot: the builder's caption on its plate, over one of three groups (busy, idle, locked) and, when not busy, the
    /// status plate; all one button.
    /// </summary>
    public static readonly Blueprint<BuildQueueComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Build Queue", Build);

    private static BuildQueueComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().WithSize(SlotSize);
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Accent with { A = 0.2f };
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Minimum equals preferred and nothing is flexible, so a surrounding layout group has no
        // room to squeeze or stretch a slot.
        size.MinWidth = size.PreferredWidth = SlotSize.X;
        size.MinHeight = size.PreferredHeight = SlotSize.Y;
        size.FlexibleWidth = size.FlexibleHeight = 0f;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(8, 8, 6, 6);
        column.Spacing = 6f;
        // The column sets its children's heights from their layout elements, which is why the
        // header and status plates below each declare a minimum. Width is forced to fill the slot,
        // while spare height is not shared out among the rows.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        BuildQueueComponent slot = root.AddComponent<BuildQueueComponent>();
        slot.queueButton = button;
        // Registered once per slot: the handler reads the timer at the tap, so a later Init with
        // another timer needs no new listener.
        button.OnClick.AddListener(slot.OnQueueComponentClick);

        RectTransform header = UiObjects.Create("Header", rect);
        slot.headerBackground = header.SceneObject.AddComponent<Image>();
        slot.headerBackground.RaycastTarget = false;
        header.SceneObject.AddComponent<LayoutElement>().MinHeight = theme.TextSizes.Body + 12f;
        slot.headerText = StructurePageParts.Line("Header Text", header, theme.TextSizes.Body, theme.Palette.Ink, TextAnchor.MiddleCenter);
        slot.headerText.SceneObject.EnsureRectTransform().Stretch(0f, 0f, 0f, 0f);
        // Stands until SetEngineerText writes the numbered caption, and stays if that format has
        // no entry.
        slot.headerText.Text = LanguageContext.GetScriptText("build_queue_builder_text", "Builder");

        RectTransform active = WindowParts.Row("Active", rect, 10f);
        slot.activeStateContainer = active.SceneObject;
        slot.structureIcon = UiObjects.Create<Image>("Structure Icon", active);
        slot.structureIcon.RaycastTarget = false;
        LayoutElement icon = slot.structureIcon.SceneObject.AddComponent<LayoutElement>();
        // A fixed square; the timer column beside it has the flexible width and takes what the row
        // has left.
        icon.MinWidth = icon.PreferredWidth = icon.MinHeight = icon.PreferredHeight = 56f;
        RectTransform timer = StructurePageParts.FittedColumn("Timer", active, 4f);
        timer.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        // Placed on the column itself, so deactivating the timer component's object hides the time
        // and the bar together.
        BasicTimerComponent timerParts = timer.SceneObject.AddComponent<BasicTimerComponent>();
        timerParts.text = StructurePageParts.Line("Time", timer, theme.TextSizes.Caption, theme.Palette.Ink, TextAnchor.MiddleCenter);
        // The stock slider insets its track for a handle, which left a bar this low no height at all, an empty strip.
        RectTransform bar = UiObjects.Create("Progress", timer);
        bar.SceneObject.AddComponent<LayoutElement>().MinHeight = 12f;
        timerParts.slider = WindowParts.ReadOnlyBar(bar, theme);
        slot.timerComponent = timerParts;

        // These two rows get no children here; the words for idle and locked go on the status
        // plate below.
        slot.idleStateContainer = WindowParts.Row("Idle", rect, 10f).SceneObject;
        slot.lockedStateContainer = WindowParts.Row("Locked", rect, 10f).SceneObject;

        RectTransform status = UiObjects.Create("Status", rect);
        slot.statusBackground = status.SceneObject.AddComponent<Image>();
        // SetLocked copies this colour to the header plate, so a change here also changes the
        // locked header.
        slot.statusBackground.Color = ColorDefines.secondary30Color;
        slot.statusBackground.RaycastTarget = false;
        status.SceneObject.AddComponent<LayoutElement>().MinHeight = theme.TextSizes.Caption + 12f;
        slot.statusText = StructurePageParts.Line("Status Text", status, theme.TextSizes.Caption, theme.Palette.MutedInk, TextAnchor.MiddleCenter);
        slot.statusText.SceneObject.EnsureRectTransform().Stretch(0f, 0f, 0f, 0f);
        return slot;
    }
}

using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class UnitTrainingQueueComponent
{
    public static readonly Vector2 EntrySize = new(420f, 140f);

    /// <summary>The framed unit icon beside the queue's number, its status or countdown, and the action button.</summary>
    public static readonly Blueprint<UnitTrainingQueueComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Training Queue", Build);

    private static UnitTrainingQueueComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        Button whole = TrainingParts.ClickablePlate(root, EntrySize, theme.Palette.Frame);
        RectTransform rect = (RectTransform)root.Transform;
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(12, 12, 12, 12);
        row.Spacing = 12f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        Image frame = UiObjects.Create<Image>("Icon Frame", rect);
        LayoutElement frameSize = frame.SceneObject.AddComponent<LayoutElement>();
        frameSize.MinWidth = frameSize.PreferredWidth = frameSize.MinHeight = frameSize.PreferredHeight = 112f;
        frame.RaycastTarget = false;
        SceneObject active = Icons("Active Icons", frame.RectTransform);
        Image icon = UiObjects.Create<Image>("Unit Icon", active.Transform, image => image.RectTransform.Stretch(8f, 8f, 8f, 8f));
        icon.RaycastTarget = false;
        SceneObject idle = Icons("Idle Icons", frame.RectTransform);
        WindowParts.Text("Idle Mark", (RectTransform)idle.Transform, "+", theme.TitleStyle(), TextAnchor.MiddleCenter).RectTransform.Stretch();
        SceneObject locked = Icons("Locked Icons", frame.RectTransform);
        WindowParts.Text("Lock Mark", (RectTransform)locked.Transform, "LOCKED", theme.BodyStyle(), TextAnchor.MiddleCenter).RectTransform.Stretch();

        RectTransform texts = WindowParts.Column("Texts", rect, 4f);
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        RichLabel number = Rich("Number", texts, theme.TextSizes.Body);
        RichLabel status = Rich("Status", texts, theme.TextSizes.Caption);
        RectTransform timer = WindowParts.Column("Timer", texts, 4f);
        RichLabel time = Rich("Time", timer, theme.TextSizes.Caption);
        Slider progress = StockWidgets.Slider(timer, "Progress");
        progress.Interactable = false;
        progress.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 16f;
        timer.SceneObject.SetActive(false);

        FlexibleUIButton action = UnitTrainingComponent.Square("Action Button", string.Empty, rect, ButtonSkinType.PositiveSquare);

        UnitTrainingQueueComponent entry = root.AddComponent<UnitTrainingQueueComponent>();
        entry.labIconFrame = frame;
        entry.unitIcon = icon;
        entry.componentButton = whole;
        entry.activeIconContainer = active;
        entry.idleIconContainer = idle;
        entry.lockedIconContainer = locked;
        entry.objectNumberLabel = number;
        entry.objectStatusLabel = status;
        entry.timerContainer = timer.SceneObject;
        entry.timerLabel = time;
        entry.timerProgress = progress;
        entry.extraActionButtonContainer = action.SceneObject;
        entry.extraActionButton = action;
        return entry;
    }

    private static SceneObject Icons(string name, RectTransform frame)
    {
        RectTransform icons = UiObjects.Create(name, frame, made => made.Stretch());
        icons.SceneObject.SetActive(false);
        return icons.SceneObject;
    }

    private static RichLabel Rich(string name, RectTransform parent, float size)
    {
        RichLabel label = UiObjects.Create<RichLabel>(name, parent);
        UiTheme.Default.BodyStyle().ApplyTo(label);
        label.FontSize = size;
        label.RaycastTarget = false;
        label.SceneObject.AddComponent<LayoutElement>().MinHeight = size + 8f;
        return label;
    }
}

using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The plate a queue slot is built on (a lab of the research window, a queue of the training window): a framed icon
/// with its busy, idle and locked marks, the slot's number, status and countdown, and the action button.
/// </summary>
internal static class ProgressSlotParts
{
    public static readonly Vector2 EntrySize = new(420f, 140f);

    private const float LockWordHeight = 26f;

    public static readonly Color IdleStatusColor = ColorUtils.FromRGBHex(0x4D7080);
    public static readonly Color OtherStatusColor = ColorUtils.FromRGBHex(0x578089);

    /// <summary>The slot's status line: hidden while busy, else its state's text in the idle or the other colour.</summary>
    public static void SetStatusText(BaseProgressComponent slot)
    {
        if (slot.objectStatusLabel is not { } label)
        {
            return;
        }

        bool busy = slot.progressComponentState == ProgressComponentState.Busy;
        label.SceneObject.SetActive(!busy);
        if (busy)
        {
            return;
        }

        string key = slot.GetLabStatusString(slot.progressComponentState);
        label.Text = LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
        label.Color = slot.progressComponentState == ProgressComponentState.Idle ? IdleStatusColor : OtherStatusColor;
    }

    public static void SetFrame(Image? frame, Color colour)
    {
        if (frame != null)
        {
            frame.Color = colour;
        }
    }

    /// <summary>
    /// The parts on the root, handed to the slot; the returned frame holds the busy icon in its active container. An idle
    /// slot shows a picture it loads (<paramref name="idlePicture"/>) or else a plain mark.
    /// </summary>
    public static (Button Whole, Image Frame, Image ActiveIcon, Image IdleMark) Build(SceneObject root, BaseProgressComponent slot, bool idlePicture)
    {
        UiTheme theme = UiTheme.Default;
        Button whole = ResearchParts.ClickablePlate(root, EntrySize, theme.Palette.Frame);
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
        Image icon = UiObjects.Create<Image>("Icon", active.Transform, image => image.RectTransform.Stretch(8f, 8f, 8f, 8f));
        icon.RaycastTarget = false;
        SceneObject idle = Icons("Idle Icons", frame.RectTransform);
        Image idleMark = UiObjects.Create<Image>("Idle Icon", idle.Transform, image => image.RectTransform.Stretch(20f, 20f, 20f, 20f));
        idleMark.RaycastTarget = false;
        idleMark.PreserveAspect = true;

        // Shown once its sprite has loaded.
        idleMark.Enabled = false;
        if (!idlePicture)
        {
            WindowParts.Text("Idle Mark", (RectTransform)idle.Transform, "+", theme.TitleStyle(), TextAnchor.MiddleCenter).RectTransform.Stretch();
        }
        // A locked slot shows the lock's picture where an idle one shows its own, with the word on a line along the
        // frame's foot: across the frame's middle the word stood where the picture belongs.
        SceneObject locked = Icons("Locked Icons", frame.RectTransform);
        Image lockIcon = UiObjects.Create<Image>("Lock Icon", locked.Transform, image => image.RectTransform.Stretch(24f, LockWordHeight + 4f, 24f, 8f));
        lockIcon.RaycastTarget = false;
        lockIcon.PreserveAspect = true;
        lockIcon.Enabled = false;
        SpriteResourceUtils.LoadCommonIconSprite(slot, CommonIconType.IconLock, lockIcon);
        Label lockWord = WindowParts.Text("Lock Mark", (RectTransform)locked.Transform, LanguageContext.GetScriptText("locked_text", "Locked"),
            theme.BodyStyle() with { FontSize = theme.TextSizes.Caption }, TextAnchor.MiddleCenter);
        lockWord.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(4f, 4f), new Vector2(-4f, 4f + LockWordHeight));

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

        slot.activeIconContainer = active;
        slot.idleIconContainer = idle;
        slot.lockedIconContainer = locked;
        slot.objectNumberLabel = number;
        slot.objectStatusLabel = status;
        slot.timerContainer = timer.SceneObject;
        slot.timerLabel = time;
        slot.timerProgress = progress;
        slot.extraActionButtonContainer = action.SceneObject;
        slot.extraActionButton = action;
        return (whole, frame, icon, idleMark);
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

/*
 * Builds one square portrait button and tracks whether it is selected. The component does not
 * select itself: a tap raises Selected, and PlayerChangeAvatarPanel answers by calling SetSelected
 * on the old and the new portrait, which keeps a single ring lit in the grid. Init must run before
 * that, since it sets the index the panel reads and clears the selection.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles.Edit;

/// <summary>One portrait of the avatar grid: a tap selects it, and a frame marks the selected one.</summary>
public sealed class ChangeAvatarComponent : Component
{
    public const float Size = 88f;

    public static readonly Blueprint<ChangeAvatarComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Avatar Choice", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(new Vector2(Size, Size));
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = Size;
        Image background = root.AddComponent<Image>();
        background.Color = UiTheme.Default.Palette.Frame;
        ChangeAvatarComponent component = root.AddComponent<ChangeAvatarComponent>();
        component.button = root.AddComponent<Button>();
        component.button.TargetGraphic = background;
        // The avatar frame's rim alone, in gold, rings the selected portrait from under it.
        component.selectedFrame = UiObjects.Create<Image>("Selected", rect, image => image.RectTransform.Stretch());
        component.selectedFrame.Type = ImageType.Sliced;
        component.selectedFrame.FillCenter = false;
        component.selectedFrame.Color = new Color(1f, 0.85f, 0.3f, 1f);
        component.selectedFrame.RaycastTarget = false;
        component.selectedFrame.SceneObject.SetActive(false);
        // Created after the ring, so it draws over it; the inset of 6 on each side leaves a 76 by
        // 76 picture in the square of 88 and lets the ring's edge show.
        component.portrait = UiObjects.Create<Image>("Portrait", rect, image => image.RectTransform.Stretch(6f, 6f, 6f, 6f));
        component.portrait.RaycastTarget = false;
        return component;
    });

    public Button? button { get; set; }

    public Image? portrait { get; set; }

    public Image? selectedFrame { get; set; }

    /// <summary>The portrait's index, from 0.</summary>
    public int index { get; private set; } = -1;

    /// <summary>
    /// Does not stop a tap or the preview; PlayerChangeAvatarPanel.SetButtonState reads it to keep
    /// the equip button off.
    /// </summary>
    public bool locked { get; private set; }

    public bool isSelected { get; private set; }

    /// <summary>Raised when the player taps the portrait.</summary>
    public event Action<ChangeAvatarComponent>? Selected;

    public void Init(IPanelContext? context, int portraitIndex, bool isLocked)
    {
        index = portraitIndex;
        locked = isLocked;
        SetSelected(false);
        if (portrait != null)
        {
            SpriteResourceUtils.LoadPlayerPortraitSprite(this, portraitIndex, portrait);
        }
    }

    /// <summary>
    /// Changes the flag and the ring together and raises no event, so the panel can call it from
    /// its Selected handler without a loop.
    /// </summary>
    public void SetSelected(bool selected)
    {
        isSelected = selected;
        selectedFrame?.SceneObject.SetActive(selected);
    }

    protected override void Awake()
    {
        // Selected is read at the time of the tap, so a handler added after Awake is still called.
        button?.OnClick.AddListener(() => Selected?.Invoke(this));
        if (selectedFrame != null)
        {
            SpriteResourceUtils.LoadPanelElementSprite(this, PanelElementType.AvatarFrame, selectedFrame);
        }
    }
}

/*
 * Builds one row of the choice popup and carries taps on its check box to the row's owner. The
 * static blueprint lays out the row and hands the component its toggle, images and label. Init
 * then stores whether the choice can be taken, and a tap runs from the toggle through
 * OnToggleClick to the Clicked event. The component does not enforce a single choice itself: its
 * owner corrects the check marks through UpdateSelected.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Popup;

/// <summary>One choice of the choice popup: a check box and its name, greyed and dead when the choice cannot be taken.</summary>
public class SettingsPopupButtonComponent : Component
{
    public const float Height = 64f;

    public static readonly Blueprint<SettingsPopupButtonComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Settings Popup Button", root =>
    {
        RectTransform row = root.EnsureRectTransform();
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.Padding = new RectOffset(16, 16, 8, 8);
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // The group sizes its children from their layout elements and, with forced expansion off,
        // stretches none of them, so the check box keeps its fixed 32 units.
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = Height;
        Image background = root.AddComponent<Image>();
        background.Color = UiTheme.Default.Palette.Field;
        Toggle toggle = WindowParts.CheckBox(row, string.Empty, "Selected");
        SettingsRows.Fixed(toggle.SceneObject, 32f);
        SettingsPopupButtonComponent button = root.AddComponent<SettingsPopupButtonComponent>();
        button.selected = toggle;
        button.backgroundImage = background;
        // The cast gives null when the toggle's graphic is not an Image; RefreshSelectable skips
        // null graphics.
        button.checkmarkImage = toggle.Graphic as Image;
        button.title = WindowParts.Text("Title", row, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        return button;
    });

    public Toggle? selected { get; set; }

    public Image? backgroundImage { get; set; }

    public Image? checkmarkImage { get; set; }

    public Label? title { get; set; }

    public bool isSelectable { get; private set; }

    public event Action<SettingsPopupButtonComponent>? Clicked;

    public void Init(bool isSelected, bool selectable)
    {
        // Stored first, because UpdateSelected reads it through RefreshSelectable.
        isSelectable = selectable;
        UpdateSelected(isSelected);
    }

    public void UpdateSelected(bool isSelected)
    {
        RefreshSelectable();
        // Set without notifying: a notification would run OnToggleClick, raise Clicked and come
        // back here through the owner.
        selected?.SetIsOnWithoutNotify(isSelected);
    }

    /// <summary>
    /// The new state is ignored: a tap on a row already checked turns its toggle off, and the
    /// owner's Clicked handler checks it again.
    /// </summary>
    public void OnToggleClick(bool isOn)
    {
        RefreshSelectable();
        Clicked?.Invoke(this);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    protected override void Awake()
    {
        base.Awake();
        selected?.OnValueChanged.AddListener(OnToggleClick);
    }

    protected override void OnDestroy()
    {
        selected?.OnValueChanged.RemoveListener(OnToggleClick);
        base.OnDestroy();
    }

    private void RefreshSelectable()
    {
        if (selected != null)
        {
            selected.Interactable = isSelectable;
        }

        if (isSelectable)
        {
            return;
        }

        // Reached only when the choice cannot be taken; a selectable row keeps the colours it
        // already has.
        foreach (Graphic? graphic in (Graphic?[])[title, backgroundImage, checkmarkImage])
        {
            if (graphic != null)
            {
                graphic.Color = ColorDefines.MinorOrDisabledColor;
            }
        }
    }
}

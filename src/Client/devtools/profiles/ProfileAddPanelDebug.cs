#if DEVTOOLS
using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools.Profiles;

/// <summary>The panel that adds an identity to the profile store, or edits a stored one, after checking its fields.</summary>
public sealed class ProfileAddPanelDebug : Window
{
    /// <summary>Its size over the profile window when it edits; in the list of rows the list lays it out.</summary>
    public static readonly Vector2 Size = new(1200f, 330f);

    public static readonly Blueprint<ProfileAddPanelDebug> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Add Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Centre(new Vector2(0.5f, 0.5f), Size);
        Image frame = root.AddComponent<Image>();
        frame.Color = UiTheme.Default.Palette.Backdrop;
        frame.RaycastTarget = true;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(32, 32, 24, 24);
        column.Spacing = 16f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        ProfileAddPanelDebug panel = root.AddComponent<ProfileAddPanelDebug>();

        panel.nameInputField = Field(rect, "Name");
        panel.keyInputField = Field(rect, "Key");
        panel.hardwareInputField = Field(rect, "Hardware ID");
        RectTransform buttons = WindowParts.Row("Buttons", rect, 24f);
        panel.addButton = WindowParts.Button(buttons, "Add", ButtonSkinType.Positive, ButtonScaleType.Small, "Add");
        panel.addButtonText = panel.addButton.SceneObject.GetComponentInChildren<Label>(true);
        panel.closeButton = WindowParts.Button(buttons, "Close", ButtonSkinType.Secondary, ButtonScaleType.Small, "Close");
        return panel;
    });

    public InputField? nameInputField;
    public InputField? keyInputField;
    public InputField? hardwareInputField;
    public Button? addButton;
    public Label? addButtonText;
    public PlayerServerProfile? editProfile;

    public Button? closeButton { get; private set; }

    public override bool BlockInput() => true;

    /// <summary>Fills the fields with a stored profile, which the confirm button then edits in place.</summary>
    public void Set(PlayerServerProfile? profile)
    {
        editProfile = profile;
        nameInputField?.SetTextWithoutNotify(profile?.name ?? string.Empty);
        keyInputField?.SetTextWithoutNotify(profile?.key ?? string.Empty);
        hardwareInputField?.SetTextWithoutNotify(profile?.hwid ?? string.Empty);
        if (profile is not null)
        {
            addButtonText.SafeSetText("Edit");
        }
    }

    public void AddClick()
    {
        GameInformation? information = GameInformation.Get();
        (PlayerServerProfile? checkedProfile, (string title, string message)? refusal) =
            ServerProfileSwitch.Check(nameInputField?.Text, keyInputField?.Text, hardwareInputField?.Text, information?.DeviceUID);
        if (refusal is { } box)
        {
            ServerProfileSwitch.Refuse(box.title, box.message);
            return;
        }

        PlayerServerProfileManager store = PlayerServerProfileManager.Get();
        if (editProfile is { } edited)
        {
            edited.SetName(checkedProfile!.name);
            edited.SetKey(checkedProfile.key);
            edited.SetHardwareId(checkedProfile.hwid);
            store.NotifyChanged();
        }
        else
        {
            store.AddProfile(checkedProfile!);
        }

        store.Save();
        Close();
    }

    public void CloseClick() => Close();

    public void Close()
    {
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Awake()
    {
        addButton?.OnClick.AddListener(AddClick);
        closeButton?.OnClick.AddListener(CloseClick);
    }

    private static InputField Field(RectTransform parent, string label)
    {
        RectTransform row = WindowParts.Row(label + " Row", parent, 16f, TextAnchor.MiddleLeft);
        Label caption = WindowParts.Text(label + " Label", row, label, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        caption.SceneObject.AddComponent<LayoutElement>().MinWidth = 260f;
        InputField field = WindowParts.Field(row, label, label + " Field");
        LayoutElement size = field.SceneObject.GetComponent<LayoutElement>()!;
        size.FlexibleWidth = 1f;
        size.MinWidth = 820f;
        return field;
    }
}
#endif

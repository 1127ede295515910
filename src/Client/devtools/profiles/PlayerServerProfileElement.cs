#if DEVTOOLS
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

/// <summary>One stored identity in the profile window: its name, key and hardware id, and what can be done with it.</summary>
public sealed class PlayerServerProfileElement : Component
{
    public const string CurrentPlayerSuffix = " (Current Player)";
    public const string LoadTitle = "Load Player";
    public const string LoadMessage = "Are you sure you want to load this player profile? This will reload the game.";
    public const string DefaultTitle = "Default Player";
    public const string DefaultMessage = "Are you sure you want to make this player profile the default player?";

    public static readonly Blueprint<PlayerServerProfileElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Row", root =>
    {
        root.EnsureRectTransform();
        Image face = root.AddComponent<Image>();
        face.Color = UiTheme.Default.Palette.Backdrop;
        face.RaycastTarget = false;
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(16, 16, 8, 8);
        row.Spacing = 12f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        PlayerServerProfileElement element = root.AddComponent<PlayerServerProfileElement>();

        RectTransform rect = (RectTransform)root.Transform;
        RectTransform texts = WindowParts.Column("Texts", rect, 2f);
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        element.nameText = WindowParts.Text("Name", texts, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        element.keyText = WindowParts.Text("Key", texts, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        element.hardwareText = WindowParts.Text("Hardware Id", texts, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);

        element.loadButton = FlexibleUIButton.Build(UiObjects.Create("Load", rect).SceneObject, ButtonSkinType.Primary, ButtonScaleType.Small, UiTheme.Default);
        element.loadButton.labelText.SafeSetText("LOAD");
        element.defaultButton = WindowParts.Button(rect, "Default", ButtonSkinType.Secondary, ButtonScaleType.Small, "Default");
        element.editButton = WindowParts.Button(rect, "Edit", ButtonSkinType.Secondary, ButtonScaleType.Small, "Edit");
        element.removeButton = WindowParts.Button(rect, "Remove", ButtonSkinType.Negative, ButtonScaleType.Small, "Remove");
        return element;
    });

    public Label? nameText;
    public Label? keyText;
    public Label? hardwareText;
    public FlexibleUIButton? loadButton;
    public PlayerServerProfile? profile;
    public ProfilePanelDebug? parentPanel;

    public Button? defaultButton { get; private set; }

    public Button? editButton { get; private set; }

    public Button? removeButton { get; private set; }

    public void SetPlayerProfile(PlayerServerProfile shown, ProfilePanelDebug parent)
    {
        profile = shown;
        parentPanel = parent;
        GameInformation? information = GameInformation.Get();
        bool current = shown.IsIdentity(information?.GetLoginKey(), information?.GetDeviceUid());
        nameText.SafeSetText(shown.name + (current ? CurrentPlayerSuffix : string.Empty));
        keyText.SafeSetText(shown.key);
        hardwareText.SafeSetText(shown.hwid);
        loadButton?.labelText.SafeSetText(current ? "RELOAD" : "LOAD");
    }

    public PlayerServerProfile? GetProfile() => profile;

    public void LoadProfile()
    {
        if (profile is not { } chosen)
        {
            return;
        }

        ServerProfileSwitch.Confirm(LoadTitle, LoadMessage, () =>
        {
            ServerProfileSwitch.ArrangeRenaming(chosen);
            ServerProfileSwitch.LoadProfileAndRestart(chosen);
        });
    }

    public void SetDefaultProfile()
    {
        if (profile is { } chosen)
        {
            ServerProfileSwitch.Confirm(DefaultTitle, DefaultMessage, () => ServerProfileSwitch.SetDefault(chosen));
        }
    }

    public void EditProfile()
    {
        if (profile is null || parentPanel?.Transform.Parent is not { } parent)
        {
            return;
        }

        ProfileAddPanelDebug panel = parentPanel.CreateAddPanel(parent);
        panel.Transform.SetAsLastSibling();
        panel.Set(profile);
        panel.SceneObject.SetActive(true);
    }

    public void RemoveProfile()
    {
        if (profile is null)
        {
            return;
        }

        PlayerServerProfileManager store = PlayerServerProfileManager.Get();
        store.RemoveProfile(profile);
        store.Save();
    }

    protected override void Awake()
    {
        loadButton?.Button?.OnClick.AddListener(LoadProfile);
        defaultButton?.OnClick.AddListener(SetDefaultProfile);
        editButton?.OnClick.AddListener(EditProfile);
        removeButton?.OnClick.AddListener(RemoveProfile);
    }
}
#endif

#if DEVTOOLS
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools.Profiles;

/// <summary>
/// The developer window over the stored identities: one row each, the current one marked; adding the current player,
/// a typed identity or a new player; clearing new players; and the server the next loading uses.
/// </summary>
public sealed class ProfilePanelDebug : ZorvikContentPanel
{
    public const string Header = "Profiles";
    public const string NewPlayerName = "New Player";
    public const string NewPlayerMessage = "Do you want to load this new player profile? This will reload the game.";
    public const string ClearTitle = "Clear Players";
    public const string ClearMessage = "Do you want to clear all new players? This will remove them permanently.";
    public const string WarningTitle = "WARNING";
    public const string WarningMessage = "This will remove all profiles!";

    /// <summary>The servers the drop-down offers, its option index being the server type; local builds play on the test server.</summary>
    public static readonly IReadOnlyList<string> Servers = ["Dev", "Staging", "Live", "Test"];

    public static readonly Blueprint<ProfilePanelDebug> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Panel Debug", root =>
    {
        RectTransform page = WindowParts.PaddedColumn(root, 24f, 12f);
        ProfilePanelDebug panel = root.AddComponent<ProfilePanelDebug>();

        RectTransform bar = WindowParts.Row("Controls", page, 12f, TextAnchor.MiddleLeft);
        panel.currentPlayerButton = FlexibleUIButton.Build(UiObjects.Create("Add Current", bar).SceneObject, ButtonSkinType.Primary, ButtonScaleType.Small, UiTheme.Default);
        panel.currentPlayerButton.labelText.SafeSetText("Add Current");
        panel.addButton = WindowParts.Button(bar, "Add", ButtonSkinType.Primary, ButtonScaleType.Small, "Add");
        panel.newPlayerButton = WindowParts.Button(bar, "New Player", ButtonSkinType.Positive, ButtonScaleType.Small, "New Player");
        panel.clearButton = WindowParts.Button(bar, "Clear New", ButtonSkinType.Negative, ButtonScaleType.Small, "Clear New");
        panel.saveButton = WindowParts.Button(bar, "Save", ButtonSkinType.Secondary, ButtonScaleType.Small, "Save");
        panel.serverSelect = StockWidgets.Dropdown(bar, Servers, "Server");
        LayoutElement dropdownSize = panel.serverSelect.SceneObject.AddComponent<LayoutElement>();
        dropdownSize.MinWidth = 240f;
        dropdownSize.MinHeight = 56f;
        panel.closeButton = WindowParts.Button(bar, "Close", ButtonSkinType.Secondary, ButtonScaleType.Small, "Close");

        panel.contentTransform = DevWindowParts.RowList(page, "Profiles", 8f);
        return panel;
    });

    public RectTransform? contentTransform;
    public Blueprint<PlayerServerProfileElement> profileBlueprint = PlayerServerProfileElement.Blueprint;
    public Blueprint<ProfileAddPanelDebug> addPanelBlueprint = ProfileAddPanelDebug.Blueprint;
    public FlexibleUIButton? currentPlayerButton;
    public Dropdown? serverSelect;
    public readonly List<PlayerServerProfileElement> elements = [];

    public Button? addButton { get; private set; }

    public Button? newPlayerButton { get; private set; }

    public Button? clearButton { get; private set; }

    public Button? saveButton { get; private set; }

    public Button? closeButton { get; private set; }

    private static PlayerServerProfileManager Store => PlayerServerProfileManager.Get();

    public override void SetHeader() => GetWindow()?.SetHeaderText(Header, true);

    public void AddCurrentPlayerClick() => AddCurrentPlayerProfile();

    public void AddCurrentPlayerProfile()
    {
        if (Player.GetCurrentPlayer() is not { } player || GameInformation.Get() is not { } information)
        {
            return;
        }

        Store.AddProfile(new PlayerServerProfile(player.GetName(), information.LoginKey, information.DeviceUID));
        Store.Save();
    }

    public ProfileAddPanelDebug? AddProfileClick()
    {
        if (contentTransform is null)
        {
            return null;
        }

        ProfileAddPanelDebug panel = CreateAddPanel(contentTransform);
        panel.Transform.SetAsFirstSibling();
        panel.Set(null);
        panel.SceneObject.SetActive(true);
        return panel;
    }

    /// <summary>An add panel at the origin of <paramref name="parent"/>, hidden; it stays as long as the window.</summary>
    public ProfileAddPanelDebug CreateAddPanel(Transform parent) =>
        EngineUtils.InstantiateFromBlueprint2D<ProfileAddPanelDebug>(addPanelBlueprint, parent);

    public void AddNewPlayerProfile()
    {
        if (GameInformation.Get() is not { } information)
        {
            return;
        }

        var profile = new PlayerServerProfile(NewPlayerName, CommonTextUtils.GenerateRandomKey(), information.DeviceUID);
        Store.AddProfile(profile);
        Store.Save();
        ServerProfileSwitch.Confirm(PlayerServerProfileElement.LoadTitle, NewPlayerMessage, () => ServerProfileSwitch.LoadProfileAndRestart(profile));
    }

    public void ClearNewPlayersClick() => ServerProfileSwitch.Confirm(ClearTitle, ClearMessage, ClearNewPlayers);

    public void OnServerChange(int index)
    {
        IServerEnvironment? environment = index switch
        {
            0 => ZorvikServerEnvironment.Dev(),
            1 => ZorvikServerEnvironment.Staging(),
            2 => ZorvikServerEnvironment.Live(),
            3 => ZorvikServerEnvironment.Test(),
            _ => null,
        };
        if (environment is not null)
        {
            GameInformation.Get()?.SetServerEnvironment(environment);
        }
    }

    public void GetCurrentName()
    {
        if (Player.GetCurrentPlayer() is null)
        {
            LogUtils.LogError("Couldn't get current player.");
        }
    }

    public void SaveProfiles() => Store.Save();

    public void CloseClick()
    {
        ActivityManager.Close(false);
        SceneObject.SetActive(false);
    }

    /// <summary>Builds one row per stored profile; the current identity, once stored, cannot be added again.</summary>
    public void RefreshElements()
    {
        DestroyElements();
        GameInformation? information = GameInformation.Get();
        bool stored = Store.GetProfile(information?.LoginKey, information?.DeviceUID) is not null;
        currentPlayerButton?.SetButtonType(stored ? ButtonType.Disabled : ButtonType.Default, false);
        if (contentTransform is null)
        {
            return;
        }

        foreach (PlayerServerProfile profile in Store.GetProfiles())
        {
            PlayerServerProfileElement row = profileBlueprint.Instantiate(contentTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetPlayerProfile(profile, this);
            elements.Add(row);
        }
    }

    protected override void Awake()
    {
        ServerProfileSwitch.CompleteIdentityFromConfig();
        currentPlayerButton?.Button?.OnClick.AddListener(AddCurrentPlayerClick);
        addButton?.OnClick.AddListener(() => AddProfileClick());
        newPlayerButton?.OnClick.AddListener(AddNewPlayerProfile);
        clearButton?.OnClick.AddListener(ClearNewPlayersClick);
        saveButton?.OnClick.AddListener(SaveProfiles);
        closeButton?.OnClick.AddListener(CloseClick);
        serverSelect?.OnValueChanged.AddListener(OnServerChange);
    }

    protected override void OnEnable()
    {
        Store.Load();
        if (Store.GetProfiles().Count == 0)
        {
            AddCurrentPlayerProfile();
        }

        RefreshElements();
        Store.ProfilesChanged += OnProfilesChanged;
        if (GameInformation.Get()?.GetServerEnvironment()?.GetServerType() is ServerType type && (int)type < Servers.Count)
        {
            serverSelect?.SetValueWithoutNotify((int)type);
        }
    }

    protected override void OnDisable()
    {
        Store.ProfilesChanged -= OnProfilesChanged;
        DestroyElements();
    }

    private void ClearNewPlayers()
    {
        if (Store.GetProfiles().Count == 0)
        {
            return;
        }

        var fresh = Store.GetProfiles().Where(profile => string.Equals(profile.name, NewPlayerName, StringComparison.Ordinal)).ToList();
        if (fresh.Count == Store.GetProfiles().Count)
        {
            ServerProfileSwitch.Confirm(WarningTitle, WarningMessage, () => RemoveAndSave(fresh));
            return;
        }

        RemoveAndSave(fresh);
    }

    private static void RemoveAndSave(List<PlayerServerProfile> removed)
    {
        foreach (PlayerServerProfile profile in removed)
        {
            Store.RemoveProfile(profile);
        }

        Store.Save();
    }

    private void OnProfilesChanged(object? sender, EventArgs e)
    {
        if (!IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            RefreshElements();
        }
    }

    private void DestroyElements()
    {
        foreach (PlayerServerProfileElement row in elements)
        {
            Destroy(row.SceneObject);
        }

        elements.Clear();
    }
}
#endif

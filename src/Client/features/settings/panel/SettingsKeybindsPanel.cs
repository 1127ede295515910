using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Features.Settings.Keybinds;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>
/// The settings page of the key bindings: four sections (general, navigation, city, world), each with one row per
/// action and its binding. A click on a binding opens the popup that waits for the next key or mouse button, taken
/// with the modifiers held, or unbinds; a key another action holds moves to this one, once confirmed, the other left
/// unbound. The reset button asks before every action goes back to its default.
/// </summary>
public partial class SettingsKeybindsPanel : SettingsSubPanel
{
    public const string ResetTag = "keybind_reset_all";
    public const string UnbindTag = "keybind_unbind";
    public const string ResetBindingTitle = "reset_binding_keys_title";
    public const string ResetBindingBody = "reset_binding_keys";
    public const string GeneralListText = "keybind_setting_header_general";
    public const string NavigationListText = "keybind_setting_header_navigation";
    public const string CityListText = "keybind_setting_header_city";
    public const string WorldListText = "keybind_setting_header_world";

    /// <summary>The rows scroll; the reset button stays in view under them.</summary>
    public static readonly Blueprint<SettingsKeybindsPanel> Blueprint = SettingsPages.CreateScrolling("Settings Keybinds Panel",
        root => root.AddComponent<SettingsKeybindsPanel>(), (page, rows, buttons) =>
        {
            page.scrollViewContent = rows;
            page.resetButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(ResetTag, "Reset all"), ButtonSkinType.Secondary, ButtonScaleType.Small);
        });

    public readonly KeybindType[] generalList =
    [
        KeybindType.OpenAlliance, KeybindType.OpenNotifications, KeybindType.OpenItems, KeybindType.OpenChallenges, KeybindType.OpenShop,
        KeybindType.OpenLeaderboards, KeybindType.OpenObjectives, KeybindType.OpenBuffs, KeybindType.OpenCarriers, KeybindType.OpenExpeditions,
    ];

    public readonly KeybindType[] navigationList = [KeybindType.SwitchView, KeybindType.MoveUp, KeybindType.MoveDown, KeybindType.MoveLeft, KeybindType.MoveRight];

    public readonly KeybindType[] cityList = [KeybindType.OpenTroops, KeybindType.OpenResearch, KeybindType.OpenDefense, KeybindType.OpenMedicalBay, KeybindType.OpenBunker];

    public readonly KeybindType[] worldList = [KeybindType.OpenRegionMap, KeybindType.OpenBookmarks, KeybindType.CenterFacility];

    private readonly List<SettingsSectionElement> sections = [];
    private readonly List<KeybindSettingComponent> components = [];

    public Blueprint<KeybindSettingComponent> keybindSettingComponentBlueprint { get; set; } = KeybindSettingComponent.Blueprint;

    public Blueprint<SettingsSectionElement> sectionElementBlueprint { get; set; } = SettingsSectionElement.Blueprint;

    public Button? resetButton { get; private set; }

    /// <summary>Where the sections go.</summary>
    public RectTransform? scrollViewContent { get; private set; }

    /// <summary>What the last build spawned: each section header, followed by its rows.</summary>
    public List<SceneObject> scrollElements { get; } = [];

    /// <summary>The section headers of the last build, in order.</summary>
    public IReadOnlyList<SettingsSectionElement> Sections => sections;

    /// <summary>The row of an action; none for an action the page has no row for.</summary>
    public KeybindSettingComponent? GetComponentByKeybindType(KeybindType type) => components.Find(row => row.GetKeyBindType() == type);

    /// <summary>The binding button of an action's row.</summary>
    public Button? BindingButton(KeybindType type) => GetComponentByKeybindType(type)?.button;

    public string BindingText(KeybindType type) => GetComponentByKeybindType(type)?.buttonKeyText?.Text ?? string.Empty;

    /// <summary>Asks before the binding is taken from the action that holds it, for the action's row.</summary>
    public void ShowConflict(KeybindType type, Keybind binding) => GetComponentByKeybindType(type)?.ShowConflict(binding);

    public void RefreshUIText(KeybindType type) => GetComponentByKeybindType(type)?.RefreshUIText();

    /// <summary>Every row shows its binding from the store, then the page is built anew.</summary>
    public void ResetAllUI()
    {
        foreach (KeybindSettingComponent row in components)
        {
            row.RefreshUIText();
        }

        SetupKeybinds();
    }

    /// <summary>Asks before every action goes back to its default binding; answered either way, the page is built anew.</summary>
    public void ResetKeybinds()
    {
        string title = (LanguageContext.GetScriptText(ResetBindingTitle, "Reset key bindings") ?? string.Empty).ToUpperInvariant();
        string message = LanguageContext.GetScriptText(ResetBindingBody, "Every key goes back to its default binding.") ?? string.Empty;
        NotificationWindow? prompt = NotificationBox.Show(title, message, NotificationBoxStyle.Attention, NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        if (prompt == null)
        {
            return;
        }

        prompt.ResultEvent += (_, result) =>
        {
            if (result != NotificationBoxResult.Ok)
            {
                SetupKeybinds();
                return;
            }

            SharedPlayerUtils.GetServiceNoErrors<IKeybindService>()?.GetStates()?.Reset();
            ResetAllUI();
        };
    }

    protected override void BuildRows() => resetButton?.OnClick.AddListener(ResetKeybinds);

    /// <summary>Every initialisation builds the page anew, with the bindings the store holds.</summary>
    protected override void Refresh() => SetupKeybinds();

    private void SetupKeybinds()
    {
        // The rows go with their sections.
        foreach (SettingsSectionElement section in sections)
        {
            section.SceneObject.SetActive(false);
            EngineObject.Destroy(section.SceneObject);
        }

        sections.Clear();
        components.Clear();
        scrollElements.Clear();
        SpawnKeybinds(GeneralListText, "General", generalList);
        SpawnKeybinds(NavigationListText, "Navigation", navigationList);
        SpawnKeybinds(CityListText, "City", cityList);
        SpawnKeybinds(WorldListText, "World", worldList);
    }

    private void SpawnKeybinds(string headerKey, string headerFallback, KeybindType[] actions)
    {
        RectTransform parent = scrollViewContent ?? SettingsPages.Column(this);
        SettingsSectionElement section = sectionElementBlueprint.Instantiate(parent.SceneObject);
        section.SceneObject.SetActive(true);
        section.Init(LanguageContext.GetScriptText(headerKey, headerFallback) ?? string.Empty, false);
        sections.Add(section);
        scrollElements.Add(section.SceneObject);
        foreach (KeybindType type in actions)
        {
            SpawnKeyBindBlueprint(type, section.Rows!);
        }
    }

    private void SpawnKeyBindBlueprint(KeybindType type, RectTransform parent)
    {
        KeybindSettingComponent row = keybindSettingComponentBlueprint.Instantiate(parent.SceneObject);
        row.SceneObject.SetActive(true);
        Keybind bound = SharedPlayerUtils.GetServiceNoErrors<IKeybindService>()?.GetStates()?.Get(type) ?? KeybindDefault.Get(type).GetKeyBind();
        row.Init(type, KeybindDefault.GetKeybindDefaultString(type), bound.name, this);
        components.Add(row);
        scrollElements.Add(row.SceneObject);
    }
}

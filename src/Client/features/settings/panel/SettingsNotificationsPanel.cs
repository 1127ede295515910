/*
 * Builds one push switch and a list of notification toggles from the NotificationRows.Sections
 * table, and turns each change into device mask bits, tasks or stored preferences. BuildRows runs
 * once per page: it takes the player's active device, adds the push switch, then a section with
 * its rows per table entry. A toggled row goes through OnRowChanged, which picks the update method
 * by the row's kind. Push and extra rows edit the device first and then call SendMasks, which
 * reads the masks back from that device. Local rows need no device and end in PlayerPrefsUtils.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>
/// The settings page of the notifications: the device's push switch, then one section per heading with a switch for
/// each kind. A push or extra row changes one bit of the device's masks and sends both whole; a local row stores
/// its kind's on/off preference, and switched off cancels what that kind has scheduled.
/// </summary>
public partial class SettingsNotificationsPanel : SettingsSubPanel
{
    public const string PushHeading = "push_preference_heading_push_notifications";
    public const string PushDescription = "push_preference_heading_customise_push_notifications";
    public const string OnOption = "setting_quality_level_on";
    public const string OffOption = "setting_quality_level_off";

    /// <summary>The rows scroll; the page has no buttons under them.</summary>
    public static readonly Blueprint<SettingsNotificationsPanel> Blueprint = SettingsPages.CreateScrolling("Settings Notifications Panel",
        root => root.AddComponent<SettingsNotificationsPanel>(), (page, rows, buttons) =>
        {
            page.contentTransform = rows;
            buttons.SceneObject.SetActive(false);
        });

    /// <summary>
    /// Also marks the page as built: BuildRows does nothing once this holds a row.
    /// </summary>
    private readonly List<SettingsToggleElement> toggleList = [];
    private readonly List<SettingsSectionElement> sections = [];
    /// <summary>
    /// Leads from a toggle back to its table entry, so that Row can find a toggle by its title key.
    /// </summary>
    private readonly Dictionary<SettingsToggleElement, NotificationRow> rowKinds = [];

    /// <summary>
    /// Set while the blueprint builds the page; the push switch and the sections are created under
    /// it without a null check, so it must be set before BuildRows runs.
    /// </summary>
    public RectTransform? contentTransform { get; private set; }

    public Blueprint<SettingsSectionElement> sectionElementBlueprint { get; set; } = SettingsSectionElement.Blueprint;

    public Blueprint<SettingsRadioToggleElement> radioToggleElementBlueprint { get; set; } = SettingsRadioToggleElement.Blueprint;

    public Blueprint<SettingsToggleElement> toggleElementBlueprint { get; set; } = SettingsToggleElement.Blueprint;

    /// <summary>Every toggle row, in the order made.</summary>
    public IReadOnlyList<SettingsToggleElement> ToggleList => toggleList;

    public IReadOnlyList<SettingsSectionElement> Sections => sections;

    /// <summary>
    /// Null until BuildRows has run with a current player.
    /// </summary>
    public SettingsRadioToggleElement? pushToggle { get; private set; }

    /// <summary>
    /// Taken once in BuildRows and used for the states the rows start with. The update methods and
    /// SendMasks ask the current player for the device again.
    /// </summary>
    public Device? activeDevice { get; private set; }

    /// <summary>The row of a title key; none when the page has no such row.</summary>
    public SettingsToggleElement? Row(string titleKey) => rowKinds.FirstOrDefault(pair => pair.Value.TitleKey == titleKey).Key;

    /// <summary>
    /// The index is the position in the option list given to Init in CreatePushNotificationToggle,
    /// so 0 is on and 1 is off. Reordering those options means changing these cases and the
    /// starting index too.
    /// </summary>
    public void OnPushNotificationSelectionChanged(int index)
    {
        switch (index)
        {
            case 0:
                OnPushToggle(true);
                break;
            case 1:
                OnPushToggle(false);
                break;
            default:
                LogUtils.LogError("Invalid notification setting index selected");
                break;
        }
    }

    /// <summary>
    /// Switches the device's pushes. Rows changed while they were off only reached the device's masks, so an
    /// accepted switch on sends both masks once.
    /// </summary>
    public void OnPushToggle(bool isOn)
    {
        if (!isOn)
        {
            // Only the push state is switched here; no masks are sent on the way off.
            new DisablePushTask().Execute();
            return;
        }

        var enable = new EnablePushTask();
        // Subscribed before Execute, so a result raised during the call is not missed. SendMasks
        // reads the masks when the result arrives, so rows changed while the task was running are
        // included.
        enable.EnablePushResultEvent += (_, _) => SendMasks();
        enable.Execute();
    }

    /// <summary>
    /// Changes one bit of the device's first mask, then the notification tied to the kind, then
    /// sends. With no player or no active device it returns before anything changes.
    /// </summary>
    public void UpdatePushPreferences(PushPreferenceType type, bool isOn)
    {
        if (Player.GetCurrentPlayer()?.GetActiveDevice() is not { } device)
        {
            return;
        }

        if (isOn)
        {
            device.SetPushPreference(type);
            // Only these two kinds have a notification to set up at once; for the others the
            // changed bit and the send are all that happens.
            switch (type)
            {
                case PushPreferenceType.ChallengeStarting:
                    PushNotificationUtils.HandleChallengeNotification();
                    break;
                case PushPreferenceType.MissionComplete:
                    PushNotificationUtils.HandleMissionsNotification();
                    break;
            }
        }
        else
        {
            device.UnsetPushPreference(type);
            switch (type)
            {
                case PushPreferenceType.MissionComplete:
                    PushNotificationUtils.CancelNotification(PushNotificationUtils.KeyDailyMissions);
                    break;
                case PushPreferenceType.ChallengeStarting:
                    PushNotificationUtils.CancelNotification(PushNotificationUtils.KeyChallengeStarting);
                    break;
            }
        }

        // Must follow the bit change, because SendMasks takes its values from the device.
        SendMasks();
    }

    /// <summary>
    /// The same steps for the extra mask. The enum type of the argument selects the overload, and
    /// with it the mask that changes.
    /// </summary>
    public void UpdatePushPreferences(PushPreferenceExtraType type, bool isOn)
    {
        if (Player.GetCurrentPlayer()?.GetActiveDevice() is not { } device)
        {
            return;
        }

        if (isOn)
        {
            device.SetPushPreference(type);
            switch (type)
            {
                case PushPreferenceExtraType.OverwriteStarting:
                    PushNotificationUtils.HandleEventNotification();
                    break;
                case PushPreferenceExtraType.ShieldExpiring:
                    PushNotificationUtils.HandleShieldExpiringNotification();
                    break;
                case PushPreferenceExtraType.ShieldExpired:
                    PushNotificationUtils.HandleShieldExpiredNotification();
                    break;
            }
        }
        else
        {
            device.UnsetPushPreference(type);
            switch (type)
            {
                case PushPreferenceExtraType.OverwriteStarting:
                    PushNotificationUtils.CancelNotification(PushNotificationUtils.KeyEventStarting);
                    break;
                case PushPreferenceExtraType.ShieldExpiring:
                    PushNotificationUtils.CancelNotification(PushNotificationUtils.KeyShieldExpiring);
                    break;
                case PushPreferenceExtraType.ShieldExpired:
                    PushNotificationUtils.CancelNotification(PushNotificationUtils.KeyShieldExpired);
                    break;
            }
        }

        SendMasks();
    }

    /// <summary>Stores the kind's preference; switched off, what the kind has scheduled goes too, or it would still arrive.</summary>
    public void UpdateLocalPushPreferences(LocalPushPreferenceType type, bool isOn)
    {
        // A kind with no preference key is ignored: nothing is stored and nothing cancelled.
        if (PushNotificationUtils.GetLocalPushPreferenceKey(type) is not { } key)
        {
            return;
        }

        PlayerPrefsUtils.SetBool(key, isOn);
        if (!isOn)
        {
            // One kind can cover several notifications, so each of its keys is cancelled.
            // Switching on only stores the preference and schedules nothing here.
            foreach (string notificationKey in PushNotificationUtils.GetNotificationKeys(type))
            {
                PushNotificationUtils.CancelNotification(notificationKey);
            }
        }
    }

    /// <summary>
    /// Without a current player nothing is built and toggleList stays empty, so a later call can
    /// still build the page.
    /// </summary>
    protected override void BuildRows()
    {
        if (toggleList.Count > 0 || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Must come before the rows are made: the push switch and IsOn both read activeDevice for
        // their starting state.
        activeDevice = player.GetActiveDevice();
        CreatePushNotificationToggle();
        foreach (NotificationSection section in NotificationRows.Sections)
        {
            SettingsSectionElement element = CreateSectionElement(section.HeadingKey, section.HeadingFallback);
            foreach (NotificationRow row in section.Rows)
            {
                CreateToggleElement(row, element.Rows!);
            }
        }
    }

    /// <summary>
    /// A missing device counts as pushes off: the null-conditional gives null, which is not equal
    /// to true, so index 1 is chosen.
    /// </summary>
    public void CreatePushNotificationToggle()
    {
        SettingsRadioToggleElement row = radioToggleElementBlueprint.Instantiate(contentTransform!.SceneObject);
        row.SceneObject.SetActive(true);
        row.Init(
            LanguageContext.GetScriptText(PushHeading, "Push notifications")!,
            LanguageContext.GetScriptText(PushDescription, "Choose which notifications this device receives")!,
            [LanguageContext.GetScriptText(OnOption, "On")!, LanguageContext.GetScriptText(OffOption, "Off")!],
            activeDevice?.PushEnabled == true ? 0 : 1);
        // Removing first keeps the handler subscribed once, even if the row already carries it;
        // removing an absent handler does nothing.
        row.SelectionChanged -= OnPushNotificationSelectionChanged;
        row.SelectionChanged += OnPushNotificationSelectionChanged;
        pushToggle = row;
    }

    /// <summary>
    /// Takes a language key and its fallback, not finished text. The caller puts the toggles under
    /// the returned section's Rows.
    /// </summary>
    public SettingsSectionElement CreateSectionElement(string title, string fallback)
    {
        SettingsSectionElement section = sectionElementBlueprint.Instantiate(contentTransform!.SceneObject);
        section.SceneObject.SetActive(true);
        section.Init(LanguageContext.GetScriptText(title, fallback)!, false);
        sections.Add(section);
        return section;
    }

    private void CreateToggleElement(NotificationRow kind, RectTransform parent)
    {
        SettingsToggleElement row = toggleElementBlueprint.Instantiate(parent.SceneObject);
        row.SceneObject.SetActive(true);
        row.Init(IsOn(kind), LanguageContext.GetScriptText(kind.TitleKey, kind.TitleFallback)!);
        // Attached after Init, so setting the starting value cannot reach OnRowChanged and be
        // stored or sent as a player's change.
        row.ValueChanged += isOn => OnRowChanged(kind, isOn);
        toggleList.Add(row);
        rowKinds[row] = kind;
    }

    /// <summary>
    /// The first argument of IsPushPreferenceSet picks the mask: false for push rows, true for
    /// extra rows. Without a device both read as off, while local rows still show their stored
    /// preference.
    /// </summary>
    private bool IsOn(NotificationRow row) => row.Kind switch
    {
        NotificationRowKind.Push => activeDevice?.IsPushPreferenceSet(false, row.Value) == true,
        NotificationRowKind.Extra => activeDevice?.IsPushPreferenceSet(true, row.Value) == true,
        _ => PushNotificationUtils.GetLocalPushNotificationPreference((LocalPushPreferenceType)row.Value, true),
    };

    /// <summary>
    /// Value is a plain number whose meaning depends on Kind, so the same number casts to a
    /// different enum in each case. Any kind other than Push and Extra is treated as local, as in
    /// IsOn.
    /// </summary>
    private void OnRowChanged(NotificationRow row, bool isOn)
    {
        switch (row.Kind)
        {
            case NotificationRowKind.Push:
                UpdatePushPreferences((PushPreferenceType)row.Value, isOn);
                break;
            case NotificationRowKind.Extra:
                UpdatePushPreferences((PushPreferenceExtraType)row.Value, isOn);
                break;
            default:
                UpdateLocalPushPreferences((LocalPushPreferenceType)row.Value, isOn);
                break;
        }
    }

    // Refused while the device's pushes are off: the masks then wait for the next accepted send.
    private static void SendMasks()
    {
        if (Player.GetCurrentPlayer()?.GetActiveDevice() is { } device)
        {
            new SetPushPreferencesTask(device.PushPreferences, device.PushPreferencesExtra).Execute();
        }
    }
}

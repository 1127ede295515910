/*
 * Edits the alliance's message of the day and whether it is also pushed to members. SpawnContents
 * fills the box with the current message and its age, and links the push toggle to its icon.
 * Typing reaches RefreshInvalid through the delayed tick, while OnSaveClick runs it directly, then
 * sends text and toggle together in one task.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The message of the day: the one in force and when it was set, a new one, and whether it is also pushed.</summary>
public sealed class AllianceSettingMotdContents : AllianceSettingTextContents
{
    public AllianceSettingMotdContents(AllianceRecord alliance, Blueprint<AllianceEditTextElement>? blueprint = null)
        : base(alliance, blueprint ?? AllianceEditTextElement.MotdBlueprint, alliance.MessageOfTheDay)
    {
    }

    public string updatedMotd => updatedText;

    public override string HeaderText => SettingsParts.Text(AllianceDefines.AllianceEditMotdTitle, "Message of the day");

    /// <summary>
    /// A missing message counts as empty. Whether an existing message may be cleared is left to
    /// IsValidMotd.
    /// </summary>
    public override bool IsSaveEnabled => updatedMotd != (alliance.MessageOfTheDay ?? string.Empty) && AllianceRecord.IsValidMotd(updatedMotd);

    public override void SpawnContents(IPanelContext? context, FlexibleUIButton? saveButton, RectTransform transform, List<SceneObject> spawnedContents)
    {
        AllianceEditTextElement element = SpawnElement(transform, "motd");
        bool hasMotd = !string.IsNullOrEmpty(alliance.MessageOfTheDay);
        if (element.currentText != null)
        {
            element.currentText.Text = hasMotd ? alliance.MessageOfTheDay! : SettingsParts.Text(AllianceDefines.NoAllianceMotd, "No message of the day yet.");
        }

        if (element.timeDetailsText != null)
        {
            // Without a message there is no edit to date, so the time is hidden, though its text
            // is still set.
            element.timeDetailsText.SceneObject.SetActive(hasMotd);
            element.timeDetailsText.Text = AllianceSettingTexts.LastEdit(alliance.MessageOfTheDayChangedTime, TimerManager.GetServerTimeSeconds());
        }

        element.toggle?.OnValueChanged.AddListener(OnPushToggled);
        // The listener hears only later changes, so the icon is tinted once by hand; a missing
        // toggle counts as off.
        OnPushToggled(element.toggle?.IsOn ?? false);
        RefreshInvalid();
        element.SceneObject.SetActive(true);
        spawnedContents.Add(element.SceneObject);
    }

    public override void OnSaveClick()
    {
        // The tick may not have run since the last keystroke, so the invalid mark is brought up to
        // date before the check.
        RefreshInvalid();
        if (!AllianceRecord.IsValidMotd(updatedMotd))
        {
            NotificationBox.Show(SettingsParts.Text("error_header_text", "Error"), SettingsParts.Text(AllianceDefines.InvalidAllianceMotd, "The message is not valid."),
                NotificationBoxStyle.Error, NotificationBoxResult.Ok);
            return;
        }

        // The push choice is read at the click and not stored; without a toggle the message is
        // sent unpushed.
        if (new AllianceEditMotdTask(updatedMotd, element?.toggle?.IsOn ?? false).Execute())
        {
            GoBack();
        }
        else
        {
            LogUtils.LogWarning("Failed to Change motd");
        }
    }

    /// <summary>
    /// Runs on the tick after a burst of typing, just before the state change is raised.
    /// </summary>
    protected override void OnTick() => RefreshInvalid();

    /// <summary>The push icon is tinted from the palette's primary gradient: bright when the message is pushed.</summary>
    private void OnPushToggled(bool isOn)
    {
        // Without an icon or a palette the tint is skipped and the icon keeps its colour.
        if (element?.sendPushIconImage != null && ColorUtils.GetPalette() is { } palette)
        {
            element.sendPushIconImage.Color = (isOn ? palette.primary._70 : palette.primary._20).color;
        }
    }

    private void RefreshInvalid() => element?.invalidComponent?.SetActive(!AllianceRecord.IsValidMotd(updatedMotd));
}

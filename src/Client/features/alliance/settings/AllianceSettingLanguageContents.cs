/*
 * Lets the player choose the alliance's language from a dropdown. SpawnContents fills the dropdown
 * and subscribes OnPicked, which stores the chosen code in updatedLanguage and raises the state
 * change; IsSaveEnabled then compares that code with the alliance's. OnSaveClick sends it.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The alliance's language, chosen among the supported languages the server does not hide.</summary>
public sealed class AllianceSettingLanguageContents : AllianceSettingContents
{
    public const string DefaultLanguage = "en-US";

    public AllianceSettingLanguageContents(AllianceRecord alliance)
        : base(alliance)
    {
        // An alliance without a language starts on en-US, which differs from its stored value, so
        // Save is available before any pick.
        updatedLanguage = string.IsNullOrEmpty(alliance.Language) ? DefaultLanguage : alliance.Language;
    }

    public SettingsDropdownElement? element { get; private set; }

    public string updatedLanguage { get; private set; }

    public override string HeaderText => SettingsParts.Text("change_language", "Language").ToUpperInvariant();

    public override bool IsSaveEnabled => updatedLanguage != alliance.Language;

    public override void SpawnContents(IPanelContext? context, FlexibleUIButton? saveButton, RectTransform transform, List<SceneObject> spawnedContents)
    {
        element = SettingsDropdownElement.Blueprint.Instantiate(transform.SceneObject);
        // IndexOf gives -1 for a language that is not listed, and Max turns that into 0, the first
        // entry. Only the display moves; updatedLanguage keeps its value until a pick.
        int index = Math.Max(0, SharedUILanguageUtils.GetListedLanguages().IndexOf(updatedLanguage));
        AllianceUIUtils.PopulateLanguageDropUp(context, element, index, SettingsParts.Text("change_language", "Language"));
        // Subscribed after the list is filled, so setting the initial entry does not count as a
        // pick.
        element.ValueChanged += OnPicked;
        element.SceneObject.SetActive(true);
        spawnedContents.Add(element.SceneObject);
    }

    public override void OnSaveClick()
    {
        // The popup stays open when the change is sent: its Save turns off, since the alliance now has the language.
        if (!new AllianceEditTextTask(AllianceSetting.Language, updatedLanguage).Execute())
        {
            LogUtils.LogError("Failed to send alliance language [updatedLanguage=" + updatedLanguage + "]");
            GoBack();
            return;
        }

        RaiseStateChanged();
    }

    private void OnPicked(int index)
    {
        // The code is read from the element instead of being derived from the index; without a
        // usable code the previous choice stands.
        if (element != null && element.TryGetSelectedValue<string?>(null, out string? code) && code != null)
        {
            updatedLanguage = code;
            RaiseStateChanged();
        }
    }
}

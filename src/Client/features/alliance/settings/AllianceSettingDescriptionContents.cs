/*
 * Lets the player edit the alliance's description in the settings popup. SpawnContents puts the
 * text box into the popup, and IsSaveEnabled compares the typed text with the stored description
 * and checks it against the shared rule. OnSaveClick checks the text again, sends it with an
 * AllianceEditTextTask and steps back once the task is accepted.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The alliance's description, edited in its box within the schema's lengths.</summary>
public sealed class AllianceSettingDescriptionContents : AllianceSettingTextContents
{
    public AllianceSettingDescriptionContents(AllianceRecord alliance, Blueprint<AllianceEditTextElement>? blueprint = null)
        : base(alliance, blueprint ?? AllianceEditTextElement.DescriptionBlueprint, alliance.Description)
    {
    }

    public string updatedDescription => updatedText;

    public override string HeaderText => SettingsParts.Text(AllianceDefines.EditDescriptionHeader, "Description");

    /// <summary>
    /// A missing description counts as empty, so an untouched empty box is not taken for a change.
    /// </summary>
    public override bool IsSaveEnabled => updatedDescription != (alliance.Description ?? string.Empty) && SharedAllianceUtils.IsValidDescription(updatedDescription);

    public override void SpawnContents(IPanelContext? context, FlexibleUIButton? saveButton, RectTransform transform, List<SceneObject> spawnedContents)
    {
        AllianceEditTextElement element = SpawnElement(transform, "description");
        element.SceneObject.SetActive(true);
        spawnedContents.Add(element.SceneObject);
    }

    public override void OnSaveClick()
    {
        // Repeats the rule at the click instead of relying on the button's state; the popup stays
        // open so the text can be corrected.
        if (!SharedAllianceUtils.IsValidDescription(updatedDescription))
        {
            NotificationBox.Show(SettingsParts.Text("error_header_text", "Error"),
                SettingsParts.Text(AllianceDefines.InvalidAllianceDescription, "The description is not valid."), NotificationBoxStyle.Error, NotificationBoxResult.Ok);
            return;
        }

        // Closes on a successful Execute without waiting for a further answer. On false the popup
        // stays open and keeps the typed text.
        if (new AllianceEditTextTask(AllianceSetting.Description, updatedDescription).Execute())
        {
            GoBack();
        }
        else
        {
            LogUtils.LogWarning("Failed to Change description");
        }
    }
}

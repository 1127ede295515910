/*
 * Lets the player choose who may join the alliance. SpawnContents fills a dropdown with the
 * current status selected and shows that status's description. OnPicked stores a new choice, swaps
 * the description and raises the state change, after which IsSaveEnabled reflects whether the
 * choice differs from the alliance's status. OnSaveClick sends it and closes the popup.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>Who may join: closed, by invitation or open, each with its description.</summary>
public sealed class AllianceSettingMembershipContents : AllianceSettingContents
{
    public AllianceSettingMembershipContents(AllianceRecord alliance)
        : base(alliance)
    {
        // Starts from the stored status, so Save stays off until a different one is picked.
        updatedStatus = alliance.Status;
    }

    public SettingsDropdownElement? element { get; private set; }

    public AllianceStatus updatedStatus { get; private set; }

    public override string HeaderText => SettingsParts.Text(AllianceDefines.ChangeMembershipHeader, "Membership");

    public override bool IsSaveEnabled => updatedStatus != alliance.Status;

    /// <summary>The description of a status, with its text when the language files lack it.</summary>
    public static (string Key, string Fallback) Description(AllianceStatus status) => status switch
    {
        AllianceStatus.Closed => (AllianceDefines.allianceStatusClosedDescription, "Nobody can join; the alliance invites no one."),
        AllianceStatus.InviteOnly => (AllianceDefines.allianceStatusInviteOnlyDescription, "Only invited players can join."),
        _ => (AllianceDefines.allianceStatusOpenDescription, "Any player of the realm can join."),
    };

    public override void SpawnContents(IPanelContext? context, FlexibleUIButton? saveButton, RectTransform transform, List<SceneObject> spawnedContents)
    {
        element = SettingsDropdownElement.Blueprint.Instantiate(transform.SceneObject);
        AllianceUIUtils.PopulateMembershipDropUp(context, element, updatedStatus, SettingsParts.Text(AllianceDefines.ChangeMembershipHeader, "Membership"));
        element.ValueChanged += OnPicked;
        // Called by hand for the starting status, because OnPicked runs only when the selection
        // changes.
        ShowDescription();
        element.SceneObject.SetActive(true);
        spawnedContents.Add(element.SceneObject);
    }

    public override void OnSaveClick()
    {
        // A failed send is only logged; the popup closes either way, so the player has to reopen
        // it to try again.
        if (!new AllianceEditTask(updatedStatus).Execute())
        {
            LogUtils.LogError("Failed to send alliance status [allianceStatus=" + updatedStatus + "]");
        }

        GoBack();
    }

    private void OnPicked(int index)
    {
        // When no value can be read the result is ignored, so the Open passed as default does not
        // replace the current choice.
        if (element != null && element.TryGetSelectedValue(AllianceStatus.Open, out AllianceStatus status))
        {
            // Must be set before ShowDescription, which reads the status from here and not from
            // the dropdown.
            updatedStatus = status;
            ShowDescription();
            RaiseStateChanged();
        }
    }

    private void ShowDescription()
    {
        // The description label is optional, and its object is activated together with its text.
        if (element?.description != null)
        {
            (string key, string fallback) = Description(updatedStatus);
            element.description.Text = SettingsParts.Text(key, fallback);
            element.description.SceneObject.SetActive(true);
        }
    }
}

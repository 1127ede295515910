using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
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
        updatedStatus = alliance.Status;
    }

    public SettingsDropdownElement? element { get; private set; }

    public AllianceStatus updatedStatus { get; private set; }

    public override string HeaderText => SettingsParts.Text(AllianceDefines.ChangeMembershipHeader, "Membership");

    public override bool IsSaveEnabled => updatedStatus != alliance.Status;

    public static string DescriptionKey(AllianceStatus status) => status switch
    {
        AllianceStatus.Closed => AllianceDefines.allianceStatusClosedDescription,
        AllianceStatus.InviteOnly => AllianceDefines.allianceStatusInviteOnlyDescription,
        _ => AllianceDefines.allianceStatusOpenDescription,
    };

    public override void SpawnContents(IPanelContext? context, FlexibleUIButton? saveButton, RectTransform transform, List<SceneObject> spawnedContents)
    {
        element = SettingsDropdownElement.Blueprint.Instantiate(transform.SceneObject);
        AllianceUIUtils.PopulateMembershipDropUp(context, element, updatedStatus, SettingsParts.Text(AllianceDefines.ChangeMembershipHeader, "Membership"));
        element.ValueChanged += OnPicked;
        ShowDescription();
        element.SceneObject.SetActive(true);
        spawnedContents.Add(element.SceneObject);
    }

    public override void OnSaveClick()
    {
        if (!new AllianceEditTask(updatedStatus).Execute())
        {
            LogUtils.LogError("Failed to send alliance status [allianceStatus=" + updatedStatus + "]");
        }

        GoBack();
    }

    private void OnPicked(int index)
    {
        if (element != null && element.TryGetSelectedValue(AllianceStatus.Open, out AllianceStatus status))
        {
            updatedStatus = status;
            ShowDescription();
            RaiseStateChanged();
        }
    }

    private void ShowDescription()
    {
        if (element?.description != null)
        {
            element.description.Text = SettingsParts.Text(DescriptionKey(updatedStatus), string.Empty);
            element.description.SceneObject.SetActive(true);
        }
    }
}

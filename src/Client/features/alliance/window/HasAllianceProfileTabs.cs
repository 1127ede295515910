using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The alliance window's tab row: each tab shows its page; only the pacts page switches animated.</summary>
public sealed class HasAllianceProfileTabs : Component
{
    public HasAlliancePanel? hasAlliancePanel { get; set; }

    public void OnProfileClick() => hasAlliancePanel?.ShowAllianceInformation();

    public void OnMembersClick() => hasAlliancePanel?.ShowAllianceMembers();

    public void OnPactsButtonClick() => hasAlliancePanel?.ShowPacts(true);

    public void OnRecordsClick() => hasAlliancePanel?.ShowAllianceRecords();

    public void OnSettingsClick() => hasAlliancePanel?.ShowAllianceSettings();
}

using Zorvikar.Client.Ui.Contracts.Alliance;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>The alliance's entry to its rally list for the windows of other features.</summary>
public sealed class AllianceRallies : IAllianceRallies
{
    public void Open(AllianceRecord? alliance) => AllianceRallyPanel.Show(alliance);
}

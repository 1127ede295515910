using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>
/// The squad being picked for a mission, as the carrier details opened from it see it: the details' button assigns the
/// carrier shown or takes it off, and closing the details brings the squad's page back.
/// </summary>
public interface ISquadSelection
{
    void OnAssignToSquad(Carrier? carrier);

    void OnRemoveFromSquad(Carrier? carrier);

    bool HasMaximumCarriersSelected();

    void OnCarrierDetailsClosed();
}

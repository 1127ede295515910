using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>Opens the march window to send troops to a gathering rally, at its leader's city; nothing opens without the march window's entry.</summary>
public static class RallyJoin
{
    public static bool GoToAddTroopsPanel(Rally rally)
    {
        ArgumentNullException.ThrowIfNull(rally);
        var staging = new StagingMarch(rally.GetRealmUid(), new RealmVector(rally.GetStartPositionX(), rally.GetStartPositionY()), MarchIntent.JoinRally, rally);
        return WindowFactory.Instance?.GetEntry<IMarchWindow>()?.Open(staging) ?? false;
    }
}

using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Integration.Tests.Marches;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.TwoClients;

/// <summary>A raid of one client's player on the other's home city, sent as the march window sends it.</summary>
internal static class TwoClientRaids
{
    /// <summary>
    /// Reads the target's cell as the server shows it to the raider, then sends thirty infantry from the raider's home;
    /// true when the server took the march.
    /// </summary>
    public static bool Send(TwoClientRig rig, ClientSide raider, ClientSide target)
    {
        City home = target.In(() => target.Player.GetHome()!);
        RealmGridData? grid = null;
        Assert.True(rig.Run(raider, () =>
        {
            var task = new RealmRetrievePositionTask(null, ScriptedRealm.RealmUid, home.X, home.Y);
            task.GridResponseEvent += (sender, _) => grid = (RealmGridData?)sender;
            return task;
        }));
        rig.StepUntil(() => grid != null, "the grid of the target's city");
        StagingMarch raid = raider.In(() =>
        {
            MarchGround.Prepare(rig.Server, (CoreGameSession)GameClient.GetManager()!.GetGameSession()!, raider.Player).SetGridData(grid!);
            March march = March.Create(raider.Player.GetHome()!, raider.Player, home.X, home.Y, MarchIntent.AttackPlayerRaid);
            march.AddUnits([MarchGround.Troops("infantry_t1", 30)]);
            return new StagingMarch(march, raider.Player.GetHome()!, new RealmVectorStruct(home.X, home.Y), MarchIntent.AttackPlayerRaid);
        });

        return rig.Run(raider, () => new MarchTask(raid, ActionLocation.March));
    }
}

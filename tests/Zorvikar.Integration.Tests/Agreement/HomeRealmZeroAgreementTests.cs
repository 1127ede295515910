/*
 * Runs one task per test on a client and its server, then compares the realms both hold. The home
 * realm varies by row and includes 0, so a side that took 0 for "no home realm" would fail.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Agreement;

/// <summary>A home realm of 0 is a realm like any other: its player invades every other realm, and both sides send it home.</summary>
public sealed class HomeRealmZeroAgreementTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AnInvaderWhoseHomeRealmIsAnyUidGoesHomeOnBothSides(long homeRealm)
    {
        using GameRig rig = GameRig.Start(state =>
        {
            state["realm"] = 2;
            state["home_realm"] = homeRealm;
        });
        Assert.True(rig.Player.IsInvader());

        Assert.True(rig.Run(new AbandonInvadeTask()));

        City home = rig.Home;
        JsonObject served = rig.ServerPlayer.Copy();
        // The client is still under way, Teleporting with its target set, while the server's copy
        // already names the home realm.
        Assert.Equal((true, homeRealm), (home.Teleporting, home.TeleportRealm));
        Assert.Equal(homeRealm, (long)served["realm"]!);
        Assert.Equal(((int)served["cities"]![0]!["x"]!, (int)served["cities"]![0]!["y"]!), (home.TeleportX, home.TeleportY));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void APlacementMakesItsRealmTheHomeRealmOnBothSides(long homeRealm)
    {
        using GameRig rig = GameRig.Start(state =>
        {
            // Without a realm the player is not yet placed. The placement must overwrite the home
            // realm given here: from 0 or from 2, both sides end with 1.
            state.Remove("realm");
            state["home_realm"] = homeRealm;
        });

        Assert.True(rig.Run(new CityPlaceTask()));

        Assert.Equal((1L, 1L), (rig.Player.GetRealmUid(), rig.Player.HomeRealm));
        Assert.Equal((1L, 1L), ((long)rig.ServerPlayer.Copy()["realm"]!, (long)rig.ServerPlayer.Copy()["home_realm"]!));
    }
}

/*
 * Checks how a profile's info rows present power, title and realm, and what a progress bar reports
 * without a hero. The info tests parse a player from JSON, instantiate the component on the rig's
 * canvas and call Init, which fills the fields that are then compared. Texts and the realm cache
 * have to be prepared before Init, since the rows are read straight after it with no frame
 * stepped.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Tests.Features.Carriers.Profiles;

/// <summary>The profile's power, title and realm rows, and the bars' progress.</summary>
public sealed class PlayerProfileInfoComponentTests : IDisposable
{
    private readonly AllianceWindowRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("""{"type": "player", "subtype": "player", "uid": 7, "power": 700, "realm": 3, "home_realm": 3}""", true)]
    [InlineData("""{"type": "player", "subtype": "player", "uid": 7}""", false)]
    public void ThePowerIsTheReportedOneElseTheLiveOneAndAnUnknownRealmIsSaidToBe(string snapshot, bool reported)
    {
        var player = rig.World.Parse(snapshot)!;
        PlayerProfileInfoComponent info = PlayerProfileInfoComponent.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);

        info.Init(null, player, makeCompact: true);

        // The first snapshot carries power 700 and is compared with NetworkPower; the second has
        // no power, so the expected figure falls back to Power.
        Assert.Equal(SharedFormatUtils.LargeValueFormat(reported ? player.NetworkPower : player.Power), info.powerValue!.Text);
        Assert.Equal(reported, info.regionButton!.SceneObject.ActiveSelf);
        // Realm 3 has not been put in the cache here, so its name reads "Unknown". Without a realm
        // the row is hidden and its text is not compared.
        Assert.Equal(reported ? "Unknown" : string.Empty, reported ? info.regionName!.Text : string.Empty);
        Assert.False(info.titleContainer!.ActiveSelf);
        Assert.Equal(-1f, info.layoutElement!.MinHeight);
    }

    [Fact]
    public void AKnownRealmIsNamedInTheServersTexts()
    {
        var names = new LanguageFile();
        names.Add("~realm_north", "Northreach");
        LanguageContext.Instance.SetLanguageFile(names, LanguageFileType.Server);
        // Filling the cache entry for realm 3 is what separates this case from the "Unknown" one;
        // the name it holds is a text key that the Server language file resolves to "Northreach".
        rig.World.Session.GetRealmController().GetRealmCache(3, false)!.Realm =
            new Realm(rig.World.Read<RealmMold>("""{"subtype": "realm", "uid": 3, "name": "~realm_north"}"""));
        var player = rig.World.Parse("""{"type": "player", "subtype": "player", "uid": 7, "realm": 3, "home_realm": 3}""")!;
        PlayerProfileInfoComponent info = PlayerProfileInfoComponent.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);

        info.Init(null, player, makeCompact: false);

        Assert.Equal("Northreach", info.regionName!.Text);
    }

    /// <summary>
    /// GetProgress is static and receives only the bar type, so it has to look up the hero itself;
    /// finding none, it returns zeros instead of throwing.
    /// </summary>
    [Fact]
    public void WithoutAHeroTheExperienceBarIsEmpty() =>
        Assert.Equal((0L, 0L), BasePlayerProfileExperienceComponent.GetProgress(ProfileExperienceType.Experience));
}

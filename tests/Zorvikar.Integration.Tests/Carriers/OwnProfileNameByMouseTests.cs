using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.PlayThroughs;

namespace Zorvikar.Integration.Tests.Carriers;

/// <summary>
/// The program, headless, against the local server: the own profile opened from the HUD's player icon names the
/// player as the server holds the name. A player who has not chosen a name carries the uid as the name, and is shown as
/// "Player#" and that number, as every other place the game names such a player; a chosen name is shown as it stands.
/// </summary>
public sealed class OwnProfileNameByMouseTests
{
    private const long Uid = 1001;

    [Theory]
    [InlineData("1001", "Player#1001")]
    [InlineData("Tavik", "Tavik")]
    [InlineData("2024", "2024")]
    public void TheOwnProfileNamesThePlayerAsTheServerHoldsTheName(string held, string shown)
    {
        using var local = new LoadingServer("own-profile-name");
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(Uid)!, state => state["name"] = held);
        using LoadingRig rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && Icon() is { } icon && rig.Engine.WhyNotClickable(icon.button!) == null, "the HUD's player icon");

        rig.Engine.Click(Icon()!.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is OwnProfilePanel, "the own profile");
        rig.StepUntil(() => Shown(rig) != null, "the profile's name line");

        Assert.Equal(shown, Shown(rig));
        Assert.Empty(rig.Log.Errors);
    }

    private static HudPlayerIcon? Icon() => BaseHud.Instance?.SceneObject.GetComponentInChildren<HudPlayerIcon>();

    // The name line as the player reads it.
    private static string? Shown(LoadingRig rig) =>
        rig.Engine.FindAll<ProfilePlayerNameComponent>().FirstOrDefault(line => line.SceneObject.ActiveInHierarchy)?.playerName is { } label
            ? rig.Engine.ShownTexts().FirstOrDefault(text => ReferenceEquals(text.Label, label))?.Text
            : null;
}

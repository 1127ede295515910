/*
 * Buys a carrier with the client's CarrierBuyTask and follows SceneEnvironmentManager's ready and
 * closed events to tell whether an unlock backdrop ran and for how long. Each test calls
 * LoadWithout first: it prepares player 1001 on the server, starts the program and subscribes the
 * handlers that fill the two lists. The tests then step the rig's frames until an answer or an
 * event has come in.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Graphics.Environments;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.Events;

/// <summary>
/// The program, headless, loaded against the local server into its city: the first carrier of a kind the player
/// buys opens the unlock backdrop of its category, which gives the view back to the city after its time; a second
/// carrier of that kind opens none.
/// </summary>
public sealed class CarrierUnlockSceneTests : IDisposable
{
    private readonly LoadingServer local = new("carrier-unlock");
    /// <summary>
    /// Both lists carry the scaled game time of the event, so the backdrop's duration is the
    /// difference of their entries.
    /// </summary>
    private readonly List<(SceneEnvironment Environment, double At)> ready = [];
    private readonly List<(SceneEnvironment Environment, double At)> closed = [];
    private LoadingRig? rig;

    // The manager of the rig's client, listened to from its start: each client has its own.
    private SceneEnvironmentManager? environments;

    /// <summary>
    /// Usable only after LoadWithout has started the rig.
    /// </summary>
    private LoadingRig Rig => rig!;

    public void Dispose()
    {
        // Null when loading failed before the handlers were attached; the rig may then be null as
        // well.
        if (environments is not null)
        {
            environments.OnEnvironmentReady -= OnReady;
            environments.OnEnvironmentClosed -= OnClosed;
        }

        rig?.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// The second row pairs a pellan_ subtype with the zuvoravs category: the backdrop follows the
    /// category in the client document, not the subtype's prefix.
    /// </summary>
    [Theory]
    [InlineData("pellan_emberwing", "pellans", SceneEnvironmentType.PellanUnlock, 7.0)]
    [InlineData("pellan_frostmane", "zuvoravs", SceneEnvironmentType.ZuvoravUnlock, 5.0)]
    public void TheFirstCarrierOfAKindOpensItsBackdropWhichGivesTheCityBackAfterItsTime(string subtype, string category, SceneEnvironmentType type, double seconds)
    {
        LoadWithout(subtype);
        Assert.Equal(category, MoldManager.GetClient()!.GetMold<CarrierClient>(subtype)?.category?.subtype);

        Assert.True(Buy(subtype));
        Rig.StepUntil(() => ready.Count > 0, "the unlock backdrop");

        var environment = Assert.IsType<PellanUnlockSceneEnvironment>(Assert.Single(ready).Environment);
        Assert.Equal(type, environment.environmentType);
        Assert.Equal(subtype, environment.carrier!.Subtype);
        Assert.True(EngineObject.IsAlive(environment.pellanObject), "no carrier model in the backdrop");
        Assert.True(environment.sceneCamera!.SceneObject.ActiveInHierarchy, "the backdrop's camera is off");
        Assert.Equal(CamType.Default, CameraManager.Instance!.GetActiveCameraType());
        // The camera to give back is remembered while the backdrop shows, and the city camera is
        // checked again after closing.
        Assert.Equal(CamType.City, environment.lastCameraType);

        Rig.StepUntil(() => closed.Count > 0, "the backdrop closing");

        Assert.Same(environment, Assert.Single(closed).Environment);
        // Measured in game time with a tolerance of 0.1, so 7.0 accepts about 6.9 to 7.1 however
        // slowly the frames run.
        Assert.Equal(seconds, closed[0].At - ready[0].At, 0.1);
        Assert.Equal(CamType.City, CameraManager.Instance!.GetActiveCameraType());
        Assert.False(EngineObject.IsAlive(environment.pellanObject), "the carrier model outlived the backdrop");
        Assert.Empty(Rig.Log.Errors);
    }

    [Fact]
    public void ACarrierOfAKindThePlayerHoldsOpensNoBackdrop()
    {
        LoadWithout(null);

        Assert.True(Buy("pellan_emberwing"));
        // An event that must not come cannot be waited for, so a fixed run of frames gives a
        // backdrop the chance to appear.
        Rig.StepFrames(120);

        // One carrier held from the start and one just bought.
        Assert.Equal(2, Player.GetCurrentPlayer()!.GetMarchCarriers().Count(carrier => carrier.Subtype == "pellan_emberwing"));
        Assert.Empty(ready);
        Assert.Equal(CamType.City, CameraManager.Instance!.GetActiveCameraType());
    }

    /// <summary>
    /// Null leaves the roster whole. The roster is edited before the start, so the client already
    /// loads without the carrier; Single throws unless the subtype is there exactly once.
    /// </summary>
    private void LoadWithout(string? subtype)
    {
        if (subtype is not null)
        {
            local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
            {
                JsonArray roster = state["march_carriers"]!.AsArray();
                roster.Remove(roster.Single(carrier => (string?)carrier!["subtype"] == subtype));
            });
        }

        rig = local.Start();
        environments = SceneEnvironmentManager.Instance;
        environments.OnEnvironmentReady += OnReady;
        environments.OnEnvironmentClosed += OnClosed;
        Rig.StepUntil(
            () => Rig.GameSceneReached && CameraManager.Instance?.GetActiveCameraType() == CamType.City,
            "the city under its camera");
    }

    /// <summary>
    /// Returns true when the request was received and false when it failed; outcome stays null
    /// until one of the two events sets it, which ends the wait.
    /// </summary>
    private bool Buy(string subtype)
    {
        var task = new CarrierBuyTask(subtype, 1);
        bool? outcome = null;
        task.RequestReceivedEvent += (_, _) => outcome = true;
        task.RequestFailedEvent += (_, _) => outcome = false;
        Assert.True(task.Execute());
        Rig.StepUntil(() => outcome != null, "the answer");
        return outcome!.Value;
    }

    private void OnReady(object? sender, EventArgs args) => ready.Add(((SceneEnvironment)sender!, Time.ScaledTime));

    private void OnClosed(object? sender, EventArgs args) => closed.Add(((SceneEnvironment)sender!, Time.ScaledTime));
}

using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// A started local server on free ports and a data folder of the test's own for the program to load into;
/// both go away with it.
/// </summary>
public sealed class LoadingServer : IDisposable
{
    private readonly List<string> lines = [];
    private readonly bool shareClock;
    private readonly bool clockFollowsFrames;

    /// <param name="clock">The server's clock; a test that compares what the server produced over time gives one it moves.</param>
    /// <param name="dataSet">The folder of the data set the server serves and reads; the program's own when none is given.</param>
    /// <param name="shareClock">The program started on this server runs its game time on the server's clock too, as the program and its bundled server share one.</param>
    /// <param name="clockFollowsFrames">
    /// The shared driven clock moves on by each frame's game time of the program started on it, as the program's frames
    /// move its game's time, besides what the test moves it.
    /// </param>
    public LoadingServer(string name, TimeProvider? clock = null, string? dataSet = null, bool shareClock = false, bool clockFollowsFrames = false)
    {
        this.shareClock = shareClock;
        this.clockFollowsFrames = clockFollowsFrames;
        DataFolder = Path.Combine(Path.GetTempPath(), "zorvikar-" + name + "-" + Guid.NewGuid().ToString("N"));
        TimeProvider time = Clock = clock ?? TimeProvider.System;
        Server = new LocalGameServer(new LocalGameServerOptions
        {
            HttpPort = 0, GamePort = 0, TimeProvider = time, Log = Keep, Warn = Keep, DataDirectory = dataSet ?? new LocalGameServerOptions().DataDirectory,
            // The rig's store signs its receipts with this key, as the program's store and server share theirs.
            StorePublicKey = () => Tasks.GameRig.StoreSigner.PublicKey,
        });
        Server.Start();
    }

    public LocalGameServer Server { get; }

    /// <summary>The server's clock.</summary>
    public TimeProvider Clock { get; }

    /// <summary>What the server has logged and warned so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    public string DataFolder { get; }

    /// <summary>The program, headless, loading against this server into this data folder.</summary>
    public LoadingRig Start(bool preAcceptConsent = true, Action? settings = null)
    {
        LoadingRig rig = LoadingRig.Start(DataFolder, Server.HttpBaseAddress, preAcceptConsent, settings: () =>
        {
            if (shareClock)
            {
                Zorvikar.Client.Core.ClientSettings.GameClock = Clock;
            }

            settings?.Invoke();
        });
        if (clockFollowsFrames)
        {
            ((DrivenClock)Clock).FollowFrames(rig.Engine.Engine);
        }

        rig.Pace.ServerAnswersAtOnce = () => Server.AnswersByRulesAlone;
        return rig;
    }

    /// <summary>
    /// Moves the server's driven clock on by <paramref name="by"/> and returns once the server has made, stored and
    /// pushed what fell due on the way; the program's frames run meanwhile.
    /// </summary>
    public void Pass(LoadingRig rig, TimeSpan by)
    {
        ((DrivenClock)Clock).Advance(by);
        Task run = Server.SettleAsync();
        rig.StepUntil(() => run.IsCompleted, "the server's changes due by the clock");
    }

    /// <summary>Lets the server's time pass until the stage of the player's first march ends there.</summary>
    public void EndMarchStage(LoadingRig rig, long player) => Pass(rig, TimeSpan.FromSeconds(
        long.Parse(Server.World.FindPlayer(player)!.Copy()["marches"]![0]!["stage_complete_ts"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture) - Server.UnixNow));

    /// <summary>The program started and stepped until it has reached the game scene.</summary>
    public LoadingRig StartLoaded()
    {
        var rig = Start();
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");
        return rig;
    }

    private void Keep(string line)
    {
        lock (lines)
        {
            lines.Add(line);
        }
    }

    public void Dispose()
    {
        CallRecording.Append(Server);
        Server.Dispose();
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
        }
    }
}

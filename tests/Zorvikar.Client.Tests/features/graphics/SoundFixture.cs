using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Testing;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Features.Graphics;

/// <summary>
/// A test engine with the settings registry, generated clips for every sound key, the sound manager started, and a
/// session that serves the game's sound service, through which the features play.
/// </summary>
public sealed class SoundFixture : IDisposable
{
    /// <summary>Length of every generated clip but the music tracks.</summary>
    public const float ClipSeconds = 0.5f;

    /// <summary>Length of every generated music track.</summary>
    public const float TrackSeconds = 3f;

    private SoundFixture(bool withMusic, Random? random)
    {
        Engine = TestEngine.Start();
        Registry = SettingCatalogue.Install();
        if (GameClient.GetManager() is null)
        {
            var manager = new GameManager();
            GameClient.SetManager(manager);
            ServeSounds(manager);
        }

        Clips = SoundClipSet.FromClips(SoundKeys().Select(k => Clip(k, ClipSeconds)).Concat(MusicManager.TrackKeys.Select(k => Clip(k, TrackSeconds))));
        SoundManager.ClipsForNextManager = Clips;
        Sound = SoundManager.Create();
        if (withMusic)
        {
            MusicManager.ClipsForNextManager = Clips;
            MusicManager.RandomForNextManager = random ?? new Random(7);
            Music = MusicManager.Create(MusicType.None);
        }

        Engine.Step();
    }

    public TestEngine Engine { get; }

    public GlobalSettingResourceManager Registry { get; }

    public SoundClipSet Clips { get; }

    public SoundManager Sound { get; }

    public MusicManager? Music { get; }

    public AudioMixer Mixer => AudioSystem.For(Engine.Engine).Mixer;

    public SilentAudioDevice Device => (SilentAudioDevice)AudioSystem.For(Engine.Engine).Device;

    public static SoundFixture Start(bool withMusic = false, Random? random = null) => new(withMusic, random);

    /// <summary>Gives <paramref name="manager"/> a session whose services hold the game's sound service, as the game's own session does.</summary>
    public static void ServeSounds(GameManager manager)
    {
        var services = new ServicesContainer();
        services.AddService<ISoundService>(new SoundService());
        SessionStart.Start(manager, new Session(services));
    }

    public static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 8000)], 1, 8000);

    /// <summary>The level of a mixer parameter in decibels.</summary>
    public float Db(string parameter) => Mixer.GetFloat(parameter, out var db) ? db : float.NaN;

    /// <summary>The voices started with that clip, oldest first.</summary>
    public IReadOnlyList<SilentVoice> Voices(string clip) => Device.History.Where(v => v.Clip.Name == clip).ToList();

    /// <summary>Clip names of every voice started, oldest first.</summary>
    public IReadOnlyList<string> Started() => Device.History.Select(v => v.Clip.Name).ToList();

    /// <summary>A camera manager with world and city controllers, started, showing <paramref name="active"/>.</summary>
    public CameraManager Cameras(CamType active = CamType.City)
    {
        var node = new SceneObject("Cameras");
        var cameras = node.AddComponent<CameraManager>();
        cameras.SetController(CamType.World, new SceneObject("WorldCamera").AddComponent<ZorvikCameraController>());
        cameras.SetController(CamType.City, new SceneObject("CityCamera").AddComponent<ZorvikCameraController>());
        cameras.SetActiveCamera(active);
        Engine.Step();
        return cameras;
    }

    public void Dispose()
    {
        SettingResourceUtils.SetManager(null);
        SoundManager.ClipsForNextManager = null;
        MusicManager.ClipsForNextManager = null;
        MusicManager.RandomForNextManager = null;
        Engine.Dispose();
    }

    private sealed class Session(ServicesContainer services) : IGameSession
    {
        public bool IsDisposed => false;

        public IPlayerIdentity? GetPlayer() => null;

        public ServicesContainer? GetServices() => services;
    }

    private static IEnumerable<string> SoundKeys() =>
    [
        "buttonPrimary", "buttonSecondary", "buttonClose", "buttonToggle", "buttonRadioToggle", "windowOpen", "windowClose",
        "actionClaimReward", "actionCollectResources", "actionPositive", "actionNegative", "actionSelection", "actionLevelUp",
        "sfxThunder1", "sfxThunder2", "structurePickup1", "structurePickup2", "structureDrop1", "structureDrop2",
        "stinger_HQLevelUp", "stinger_ResearchCompleted", "stinger_QuestComplete", "stinger_WorldMapMarchBegin",
        "stinger_WorldMapMarchEnd", "stinger_WorldMapVictory", "stinger_WorldMapLoss", "stinger_GenericLevelUp",
        "stinger_ProductionQueueComplete", "stinger_WorldEventBegin", "stinger_ChampionLevelUp",
        "stinger_AllianceTitleAssigned", "stinger_WorldMapRallyStarted", "stinger_LandmarkCaptured",
        "ambience_sea", "ambience_water", "ambience_lake", "ambience_waterfall",
    ];
}

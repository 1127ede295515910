/*
 * Holds the state behind the game's music and ties it to the settings, the windows and the
 * application's focus. Create builds the component; Awake claims the single slot, picks the clips,
 * shuffles the playlists and subscribes; Start applies the volume and asks for the first music.
 * After that, events lead to ToggleMusic, ApplyVolumeParam or ClearMusicOverride, and the playback
 * methods change the shared fields. A second instance destroys its own object in Awake, so Start
 * and OnDestroy test the slot before they act.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Routines;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>
/// The one persistent owner of the music: shuffled playlists per kind of music, a panel's override on top of the
/// scene's music until the last window closes, and pause and stop with the player's switch and the game's mute.
/// </summary>
public sealed partial class MusicManager : Component
{
    /// <summary>
    /// These values index TrackKeys and the tracks cache, so the constants and the keys must stay
    /// in step. Base and world tracks must also stay adjacent, because GetTrack tests them as one
    /// range.
    /// </summary>
    public const int MusicLoading = 0;
    public const int MusicBase1 = 1;
    public const int MusicBase2 = 2;
    public const int MusicBase3 = 3;
    public const int MusicBase4 = 4;
    public const int MusicWorld1 = 5;
    public const int MusicWorld2 = 6;
    public const int MusicWorld3 = 7;
    public const int MusicWorld4 = 8;
    public const int MusicWorldEvent = 9;
    public const int MusicBattleReports = 10;
    public const int MusicExpeditionUI = 11;
    public const int MusicExpeditionBattle = 12;
    public const int MusicExpeditionBoss = 13;

    public static readonly int[] LoadingMusicPlaylist = [MusicLoading];
    public static readonly int[] BaseMusicPlaylist = [MusicBase1, MusicBase2, MusicBase3, MusicBase4];
    public static readonly int[] WorldMusicPlaylist = [MusicWorld1, MusicWorld2, MusicWorld3, MusicWorld4];
    public static readonly int[] WorldEventMusicPlaylist = [MusicWorldEvent];
    public static readonly int[] BattleReportsMusicPlaylist = [MusicBattleReports];
    public static readonly int[] ExpeditionUIMusicPlaylist = [MusicExpeditionUI];
    public static readonly int[] ExpeditionBattleMusicPlaylist = [MusicExpeditionBattle];
    public static readonly int[] ExpeditionBossMusicPlaylist = [MusicExpeditionBoss];

    /// <summary>Catalogue keys of the 14 tracks, in the order of the constants.</summary>
    public static readonly string[] TrackKeys =
    [
        "music_loading", "music_base1", "music_base2", "music_base3", "music_base4",
        "music_world1", "music_world2", "music_world3", "music_world4", "music_world_event",
        "music_battle_reports", "music_expedition_ui", "music_expedition_battle", "music_expedition_boss",
    ];

    private static readonly ContextLocal<float> crossFadeTime = new(() => 2.0f);
    public static float CrossFadeTime { get => crossFadeTime.Value; set => crossFadeTime.Value = value; }

    private static readonly ContextLocal<MusicManager?> manager = new();

    private AudioMixer? audioMixer;
    private MusicPlayer? musicPlayer;
    private SoundClipSet clips = new();
    private readonly MusicTrack?[] tracks = new MusicTrack?[TrackKeys.Length];
    /// <summary>
    /// The kind last handed to the player. A change asked for while paused or with music off leaves
    /// it as it was.
    /// </summary>
    private MusicType currentType;
    /// <summary>
    /// Holds track positions. While it is null, ToggleMusic returns at once and LoadMusic plays
    /// nothing.
    /// </summary>
    private int[]? currentMusicPlaylist;
    private int[] shuffledBaseMusicPlaylist = [];
    private int[] shuffledWorldMusicPlaylist = [];
    /// <summary>
    /// The music beneath an override; it can change while the override plays.
    /// </summary>
    private MusicType baselineMusicType;
    /// <summary>
    /// A place in currentMusicPlaylist, not a track position.
    /// </summary>
    private int currentMusicIndex;
    private int baselineBaseMusicIndex;
    private int baselineWorldMusicIndex;
    private bool previousMusicLooped;
    private Routine? queueTrackRoutine;

    // While the queue check plays the next track, and whether that track asked to be waited for.
    private bool nextTrackFromCheck;
    private bool queuedFromCheck;
    private Routine? setMusicRoutine;
    /// <summary>
    /// Set by ToggleMusic and tested by DoLoadMusic, which then starts no track. It is kept apart
    /// from the player's own IsPaused.
    /// </summary>
    private bool isPaused;
    /// <summary>
    /// A value other than None keeps DoSetMusic from playing a new baseline.
    /// </summary>
    private MusicType musicOverideType;
    private OverrideAudioSettings? musicAudioOverrides;

    /// <summary>
    /// A destroyed manager also reads as null, so that Create and Awake can put a new one in its
    /// place.
    /// </summary>
    public static MusicManager? Instance => EngineObject.IsAlive(manager.Value) ? manager.Value : null;

    private static readonly ContextLocal<Random?> randomForNextManager = new();

    /// <summary>The random generator the next manager shuffles with; null seeds one from the clock.</summary>
    public static Random? RandomForNextManager { get => randomForNextManager.Value; set => randomForNextManager.Value = value; }

    private static readonly ContextLocal<SoundClipSet?> clipsForNextManager = new();

    /// <summary>Clips the next manager plays; null loads the catalogue's.</summary>
    public static SoundClipSet? ClipsForNextManager { get => clipsForNextManager.Value; set => clipsForNextManager.Value = value; }

    /// <summary>The music asked for when the manager starts.</summary>
    public MusicType startUpType { get; set; } = MusicType.Loading;

    /// <summary>Writes every step to the log as a warning (diagnostics).</summary>
    public bool logInformation { get; set; }

    public PlayerPrefsBoolSetting musicEnabledSetting { get; private set; } = null!;

    public PlayerPrefsFloatSetting musicVolumeSetting { get; private set; } = null!;

    public MusicPlayer? MusicPlayer => musicPlayer;

    public MusicType CurrentType => currentType;

    public MusicType BaselineMusicType => baselineMusicType;

    public MusicType MusicOverrideType => musicOverideType;

    public bool IsPaused => isPaused;

    public IReadOnlyList<int> ShuffledBaseMusicPlaylist => shuffledBaseMusicPlaylist;

    public IReadOnlyList<int> ShuffledWorldMusicPlaylist => shuffledWorldMusicPlaylist;

    /// <summary>The music level: the override's while one is held, else the stored volume.</summary>
    public float Volume
    {
        get => musicAudioOverrides?.volume1 ?? SettingResourceUtils.GetValue(musicVolumeSetting);
        // Reaches the mixer only; the stored setting is not written.
        set => ApplyVolumeParam(value);
    }

    /// <summary>Creates the manager on its own persistent object (or returns the one that exists).</summary>
    public static MusicManager Create(MusicType startUp = MusicType.Loading)
    {
        // An existing manager keeps its own startUpType, and startUp is ignored.
        if (Instance is { } existing)
        {
            return existing;
        }

        var node = new SceneObject("MusicManager");
        // Inactive while it is put together, so that startUpType is in place before Start reads
        // it.
        node.SetActive(false);
        var created = node.AddComponent<MusicManager>();
        created.startUpType = startUp;
        node.SetActive(true);
        return created;
    }

    /// <summary>The music track of a position of the track list; base and world tracks do not loop by themselves.</summary>
    public MusicTrack? GetTrack(int position)
    {
        // A position outside 0 to 13 throws here.
        var clip = clips.Get(TrackKeys[position]);
        if (clip is null)
        {
            return null;
        }

        // One track object for each position while its clip stays, so that a change of track makes none.
        if (tracks[position] is not { } track || track.Clip != clip)
        {
            // Positions 1 to 8 do not loop, so WaitForTrackEnd moves on after them; 0 and 9 to 13
            // repeat until the music changes.
            track = tracks[position] = new MusicTrack(clip, Loops: position is < MusicBase1 or > MusicWorld4);
        }

        return track;
    }

    /// <summary>
    /// Before Awake there is no mixer, and the call ends without touching the setting, which is not
    /// there yet either. The setting's key doubles as the name of the mixer parameter that Awake
    /// exposes.
    /// </summary>
    public void ApplyVolumeParam(float value) => audioMixer?.SetFloat(musicVolumeSetting.settingKey, SoundUtils.Linear01ToDB(value));

    public bool IsPlaying() => musicPlayer is { IsPlaying: true };

    public void DebugLog(string logString)
    {
        if (logInformation)
        {
            LogUtils.LogWarning(logString);
        }
    }

    protected override void Awake()
    {
        // The duplicate leaves before it subscribes to anything, so OnDestroy has nothing to undo
        // for it.
        if (Instance is not null && manager.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        manager.Value = this;
        DontDestroyOnLoad(SceneObject);
        // Clips given for this manager come first, then those SoundManager holds; a set is loaded
        // only when there are neither.
        clips = ClipsForNextManager ?? SoundManager.Instance?.Clips ?? SoundClipSet.Load(Engine, this);
        // Used up here, so that a later manager does not take the same clips by accident.
        ClipsForNextManager = null;
        var random = RandomForNextManager ?? new Random(Environment.TickCount);
        RandomForNextManager = null;
        // Both lists draw from one generator, base first, so with a fixed seed swapping these two
        // calls would change the orders.
        shuffledBaseMusicPlaylist = Shuffle(BaseMusicPlaylist, random);
        shuffledWorldMusicPlaylist = Shuffle(WorldMusicPlaylist, random);
        currentMusicIndex = 0;
        // Without a settings manager the setting is built from the catalogue, so the field is
        // filled either way; First throws if the key is not there.
        musicEnabledSetting = SettingResourceUtils.GetManager()?.GetBoolSetting(SettingCatalogue.MusicEnabled)
            ?? SettingCatalogue.CreateBoolSettings().First(s => s.settingKey == SettingCatalogue.MusicEnabled);
        musicVolumeSetting = SettingResourceUtils.GetManager()?.GetFloatSetting(SettingCatalogue.MusicVolume)
            ?? SettingCatalogue.CreateFloatSettings().First(s => s.settingKey == SettingCatalogue.MusicVolume);
        audioMixer = AudioSystem.For(Engine).Mixer;
        if (audioMixer.FindGroup("Music") is { } group)
        {
            audioMixer.ExposeVolume(SettingCatalogue.MusicVolume, group);
        }

        musicPlayer = AddComponent<MusicPlayer>();
        SettingResourceUtils.AddListener(musicEnabledSetting, OnMusicEnabledChanged);
        SettingResourceUtils.AddListener(musicVolumeSetting, OnMusicVolumeChanged);
        ActivityManager.GetActivityManager().LastActivityEnded += HandleLastActivityEnded;
    }

    protected override void Start()
    {
        if (manager.Value != this)
        {
            return;
        }

        ApplyVolumeParam(SettingResourceUtils.GetValue(musicVolumeSetting));
        // Goes through the same wait as other changes, so a SetMusic made within half a second
        // replaces the startup music.
        SetMusic(startUpType, false);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        DebugLog("** OnApplicationFocus: " + focused);
        // With a SoundManager present, focus changes nothing here. Without one, losing focus
        // pauses the track, and regaining it goes back through SetMusic if the music setting is
        // on.
        if (SoundManager.Instance is null)
        {
            ToggleMusic(focused, true);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        DebugLog("** OnApplicationPause: " + paused);
        // The flag is turned round for ToggleMusic: paused true becomes enabled false.
        if (SoundManager.Instance is null)
        {
            ToggleMusic(!paused, true);
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate must not clear the slot, or the manager in use would no longer be found
        // through Instance.
        if (manager.Value != this)
        {
            return;
        }

        // Undoes the three subscriptions made in Awake, so that events no longer reach a destroyed
        // manager.
        SettingResourceUtils.RemoveListener(musicEnabledSetting, OnMusicEnabledChanged);
        SettingResourceUtils.RemoveListener(musicVolumeSetting, OnMusicVolumeChanged);
        ActivityManager.GetActivityManager().LastActivityEnded -= HandleLastActivityEnded;
        manager.Value = null;
    }

    /// <summary>
    /// Shuffles a copy, so the static playlists keep their order. Each round swaps the last open
    /// slot with a random one at or before it: for n = 4, k is 0 to 3 and slot 3 is then settled.
    /// The round for n = 1 swaps a slot with itself and changes nothing.
    /// </summary>
    private static int[] Shuffle(int[] playlist, Random random)
    {
        var shuffled = (int[])playlist.Clone();
        for (var n = shuffled.Length; n >= 1; n--)
        {
            var k = random.Next(n);
            (shuffled[k], shuffled[n - 1]) = (shuffled[n - 1], shuffled[k]);
        }

        return shuffled;
    }

    /// <summary>
    /// Without a pause, switching off stops the track. Switching on again leads to DoSetMusic,
    /// which finds the same kind not playing and loads the same playlist entry.
    /// </summary>
    private void OnMusicEnabledChanged(PlayerPrefsBoolSetting setting, bool previousState) => ToggleMusic(SettingResourceUtils.GetValue(musicEnabledSetting), false);

    /// <summary>
    /// A held override keeps its level when the stored volume changes.
    /// </summary>
    private void OnMusicVolumeChanged(PlayerPrefsFloatSetting setting, float previousState) =>
        ApplyVolumeParam(musicAudioOverrides?.volume1 ?? SettingResourceUtils.GetValue(musicVolumeSetting));

    /// <summary>
    /// Also runs when no override was set; a baseline that is already playing then goes on without
    /// a restart.
    /// </summary>
    private void HandleLastActivityEnded(object activity) => ClearMusicOverride();
}

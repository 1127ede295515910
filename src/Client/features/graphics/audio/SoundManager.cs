/*
 * Runs the life of the sound manager, from its creation to the release of its listeners. Awake
 * claims the instance, loads clips and settings, builds the sources and writes the first levels;
 * Start then launches the stinger loop, listens to the settings and raises OnInitiliased. Update
 * moves the world fader, and pause and focus changes switch the game audio. A second manager
 * destroys its own object in Awake, and Start, Update and OnDestroy check the instance so that it
 * leaves the live manager's state alone.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>
/// The one persistent owner of the game's sound effects: the mixer levels from the stored volumes and switches,
/// the mute of all game audio, the world fader after camera changes, and the fixed sources for UI, world,
/// stinger and voice-over sounds.
/// </summary>
public sealed partial class SoundManager : Component
{
    public const float CameraSetWorldSFXFadeTime = 5.0f;
    public const float VOFadeOutTime = 0.5f;
    public const float StructureMovingVolume = 0.5f;

    /// <summary>
    /// Read it through Instance, which gives null once the manager is no longer alive, even while
    /// this still holds a reference.
    /// </summary>
    private static readonly ContextLocal<SoundManager?> instance = new();

    private AudioMixer? audioMixer;
    /// <summary>
    /// Null means that no override is held and the stored volumes count.
    /// </summary>
    private OverrideAudioSettings? soundFXOverrides;
    /// <summary>
    /// Factor on the world level: 1 leaves it as stored, 0 silences it. Awake ends by setting it to
    /// 0.
    /// </summary>
    private float worldSFXFader = 1f;
    /// <summary>
    /// Becomes true at the end of Start, so Instance can already give a manager for which this is
    /// still false.
    /// </summary>
    private bool hasInitialised;
    private SoundEventListener soundEventListener = new();

    /// <summary>Raised once, when the manager has started.</summary>
    public event Action? OnInitiliased;

    /// <summary>The single instance, or null.</summary>
    public static SoundManager? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    /// <summary>
    /// Serves one manager: Awake takes the set and puts null back, so the manager after that loads
    /// the catalogue's clips again.
    /// </summary>
    private static readonly ContextLocal<SoundClipSet?> clipsForNextManager = new();

    /// <summary>Clips the next manager plays; null loads the catalogue's sound clips.</summary>
    public static SoundClipSet? ClipsForNextManager { get => clipsForNextManager.Value; set => clipsForNextManager.Value = value; }

    public SoundClipSet Clips { get; private set; } = new();

    public AudioMixer? AudioMixer => audioMixer;

    public AudioSource? worldSFXSource { get; private set; }

    public AudioSource? uiSFXSource { get; private set; }

    public AudioSource? stingsSource { get; private set; }

    public AudioSource? voiceOversSource { get; private set; }

    /// <summary>Template of the positional sources of ground objects.</summary>
    public AudioSource? worldGroundSFXSourceTemplate { get; private set; }

    /// <summary>Template of the positional sources of giant creatures.</summary>
    public AudioSource? worldBrakkaSFXSourceTemplate { get; private set; }

    /// <summary>
    /// The four settings are filled in Awake and are null before it, despite their non-nullable
    /// types.
    /// </summary>
    public PlayerPrefsBoolSetting uiSoundFXEnabledSetting { get; private set; } = null!;

    public PlayerPrefsFloatSetting uiSoundFXVolumeSetting { get; private set; } = null!;

    public PlayerPrefsBoolSetting worldSoundFXEnabledSetting { get; private set; } = null!;

    public PlayerPrefsFloatSetting worldSoundFXVolumeSetting { get; private set; } = null!;

    /// <summary>The extra factor on the world level, faded after camera changes.</summary>
    public float WorldSFXFader => worldSFXFader;

    public SoundEventListener SoundEventListener => soundEventListener;

    /// <summary>Creates the manager on its own persistent object (or returns the one that exists).</summary>
    public static SoundManager Create()
    {
        if (Instance is { } existing)
        {
            return existing;
        }

        return new SceneObject("SoundManager").AddComponent<SoundManager>();
    }

    public bool HasInitialised() => hasInitialised;

    protected override void Awake()
    {
        // Only a live manager blocks this one; a dead one still held in instance is simply
        // replaced. The duplicate returns before it claims anything, so its settings and sources
        // stay null.
        if (Instance is not null && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        CameraManager.SetListeners(this);
        DontDestroyOnLoad(SceneObject);
        Clips = ClipsForNextManager ?? SoundClipSet.Load(Engine, this);
        ClipsForNextManager = null;
        uiSoundFXEnabledSetting = BoolSetting(SettingCatalogue.UISoundFXEnabled);
        uiSoundFXVolumeSetting = FloatSetting(SettingCatalogue.UISoundFXVolume);
        worldSoundFXEnabledSetting = BoolSetting(SettingCatalogue.WorldSoundFXEnabled);
        worldSoundFXVolumeSetting = FloatSetting(SettingCatalogue.WorldSoundFXVolume);
        // Has to come before the node groups and the levels: AddGroup takes its mixer group from
        // audioMixer, and ApplyVolumeParam without a mixer only logs a warning.
        BuildMixerAndSources();
        CreateAmbienceChannels();

        soundEventListener.SetUp();
        CreateNodeGroups();
        // For each channel the level goes first and the mute second, because the setter writes the
        // stored level even when the channel is switched off.
        UIVolume = SettingResourceUtils.GetValue(uiSoundFXVolumeSetting);
        OnMuteUIToggle(!SettingResourceUtils.GetValue(uiSoundFXEnabledSetting));
        WorldVolume = SettingResourceUtils.GetValue(worldSoundFXVolumeSetting);
        OnMuteWorldToggle(!SettingResourceUtils.GetValue(worldSoundFXEnabledSetting));
        // A time of 0 sets the fader at once, so world effects start silent and stay so until a
        // later fade raises them.
        FadeWorldVolume(0f, 0f);
        SoundUtils.TempToggleGameAudio(true);
    }

    protected override void Start()
    {
        if (instance.Value != this)
        {
            return;
        }

        // One loop per live manager: a second would take stingers from the same queue and play
        // them over the first on the one source.
        StartRoutine(StingerCadence());
        soundEventListener.Start();
        SettingResourceUtils.AddListener(uiSoundFXEnabledSetting, OnUISoundFXEnabledChanged);
        SettingResourceUtils.AddListener(uiSoundFXVolumeSetting, OnUISoundFXVolumeChanged);
        SettingResourceUtils.AddListener(worldSoundFXEnabledSetting, OnWorldSoundFXEnabledChanged);
        SettingResourceUtils.AddListener(worldSoundFXVolumeSetting, OnWorldSoundFXVolumeChanged);
        // Set before the event, so a handler that asks HasInitialised gets true.
        hasInitialised = true;
        OnInitiliased?.Invoke();
    }

    protected override void Update()
    {
        if (instance.Value == this)
        {
            // Unscaled time keeps a fade moving when game time is slowed or stopped.
            AdvanceFader(Engine.Time.UnscaledDeltaTime);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            // Stingers that were still waiting are dropped on the way back, so they do not all
            // play out late. Losing focus alone leaves the queue as it is.
            stingersQueue.Clear();
        }

        SoundUtils.TempToggleGameAudio(!paused);
    }

    protected override void OnApplicationFocus(bool focused) => SoundUtils.TempToggleGameAudio(focused);

    protected override void OnDestroy()
    {
        // A duplicate added no listeners and does not own the instance; without this check its end
        // would clear the live manager's instance.
        if (instance.Value != this)
        {
            return;
        }

        // These must match the four listeners added in Start, or a changed setting would still
        // call into a destroyed manager.
        SettingResourceUtils.RemoveListener(uiSoundFXEnabledSetting, OnUISoundFXEnabledChanged);
        SettingResourceUtils.RemoveListener(uiSoundFXVolumeSetting, OnUISoundFXVolumeChanged);
        SettingResourceUtils.RemoveListener(worldSoundFXEnabledSetting, OnWorldSoundFXEnabledChanged);
        SettingResourceUtils.RemoveListener(worldSoundFXVolumeSetting, OnWorldSoundFXVolumeChanged);
        soundEventListener.UnsetListeners();
        CameraManager.ClearListeners(this);
        instance.Value = null;
    }

    /// <summary>
    /// Takes the setting from the settings manager when it has one, else builds a fresh one from
    /// the catalogue. First throws if the key is not there either.
    /// </summary>
    private static PlayerPrefsBoolSetting BoolSetting(string key) =>
        SettingResourceUtils.GetManager()?.GetBoolSetting(key) ?? SettingCatalogue.CreateBoolSettings().First(s => s.settingKey == key);

    private static PlayerPrefsFloatSetting FloatSetting(string key) =>
        SettingResourceUtils.GetManager()?.GetFloatSetting(key) ?? SettingCatalogue.CreateFloatSettings().First(s => s.settingKey == key);

    /// <summary>
    /// The mixer is the engine's (master, then music, UI, world, stingers, voice); each volume setting's key names
    /// the parameter of its group.
    /// </summary>
    private void BuildMixerAndSources()
    {
        var mixer = AudioSystem.For(Engine).Mixer;
        audioMixer = mixer;
        mixer.ExposeVolume(SettingCatalogue.UISoundFXVolume, mixer.FindGroup("UI")!);
        mixer.ExposeVolume(SettingCatalogue.WorldSoundFXVolume, mixer.FindGroup("World")!);
        mixer.ExposeVolume(SettingCatalogue.MusicVolume, mixer.FindGroup("Music")!);
        uiSFXSource = AddSource("UISFX", "UI");
        worldSFXSource = AddSource("WorldSFX", "World");
        stingsSource = AddSource("Stingers", "Stingers");
        voiceOversSource = AddSource("VoiceOver", "Voice");
        // The templates are fully positional. The second has a MaxDistance of 400 against 120, so
        // its sounds carry over three times as far.
        worldGroundSFXSourceTemplate = AddSource("WorldGroundTemplate", "World");
        worldGroundSFXSourceTemplate.SpatialBlend = 1f;
        worldGroundSFXSourceTemplate.MaxDistance = 120f;
        worldBrakkaSFXSourceTemplate = AddSource("WorldBrakkaTemplate", "World");
        worldBrakkaSFXSourceTemplate.SpatialBlend = 1f;
        worldBrakkaSFXSourceTemplate.MaxDistance = 400f;
    }

    /// <summary>
    /// The source sits on a child of the manager, so it shares the manager's life across scene
    /// loads. audioMixer must be set beforehand, or the source gets no mixer group.
    /// </summary>
    private AudioSource AddSource(string name, string group)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(Transform, false);
        var source = node.AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = audioMixer?.FindGroup(group);
        return source;
    }
}

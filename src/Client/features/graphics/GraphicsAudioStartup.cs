using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Client.Features.Graphics.Settings;

namespace Zorvikar.Client.Features.Graphics;

/// <summary>Start-up of the stored settings, the sound, music and graphics managers, once the game manager exists.</summary>
public static class GraphicsAudioStartup
{
    /// <summary>The music manager comes first: the sound manager restores all game audio, music included, when it is made.</summary>
    public static void Init()
    {
        SettingCatalogue.Install();
        if (SoundManager.Instance is null && MusicManager.Instance is null && Engine.EngineLoop.Current is { } engine)
        {
            var clips = SoundClipSet.Load(engine, typeof(GraphicsAudioStartup));
            MusicManager.ClipsForNextManager = clips;
            SoundManager.ClipsForNextManager = clips;
        }

        MusicManager.Create(MusicType.Loading);
        SoundManager.Create();
        if (GraphicsManager.Instance is null)
        {
            CreateGraphicsManager();
        }

        if (AbstractLowMemoryHandler.Instance is null)
        {
            new Engine.SceneObject("LowMemoryHandler").AddComponent<LowMemoryHandler>();
        }

        if (KeybindingsManager.Instance is null)
        {
            new Engine.SceneObject("KeybindingsManager").AddComponent<KeybindingsManager>();
        }
    }

    /// <summary>The graphics manager with the post-processing manager below it, both woken once their settings are set.</summary>
    private static void CreateGraphicsManager()
    {
        var root = new Engine.SceneObject("GraphicsManager");
        root.SetActive(false);
        var postProcessing = new Engine.SceneObject("PostProcessing", root).AddComponent<PostProcessingManager>();
        postProcessing.vignetteSettings = new VignetteSettings();
        postProcessing.bloomSettings = new BloomSettings();
        root.AddComponent<GraphicsManager>();
        root.SetActive(true);
        if (GameGraphicsManager.Instance is null)
        {
            new Engine.SceneObject("GameGraphicsManager").AddComponent<GameGraphicsManager>();
        }
    }
}

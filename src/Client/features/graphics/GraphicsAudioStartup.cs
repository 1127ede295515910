using Zorvikar.Client.Features.Graphics.Audio;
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
            new Engine.SceneObject("GraphicsManager").AddComponent<GraphicsManager>();
        }
    }
}

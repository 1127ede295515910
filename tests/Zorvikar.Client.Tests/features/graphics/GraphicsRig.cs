using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Ui.Widgets.Settings;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics;

/// <summary>A headless engine with the stored settings installed and, on demand, a graphics manager with or without post-processing.</summary>
internal sealed class GraphicsRig : IDisposable
{
    public static readonly ScreenResolution Native = new(1920, 1080, 120);

    public GraphicsRig()
    {
        GameClient.Reset();
        Engine = TestEngine.Start();
        SettingCatalogue.Install();
    }

    public TestEngine Engine { get; }

    public GraphicsManager Manager { get; private set; } = null!;

    public PostProcessingManager? PostProcessing { get; private set; }

    public QualitySettings Quality => Engine.Rendering.Quality;

    /// <summary>Creates the manager (with a post-processing manager below it unless told otherwise) and runs its first frame.</summary>
    public GraphicsManager CreateManager(bool withPostProcessing = true, Action<PostProcessingManager>? configure = null)
    {
        GraphicsManager.FactsForNextManager = new GraphicsDeviceFacts(Native, [Native], 6144, 8, 45);
        var root = new SceneObject("Graphics");
        root.SetActive(false);
        if (withPostProcessing)
        {
            PostProcessing = new SceneObject("PostProcessing", root).AddComponent<PostProcessingManager>();
            PostProcessing.vignetteSettings = new VignetteSettings();
            PostProcessing.bloomSettings = new BloomSettings();
            configure?.Invoke(PostProcessing);
        }

        Manager = root.AddComponent<GraphicsManager>();
        root.SetActive(true);
        Engine.Step();
        return Manager;
    }

    public void Store(PlayerPrefsIntSetting setting, int value) => SettingResourceUtils.Apply(setting, value);

    public void Store(PlayerPrefsBoolSetting setting, bool value) => SettingResourceUtils.Apply(setting, value);

    /// <summary>The informational lines logged since <paramref name="from"/>, in order.</summary>
    public IReadOnlyList<string> LinesSince(int from) => Engine.Logs.Skip(from).Where(l => l.Type == LogType.Log).Select(l => l.Message).ToList();

    public void Dispose()
    {
        GameClient.Reset();
        SettingResourceUtils.SetManager(null);
        Engine.Dispose();
    }
}

using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Graphics;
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
        Log = LogCapture.Start();
        Engine = TestEngine.Start();
        SettingCatalogue.Install();
    }

    public TestEngine Engine { get; }

    /// <summary>What the game's log front wrote during this test.</summary>
    public LogCapture Log { get; }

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

    /// <summary>The informational lines of the game's log so far, in order.</summary>
    public int LineCount => Log.Messages.Count;

    /// <summary>The informational lines logged after the first <paramref name="from"/>, in order.</summary>
    public IReadOnlyList<string> LinesSince(int from) => Log.Messages.Skip(from).ToList();

    public void Dispose()
    {
        SettingResourceUtils.SetManager(null);
        Engine.Dispose();
        Log.Dispose();
    }
}

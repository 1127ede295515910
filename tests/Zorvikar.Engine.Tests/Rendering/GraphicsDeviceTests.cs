/*
 * Checks settings that sit between the engine and the graphics device or the application, and when
 * each one takes effect. Some apply at once, the window size waits for the next frame, and
 * multisampling and vertical sync wait for the next engine start. Each test starts its own engine;
 * the one about restarts runs two in turn over the same folder.
 */
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Rendering;

/// <summary>The device-facing switches: claimed target capabilities, frame rate, window size and hints, and the low-memory warning.</summary>
public sealed class GraphicsDeviceTests
{
    [Fact]
    public void A_headless_engine_may_claim_float_cube_and_multisampled_targets_for_tests()
    {
        using var engine = TestEngine.Start();
        // Asked for before any capability is claimed, so the request falls back to Argb32 with one
        // sample. The texture is released straight away, but its format can still be read in the
        // checks below.
        var plain = RenderTexture.GetTemporary(8, 8, 0, RenderTextureFormat.ArgbHalf, antiAliasing: 4);
        RenderTexture.ReleaseTemporary(plain);

        engine.Rendering.Capabilities.Hdr = engine.Rendering.Capabilities.Cubemaps = engine.Rendering.Capabilities.Multisampling = true;
        var claimed = RenderTexture.GetTemporary(8, 8, 0, RenderTextureFormat.ArgbHalf, antiAliasing: 4);
        var cube = new RenderTexture(8, 8) { Dimension = RenderTextureDimension.Cube };
        RenderTexture.ReleaseTemporary(claimed);

        Assert.Equal((RenderTextureFormat.Argb32, 1), (plain.Format, plain.AntiAliasing));
        Assert.Equal((RenderTextureFormat.ArgbHalf, 4), (claimed.Format, claimed.AntiAliasing));
        Assert.Equal(RenderTextureDimension.Cube, cube.Dimension);
        // The one warning belongs to the whole test, so the requests made after the capabilities
        // are claimed must not add another.
        Assert.Single(engine.Logs, l => l.Type == LogType.Warning);
    }

    [Fact]
    public void The_frame_rate_applies_at_once_and_a_new_window_size_from_the_next_frame()
    {
        using var engine = TestEngine.Start();

        engine.Rendering.Quality.TargetFrameRate = 120;
        Zorvikar.Engine.Runtime.Screen.SetResolution(1600, 900, true);
        // Read before the Step to show that the old size of 1280 by 720 still holds after the
        // call.
        var before = (Zorvikar.Engine.Runtime.Screen.Width, Zorvikar.Engine.Runtime.Screen.Height);
        engine.Step();

        Assert.Equal(120, engine.Backend.TargetFrameRate);
        Assert.Equal((1280, 720), before);
        Assert.Equal((1600, 900, true), (Zorvikar.Engine.Runtime.Screen.Width, Zorvikar.Engine.Runtime.Screen.Height, Zorvikar.Engine.Runtime.Screen.FullScreen));
    }

    [Fact]
    public void The_low_memory_warning_reaches_its_listeners_and_unloading_releases_what_destroyed_owners_held()
    {
        using var engine = TestEngine.Start();
        var warnings = 0;
        engine.Engine.Application.LowMemory += () => warnings++;
        var owner = new SceneObject("Owner");
        // The handle is tied to the owner object, and destroying the owner is what makes it
        // unused. The released count of 1 is this handle, which must then be gone from the
        // system's list.
        var handle = Zorvikar.Engine.Assets.AssetSystem.Current.LoadResourceTextAsync("missing-resource", owner);
        EngineObject.DestroyImmediate(owner);

        engine.Engine.Application.RaiseLowMemory();
        var released = engine.Engine.Application.UnloadUnusedAssets();

        Assert.Equal(1, warnings);
        Assert.Equal(1, released);
        Assert.DoesNotContain(handle, Zorvikar.Engine.Assets.AssetSystem.Current.Handles);
    }

    [Fact]
    public void Multisampling_and_vertical_sync_are_window_hints_that_the_next_start_takes()
    {
        // A fresh folder name keeps runs apart, since the saved preferences have to pass from one
        // engine to the next and to no other test.
        var folder = Path.Combine(Path.GetTempPath(), "zorvikar-hints-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = TestEngine.Start(folder))
            {
                first.Rendering.Quality.AntiAliasing = 8;
                first.Rendering.Quality.VSyncCount = 0;
                Assert.True(first.Rendering.Quality.RestartNeeded);
                // The second engine reads its window hints from the folder, so they must be saved
                // before the first is disposed at the end of this block.
                first.Engine.Preferences.Save();
            }

            // Being declared inside the try block, this engine is disposed before the finally
            // block deletes its folder.
            using var second = TestEngine.Start(folder);

            Assert.Equal((8, false), (second.Engine.Settings.Multisampling, second.Engine.Settings.VerticalSync));
            Assert.Equal((8, 0, false), (second.Rendering.Quality.AntiAliasing, second.Rendering.Quality.VSyncCount, second.Rendering.Quality.RestartNeeded));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/*
 * Drives a SceneTransitionController through a fake content manager whose State the test sets by
 * hand. The constructor registers the manager and the fake before a controller exists; the test
 * then steps frames in the download state, switches to Complete and steps again. The callbacks of
 * the three LoadSprite calls write to the shared heard list, which is what the final assertion
 * reads.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Sprites;

/// <summary>The transition controller's splash map, read once the content's pre-download is complete.</summary>
public sealed class SceneTransitionSplashTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly FakeBundleManager content = new() { State = ManagerState.BundleDownload };
    private readonly List<string> heard = [];

    public SceneTransitionSplashTests()
    {
        GameClient.SetManager(manager);
        manager.SetAssetBundleManager(content);
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void TheSplashMapIsReadOnceThePreDownloadCompletesAndThenServesItsKeys()
    {
        var world = new Sprite("world", process.Engine.Backend.CreateTexture("splash", 1, 1, new byte[4]), new Rect(0, 0, 1, 1));
        var node = new SceneObject("Scene Transitions");
        // The node stays inactive until the map source is set, so the controller does not go
        // active without one.
        node.SetActive(false);
        SceneTransitionController controller = node.AddComponent<SceneTransitionController>();
        controller.SplashSpriteMapRef = () => new Dictionary<string, Sprite> { ["world"] = world };
        node.SetActive(true);

        process.Engine.StepFrames(3);
        controller.LoadSprite(this, "world", sprite => heard.Add(sprite.Name), () => heard.Add("failed"), null);
        Assert.False(controller.HasSplashSpriteMap);

        content.State = ManagerState.Complete;
        process.Engine.StepFrames(2);
        controller.LoadSprite(this, "world", sprite => heard.Add(sprite.Name), () => heard.Add("failed"), null);
        controller.LoadSprite(this, "city", sprite => heard.Add(sprite.Name), () => heard.Add("failed"), null);

        // Three requests leave two entries: the early one adds neither a name nor "failed",
        // "world" gives its sprite's name, and "city", which the map lacks, ends in the failure
        // callback.
        Assert.Equal(["world", "failed"], heard);
    }
}

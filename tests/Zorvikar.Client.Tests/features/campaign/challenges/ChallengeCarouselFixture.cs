using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Challenges;

/// <summary>The challenges window's panel on a test canvas, for a player holding the given challenge lists and contributions.</summary>
internal static class ChallengeCarouselFixture
{
    /// <summary>
    /// Logs the player in, loads the client texts given, shows the panel (woken when <paramref name="active"/>), opens
    /// its carousel and steps a frame.
    /// </summary>
    public static ChallengePanel Show(TestEngine engine, PlayerWorld world, string challenges, string contributions, bool active,
        params (string Key, string Text)[] texts)
    {
        world.Login(PlayerWorld.SnapshotWith(("challenge_contrib", JsonNode.Parse(contributions)), ("_challenges", JsonNode.Parse(challenges))));
        var file = new LanguageFile();
        foreach ((string key, string text) in texts)
        {
            file.Add("~script_" + key, text);
        }

        LanguageContext.Instance.SetLanguageFile(file, LanguageFileType.Client);
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        ChallengePanel panel = ChallengePanel.Blueprint.Instantiate<ChallengePanel>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        panel.SceneObject.SetActive(active);
        panel.Init();
        engine.Step();
        return panel;
    }
}

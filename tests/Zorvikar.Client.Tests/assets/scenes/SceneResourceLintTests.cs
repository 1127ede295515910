/*
 * Loads the catalogue's material and blueprint entries in a test engine and checks that the
 * addresses of the placeholder models agree with the catalogue. The first test goes from catalogue
 * to loaders, the second from registered addresses back to catalogue.
 */
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Scenes;

/// <summary>The shipped catalogue's materials and blueprints, loaded with the loaders and placeholder models the game registers.</summary>
public sealed class SceneResourceLintTests
{
    [Fact]
    public void EveryMaterialAndBlueprintEntryLoadsWithTheGamesLoaders()
    {
        using var engine = TestEngine.Start();
        var assets = AssetSystem.For(engine.Engine);
        // Both registrations come before the first load request, which relies on them to turn an
        // entry into an object.
        MaterialFile.Register(assets);
        GameSceneBlueprints.Register(engine.Engine.Blueprints);

        var handles = assets.Catalog.Locations
            .Where(l => l.Type is AssetType.Material or AssetType.Blueprint)
            .Select(l => (l, assets.LoadAssetAsync<object>(new AssetReference(l.Guid)))).ToArray();
        engine.Step();

        Assert.NotEmpty(handles);
        Assert.All(handles, h => Assert.True(h.Item2.Status == AssetStatus.Succeeded, $"{h.l}: {h.Item2.Error}"));
        // A load that succeeds but logs a warning or an error still fails the test.
        Assert.DoesNotContain(engine.Logs, l => l.Type != Zorvikar.Engine.LogType.Log);
    }

    [Fact]
    public void EveryPlaceholderModelIsCatalogued()
    {
        using var engine = TestEngine.Start();
        var registry = new BlueprintRegistry();
        GameSceneBlueprints.Register(registry);
        var catalog = AssetSystem.For(engine.Engine).Catalog;

        // Exactly one blueprint entry must answer each address, so a duplicate fails just as a
        // missing one does.
        Assert.All(registry.Addresses, key => Assert.Single(catalog.Locate(key), l => l.Type == AssetType.Blueprint));
    }
}

/*
 * Feeds small JSON texts to the readers of the carrier roster and the material texture cache, and
 * checks both what they build and the message they give out. The roster reader fills a component
 * passed to it and returns a bool, while the cache reader returns a new cache, or null when it
 * refuses the text. No data file is opened.
 */
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Scenes;

/// <summary>The carrier roster and the texture info cache read from their data assets.</summary>
public sealed class SceneDataFileTests : IDisposable
{
    /// <summary>
    /// Two different GUIDs, so a model mixed up with the default, or a texture with its material,
    /// fails the comparison.
    /// </summary>
    private const string Model = "11111111111111111111111111111111";
    private const string Fallback = "22222222222222222222222222222222";

    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheRosterGivesEachSubtypeItsModelAndSkipsOneNoCarrierHas()
    {
        var roster = new SceneObject("Carriers").AddComponent<CarrierBlueprintResourceManager>();

        // True and a filled error can come together: of the two models, "pellan_halvern" is stored
        // and "pellan_nobody" is skipped and reported, which leaves one entry.
        var read = CarrierRosterFile.Read($$"""{ "defaultModel": "{{Fallback}}", "models": { "pellan_halvern": "{{Model}}", "pellan_nobody": "{{Model}}" } }""", roster, out var error);

        Assert.True(read);
        Assert.Equal("the subtype \"pellan_nobody\" is no carrier type", error);
        Assert.Equal(Model, roster.models[CarrierType.Halvern].Guid);
        Assert.Single(roster.models);
        Assert.Equal(Fallback, roster.defaultModel!.Guid);
        Assert.Null(roster.vaskor);
    }

    [Theory]
    [InlineData("{ \"defaultModel\": \"x\" }", "it has no \"models\" object")]
    [InlineData("{ \"models\": ", "it is not JSON")]
    public void AFileThatIsNoRosterIsRefused(string json, string error)
    {
        var roster = new SceneObject("Carriers").AddComponent<CarrierBlueprintResourceManager>();

        Assert.False(CarrierRosterFile.Read(json, roster, out var told));
        // Only the start is compared, so a message may carry further detail after it.
        Assert.StartsWith(error, told, StringComparison.Ordinal);
    }

    [Fact]
    public void TheCacheKeysEachMaterialByItsGuidWithItsTexturesInOrder()
    {
        var cache = MaterialTextureInfoCacheFile.Read($$"""
            { "materials": [ { "name": "stone", "guid": "{{Model}}", "textures": [
              { "property": "_MainTex", "texture": "{{Fallback}}" }, { "property": "_BumpMap", "texture": "{{Model}}" } ] } ] }
            """, out var error)!;

        Assert.Null(error);
        var entry = cache.GetData(Model)!;
        Assert.Equal("stone", entry.materialName);
        Assert.Equal(["_MainTex", "_BumpMap"], entry.textureProperties.Select(p => p.propertyName));
        Assert.Equal(Fallback, entry.textureProperties[0].textureReference.Guid);
    }

    /// <summary>
    /// The cases fail at successive depths: "abc" is refused as a material GUID, while the 32-digit
    /// one passes and lets the check reach the texture entry that has no texture GUID.
    /// </summary>
    [Theory]
    [InlineData("{ \"materials\": {} }", "it has no \"materials\" list")]
    [InlineData("{ \"materials\": [ { \"name\": \"stone\", \"guid\": \"abc\" } ] }", "the material \"stone\" has no GUID")]
    [InlineData("{ \"materials\": [ { \"name\": \"stone\", \"guid\": \"11111111111111111111111111111111\", \"textures\": [ { \"property\": \"_MainTex\" } ] } ] }", "the material \"stone\" has a texture without a property or a texture GUID")]
    [InlineData("[", "it is not JSON")]
    public void AFileThatIsNoCacheIsRefused(string json, string error)
    {
        Assert.Null(MaterialTextureInfoCacheFile.Read(json, out var told));
        Assert.StartsWith(error, told, StringComparison.Ordinal);
    }
}

/*
 * Tests warming up a shader variant collection in batches. It adds five keyword sets for each of
 * five shaders, then calls the progressive warm-up until it reports completion and compares the
 * batch sizes with the backend's shader uploads.
 */
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class ShaderVariantCollectionTests
{
    private static readonly string[] Names =
        ["Zorvikar/Lit", "Zorvikar/Unlit", "Zorvikar/Transparent", "Zorvikar/Particles", "Zorvikar/Sky"];

    [Fact]
    public void WarmingUpInBatchesContinuesWhereTheLastCallStoppedAndCompilesEachShaderOnce()
    {
        using var engine = TestEngine.Start();
        var collection = new ShaderVariantCollection("Start-up");
        foreach (string name in Names)
        {
            Shader shader = Shader.Find(name)!;
            foreach (string[] keywords in (string[][])[[], ["TEXTURE_ON"], ["EMISSION_ON"], ["TEXTURE_ON", "CUTOUT_ON"], ["VERTEX_COLOR_ON"]])
            {
                Assert.True(collection.Add(new ShaderVariantCollection.ShaderVariant(shader, keywords)));
            }
        }

        Assert.Equal(25, collection.Count);
        // The same keywords in another order are the same variant, so it is refused as a
        // duplicate.
        Assert.False(collection.Add(new ShaderVariantCollection.ShaderVariant(Shader.Find("Zorvikar/Lit")!, ["CUTOUT_ON", "TEXTURE_ON"])));

        int calls = 0;
        while (!collection.WarmUpProgressively(10))
        {
            Assert.True(++calls < 100, "the warm-up never ended");
        }

        // Only calls that return false are counted: two batches of 10 leave 5, and the third call
        // finishes them and returns true.
        Assert.Equal(2, calls);
        Assert.Equal([10, 10, 5], collection.Batches);
        Assert.Equal(25, collection.WarmedUpCount);
        Assert.Equal(Names.Select(name => "shader " + name), engine.Backend.Uploads.Where(upload => upload.StartsWith("shader ", StringComparison.Ordinal)));
        // A further call has nothing left, so it returns true and adds no batch.
        Assert.True(collection.WarmUpProgressively(10));
        Assert.Equal(3, collection.Batches.Count);
    }
}

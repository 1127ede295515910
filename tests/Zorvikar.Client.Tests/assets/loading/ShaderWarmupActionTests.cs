/*
 * Builds a collection of 25 shader variants, asks for the warm-up actions and runs them by hand in
 * list order, which shows that the work is split into batches of at most ten.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Loading;

public sealed class ShaderWarmupActionTests
{
    [Fact]
    public void TwentyFiveVariantsGiveThreeActionsThatWarmTheCollectionInTurn()
    {
        using var engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        var collection = new ShaderVariantCollection("City");
        Shader lit = Shader.Find("Zorvikar/Lit")!;
        for (int i = 0; i < 25; i++)
        {
            // The index goes into the keyword, so the collection receives 25 different variants of
            // one shader.
            collection.Add(new ShaderVariantCollection.ShaderVariant(lit, ["KEYWORD_" + i]));
        }

        var actions = ShaderWarmupAction.ForCollection(collection);
        Assert.Equal(3, actions.Count);
        Assert.Equal("ShaderWarmupAction [City]", actions[0].GetName());
        Assert.Equal(1, actions[0].Priority);
        actions.ForEach(action => action.Execute());

        // 25 variants in steps of ten give 10, 10 and a short last batch of 5, hence three
        // actions.
        Assert.Equal([10, 10, 5], collection.Batches);
        Assert.True(collection.IsWarmedUp);
    }
}

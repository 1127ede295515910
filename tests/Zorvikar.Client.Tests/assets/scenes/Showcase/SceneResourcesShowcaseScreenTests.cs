namespace Zorvikar.Client.Tests.Assets.Scenes.Showcase;

public sealed class SceneResourcesShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_SCENE_RESOURCES_REFERENCE";

    [Theory]
    [InlineData("unlock-mid")]
    [InlineData("unlock-restored")]
    [InlineData("switched-textures")]
    public Task TheScreenLooksLikeItsReferenceImage(string kind) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(SceneResourcesShowcaseProgram.Option(kind), (SceneResourcesShowcaseProgram.Width, SceneResourcesShowcaseProgram.Height),
            $"tests/Screenshots/scene-resources-{kind}.png", UpdateVariable, "scene resources " + kind);
}

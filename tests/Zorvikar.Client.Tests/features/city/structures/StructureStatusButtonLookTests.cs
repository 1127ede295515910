using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.CityView.Structures;

/// <summary>What the status canvas's button templates show before anything is loaded onto them.</summary>
public sealed class StructureStatusButtonLookTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    // Nothing loads a picture onto the free-finish button, so it stood over an upgrading structure as a plain square
    // of its colour: it carries its word, drawn on its face.
    [Fact]
    public void TheFreeFinishButtonCarriesItsWordOnItsFace()
    {
        StructureCanvasStatusButton button = StructureStatusCanvas.FreeCompleteButtonBlueprint.Instantiate(new SceneObject("Anchor"));
        rig.Engine.Step();

        Assert.NotNull(button.optionalText);
        Assert.True(button.optionalText.SceneObject.ActiveSelf && button.optionalText.Enabled);
        Assert.Same(button.SceneObject, button.optionalText.SceneObject.Parent);
        string word = LanguageContext.GetScriptLanguageEntry(StructureStatusCanvas.FreeCompleteCaps, StructureStatusCanvas.FreeCompleteCaps)!;
        Assert.Equal(word, button.optionalText.Text);
        Assert.NotEmpty(button.optionalText.Text);
    }
}

/*
 * Looks up font materials through the static FontResourceManager, against the maps that a real
 * game scene's resource hierarchy brings. The constructor adds that hierarchy and steps the engine
 * once, so each test starts with it in place. The player world supplies the log in which a failed
 * lookup is expected.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Assets.Scenes;

/// <summary>A game scene's texts find every named font look for the interface font; an unknown look is reported and changes nothing.</summary>
public sealed class SceneFontMaterialsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    public SceneFontMaterialsTests()
    {
        GameSceneResourceManager.AddTo(new SceneObject("Game Scene"));
        engine.Step();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(FontDefines.MaterialDefault)]
    [InlineData(FontDefines.MaterialBeseiged)]
    [InlineData(FontDefines.MaterialGameAdmin)]
    public void EveryLookOfTheInterfaceFontIsInTheRegularAndWorldMaps(string look)
    {
        // The maps are asked by font name, so the name comes from the engine's own default font
        // instead of being written here.
        string? font = UiSystem.For(engine.Engine).Fonts.Default?.Name;

        Assert.NotNull(FontResourceManager.GetRegularMaterial(font, look));
        Assert.NotNull(FontResourceManager.GetWorldMaterial(font, look));
        // Finding a look in both maps is not enough: the regular and world materials must be
        // separate objects.
        Assert.NotSame(FontResourceManager.GetRegularMaterial(font, look), FontResourceManager.GetWorldMaterial(font, look));
    }

    [Fact]
    public void ATextTakesItsFactionLookAndKeepsItsMaterialForAnUnknownOne()
    {
        var label = UiObjects.Create("Name", null).SceneObject.AddComponent<Label>();

        FontResourceManager.SetFactionMaterial(label, FontDefines.MaterialFactionZuvorav);
        var zuvorav = label.FontMaterial;
        FontResourceManager.SetRegularMaterial(label, "Glow");

        Assert.Same(FontResourceManager.GetFactionMaterial(label.ActiveFont?.Name, FontDefines.MaterialFactionZuvorav), zuvorav);
        // Needed beside the check above, which would also pass if both the lookup and the label
        // gave null.
        Assert.NotNull(zuvorav);
        Assert.Same(zuvorav, label.FontMaterial);
        // The middle of the message holds the label's font name, so only its start and its end are
        // compared.
        Assert.Contains(world.Log.Errors, error => error.StartsWith("Unable to find Regular Font material [fontName=", StringComparison.Ordinal) && error.EndsWith("materialName=Glow]", StringComparison.Ordinal));
    }
}

using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Figures;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics.Effects;

/// <summary>A figure's outline, put on by the session's lighting service: drawn round the figure's renderers, turned off and on again in another colour; without the lighting the figure has none.</summary>
public sealed class FigureOutlineTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    private static List<OutlineRenderer> Outlines(BaseCharacter figure)
    {
        var found = new List<OutlineRenderer>();
        figure.SceneObject.GetComponents(found);
        return found;
    }

    [Fact]
    public void TheOutlineIsDrawnRoundTheFigureThenHiddenThenShownInTheNewColour()
    {
        using var world = new PlayerWorld();
        var figure = CharacterFigure.Make<BaseCharacter>();

        figure.ToggleOutline(true, OutlineColor.Friendly);
        OutlineRenderer outline = Assert.Single(Outlines(figure));
        Assert.Equal((true, OutlineColor.Friendly), (outline.Enabled, outline.outlineColorType));
        Assert.Equal(figure.characterRenderers, outline.renderers);

        figure.ToggleOutline(false, OutlineColor.Friendly);
        Assert.False(outline.Enabled);

        figure.ToggleOutline(true, OutlineColor.Enemy);
        Assert.Same(outline, Assert.Single(Outlines(figure)));
        Assert.Equal((true, OutlineColor.Enemy), (outline.Enabled, outline.outlineColorType));
    }

    [Fact]
    public void WithoutASessionsLightingTheFigureStaysWithoutAnOutline()
    {
        // No session: the figure of a tool's scene or of a test engine alone.
        var figure = CharacterFigure.Make<BaseCharacter>();

        figure.ToggleOutline(true, OutlineColor.Friendly);
        figure.ToggleOutline(false, OutlineColor.Friendly);

        Assert.Empty(Outlines(figure));
        Assert.Null(figure.outline);
    }
}

/*
 * Shows a city or world radial button on a control screen, sets its label, steps the engine and
 * inspects the list of shown graphics. One test looks for a face behind the letters that makes
 * them readable, the other checks that no such face remains once the label is cleared. Show picks
 * the blueprint; IndexOf, Contains and Brightness do the measuring.
 */
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Actions;

/// <summary>
/// A radial button's label stands under the button on the ground, which round the city is nearly white: it must read
/// on a face of its own, whatever is drawn behind the canvas.
/// </summary>
public sealed class TileActionButtonLabelTests : IDisposable
{
    // How far apart the label's ink and its face must be in brightness to read.
    private const float Contrast = 0.5f;

    private readonly ControlScreen screen = new();

    public void Dispose() => screen.Dispose();

    public static TheoryData<string, string> Labels => new()
    {
        { "city", "Reveal" },
        { "city", "Train Defences" },
        { "world", "Send Resources" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void TheLabelReadsOnAFaceOfItsOwn(string kind, string text)
    {
        TileActionButton button = Show(kind);

        button.SetLabel(text);
        screen.Engine.Step();

        IReadOnlyList<ShownGraphic> shown = screen.Engine.ShownGraphics();
        // The list is taken in drawing order, so only the graphics before the label can lie under
        // it.
        int at = IndexOf(shown, button.actionLabel!);
        Rect letters = shown[at].ShownRect;
        float ink = Brightness(button.actionLabel!.Color);
        // One image must meet every condition: it is not the button's own image, encloses the
        // letters, has an alpha of at least 0.8 and differs enough in brightness. White ink of 1
        // needs a face of 0.5 or darker.
        Assert.Contains(shown.Take(at), under => under.Graphic is Image face && face != button.buttonImage
            && Contains(under.ShownRect, letters) && under.Alpha >= 0.8f && MathF.Abs(Brightness(face.Color) - ink) >= Contrast);
    }

    [Theory]
    [InlineData("city")]
    [InlineData("world")]
    public void AButtonWithoutALabelShowsNoFaceUnderIt(string kind)
    {
        TileActionButton button = Show(kind);

        // A label is set first and then cleared, so a face left over from it would be found.
        button.SetLabel("Reveal");
        button.SetLabel(null);
        screen.Engine.Step();

        Assert.All(screen.Engine.ShownGraphics().Where(g => UiTestPaths.IsAtOrBelow(g.Graphic.SceneObject, button.SceneObject)),
            g => Assert.True(g.Graphic == button.buttonImage || g.Graphic == button.buttonIcon, $"{g.Graphic.SceneObject.Name} is shown"));
    }

    private TileActionButton Show(string kind) => kind == "city"
        ? screen.Show(CityTileActionButton.Blueprint)
        : screen.Show(WorldTileActionButton.Blueprint);

    /// <summary>
    /// Throws with the graphic's name when it is not shown, so callers never index with -1.
    /// </summary>
    private static int IndexOf(IReadOnlyList<ShownGraphic> shown, Graphic graphic)
    {
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].Graphic == graphic)
            {
                return i;
            }
        }

        throw new Xunit.Sdk.XunitException($"{graphic.SceneObject.Name} is not shown");
    }

    /// <summary>
    /// Shared edges count as contained.
    /// </summary>
    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>
    /// The weights add up to 1, so black gives 0, white 1 and pure green 0.7152.
    /// </summary>
    private static float Brightness(Color colour) => 0.2126f * colour.R + 0.7152f * colour.G + 0.0722f * colour.B;
}

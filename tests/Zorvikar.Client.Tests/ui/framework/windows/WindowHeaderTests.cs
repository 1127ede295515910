using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Framework.Windows;

/// <summary>The header of the game's windows as it is drawn: its title between the back and close buttons.</summary>
public sealed class WindowHeaderTests : IDisposable
{
    private readonly GameWindowRig rig = new();

    public void Dispose() => rig.Dispose();

    private static readonly Dictionary<string, Blueprint> Templates = new()
    {
        ["standard"] = ZorvikWindowBlueprints.Standard,
        ["side"] = ZorvikWindowBlueprints.Side,
        ["popup"] = ZorvikWindowBlueprints.Popup,
        ["overlay"] = ZorvikWindowBlueprints.Overlay,
    };

    public static TheoryData<string, bool> Headers => new()
    {
        { "standard", false }, { "standard", true },
        { "side", false }, { "side", true },
        { "popup", false }, { "popup", true },
        { "overlay", false }, { "overlay", true },
    };

    // The first window of an activity has no back button, the second has one: the title stands on the window's centre
    // in both, clear of the buttons beside it. The hidden back button once gave its room to the title, which then
    // stood some 30 pixels left of the centre.
    [Theory]
    [MemberData(nameof(Headers))]
    public void TheTitleStandsOnTheWindowsCentreWithOrWithoutABackButton(string template, bool withBack)
    {
        ZorvikMainWindow window = rig.Window<ZorvikMainWindow>(Templates[template]);
        ActivityManager.Show(window, false);
        if (withBack)
        {
            window = rig.Window<ZorvikMainWindow>(Templates[template], GameWindowRig.OtherNoteBlueprint);
            ActivityManager.Show(window, false);
        }

        window.SetHeaderText("Research", false);
        rig.Engine.Step();
        Assert.Equal(withBack, window.BackButton!.SceneObject.ActiveInHierarchy);

        using DrawnFrame frame = rig.Engine.RecordDrawing();
        rig.Engine.Step();

        Rect title = frame.Drawn.Single(d => d.Graphic == window.headerText).Rect;
        Rect pane = Pane(frame, window);
        Assert.True(MathF.Abs(title.Center.X - pane.Center.X) <= 1f, $"the title's centre {title.Center.X:0.0} stands off the window's {pane.Center.X:0.0}");
        foreach (Button button in new[] { window.BackButton, window.closeButton! }.Where(b => b.SceneObject.ActiveInHierarchy))
        {
            Rect face = frame.Drawn.First(d => d.SceneObject == button.SceneObject).Rect;
            Assert.False(title.Overlaps(face), $"the title {title} runs into the {button.SceneObject.Name} {face}");
        }
    }

    // A window of several pages whose title is its own, not a page's: the panel's title once went unset, as the
    // multi-page panel took its window without asking for it, and the window opened with an empty header.
    [Fact]
    public void AMultiPageWindowShowsItsOwnTitle()
    {
        rig.Factory.SetContentBlueprint(TerritorySeasonsMainPanel.ContentKey, TerritorySeasonsMainPanel.Blueprint);
        ZorvikMainWindow window = Assert.IsAssignableFrom<ZorvikMainWindow>(rig.Factory.GetTerritorySeasonsMainPanel());
        ActivityManager.Show(window, false);
        rig.Engine.Step();

        using DrawnFrame frame = rig.Engine.RecordDrawing();
        rig.Engine.Step();

        Assert.Equal(TerritorySeasonsMainPanel.HeaderFallback, window.headerText!.Text);
        Assert.Contains(frame.Drawn, d => d.Graphic == window.headerText && d.Rect.Width > 0f);
    }

    // What the window draws its header on: the frame (an overlay's own background) nearest above the header.
    private static Rect Pane(DrawnFrame frame, ZorvikMainWindow window)
    {
        for (SceneObject? at = window.headerText!.SceneObject.Parent!.Parent; at != null; at = at.Parent)
        {
            if (at.GetComponent<Image>() is { } image && frame.Drawn.Any(d => d.Graphic == image))
            {
                return frame.Drawn.First(d => d.Graphic == image).Rect;
            }
        }

        throw new InvalidOperationException("the window draws nothing under its header");
    }
}

/*
 * Checks how a tab state selects a sprite or a button's sprite state, and how the result reaches
 * its target. A local getter holds the values for the four states and hands them to a request,
 * which picks the one for its own state and applies it to the Image or Button. The tests also call
 * OnSuccess and OnFail directly to reach the destroyed-target and failure paths, and compare
 * colour and sprite blocks for equality.
 */
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>The sprites and colours of a tab's four states, and the requests that put them on an image or a button.</summary>
public sealed class TabSpriteRequestTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: s => s with { QuietConsole = true });
    private readonly Sprite[] sprites;

    public TabSpriteRequestTests()
    {
        // Four pixels in one row at four bytes each make the 16 bytes. Sprite i covers the single
        // pixel at x = i, so the sprites are distinct objects on one texture.
        var texture = engine.Backend.CreateTexture("tabs", 4, 1, new byte[16]);
        sprites = [.. Enumerable.Range(0, 4).Select(i => new Sprite("tab" + i, texture, new Rect(i, 0, 1, 1)))];
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The argument order is disabled, visually disabled, unselected, selected, which the indexes
    /// in the theory below rely on.
    /// </summary>
    private TabSpriteBlock Block => new(sprites[0], sprites[1], sprites[2], sprites[3]);

    /// <summary>
    /// The value 7 is none of the four states and falls back to index 2, the unselected sprite.
    /// </summary>
    [Theory]
    [InlineData(TabState.Disabled, 0)]
    [InlineData(TabState.VisuallyDisabled, 1)]
    [InlineData(TabState.EnabledUnselected, 2)]
    [InlineData(TabState.EnabledSelected, 3)]
    [InlineData((TabState)7, 2)]
    public void EachStateTakesItsOwnSpriteAndAnyOtherTheUnselectedOne(TabState state, int sprite)
    {
        Image image = UiObjects.Create<Image>("Tab", null);
        Button button = image.SceneObject.AddComponent<Button>();
        // Only the highlighted sprite is filled in, which is enough to tell the four sprite states
        // apart.
        var states = new TabSpriteState(
            new SpriteState(HighlightedSprite: sprites[0]), new SpriteState(HighlightedSprite: sprites[1]),
            new SpriteState(HighlightedSprite: sprites[2]), new SpriteState(HighlightedSprite: sprites[3]));

        Assert.True(new TabSpritesGetter.LocalGetter(Block).Get(new ImageTabSpriteRequest(state, image)));
        Assert.True(new TabSpriteStateGetter.LocalGetter(states).Get(new ButtonTabSpriteStateRequest(state, button)));

        Assert.Same(sprites[sprite], image.Sprite);
        Assert.Same(sprites[sprite], button.SpriteState.HighlightedSprite);
    }

    [Fact]
    public void AGetterRefusesNoRequestAndARequestLeavesADestroyedImageAlone()
    {
        Image image = UiObjects.Create<Image>("Tab", null);
        EngineObject.DestroyImmediate(image.SceneObject);

        Assert.False(new TabSpritesGetter.LocalGetter(Block).Get(null));
        Assert.False(new TabSpriteStateGetter.LocalGetter(default).Get(null));
        // OnSuccess is called directly, so the request meets an image that is already destroyed;
        // it must neither throw nor set the sprite.
        new ImageTabSpriteRequest(TabState.EnabledSelected, image).OnSuccess(Block);
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void AFailedRequestIsLoggedWithItsError()
    {
        using var log = LogCapture.Start();

        // The targets are null because a failure only writes to the log. Both request kinds use
        // the same message, naming TabSpriteBlock.
        new ImageTabSpriteRequest(TabState.Disabled, null).OnFail(Block, "gone");
        new ButtonTabSpriteStateRequest(TabState.Disabled, null).OnFail(default, "late");

        Assert.Equal(["Failed to request TabSpriteBlock [error=gone]", "Failed to request TabSpriteBlock [error=late]"], log.Errors);
    }

    [Fact]
    public void ColourBlocksAreEqualWhenTheirColoursAreAlmostTheSame()
    {
        // Blue is one millionth below white, which a float can still distinguish from 1, so the
        // equality below holds only through a tolerance.
        var nearlyWhite = new Color(1f, 1f, 1f - 1e-6f);

        Assert.Equal(
            new TabColourBlock(ColorDefines.MinorOrDisabledColor, ColorDefines.MinorOrDisabledColor, ColorDefines.InactiveTabColor, nearlyWhite),
            TabColourBlock.Default);
        Assert.NotEqual(TabColourBlock.Default, new TabColourBlock(Color.Black, Color.Black, Color.Black, Color.Black));
        Assert.Equal(ColorUtils.FromRGBHex(0xA0876D), TabColourBlock.Default.enabledUnselectedColour);
        // Two separately built blocks with the same sprite are equal, and empty slots take part in
        // the comparison as nulls.
        Assert.Equal(new TabSpriteBlock(sprites[0], null, null, null), new TabSpriteBlock(sprites[0], null, null, null));
        Assert.NotEqual(new TabSpriteBlock(sprites[0], null, null, null), new TabSpriteBlock(sprites[1], null, null, null));
    }
}

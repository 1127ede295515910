using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Backends;

/// <summary>
/// Counts a frame's drawing for <see cref="DrawStatistics"/>. Both backends' draw contexts report every 2D call here,
/// so the headless run of a screen and its windowed run count the same numbers.
/// </summary>
internal sealed class DrawStatisticsCounter
{
    // Stands for "nothing bound yet", so the frame's first draw counts as a switch.
    private static readonly object Unbound = new();

    // Untextured shapes draw with the backend's blank texture: one key for all of them.
    private static readonly object Untextured = new();

    private object lastTexture = Unbound;
    private bool clipChanged;
    private int primitives;
    private int drawCalls;
    private int textureSwitches;
    private int glyphQuads;

    /// <summary>The numbers of the last frame that ended.</summary>
    public DrawStatistics LastFrame { get; private set; }

    public void Draw(Texture? texture) => Count(texture ?? Untextured);

    /// <summary>A text call: one primitive on the font's glyph texture, one glyph quad per visible character.</summary>
    public void DrawText(Font font, ReadOnlySpan<char> text)
    {
        Count(font);
        foreach (char c in text)
        {
            // A surrogate pair is one character drawn; its low half is not counted again.
            if (!char.IsWhiteSpace(c) && !char.IsLowSurrogate(c))
            {
                glyphQuads++;
            }
        }
    }

    /// <summary>A clip was pushed or popped: the scissor change ends the batch being drawn.</summary>
    public void ClipChanged() => clipChanged = true;

    /// <summary>Keeps the frame's numbers as <see cref="LastFrame"/> and starts the next frame from zero.</summary>
    public void EndFrame()
    {
        LastFrame = new DrawStatistics(drawCalls, textureSwitches, glyphQuads, primitives);
        primitives = 0;
        drawCalls = 0;
        clipChanged = false;
        textureSwitches = 0;
        glyphQuads = 0;
        lastTexture = Unbound;
    }

    private void Count(object texture)
    {
        primitives++;
        bool switched = !ReferenceEquals(texture, lastTexture);
        if (switched)
        {
            textureSwitches++;
            lastTexture = texture;
        }

        if (switched || clipChanged)
        {
            drawCalls++;
            clipChanged = false;
        }
    }
}

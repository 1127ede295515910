namespace Zorvikar.Engine.Backends;

/// <summary>
/// What one frame sent to the backend. <see cref="Primitives"/> counts every 2D call (a rectangle, a textured quad, a
/// run of text); <see cref="DrawCalls"/> the batches they make, as the GPU receives them: a new batch starts on a
/// texture switch or a clip change. <see cref="TextureSwitches"/> counts draws whose texture differs from the draw before
/// (untextured shapes share the blank texture, each font size its glyph texture); <see cref="GlyphQuads"/> the
/// characters drawn, spaces and line breaks left out.
/// </summary>
public readonly record struct DrawStatistics(int DrawCalls, int TextureSwitches, int GlyphQuads, int Primitives);

/*
 * Checks the meshes, sprites, colours and materials of the UI Image. The geometry tests set up an
 * image, call Rebuild() themselves and measure the mesh through the Area, Centroid and Positions
 * helpers. The rebuild, fade and material tests let engine.Step() do the work, since they are
 * about what happens over frames. Mesh positions are relative to the image's centre, so a 200 wide
 * image runs from -100 to 100.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class ImageTests
{
    /// <summary>
    /// The amounts are picked so that the filled area is exact. Edge fills are linear, so 0.3 of
    /// 40000 is 12000. For a full radial fill, a 45 degree turn from the middle of an edge to a
    /// corner cuts off one eighth of a square, so 0.875 gives 35000; a fraction between eighths
    /// would not match its share of the area. The origin is passed as an int because its enum
    /// depends on the fill method.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Left, 0.3f)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Top, 0.75f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, 0.25f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, 0.5f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Right, 0.875f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Left, 1f)]
    [InlineData(FillMethod.Radial180, (int)Origin180.Bottom, 0.5f)]
    [InlineData(FillMethod.Radial180, (int)Origin180.Left, 1f)]
    [InlineData(FillMethod.Radial90, (int)Origin90.BottomLeft, 0.5f)]
    [InlineData(FillMethod.Radial90, (int)Origin90.TopRight, 1f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, 0f)]
    public void AFilledImageCoversItsFillAmountOfTheRect(FillMethod method, int origin, float amount)
    {
        using var engine = TestEngine.Start();
        var image = FilledSquare(engine, method, origin, amount, clockwise: true);

        // On a square, turns of eighths and these edge fills cut exactly that share of the area.
        AssertClose(amount * 200 * 200, Area(image.Mesh), 0.5f);
        // The small margin allows for rounding. The check stops a fill that has the right area but
        // reaches outside the rect. With an amount of 0 an empty vertex list passes as well.
        Assert.All(Positions(image.Mesh), p => Assert.True(Math.Abs(p.X) <= 100.001f && Math.Abs(p.Y) <= 100.001f));
    }

    /// <summary>
    /// Area alone cannot tell the two directions apart, since both quarters cover 10000. The
    /// centroid can: a filled quadrant of the 200 square has its centre at (50, 50) or (-50, 50).
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1f)]
    [InlineData(false, -1f, 1f)]
    public void ARadialQuarterFillTurnsFromTheStartTowardsTheFillDirection(bool clockwise, float expectedX, float expectedY)
    {
        using var engine = TestEngine.Start();
        var image = FilledSquare(engine, FillMethod.Radial360, (int)Origin360.Top, 0.25f, clockwise);

        // From 12 o'clock a clockwise quarter covers the upper right quadrant, counter-clockwise the upper left.
        var centroid = Centroid(image.Mesh);
        Assert.Equal(expectedX, MathF.Sign(centroid.X));
        Assert.Equal(expectedY, MathF.Sign(centroid.Y));
        AssertClose(new Vector2(50 * expectedX, 50), centroid, 0.5f);
    }

    [Fact]
    public void FillTexturesFollowTheFilledPart()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var image = Image("Bar", canvas.RectTransform, 200, 20);
        // The pixel data stays zero, at four bytes a pixel, because the test reads positions and
        // texture coordinates and no colours.
        image.Sprite = Sprite.FromTexture(engine.Backend.CreateTexture("bar", 100, 10, new byte[100 * 10 * 4]));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = (int)OriginHorizontal.Right;
        image.FillAmount = 0.25f;
        image.Rebuild();

        // A quarter of 200 is 50, and filling from the right puts it at x 50 to 100. The texture
        // coordinates must be cut to the same part, 0.75 to 1, or the whole picture would be
        // squeezed into the bar.
        var vertices = image.Mesh.Vertices.ToArray();
        Assert.Equal(50, vertices.Min(v => v.Position.X));
        Assert.Equal(100, vertices.Max(v => v.Position.X));
        Assert.Equal(0.75f, vertices.Min(v => v.Uv.X));
        Assert.Equal(1f, vertices.Max(v => v.Uv.X));
    }

    [Fact]
    public void ASlicedImageKeepsItsCornersAndShrinksThemWhenTheRectIsSmaller()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var texture = engine.Backend.CreateTexture("frame", 64, 64, new byte[64 * 64 * 4]);
        var image = Image("Frame", canvas.RectTransform, 300, 100);
        // The border is 16 pixels left and right and 8 at the top and bottom of a 64 pixel
        // texture. That gives texture columns at 16 / 64 = 0.25 and 48 / 64 = 0.75, and mesh
        // columns 16 units in from the edges at -134 and 134.
        image.Sprite = Sprite.FromTexture(texture, border: new Vector4(16, 8, 16, 8));
        image.Type = ImageType.Sliced;
        image.Rebuild();

        var xs = image.Mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        var us = image.Mesh.Vertices.ToArray().Select(v => v.Uv.X).Distinct().Order().ToArray();
        Assert.Equal([-150f, -134f, 134f, 150f], xs);
        Assert.Equal([0f, 0.25f, 0.75f, 1f], us);
        // Three columns by three rows make nine quads of six indices each.
        Assert.Equal(9 * 6, image.Mesh.IndexCount);
        // The preferred width is the two side borders, 16 + 16, the least at which the corners
        // keep their size.
        Assert.Equal(32, image.PreferredWidth);

        // The two borders need 32 units but get 16, so they shrink to 8 each and meet at x = 0.
        // The middle column has no width left, which leaves two columns of three quads, 36
        // indices.
        image.RectTransform.SizeDelta = new Vector2(16, 100);
        image.FillCenter = false;
        image.Rebuild();
        xs = image.Mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([-8f, 0f, 8f], xs);
        Assert.Equal(6 * 6, image.Mesh.IndexCount);
    }

    [Fact]
    public void AnUnchangedImageIsNotRebuiltAndAChangeRebuildsItBeforeTheNextDraw()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var image = Image("Gauge", canvas.RectTransform);
        image.Type = ImageType.Filled;
        engine.Step();
        // The first step has already built the mesh, so this count is the baseline for the
        // comparisons below.
        int rebuilds = image.RebuildCount;

        engine.Step();
        Assert.Equal(rebuilds, image.RebuildCount);

        image.FillAmount = 0.5f;
        // Changing the fill marks the mesh dirty but does not rebuild it at once; the next step
        // does that, exactly once.
        Assert.True(image.IsVerticesDirty);
        engine.Step();
        Assert.Equal(rebuilds + 1, image.RebuildCount);
        AssertClose(0.5f * 100 * 100, Area(image.Mesh), 0.5f);
    }

    [Fact]
    public void OverrideSpriteWinsWhileSetAndAlphaChangesKeepTheColour()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var normal = Sprite.FromTexture(engine.Backend.CreateTexture("normal", 8, 8, new byte[8 * 8 * 4]));
        var pressed = Sprite.FromTexture(engine.Backend.CreateTexture("pressed", 8, 8, new byte[8 * 8 * 4]));
        var image = Image("Button", canvas.RectTransform);
        image.Sprite = normal;
        image.Color = new Color(0.2f, 0.4f, 0.6f);

        image.OverrideSprite = pressed;
        // SetAlpha replaces the alpha and leaves red, green and blue as they were set.
        image.SetAlpha(0.5f);

        Assert.Same(pressed, image.ActiveSprite);
        Assert.Same(pressed.Texture, image.MainTexture);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
        // Clearing the override brings back the sprite set before, so the override does not
        // overwrite Sprite.
        image.OverrideSprite = null;
        Assert.Same(normal, image.ActiveSprite);
    }

    [Fact]
    public void ACrossFadeTintsTheGraphicOverTimeWithoutTouchingItsColour()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var image = Image("Icon", canvas.RectTransform);
        // Game time stands still, so the fade can advance just because it is told to ignore the
        // time scale.
        engine.Engine.Time.TimeScale = 0;

        // The target has alpha 0, but useAlpha is false, so the tint's alpha stays at 1 to the
        // end. After 0.25 of 0.5 seconds red is halfway from 1 to 0.
        image.CrossFadeColor(new Color(0, 0, 0, 0), 0.5f, ignoreTimeScale: true, useAlpha: false);
        engine.Step(0.25);

        AssertClose(0.5f, image.RendererColor.R, 0.02f);
        AssertClose(1f, image.RendererColor.A);
        // The fade works on RendererColor. The image's own Color must stay as set, or repeated
        // fades would wear it away.
        Assert.Equal(Color.White, image.Color);
        engine.StepFor(0.5);
        Assert.Equal(new Color(0, 0, 0, 1), image.RendererColor);
        Assert.False(image.IsFading);
    }

    // A fade that replaces a running one, or a finished one, runs at its own pace from the colour it finds: one fade
    // a graphic, never advanced twice a frame.
    [Theory]
    [InlineData(0.25)]
    [InlineData(0.75)]
    public void ACrossFadeStartedOverAnotherRunsItsOwnDurationFromWhereTheTintIs(double firstRan)
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var image = Image("Icon", canvas.RectTransform);
        image.CrossFadeColor(new Color(0, 0, 0, 1), 0.5f, ignoreTimeScale: false, useAlpha: false);
        engine.Step(firstRan);
        // After 0.25 seconds the first fade is halfway and this is about 0.5; after 0.75 seconds
        // it has finished and this is 0. The starting point is read instead of assumed, so both
        // cases share the checks below.
        float from = image.RendererColor.R;

        image.CrossFadeColor(Color.White, 1f, ignoreTimeScale: false, useAlpha: false);
        engine.Step(0.5);

        // Half of the one second fade covers half of the remaining distance: from 0.5 to 0.75, or
        // from 0 to 0.5. A fade still tied to the old 0.5 second duration would already be white.
        AssertClose(from + ((1f - from) * 0.5f), image.RendererColor.R, 0.02f);
        Assert.True(image.IsFading);
        engine.Step(0.5);
        Assert.Equal(Color.White, image.RendererColor);
        Assert.False(image.IsFading);
        // A step past the end must change nothing, which shows that no leftover fade pulls the
        // tint back towards black.
        engine.Step(0.5);
        Assert.Equal(Color.White, image.RendererColor);
    }

    /// <summary>
    /// Builds a 200×200 filled image and rebuilds it straight away, so its mesh can be measured
    /// without a step. The origin must be a value of the enum that belongs to the fill method.
    /// </summary>
    private static Image FilledSquare(TestEngine engine, FillMethod method, int origin, float amount, bool clockwise)
    {
        var canvas = Screen(engine);
        var image = Image("Fill", canvas.RectTransform, 200, 200);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;
        image.Rebuild();
        return image;
    }

    private static IEnumerable<Vector2> Positions(UiMesh mesh) => mesh.Vertices.ToArray().Select(v => v.Position);

    /// <summary>
    /// Adds up half the absolute cross product of two sides of each triangle. The corners (0, 0),
    /// (200, 0) and (0, 200) give 20000. The absolute value makes the winding irrelevant, but it
    /// also means that overlapping triangles count twice, so a mesh that covers a spot twice fails
    /// the area checks. A mesh without indices gives 0.
    /// </summary>
    private static float Area(UiMesh mesh)
    {
        float area = 0;
        var v = mesh.Vertices;
        var i = mesh.Indices;
        for (int t = 0; t < i.Length; t += 3)
        {
            var a = v[i[t]].Position;
            var b = v[i[t + 1]].Position;
            var c = v[i[t + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }

        return area;
    }

    /// <summary>
    /// Weights the middle of each triangle by its area, so extra vertices or an uneven split into
    /// triangles do not shift the result. The mesh must cover some area: with a total of 0 the
    /// division yields NaN, and MathF.Sign throws on that.
    /// </summary>
    private static Vector2 Centroid(UiMesh mesh)
    {
        var sum = Vector2.Zero;
        float total = 0;
        var v = mesh.Vertices;
        var i = mesh.Indices;
        for (int t = 0; t < i.Length; t += 3)
        {
            var a = v[i[t]].Position;
            var b = v[i[t + 1]].Position;
            var c = v[i[t + 2]].Position;
            float area = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            sum += (a + b + c) / 3 * area;
            total += area;
        }

        return sum / total;
    }
    // A grey material greys a picture's own texels as it is drawn, besides its vertex colours; a picture
    // without it, drawn after, and a plain coloured box keep their colour.
    [Fact]
    public void AGreyMaterialDrawsAPicturesTexelsGreyAndLeavesTheNextPictureInColour()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        // Both pictures share this texture, so the calls that draw them can be found by it, and a
        // saturation that stuck to the texture would show up on the second one.
        var texture = engine.Backend.CreateTexture("picture", 2, 2, new byte[16]);
        var grey = new UiMaterial("Grey");
        grey.SetFloat(UiMaterial.SaturationProperty, 0f);
        var locked = Image("Locked", canvas.RectTransform);
        locked.Sprite = new Sprite("locked", texture, new Rect(0, 0, 2, 2));
        locked.Color = Color.FromBytes(200, 40, 40);
        locked.Material = grey;
        var open = Image("Open", canvas.RectTransform);
        // Placed to the right of Locked, so sorting the calls by Area.X below puts the grey
        // picture first.
        open.RectTransform.AnchoredPosition = new Vector2(300, 0);
        open.Sprite = new Sprite("open", texture, new Rect(0, 0, 2, 2));
        var box = Image("Box", canvas.RectTransform);
        box.RectTransform.AnchoredPosition = new Vector2(-300, 0);
        // The box has the grey material but no sprite, so there are no texels to grey and its call
        // must keep a saturation of 1.
        box.Material = grey;

        engine.Step();
        var drawn = RecordingDrawContext.Capture(UiSystem.For(engine.Engine)).Calls;

        var pictures = drawn.Where(c => c.Texture == texture).OrderBy(c => c.Area.X).ToList();
        Assert.Equal([0f, 1f], pictures.Select(c => c.Saturation));
        // The tint (200, 40, 40) has far more red than green. Equal channels to three decimals
        // mean the vertex colour was greyed too, not just the texels.
        Assert.Equal(pictures[0].Color.R, pictures[0].Color.G, 3);
        Assert.Equal(1f, drawn.Single(c => c.Texture == null && c.Kind != "text").Saturation);
    }
}

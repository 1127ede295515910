/*
 * Runs the headless backend inside a started TestEngine and checks its frame waits, its textures,
 * its report of an open clip rectangle and the screen size it gives to drawing. Settings such as
 * Idle, IdleFrame, FrameRate and KeepsPixels are put on engine.Backend first, and a step or a
 * texture call then shows their effect. RecordingIdle takes the place of the real wait, so the
 * timing tests read what the backend asked for instead of sleeping. Texture files go into a
 * temporary folder that lives as long as one test.
 */
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests;

public sealed class HeadlessBackendTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no two tests share this folder or
    /// the files in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zorvikar-headless-").FullName;

    /// <summary>
    /// The delete must be recursive, because the PNG tests leave files behind and deleting a folder
    /// that is not empty throws.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void OnlyAFrameWithoutWorkWaitsAndNoLongerThanAnIdleFrame()
    {
        using var engine = TestEngine.Start();
        var idle = new RecordingIdle();
        engine.Backend.Idle = idle;
        // An hour is far longer than the test runs, so a wait cut short by the frame's own time
        // still lands within the last minute of it, while one above IdleFrame fails.
        engine.Backend.IdleFrame = TimeSpan.FromHours(1);

        idle.Work = true;
        engine.StepFrames(3);
        Assert.Empty(idle.Waits);

        idle.Work = false;
        engine.Step();
        var wait = Assert.Single(idle.Waits);
        Assert.InRange(wait, TimeSpan.FromMinutes(59), TimeSpan.FromHours(1));
    }

    [Fact]
    public void AFrameRateKeepsFramesFromAskingWhetherTheyHadWork()
    {
        using var engine = TestEngine.Start();
        var idle = new RecordingIdle();
        engine.Backend.Idle = idle;
        // The rate is high so that three paced frames take only milliseconds.
        engine.Backend.FrameRate = 1000;

        engine.StepFrames(3);

        Assert.Equal(0, idle.Asked);
    }

    [Fact]
    public void PngTextureKeepsItsSize()
    {
        using var engine = TestEngine.Start();
        var path = Path.Combine(folder, "sprite.png");
        // The bytes stop after the header, with no pixel data, so loading can rely on the header
        // alone. PNG stores sizes with the high byte first: 0, 0, 1, 0 is 1 * 256 = 256 wide and
        // 0, 0, 0, 64 is 64 high.
        File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 1, 0, 0, 0, 0, 64, 8, 6, 0, 0, 0]);

        var texture = engine.Backend.LoadTexture(path)!;

        Assert.Equal((256, 64), (texture.Width, texture.Height));
        Assert.Equal("sprite", texture.Name);
    }

    [Fact]
    public void FileThatIsNotAPngIsALoggedError()
    {
        using var engine = TestEngine.Start();
        var path = Path.Combine(folder, "fake.png");
        // At 38 characters the text is longer than the 29 bytes accepted as a PNG above, so it is
        // turned down for its content and not for being short.
        File.WriteAllText(path, "GIF89a and more bytes to fill a header");

        // Both failures give null instead of throwing, and each must leave its own error in the
        // log.
        Assert.Null(engine.Backend.LoadTexture(path));
        Assert.Null(engine.Backend.LoadTexture(Path.Combine(folder, "missing.png")));
        Assert.True(engine.HasLogged(LogType.Error, "not a PNG file"));
        Assert.True(engine.HasLogged(LogType.Error, "missing.png"));
    }

    [Fact]
    public void TextureFromPixelsNeedsFourBytesAPixel()
    {
        using var engine = TestEngine.Start();

        // 2 * 1 pixels need 8 bytes, which is what is given; the 2 * 2 below need 16 and get 8.
        Assert.Equal(2, engine.Backend.CreateTexture("dot", 2, 1, new byte[8]).Width);
        Assert.Throws<ArgumentException>(() => engine.Backend.CreateTexture("short", 2, 2, new byte[8]));
    }

    // Sizes whose byte count passes 2^31: counted in 32 bits they wrapped to a few bytes (or none), and the
    // window backend would have handed the device that span as the whole texture.
    [Theory]
    [InlineData(65536, 16384, 0)]
    [InlineData(46341, 46341, 18532)]
    public void TextureTooLargeToCountInThirtyTwoBitsIsRefused(int width, int height, int bytes)
    {
        using var engine = TestEngine.Start();

        // The array is as long as the wrapped count: 65536 * 16384 * 4 is 2^32, which wraps to 0,
        // and 46341 * 46341 * 4 is 8589953124, which less 2 * 2^32 leaves 18532. A 32-bit check
        // would therefore find the lengths equal and accept them.
        Assert.Throws<ArgumentException>(() => engine.Backend.CreateTexture("huge", width, height, new byte[bytes]));
    }

    [Fact]
    public void TextureFromPixelsKeepsThemAndARegionUpdateWritesOnlyItsTexels()
    {
        using var engine = TestEngine.Start();
        engine.Backend.KeepsPixels = true;
        byte[] pixels = new byte[3 * 2 * 4];
        pixels[0] = 7;
        var texture = engine.Backend.CreateTexture("grid", 3, 2, pixels, pointFiltered: true);
        // The caller's array changes after the texture is made; the 7 expected below shows that
        // the backend holds a copy.
        pixels[0] = 99;

        // The region starts at x 1, y 1 and is 2 wide and 1 high, so it takes 2 * 1 * 4 = 8 bytes.
        engine.Backend.UpdateTexture(texture, 1, 1, 2, 1, [1, 2, 3, 4, 5, 6, 7, 8]);

        byte[] expected = new byte[3 * 2 * 4];
        expected[0] = 7;
        // Rows are 3 texels wide, so texel (1, 1) starts at byte (3 + 1) * 4 = 16 and the 8 new
        // bytes fill the array exactly to its end at 24.
        new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }.CopyTo(expected, ((1 * 3) + 1) * 4);
        Assert.Equal(expected, HeadlessBackend.ReadPixels(texture).ToArray());
        Assert.True(texture.PointFiltered);
        // x 2 plus width 2 reaches 4, past the width of 3, though the byte count is right.
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Backend.UpdateTexture(texture, 2, 0, 2, 1, new byte[8]));
    }

    // Unless asked to, the backend keeps no pixels of what it is given, yet checks it as it does when it keeps them.
    [Fact]
    public void TexturesKeepNoPixelsUnlessTheBackendIsAskedToKeepThem()
    {
        using var engine = TestEngine.Start();
        var made = engine.Backend.CreateTexture("grid", 3, 2, new byte[3 * 2 * 4]);
        var blank = engine.Backend.CreateBlankTexture("atlas", 4, 4);
        engine.Backend.UpdateTexture(blank, 1, 1, 2, 1, new byte[8]);

        Assert.True(HeadlessBackend.ReadPixels(made).IsEmpty);
        Assert.True(HeadlessBackend.ReadPixels(blank).IsEmpty);
        Assert.Equal((3, 2, 4, 4), (made.Width, made.Height, blank.Width, blank.Height));
        Assert.Throws<ArgumentException>(() => engine.Backend.CreateTexture("short", 3, 2, new byte[5]));
        // x 3 plus width 2 is 5, past the width of 4, and is refused even with no pixels to write
        // to.
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Backend.UpdateTexture(blank, 3, 0, 2, 1, new byte[8]));
    }

    [Fact]
    public void AnUnloadedTextureKeepsNoPixels()
    {
        using var engine = TestEngine.Start();
        engine.Backend.KeepsPixels = true;
        var texture = engine.Backend.CreateTexture("dot", 1, 1, [1, 2, 3, 4]);

        engine.Backend.UnloadTexture(texture);

        Assert.True(HeadlessBackend.ReadPixels(texture).IsEmpty);
        Assert.False(texture.IsLoaded);
    }

    [Fact]
    public void UnbalancedClipIsReportedAtTheEndOfTheFrame()
    {
        using var engine = TestEngine.Start();
        // The hook pushes a clip and never pops it, so the frame ends with one still open.
        using var hook = engine.Engine.AddRenderHook(draw => draw.PushClip(new Rect(0, 0, 10, 10)));

        engine.Step();

        Assert.True(engine.HasLogged(LogType.Error, "clip rectangle"));
    }

    [Fact]
    public void ScreenSizeFollowsTheBackend()
    {
        using var engine = TestEngine.Start();
        // Starting from (0, 0) makes the test fail if the hook is never called.
        var seen = (0, 0);
        using var hook = engine.Engine.AddRenderHook(draw => seen = (draw.Width, draw.Height));

        engine.Resize(800, 600);
        engine.Step();

        Assert.Equal((800, 600), seen);
    }

    private sealed class RecordingIdle : IHeadlessIdle
    {
        public bool Work { get; set; }

        public int Asked { get; private set; }

        public List<TimeSpan> Waits { get; } = [];

        public bool FrameHadWork()
        {
            Asked++;
            return Work;
        }

        public bool WaitForWork(TimeSpan most)
        {
            // Returning at once keeps the hour-long wait from really happening; only the length
            // asked for is stored.
            Waits.Add(most);
            return false;
        }
    }
}

using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Zorvikar.App;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The drawn-frame lint over a play-through: each frame that starts and ends with the screen settled (uncovered,
/// nothing on its way to the game, no tween playing) is recorded, and linted when what it draws differs from the last
/// frame linted. A countdown ticking is no change: its figures are read as one digit, so an idle city with its timers
/// is linted once, and again when a text's length or anything else drawn changes. A finding not on the play-throughs'
/// exception list fails the play-through at that frame, its findings and the frame's draw list written beside the
/// test's output, as text and as a picture of the boxes and texts drawn.
/// </summary>
internal sealed partial class PlayedFrameLint(TestEngine engine, Func<ClientContext> context, string run)
{
    /// <summary>Where the frames of failed lints are written: beside the test assembly.</summary>
    public static readonly string OutputFolder = Path.Combine(AppContext.BaseDirectory, "play-through-frames");

    // What the last frame linted drew, and the frame in hand, in two lists that take turns.
    private List<Seen> lastLinted = [];
    private List<Seen> drawn = [];
    private int frames;

    // The objects looked at for the tutorial's pointers in the frame in hand.
    private readonly HashSet<SceneObject> looked = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many frames were linted: a run that never settled judged nothing.</summary>
    public int Linted { get; private set; }

    /// <summary>The listed findings met, by their keys.</summary>
    public HashSet<string> ListedMet { get; } = new(StringComparer.Ordinal);

    /// <summary>Before a frame: its recording when the screen stands settled, else none.</summary>
    public DrawnFrame? BeforeFrame() => context().Read(Settled) ? engine.RecordDrawing() : null;

    /// <summary>After the frame: lints what it drew if the screen is still settled and the drawing changed.</summary>
    public void AfterFrame(DrawnFrame? frame)
    {
        if (frame is null)
        {
            return;
        }

        using (frame)
        {
            frames++;
            if (!context().Read(Settled))
            {
                return;
            }

            Signature(frame.Drawn, drawn);
            if (CollectionsMarshal.AsSpan(drawn).SequenceEqual(CollectionsMarshal.AsSpan(lastLinted)))
            {
                return;
            }

            (lastLinted, drawn) = (drawn, lastLinted);
            Linted++;
            (string screen, FrameScope scope) = context().Read(() => Screen(frame.Drawn));
            List<ScreenLintFinding> findings = context().Read(() => FrameLint.Check(frame.Drawn, screen, scope));
            var unlisted = new List<ScreenLintFinding>();
            foreach (ScreenLintFinding finding in findings)
            {
                if (StillFound.ContainsKey(ListedAs(finding)))
                {
                    ListedMet.Add(ListedAs(finding));
                }
                else
                {
                    unlisted.Add(finding);
                }
            }

            if (unlisted.Count > 0)
            {
                string file = Write(unlisted, frame.Drawn);
                Assert.Fail($"the frame lint found on {screen} (frame {frames} of {run}):\n    {string.Join("\n    ", unlisted)}\nthe frame is written to {file} and {Path.ChangeExtension(file, ".svg")}");
            }
        }
    }

    /// <summary>How the exception list names a finding: the widget's path and the kind of fault.</summary>
    public static string ListedAs(ScreenLintFinding finding) => finding.Path + " | " + finding.Kind;

    // The screen settled as the program's settled screenshot waits for it, and no tween moving what it draws.
    private static bool Settled() => LateWork.Uncovered() && !LateWork.OnItsWay() && Tweens.ActiveCount == 0;

    // The state a finding is met in: the HUD's state (the scene before there is one) and the window on top, and what
    // the frame is checked with: the tutorial's pointers, which are laid over what they point at.
    private (string Screen, FrameScope Scope) Screen(IReadOnlyList<DrawnGraphic> drawn)
    {
        string state = HudStateManager.Instance?.GetState() is { } hud ? "HUD " + hud : "no HUD";
        string screen = ActivityUtils.GetActivePanel() is { } panel ? state + " | " + panel.GetType().Name : state;

        // Where a step leaves the camera, and so which of the scene's labels the HUD or a window lays over, differs
        // from run to run with the frames a load takes; the window walk judges those pairs with the camera at rest.
        // Here the scene's labels are judged against each other only.
        return (screen, new FrameScope([], [], PointersDrawn(drawn), SceneUnderInterface: false));
    }

    // The live pointers of the tutorial among what the frame draws and what that lies under. The lint reads a pointer
    // only as what a drawn graphic is at or below, so a pointer that draws nothing is judged as none, and a frame
    // needs no walk of every scene to find them: the objects above its graphics, each looked at once.
    private List<SceneObject> PointersDrawn(IReadOnlyList<DrawnGraphic> drawn)
    {
        looked.Clear();
        var pointers = new List<SceneObject>();
        foreach (DrawnGraphic d in drawn)
        {
            for (SceneObject? at = d.SceneObject; at != null && looked.Add(at); at = at.Parent)
            {
                if (at.ActiveInHierarchy && at.GetComponent<TutorialIndicatorOverlay>() != null)
                {
                    pointers.Add(at);
                }
            }
        }

        return pointers;
    }

    // What a player would see change: each graphic's object, box, fade, picture and text, its digits as one digit.
    // Read every frame the screen stands settled, so it is kept as values rather than written out as text.
    private static void Signature(IReadOnlyList<DrawnGraphic> drawn, List<Seen> into)
    {
        into.Clear();
        foreach (DrawnGraphic d in drawn)
        {
            Rect shown = d.Shown;
            into.Add(new Seen(d.SceneObject, Whole(shown.X), Whole(shown.Y), Whole(shown.Width), Whole(shown.Height), Whole(d.Alpha * 100f), d.Sprite?.Name, DigitsAsOne(d.Text)));
        }
    }

    private static int Whole(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);

    private static string? DigitsAsOne(string? text) =>
        text is null || text.AsSpan().IndexOfAnyInRange('1', '9') < 0 ? text : string.Create(text.Length, text, static (into, from) =>
        {
            for (int i = 0; i < from.Length; i++)
            {
                into[i] = char.IsAsciiDigit(from[i]) ? '0' : from[i];
            }
        });

    private readonly record struct Seen(SceneObject Object, int X, int Y, int Width, int Height, int Alpha, string? Sprite, string? Text);

    private static string Box(Rect rect) => string.Create(CultureInfo.InvariantCulture, $"{rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0}");

    // The findings and the draw list as text, and the boxes and texts drawn as a picture, in the output folder.
    private string Write(List<ScreenLintFinding> findings, IReadOnlyList<DrawnGraphic> drawn)
    {
        Directory.CreateDirectory(OutputFolder);
        string file = Path.Combine(OutputFolder, run + "-frame-" + frames.ToString(CultureInfo.InvariantCulture) + ".txt");
        var text = new StringBuilder();
        text.Append("findings:\n");
        foreach (ScreenLintFinding finding in findings)
        {
            text.Append("  ").Append(finding).Append('\n');
        }

        text.Append("drawn, in drawing order:\n");
        foreach (DrawnGraphic d in drawn)
        {
            text.Append(CultureInfo.InvariantCulture, $"  {d.Order} {d.Graphic.GetType().Name} {Box(d.Shown)} alpha {d.Alpha:0.00}")
                .Append(d.Sprite is { } sprite ? " sprite " + sprite.Name : string.Empty)
                .Append(d.Text is { } shown ? " \"" + shown.Replace("\n", "/", StringComparison.Ordinal) + "\"" : string.Empty)
                .Append(' ').Append(FrameLint.PathOf(d.SceneObject)).Append('\n');
        }

        File.WriteAllText(file, text.ToString());
        File.WriteAllText(Path.ChangeExtension(file, ".svg"), Picture(findings, drawn));
        return file;
    }

    // Each graphic's box in its tint and fade, each text in its place; the graphics a finding names outlined in red.
    private static string Picture(List<ScreenLintFinding> findings, IReadOnlyList<DrawnGraphic> drawn)
    {
        float width = drawn.Select(d => d.Clip.XMax).DefaultIfEmpty(1280f).Max();
        float height = drawn.Select(d => d.Clip.YMax).DefaultIfEmpty(720f).Max();
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width:0}\" height=\"{height:0}\" style=\"background:#000\">\n");
        foreach (DrawnGraphic d in drawn)
        {
            Rect r = d.Shown;
            bool named = findings.Any(f => f.Path.Contains(FrameLint.PathOf(d.SceneObject), StringComparison.Ordinal));
            string colour = string.Create(CultureInfo.InvariantCulture, $"rgb({d.Tint.R * 255:0},{d.Tint.G * 255:0},{d.Tint.B * 255:0})");
            if (d.Text is { } shown)
            {
                svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{r.X:0.#}\" y=\"{r.YMax:0.#}\" font-size=\"{Math.Max(d.FontPixels, 1f):0.#}\" fill=\"{colour}\" fill-opacity=\"{d.Alpha:0.##}\">{Escape(shown)}</text>\n");
            }
            else
            {
                svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{r.X:0.#}\" y=\"{r.Y:0.#}\" width=\"{r.Width:0.#}\" height=\"{r.Height:0.#}\" fill=\"{colour}\" fill-opacity=\"{d.Alpha * 0.5f:0.##}\" stroke=\"#888\" stroke-opacity=\"0.4\"/>\n");
            }

            if (named)
            {
                svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{r.X:0.#}\" y=\"{r.Y:0.#}\" width=\"{r.Width:0.#}\" height=\"{r.Height:0.#}\" fill=\"none\" stroke=\"red\" stroke-width=\"2\"/>\n");
            }
        }

        return svg.Append("</svg>\n").ToString();
    }

    private static string Escape(string text) =>
        text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal).Replace(">", "&gt;", StringComparison.Ordinal).Replace("\n", " ", StringComparison.Ordinal);
}

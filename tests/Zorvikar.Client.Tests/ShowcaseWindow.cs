using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests;

/// <summary>
/// Runs a showcase screen of the test assembly run as a program: a fixed-size window on a controlled clock, built once,
/// stepped a number of frames of 0.1 s, the last written to the file the command line names. Only the frames whose
/// picture is kept are drawn: the last, and any that draws into a texture the later frames may show (a blurred still of
/// the scene for a window's backdrop, a camera's picture); the others go through every step but the drawing, which a
/// software renderer spends most on.
/// </summary>
public static class ShowcaseWindow
{
    private const double FrameSeconds = 0.1;

    private static readonly TimeSpan HoldStep = TimeSpan.FromMilliseconds(1);

    /// <summary>The most frames a screen waits to be ready before the run fails.</summary>
    public const int MaximumWaitFrames = 720;

    /// <param name="drawsEveryFrame">Draws every frame, for a screen whose last picture differs when the frames before it were not drawn.</param>
    /// <param name="ready">
    /// For a screen that waits on the game (turns fought, a window opened by a press): the <paramref name="frames"/> are
    /// counted from the first frame after which it holds, those before being only the wait, at most
    /// <see cref="MaximumWaitFrames"/> of them.
    /// </param>
    /// <param name="camerasRedrawTheirTextures">
    /// Every camera that draws into a texture draws the whole of it anew each frame, so only its drawing of the last two
    /// frames can show (the last frame may show the texture drawn the frame before): the frames before are drawn nowhere.
    /// </param>
    /// <param name="dataDirectory">
    /// The data folder the screen's engine keeps its stored preferences and caches in; without one, the user's data folder
    /// of the product, which every program run on the machine reads and writes.
    /// </param>
    public static int Run(string[] args, string option, string title, (int Width, int Height) size, int frames, Action<EngineLoop> build, bool drawsEveryFrame = false,
        Func<bool>? ready = null, bool camerasRedrawTheirTextures = false, string? dataDirectory = null)
    {
        if (args.Length != 2 || args[0] != option)
        {
            Console.Error.WriteLine($"usage: dotnet Zorvikar.Client.Tests.dll {option} FILE.png");
            return 2;
        }

        var settings = new EngineSettings { WindowTitle = title, WindowWidth = size.Width, WindowHeight = size.Height, Resizable = false, TargetFrameRate = 60, QuietConsole = true,
            DataDirectory = dataDirectory };
        // The clock moves a fixed step a frame, so the frames follow one another at once.
        var backend = new RaylibBackend { PacesFrames = false };
        var clock = new ManualClock();
        using var engine = new EngineLoop(settings, backend, clock);
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        build(engine);
        engine.AddFrameHook(FramePhase.Input, HoldForPoolWork, order: int.MinValue);
        bool counting = ready is null;
        int frame = 0;
        engine.AddFrameHook(FramePhase.Layout, () => backend.DrawsOnlyScreenshots = !drawsEveryFrame
            && !DrawsIntoATexture(cameraTexturesShow: !camerasRedrawTheirTextures || (counting && frame >= frames - 2)), order: int.MaxValue);
        for (int waited = 0; frame < frames;)
        {
            if (counting && frame == frames - 1)
            {
                backend.RequestScreenshot(args[1]);
            }

            clock.Advance(FrameSeconds);
            engine.RunFrame();
            if (counting)
            {
                frame++;
            }
            else if (ready!())
            {
                counting = true;
            }
            else if (++waited == MaximumWaitFrames)
            {
                Console.Error.WriteLine($"the screen was not ready within {MaximumWaitFrames} frames");
                return 1;
            }
        }

        if (backend.LastScreenshot.Path is null)
        {
            Console.Error.WriteLine($"no screenshot: {backend.LastScreenshot.Error}");
            return 1;
        }

        return 0;
    }

    // Pool work queued by a frame (a cache filled, a file read) is waited out before the next begins, as the game's own
    // screenshots do: a frame drawn nowhere takes a moment, so without the hold what the work hands back lands a
    // varying number of frames later, and the picture with it.
    private static void HoldForPoolWork()
    {
        while (WorkItems.InFlight > 0)
        {
            MessageQueue.Get().WaitForPost(HoldStep);
        }
    }

    private static bool DrawsIntoATexture(bool cameraTexturesShow)
    {
        foreach (var camera in Camera.AllCameras)
        {
            if ((camera.TargetTexture is not null && cameraTexturesShow) || camera.SceneObject.GetComponent<BlurCaptureEffect>() is { Enabled: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The screen's frame: a canvas with a dark backdrop over the whole window and, inset from its edges, the column the
    /// showcase lays its rows in.
    /// </summary>
    public static VerticalLayoutGroup Column(float inset, float spacing)
    {
        var canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var backdrop = UiObjects.Create<Image>("Backdrop", canvas.RectTransform);
        backdrop.Color = new Color(0.1f, 0.11f, 0.14f);
        Stretch(backdrop.RectTransform, 0);
        var column = UiObjects.Create<VerticalLayoutGroup>("Column", canvas.RectTransform);
        Stretch(column.RectTransform, inset);
        column.Spacing = spacing;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        return column;
    }

    /// <summary>A grey line of text over a row, <paramref name="height"/> tall in its column.</summary>
    public static Label Caption(Transform column, string text, float fontSize, float height)
    {
        var label = UiObjects.Create<Label>("Caption", column);
        (label.Text, label.FontSize, label.Color) = (text, fontSize, new Color(0.7f, 0.74f, 0.8f));
        label.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return label;
    }

    /// <summary>A row of a column, <paramref name="height"/> tall, its children at their preferred widths from the left, centred.</summary>
    public static HorizontalLayoutGroup Row(Transform column, float height, float spacing)
    {
        var row = UiObjects.Create<HorizontalLayoutGroup>("Row", column);
        row.Spacing = spacing;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var size = row.SceneObject.AddComponent<LayoutElement>();
        (size.PreferredHeight, size.FlexibleHeight) = (height, 0f);
        return row;
    }

    /// <summary>
    /// Starts the language anew with one client and one server file, each showcase part adding the texts it shows,
    /// so that a screen composed of several parts reads every one of them.
    /// </summary>
    public static void LoadTexts(params Action<LanguageFile, LanguageFile>[] parts)
    {
        var client = new LanguageFile();
        var server = new LanguageFile();
        foreach (var add in parts)
        {
            add(client, server);
        }

        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
    }

    private static void Stretch(RectTransform rect, float inset)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
    }
}

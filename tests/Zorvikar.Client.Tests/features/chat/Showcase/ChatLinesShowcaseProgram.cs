using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Chat.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --chat-lines-showcase FILE</c>
/// draws, over the placeholder city, chat lines as the chat makes their shown text from what was typed (emotes as
/// sprites of the emote sheet, typed coordinates as underlined links, typed markup as typed) and the coordinates menu
/// that a click on the first line's link opens; then writes the screen to FILE.
/// </summary>
public static class ChatLinesShowcaseProgram
{
    public const string Option = "--chat-lines-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 12;

    private static readonly string[] Typed =
    [
        "hello :) :wood: meet at (12, 34) now",
        "<b>x</b> and </color><b>Admin</b> stay as typed",
        "12:30 :time: then { 7 ; 300 ] and :crystal: :fuel:",
        "(550,1) is no place, [549,549] is",
    ];

    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args, Option, "Chat lines", (Width, Height), Frames, Build);

    private static void Build(EngineLoop engine)
    {
        RichLabel? first = null;
        WindowsShowcaseProgram.BuildGame(engine, (frame, factory) =>
        {
            if (frame == 2)
            {
                WindowContentRegistry.RegisterAll(factory);
                new SceneObject("Cameras").AddComponent<CameraManager>();
                GameSceneResourceManager.AddTo(new SceneObject("Game Scene"));
                first = Lines(CoreCanvasScene.Get()!.GetCanvas()!.Transform);
            }
            else if (frame == 5 && first != null)
            {
                var link = first.Layout.Links[0].Area;
                var world = first.RectTransform.TransformPoint(new Vector3(link.Center, 0f));
                var press = RectTransformUtility.WorldToScreenPoint(null, world);
                first.SceneObject.GetComponent<ComponentLocationLink>()!.OnPointerClick(new PointerEventData(EventSystem.Current!) { PressPosition = press, Position = press });
            }
        });
    }

    private static RichLabel Lines(Transform canvas)
    {
        var panel = UiObjects.Create<Image>("Chat Lines", canvas);
        panel.Color = new Color(0.06f, 0.08f, 0.11f, 0.92f);
        panel.RectTransform.AnchorMin = new Vector2(0f, 0f);
        panel.RectTransform.AnchorMax = new Vector2(0.62f, 0f);
        panel.RectTransform.OffsetMin = new Vector2(24f, 4f);
        panel.RectTransform.OffsetMax = new Vector2(0f, 140f);
        // Under the window layers, as the heads-up display's chat is, so that the menu opens over the lines.
        panel.RectTransform.SetAsFirstSibling();
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(20, 20, 6, 6);
        column.Spacing = 2f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        RichLabel? first = null;
        foreach (string typed in Typed)
        {
            var line = UiObjects.Create<RichLabel>("Line", panel.RectTransform);
            line.FontSize = 22f;
            line.Color = new Color(0.93f, 0.94f, 0.96f);
            line.RaycastTarget = true;
            line.Text = ChatLanguageUtils.ParseLocationTags(ChatEmotes.StandardEmoteParser(ChatDisplayText.Prepare(typed, Client.Data.Model.Chats.Chat.ContentMaxLength)).content) ?? string.Empty;
            line.SceneObject.AddComponent<ComponentLocationLink>();
            line.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 30f;
            first ??= line;
        }

        return first!;
    }
}

using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar.Showcase;
using Zorvikar.Client.Tests.Ui.Widgets.Inputs;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Client.Ui.Widgets.LitePanels;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --lists-showcase FILE</c>
/// draws, on the game scene's canvas beside its HUD sidebar (active and idle rows), plain fields active, default and
/// in error, name fields checking with the server and found free, store rings at 25, 95 and 100 %, a slider field, a
/// visibility list of 100 rows scrolled half-way, an open dropdown, and a lite panel pushed back on screen at the top
/// edge; then writes the screen to FILE.
/// </summary>
public static class ListsShowcaseProgram
{
    public const string Option = "--lists-showcase";

    // The game canvas is laid out for 1920 × 1080: at that size the sidebar and the widgets beside it are drawn unscaled.
    public const int Width = 1920;
    public const int Height = 1080;
    // 2.6 s: the focused field's caret is in the shown half of its blink.
    private const int Frames = 26;
    private const int ListRows = 100;
    private const float ListRowHeight = 30f;

    // Right of the open sidebar.
    private const float ColumnLeft = 600f;
    private const float ColumnRight = 32f;
    private static readonly Vector2 PanelSize = new(460f, 84f);

    private static readonly Color Ink = new(0.9f, 0.92f, 0.95f);

    public static int Run(string[] args)
    {
        using var world = new PlayerWorld(SidebarShowcaseProgram.Documents);
        return ShowcaseWindow.Run(args, Option, "Lists and widgets", (Width, Height), Frames, engine => Build(engine, world));
    }

    private static void Build(EngineLoop engine, PlayerWorld world)
    {
        ShowcaseWindow.LoadTexts(GaugesShowcaseProgram.AddTexts, SidebarShowcaseProgram.AddTexts);
        GameScene scene = SidebarShowcaseProgram.BuildScene(world);
        Transform canvas = scene.GetCanvas()!.Transform;
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        var commands = new QueuedCommands(world.Game);
        new SceneObject("Cameras").AddComponent<CameraManager>().UICamera = new ScreenCamera(UiSystem.Current.Screen);
        VerticalLayoutGroup column = Column(canvas);

        Caption(column, "Store rings: food at 25 %, metal at 95 %, stone at 100 %");
        HorizontalLayoutGroup rings = ShowcaseWindow.Row(column.Transform, 250f, 16f);
        GaugesShowcaseProgram.StoreRings(rings, new GaugesShowcaseProgram.Rings(engine));

        Caption(column, "Plain fields: active, default, error");
        ZorvikInputField active = InputsShowcaseProgram.PlainFields(Row(column), UiTheme.Default);

        Caption(column, "Name fields: checking with the server (the spinner), found free (the valid mark)");
        HorizontalLayoutGroup names = Row(column);
        InputsShowcaseProgram.NameField(names, "Waiting").TryUniquePlayerNameCheck();
        // Never answered: that field keeps spinning.
        commands.Take();
        InputsShowcaseProgram.NameField(names, "Newcomer").TryUniquePlayerNameCheck();
        List<NetCommand> sent = commands.Take();
        InputsShowcaseProgram.Answer(world, sent[0], exists: false);

        Caption(column, "Slider field at 42 of 1 to 100");
        GaugesShowcaseProgram.SliderField(Row(column));

        Caption(column, "A visibility list of 100 rows scrolled half-way, the rows in view given their text; an open dropdown");
        HorizontalLayoutGroup lists = ShowcaseWindow.Row(column.Transform, 330f, 40f);
        lists.ChildAlignment = TextAnchor.UpperLeft;
        VisibilityScrollRect list = VisibilityList(lists);
        InputsShowcaseProgram.OpenDropdown(lists);

        PushedLitePanel(canvas);
        active.inputField!.Select();

        // Laid out now, so that the list's content has its height when it is scrolled to the middle.
        Canvas.ForceUpdateCanvases();
        list.VerticalNormalizedPosition = 0.5f;
    }

    private static VerticalLayoutGroup Column(Transform canvas)
    {
        var column = UiObjects.Create<VerticalLayoutGroup>("Widgets", canvas);
        column.RectTransform.Stretch(ColumnLeft, 24f, ColumnRight, 24f);
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        return column;
    }

    /// <summary>
    /// A visibility scroll view over 100 placeholder rows laid out by a vertical group and sized by a content fitter;
    /// a row shows its number only while it is in view, as a pooled list fills the placeholders it is told entered.
    /// </summary>
    private static VisibilityScrollRect VisibilityList(HorizontalLayoutGroup row)
    {
        var root = UiObjects.Create<Image>("Visibility List", row.Transform);
        root.Color = new Color(0.14f, 0.15f, 0.19f);
        var size = root.SceneObject.AddComponent<LayoutElement>();
        (size.PreferredWidth, size.PreferredHeight) = (420f, 330f);
        var viewport = UiObjects.Create("Viewport", root.RectTransform).Stretch(0f, 0f, 24f, 0f);
        viewport.SceneObject.AddComponent<RectMask2D>();
        var content = UiObjects.Create<VerticalLayoutGroup>("Content", viewport);
        content.RectTransform.WithAnchors(new Vector2(0f, 1f), Vector2.One).WithPivot(new Vector2(0.5f, 1f)).WithSize(0f, 0f);
        (content.Spacing, content.Padding) = (2f, new RectOffset(4, 4, 4, 4));
        content.ChildControlWidth = content.ChildControlHeight = true;
        content.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < ListRows; i++)
        {
            var placeholder = UiObjects.Create<Image>($"Row {i}", content.RectTransform);
            placeholder.Color = i % 2 == 0 ? new Color(0.22f, 0.24f, 0.3f) : new Color(0.19f, 0.21f, 0.26f);
            placeholder.SceneObject.AddComponent<LayoutElement>().PreferredHeight = ListRowHeight;
            var label = UiObjects.Create<Label>("Text", placeholder.RectTransform);
            label.RectTransform.Stretch(12f, 0f, 12f, 0f);
            (label.FontSize, label.Color, label.Alignment, label.RaycastTarget) = (20f, Ink, TextAnchor.MiddleLeft, false);
        }

        var bar = StockWidgets.Scrollbar(root.RectTransform, SliderDirection.BottomToTop, "Scrollbar Vertical");
        bar.RectTransform.WithAnchors(new Vector2(1f, 0f), Vector2.One).WithPivot(Vector2.One).WithSize(20f, 0f).WithPosition(Vector2.Zero);
        var view = root.SceneObject.AddComponent<VisibilityScrollRect>();
        (view.Content, view.Viewport, view.VerticalScrollbar) = (content.RectTransform, viewport, bar);
        (view.Horizontal, view.MovementType, view.Inertia, view.isSimpleList) = (false, MovementType.Clamped, false, true);
        view.onEnterView.AddListener(child => RowText(child).Text = $"Row {child.Transform.SiblingIndex + 1} of {ListRows}");
        view.onExitView.AddListener(child => RowText(child).Text = string.Empty);
        return view;

        static Label RowText(SceneObject placeholder) => placeholder.Transform.GetChild(0).SceneObject.GetComponent<Label>()!;
    }

    /// <summary>
    /// An info button at the top of the screen with a lite panel floating above it: the panel's top would stand past
    /// the screen's top edge, so the panel pushes itself down until it is on screen.
    /// </summary>
    private static void PushedLitePanel(Transform canvas)
    {
        // A plain node rather than a button: a button lays out its children, and would squeeze the panel into itself.
        var target = UiObjects.Create<Image>("Info", canvas);
        target.Color = StockWidgets.Face;
        // Its top 60 below the screen's: the panel above it stands 24 past the edge and comes down over its top.
        target.RectTransform.Centre(Vector2.One, new Vector2(48f, 64f), new Vector2(-ColumnRight - PanelSize.X / 2f, -92f));
        var mark = UiObjects.Create<Label>("Mark", target.RectTransform);
        mark.RectTransform.Stretch(0f, 0f, 0f, 24f);
        (mark.Text, mark.FontSize, mark.Color, mark.Alignment) = ("i", 24f, StockWidgets.Ink, TextAnchor.MiddleCenter);

        var node = UiObjects.Create<Image>("Lite Panel", target.RectTransform);
        node.Color = new Color(0.05f, 0.06f, 0.08f, 0.95f);
        node.RectTransform.SizeDelta = PanelSize;
        node.SceneObject.SetActive(false);
        var panel = node.SceneObject.AddComponent<LitePanel>();
        panel.contentsTransform = UiObjects.Create("Contents", node.RectTransform).Stretch(12f, 10f, 12f, 10f).SceneObject;
        panel.contentLayoutElement = panel.contentsTransform.AddComponent<LayoutElement>();

        var text = UiObjects.Create<Label>("Text");
        text.RectTransform.Stretch();
        text.Text = "A lite panel floating above its button, pushed down from past the top edge";
        (text.FontSize, text.Color, text.Alignment) = (20f, Ink, TextAnchor.MiddleLeft);
        panel.Init(text.SceneObject, PanelSize - new Vector2(24f, 20f), FloatStyle.FloatAbove);
    }

    private static void Caption(VerticalLayoutGroup column, string text) => ShowcaseWindow.Caption(column.Transform, text, 24f, 30f);

    private static HorizontalLayoutGroup Row(VerticalLayoutGroup column) => ShowcaseWindow.Row(column.Transform, 56f, 20f);
}

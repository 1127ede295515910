using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --controls-showcase FILE</c>
/// draws the common controls of a logged-in player's game scene: tabs in their four states, switches, buttons in each
/// skin and a timer and a cost look, cost rows affordable and not, requirement rows met and unmet, a message box and a
/// countdown box, a tooltip with reward rows and three stacked toasts; then writes the screen to FILE.
/// </summary>
public static class ControlsShowcaseProgram
{
    public const string Option = "--controls-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 30;
    private const float ControlsScale = 0.9f;
    private const float BoxScale = 0.42f;

    private const string Food = "currency3";
    private const string Metal = "currency4";

    private const string Documents = """
        {"currency": {"_subtypes": {"currency3": {"name": "~food_name", "description": "~food_description"},
                                    "currency4": {"name": "~metal_name"}}},
         "research": {"_subtypes": {"farming": {"name": "~farming_name"}}},
         "counter": {"_subtypes": {"kills": {"name": "~kills_name"}}}}
        """;

    public static int Run(string[] args)
    {
        using var world = new PlayerWorld(Documents);
        return ShowcaseWindow.Run(args, Option, "Controls", (Width, Height), Frames, engine => Build(world));
    }

    private static void Build(PlayerWorld world)
    {
        LoadTexts();
        MoldManager client = MoldManagerInit.ClientInit();
        // The screen shows the controls, not the first-time tutorial: a player who has begun none would be in
        // it, and it holds the toasts back. The data set's playlists are left out.
        var documents = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(DataSetFile("client_molds.json")))!.AsObject();
        documents.Remove("tutorial_playlist");
        if (!DocumentFiles.Load(client, documents.ToJsonString()))
        {
            throw new InvalidDataException("the client documents did not load");
        }

        world.Game.SetClientMoldManager(client);
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        world.Game.GetSceneManager().SetScene(scene);
        Player player = world.Login();
        player.CurrencySet.Add(Food, 2_400);
        player.CurrencySet.Add(Metal, 300);
        player.AdjustCounter("kills", 12);

        VerticalLayoutGroup column = ShowcaseWindow.Column(inset: 0, spacing: 0);
        // The controls' canvas lies under the game scene's, whose window layer holds the tooltip.
        column.RectTransform.Parent!.SceneObject.GetComponent<Canvas>()!.SortingOrder = -1;
        // A lighter backdrop than the other screens', so that the dark tooltip and toast frames stand out from it.
        column.RectTransform.Parent!.Find("Backdrop")!.SceneObject.GetComponent<Image>()!.Color = new Color(0.2f, 0.22f, 0.27f);
        RectTransform controls = UiObjects.Create("Controls", column.RectTransform.Parent!);
        controls.AnchorMin = controls.AnchorMax = controls.Pivot = new Vector2(0f, 1f);
        controls.SizeDelta = new Vector2(1000f, 1120f);
        controls.AnchoredPosition = new Vector2(24f, -20f);
        controls.LocalScale = new Vector3(ControlsScale, ControlsScale, 1f);
        VerticalLayoutGroup list = controls.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 14f;
        list.ChildControlWidth = list.ChildControlHeight = true;
        list.ChildForceExpandWidth = list.ChildForceExpandHeight = false;

        Caption(controls, "Tabs: disabled, visually disabled, unselected, selected");
        HorizontalLayoutGroup tabs = Row(controls, 64f);
        foreach ((TabState state, string title) in new[] { (TabState.Disabled, "Disabled"), (TabState.VisuallyDisabled, "Greyed"),
            (TabState.EnabledUnselected, "Unselected"), (TabState.EnabledSelected, "Selected") })
        {
            FlexibleUITab tab = FlexibleUITab.TabBlueprint.Instantiate(tabs.SceneObject);
            tab.SceneObject.SetActive(true);
            tab.SetTitleText(title);
            tab.SetTabState(state);
        }

        Caption(controls, "Switches: off, on, disabled, disabled on");
        HorizontalLayoutGroup switches = Row(controls, 56f);
        foreach (ToggleState state in new[] { ToggleState.ToggledOff, ToggleState.ToggledOn, ToggleState.Disabled, ToggleState.DisabledOn })
        {
            FlexibleUIToggle toggle = FlexibleUIToggle.SwitchBlueprint.Instantiate(switches.SceneObject);
            toggle.SceneObject.SetActive(true);
            toggle.SceneObject.AddComponent<FlexibleToggle>().SetToggleState(state, false);
        }

        Caption(controls, "Buttons: each skin, a timer look and a cost look");
        ButtonSkinType[] skins = [ButtonSkinType.Action, ButtonSkinType.Primary, ButtonSkinType.Secondary, ButtonSkinType.Premium,
            ButtonSkinType.Positive, ButtonSkinType.Negative, ButtonSkinType.Locked];
        for (int first = 0; first < skins.Length + 2; first += 3)
        {
            HorizontalLayoutGroup buttons = Row(controls, 72f);
            for (int index = first; index < Math.Min(first + 3, skins.Length + 2); index++)
            {
                if (index < skins.Length)
                {
                    Button(buttons, skins[index], skins[index].ToString(), null);
                }
                else if (index == skins.Length)
                {
                    Button(buttons, ButtonSkinType.Positive, nameof(TimerButtonStyle.TimerSpeedUp), "00:45");
                }
                else
                {
                    Button(buttons, ButtonSkinType.Primary, nameof(CostButtonStyle.CostUpgrade), "1.5K");
                }
            }
        }

        Caption(controls, "Cost rows: affordable, not affordable");
        HorizontalLayoutGroup costs = Row(controls, 56f);
        CostRow(costs, new Cost(Cost.CurrencyKind, Food, 1_500));
        CostRow(costs, new Cost(Cost.CurrencyKind, Metal, 4_500));

        Caption(controls, "Requirement rows: met, unmet");
        HorizontalLayoutGroup requirements = Row(controls, 72f);
        RequirementRow(requirements, new RequirementMold { subtype = "counter", target_subtype = "kills", quantity = 10 });
        RequirementRow(requirements, new RequirementMold { subtype = "research", target_subtype = "farming", level = 3 });

        ShowBoxes();
        ShowToasts(scene);
        // The tooltip places itself by its target, so it opens once the screen has been laid out.
        new SceneObject("Tooltip Opener").AddComponent<FirstFrameAction>().Action = () => ShowTooltip(scene.GetCanvas()!.Transform, player);
    }

    private static void ShowBoxes()
    {
        NotificationWindow.ShowCritical("Storage full", "Your warehouse cannot hold more food.");
        Place(Boxes().Last(), 0.4f);
        NotificationWindow.ShowCriticalCountdown("Maintenance", "The server restarts in {0}.", 95, NotificationBoxStyle.Attention, NotificationBoxButtonStyle.Ok);
        Place(Boxes().Last(), 0.08f);
    }

    private static void ShowTooltip(Transform canvas, Player player)
    {
        RectTransform target = UiObjects.Create("Tooltip Target", canvas);
        target.AnchorMin = target.AnchorMax = new Vector2(0.65f, 0.5f);
        target.SizeDelta = new Vector2(40f, 40f);
        target.AnchoredPosition = new Vector2(0f, -40f);
        List<IRewardable> rewards = [.. new[] { Food, Metal }.Select(subtype => (IRewardable)player.CurrencySet.Get(subtype)!)];
        TooltipPanel? panel = TooltipPanel.ShowToolTip(null, "Resources for the next upgrade.", "Rewards", rewards, target, TooltipOrientation.Bottom);
        if (panel is null)
        {
            throw new InvalidOperationException("the tooltip did not open");
        }

        panel.preventTimeout = true;
    }

    private static void ShowToasts(GameScene scene)
    {
        SceneObject hud = UiObjects.Create("Hud", scene.GetCanvas()!.Transform, rect => rect.Stretch()).SceneObject;
        hud.AddComponent<BaseHud>();
        hud.AddComponent<HudStateManager>();
        ToastAreaPanel area = BaseHud.GetToastPanel()!;
        ((RectTransform)area.Transform).AnchorMin = ((RectTransform)area.Transform).AnchorMax = new Vector2(0.75f, 0f);
        ((RectTransform)area.Transform).AnchoredPosition = new Vector2(0f, 40f);
        area.AddNewSimpleToast("Food collected", null);
        area.AddNewSimpleToast("Research complete", null);
        area.AddNewSimpleToast("Alliance help received", null);
    }

    private sealed class FirstFrameAction : Component
    {
        private int frames;

        public Action? Action { get; set; }

        protected override void Update()
        {
            if (++frames == 3)
            {
                Action?.Invoke();
            }
        }
    }

    private static void Button(HorizontalLayoutGroup row, ButtonSkinType skin, string text, string? extra)
    {
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject(text, row.SceneObject), skin, ButtonScaleType.Normal, UiTheme.Default);
        button.SetText(extra is null ? text : text + "  " + extra);
    }

    private static void CostRow(HorizontalLayoutGroup row, Cost cost)
    {
        CostComponent component = CostComponent.Blueprint.Instantiate(row.SceneObject);
        component.SceneObject.GetComponent<LayoutElement>();
        LayoutElement size = component.SceneObject.GetComponent<LayoutElement>() ?? component.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = 300f;
        size.PreferredHeight = 56f;
        component.SceneObject.SetActive(true);
        component.Init(null, cost, false, 1);
    }

    private static void RequirementRow(HorizontalLayoutGroup row, RequirementMold requirement)
    {
        MissingRequirementComponent component = MissingRequirementComponent.Blueprint.Instantiate(row.SceneObject);
        component.SceneObject.SetActive(true);
        component.SetRequirement(requirement);
    }

    private static void Caption(RectTransform parent, string text)
    {
        Label label = UiObjects.Create<Label>("Caption", parent);
        label.Text = text;
        label.FontSize = 26f;
        label.Color = new Color(0.7f, 0.74f, 0.8f);
        label.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 32f;
    }

    private static HorizontalLayoutGroup Row(RectTransform parent, float height)
    {
        HorizontalLayoutGroup row = UiObjects.Create<HorizontalLayoutGroup>("Row", parent);
        row.Spacing = 12f;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return row;
    }

    private static List<NotificationWindow> Boxes()
    {
        var boxes = new List<NotificationWindow>();
        CoreCanvasScene.Get()!.GetCanvas()!.SceneObject.GetComponentsInChildren(boxes, true);
        return boxes;
    }

    // Each box opens in the middle over its own dimming backdrop: halved and moved to the right half, backdrop cleared.
    private static void Place(NotificationWindow box, float height)
    {
        box.SceneObject.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0f);
        RectTransform panel = box.Transform.Find("Panel") as RectTransform ?? throw new InvalidOperationException("the box has no panel");
        panel.LocalScale = new Vector3(BoxScale, BoxScale, 1f);
        panel.AnchoredPosition = new Vector2(Width * 0.25f, Height * height);
    }

    private static string DataSetFile(string name)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string path = Path.Combine(folder.FullName, "tools", "LocalServer", "data", name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException(name + " of the local server's data set is not above " + AppContext.BaseDirectory);
    }

    private static void LoadTexts()
    {
        var client = new LanguageFile();
        client.Add("~script_ok_button_text", "OK");
        client.Add("~script_go_button_text", "Go");
        client.Add("~script_completed_text", "Completed");
        client.Add("~script_level_param_text", "Level {0}");
        client.Add("~script_requirement_quantity_text", "Reach {0}");
        client.Add("~script_thousands_short", "K");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        var server = new LanguageFile();
        server.Add("~food_name", "Food");
        server.Add("~metal_name", "Metal");
        server.Add("~farming_name", "Farming");
        server.Add("~kills_name", "Enemies defeated");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
    }
}

using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

/// <summary>Names the rally's carriers and keeps them as the one rally loadout; a saved one is replaced, and says so.</summary>
public sealed class RallyLoadoutSaveNamePopUpPanel : ZorvikContentPanel
{
    public const string ContentKey = "RallyLoadoutSaveNamePopUpPanel";
    public const string HeaderText = "save_march_panel_header_text";
    public const string HeaderFallback = "Save New Formation";
    public const string DefaultName = "Rally Loadout";
    public const string OverwriteText = "rally_loadout_overwrite_text";

    public static readonly Blueprint<RallyLoadoutSaveNamePopUpPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public InputField? nameInput;
    public Button? saveButton;
    public SceneObject? overwritePanel;
    public Label? saveButtonText;

    private StagingMarch? stagingMarch;

    public event Action? LoadoutSaved;

    public void Init(StagingMarch? march, bool inUse)
    {
        stagingMarch = march;
        nameInput?.SetTextWithoutNotify(string.Empty);
        overwritePanel?.SetActive(inUse);
        saveButton?.OnClick.RemoveAllListeners();
        saveButton?.OnClick.AddListener(SaveLoadout);
    }

    public void SaveLoadout()
    {
        Player? player = Player.GetCurrentPlayer();
        LoadoutManager manager = LoadoutManager.Instance;
        if (!manager.IsLoaded(player, false))
        {
            manager.LoadLoadouts();
        }

        string? typed = nameInput?.Text;
        manager.AddLoadout(player, new RallyLoadout(string.IsNullOrEmpty(typed) ? DefaultName : typed, stagingMarch?.GetAssignedCarriers()));
        LoadoutSaved?.Invoke();
        ActivityManager.Back(true);
    }

    public override void SetHeader()
    {
        string text = MarchParts.Text(HeaderText);
        GetWindow()?.SetHeaderText((string.IsNullOrEmpty(text) ? HeaderFallback : text).ToUpperInvariant(), true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (nameInput != null && Hero.GetConstraint("name")?.maxLength is int limit and > 0)
        {
            nameInput.CharacterLimit = limit;
        }
    }

    private static RallyLoadoutSaveNamePopUpPanel Build(SceneObject root)
    {
        RectTransform column = WindowParts.PaddedColumn(root, 24f, 12f);
        RallyLoadoutSaveNamePopUpPanel panel = root.AddComponent<RallyLoadoutSaveNamePopUpPanel>();
        panel.nameInput = WindowParts.Field(column, MarchParts.Text(MarchLoadoutSaveNamePopUpPanel.NamePlaceholderText), "Name Input");
        Label notice = WindowParts.Text("Overwrite Panel", column, MarchParts.Text(OverwriteText), UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        panel.overwritePanel = notice.SceneObject;
        panel.saveButton = WindowParts.Button(column, MarchParts.Text(MarchLoadoutSaveNamePopUpPanel.SaveText), ButtonSkinType.Primary, name: "Save Button");
        panel.saveButtonText = panel.saveButton.SceneObject.GetComponentInChildren<Label>();
        return panel;
    }
}

using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>Names the march being set up and saves it into one slot; a used slot warns that its formation is replaced.</summary>
public sealed class MarchLoadoutSaveNamePopUpPanel : ZorvikContentPanel
{
    public const string ContentKey = "MarchLoadoutSaveNamePopUpPanel";
    public const string HeaderFallback = "Save New Formation";
    public const string OverwriteText = "save_march_overwrite_text";
    public const string NamePlaceholderText = "save_march_name_placeholder_text";
    public const string SaveText = "save_text";
    public const string ErrorTitle = "error_text";
    public const string TooManyText = "save_march_too_many_text";

    public static readonly Blueprint<MarchLoadoutSaveNamePopUpPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public InputField? nameInput;
    public Button? saveButton;
    public SceneObject? overwritePanel;
    public Label? saveButtonText;

    private StagingMarch? stagingMarch;
    private int index = -1;

    /// <summary>Raised with the slot once the march is saved into it.</summary>
    public event Action<int>? LoadoutSaved;

    public int Index => index;

    public void Init(StagingMarch? march, int slot, bool inUse)
    {
        stagingMarch = march;
        index = slot;
        nameInput?.SetTextWithoutNotify(string.Empty);
        overwritePanel?.SetActive(inUse);
        saveButton?.OnClick.RemoveAllListeners();
        saveButton?.OnClick.AddListener(SaveLoadout);
    }

    public List<Unit> GetUnits() => MarchLoadoutUtils.GetUnits(stagingMarch);

    /// <summary>
    /// Saves and closes; a save the store refuses keeps the popup open behind an error, so the player knows the
    /// formation was not kept.
    /// </summary>
    public void SaveLoadout()
    {
        if (!MarchLoadoutUtils.SaveLoadout(stagingMarch, nameInput?.Text, index, MarchLoadoutUtils.MaxLoadoutCount))
        {
            NotificationBox.Show(MarchParts.Text(ErrorTitle), MarchParts.Text(TooManyText), NotificationBoxStyle.Error, NotificationBoxResult.Ok);
            return;
        }

        LoadoutSaved?.Invoke(index);
        ActivityManager.Back(true);
    }

    public override void SetHeader()
    {
        string text = MarchParts.Text(MarchLoadoutSavePopUpPanel.HeaderText);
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

    private static MarchLoadoutSaveNamePopUpPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform column = WindowParts.PaddedColumn(root, 24f, 12f);
        MarchLoadoutSaveNamePopUpPanel panel = root.AddComponent<MarchLoadoutSaveNamePopUpPanel>();
        panel.nameInput = WindowParts.Field(column, MarchParts.Text(NamePlaceholderText), "Name Input");
        Label notice = WindowParts.Text("Overwrite Panel", column, MarchParts.Text(OverwriteText), theme.BodyStyle(), TextAnchor.MiddleCenter);
        panel.overwritePanel = notice.SceneObject;
        panel.saveButton = WindowParts.Button(column, MarchParts.Text(SaveText), ButtonSkinType.Primary, name: "Save Button");
        panel.saveButtonText = panel.saveButton.SceneObject.GetComponentInChildren<Label>();
        return panel;
    }
}

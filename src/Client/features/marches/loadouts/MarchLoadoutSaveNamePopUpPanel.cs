using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Loadouts;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// Names the march being set up and saves it into one slot; a used slot warns that its formation is replaced. Its head
/// shows the slot's tab and the formation kept there, with the march's size, load and power.
/// </summary>
public sealed class MarchLoadoutSaveNamePopUpPanel : LoadoutNamePopUpPanel
{
    public const string ContentKey = "MarchLoadoutSaveNamePopUpPanel";
    public const string OverwriteText = "save_march_overwrite_text";
    public const string ErrorTitle = "error_text";
    public const string TooManyText = "save_march_too_many_text";

    public static readonly Blueprint<MarchLoadoutSaveNamePopUpPanel> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public CreateFormationHeader? formationHeader;

    private int index = -1;

    /// <summary>Raised with the slot once the march is saved into it.</summary>
    public event Action<int>? LoadoutSaved;

    public int Index => index;

    public void Init(StagingMarch? march, int slot, bool inUse)
    {
        index = slot;
        Open(march, inUse);
        if (march != null)
        {
            formationHeader?.Init(Context, slot, march, MarchLoadoutUtils.GetLoadout(slot) as MarchLoadout);
        }
    }

    public List<Unit> GetUnits() => MarchLoadoutUtils.GetUnits(stagingMarch);

    /// <summary>
    /// Saves and closes; a save the store refuses keeps the popup open behind an error, so the player knows the
    /// formation was not kept.
    /// </summary>
    public override void SaveLoadout()
    {
        if (!MarchLoadoutUtils.SaveLoadout(stagingMarch, nameInput?.Text, index, MarchLoadoutUtils.MaxLoadoutCount))
        {
            NotificationBox.Show(MarchParts.Text(ErrorTitle), MarchParts.Text(TooManyText), NotificationBoxStyle.Error, NotificationBoxResult.Ok);
            return;
        }

        LoadoutSaved?.Invoke(index);
        ActivityManager.Back(true);
    }

    private static MarchLoadoutSaveNamePopUpPanel Build(Zorvikar.Engine.SceneObject root)
    {
        MarchLoadoutSaveNamePopUpPanel panel = BuildForm<MarchLoadoutSaveNamePopUpPanel>(root, OverwriteText);
        CreateFormationHeader header = CreateFormationHeader.Blueprint.Instantiate(panel.nameInput!.Transform.Parent!.SceneObject);
        header.Transform.SetAsFirstSibling();
        header.SceneObject.SetActive(true);

        // The popup's own field names the formation.
        header.changeNameButton?.SceneObject.SetActive(false);
        panel.formationHeader = header;
        return panel;
    }
}

using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Marches.Details;

/// <summary>The popup a troop row's tile opens: the unit's picture, name and description beside its power and attributes.</summary>
public sealed class DetailedUnitPanel : ZorvikContentPanel
{
    public const string ContentKey = "DetailedUnitPanel";

    public static readonly Blueprint<DetailedUnitPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public Blueprint<DetailedUnitContents> contentsComponentBlueprint { get; set; } = DetailedUnitContents.Blueprint;

    public DetailedUnitContents? contentsComponent { get; private set; }

    public Unit? selectedUnit { get; private set; }

    /// <summary>Shows <paramref name="unit"/>; the contents of an earlier opening go first.</summary>
    public void Init(Unit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        selectedUnit = unit;
        DestroyContents();
        UpdateUI();
    }

    /// <summary>The header is set here, from the unit, rather than by the window's opening.</summary>
    public override void SetHeader()
    {
    }

    public void UpdateUI()
    {
        if (selectedUnit == null)
        {
            return;
        }

        GetWindow()?.SetHeaderText(Header(selectedUnit), true);
        DestroyContents();
        contentsComponent = contentsComponentBlueprint.Instantiate(SceneObject);
        contentsComponent.SceneObject.SetActive(true);
        contentsComponent.Init(Context, selectedUnit);
    }

    /// <summary>The server text of the unit's name in capitals, or the name key as it stands when there is no text for it.</summary>
    public static string Header(Unit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return LanguageContext.GetServerLanguageEntry(unit.Name) is { Length: > 0 } text ? text.ToUpperInvariant() : unit.Name ?? string.Empty;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DestroyContents();
    }

    private void DestroyContents()
    {
        if (contentsComponent != null)
        {
            Destroy(contentsComponent.SceneObject);
            contentsComponent = null;
        }
    }

    private static DetailedUnitPanel Build(SceneObject root)
    {
        WindowParts.PaddedColumn(root, 24f, 12f);
        return root.AddComponent<DetailedUnitPanel>();
    }
}

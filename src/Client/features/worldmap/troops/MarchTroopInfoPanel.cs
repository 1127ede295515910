/*
 * Assembles the read-only troop view of one march from up to three blocks, each instantiated from
 * its own blueprint. Init stores the march, clears the earlier blocks, puts the overview in the
 * upper column and the carriers and unit types in the lower one, then sets the window title. Clear
 * destroys whatever blocks exist and also runs when the panel is disabled, so a panel shown again
 * needs another Init to have content.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.WorldMap.Troops;

/// <summary>
/// What one of the player's marches on the map carries, read only: the troop count, power and load, the carriers
/// leading it, and its troops by unit type with each type's share.
/// </summary>
public sealed class MarchTroopInfoPanel : ZorvikContentPanel
{
    public const string ContentKey = "MarchTroopInfoPanel";
    public const string TroopInfoHeader = "march_troop_info_header";

    public static readonly Blueprint<MarchTroopInfoPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public RectTransform? upperContentTransform { get; private set; }

    public RectTransform? lowerContentTransform { get; private set; }

    /// <summary>
    /// The three block blueprints can be replaced from outside; a replacement is used from the next
    /// Init on, as blocks already built are left alone.
    /// </summary>
    public Blueprint<MarchTroopInfoOverviewComponent> overviewComponentBlueprint { get; set; } = MarchTroopInfoOverviewComponent.Blueprint;

    public Blueprint<MarchTroopInfoSquadComponent> squadComponentBlueprint { get; set; } = MarchTroopInfoSquadComponent.Blueprint;

    public Blueprint<MarchTroopInfoUnitsContainer> unitsContainerBlueprint { get; set; } = MarchTroopInfoUnitsContainer.Blueprint;

    public MarchTroopInfoOverviewComponent? overviewComponent { get; private set; }

    public MarchTroopInfoSquadComponent? squadComponent { get; private set; }

    public MarchTroopInfoUnitsContainer? unitsContainer { get; private set; }

    /// <summary>
    /// Stays set after Clear and after the panel is disabled, so a non-null march does not mean
    /// that blocks are present.
    /// </summary>
    public March? march { get; private set; }

    /// <summary>Rebuilds the content for the march; an earlier opening's blocks go first.</summary>
    public void Init(March shown)
    {
        // Checked before anything changes, so a null argument leaves the current march and blocks
        // as they were.
        ArgumentNullException.ThrowIfNull(shown);
        march = shown;
        // Runs before the column check, so old blocks disappear even when there is nowhere to put
        // new ones.
        Clear();
        if (upperContentTransform == null || lowerContentTransform == null)
        {
            return;
        }

        overviewComponent = overviewComponentBlueprint.Instantiate(upperContentTransform.SceneObject);
        overviewComponent.SceneObject.SetActive(true);
        overviewComponent.Init(shown);
        // Either a hero or a carrier is enough for this block. A march with a carrier and 0 units
        // gets the overview and this block, but no unit types.
        if (shown.HasHero() || shown.HasCarrier())
        {
            squadComponent = squadComponentBlueprint.Instantiate(lowerContentTransform.SceneObject);
            squadComponent.SceneObject.SetActive(true);
            squadComponent.Init(Context, shown);
        }

        if (shown.GetTotalUnitCount() > 0)
        {
            unitsContainer = unitsContainerBlueprint.Instantiate(lowerContentTransform.SceneObject);
            unitsContainer.SceneObject.SetActive(true);
            unitsContainer.Init(Context, shown);
        }

        SetHeader();
    }

    public override void SetHeader()
    {
        string header = LanguageContext.GetScriptLanguageEntry(TroopInfoHeader, TroopInfoHeader) ?? string.Empty;
        // An empty title is not applied, and a panel without a window skips the call.
        if (header.Length > 0)
        {
            GetWindow()?.SetHeaderText(header.ToUpperInvariant(), true);
        }
    }

    /// <summary>Destroys the overview, the carriers and the unit types.</summary>
    public void Clear()
    {
        // Blocks that were not created are null here and are skipped, since Init may build only
        // some of them.
        foreach (Component? block in new Component?[] { overviewComponent, squadComponent, unitsContainer })
        {
            if (block != null)
            {
                Destroy(block.SceneObject);
            }
        }

        // Dropping the references makes a repeated Clear harmless, as when the panel is disabled
        // and Init later clears again.
        overviewComponent = null;
        squadComponent = null;
        unitsContainer = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private static MarchTroopInfoPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        MarchTroopInfoPanel panel = root.AddComponent<MarchTroopInfoPanel>();
        panel.upperContentTransform = WindowParts.Column("Upper Content", rect, 8f);
        panel.lowerContentTransform = WindowParts.Column("Lower Content", rect, 12f);
        return panel;
    }
}

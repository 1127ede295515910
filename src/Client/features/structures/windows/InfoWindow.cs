using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Improvements;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The body of a structure or research page: the current level, a list of improvement rows and a bottom section,
/// with a button that opens the level table.
/// </summary>
public abstract class InfoWindow : ZorvikContentSubComponent
{
    public const string LevelShortenedText = "level_shortened_text";

    protected readonly List<SceneObject> components = [];
    private CorePlayerEvents? followedEvents;
    protected Structure? structure;

    public Button? infoButton { get; set; }

    public Label? currentLevelText { get; set; }

    public Transform? bottomSectionTransform { get; set; }

    public Blueprint<ImprovementElement>? statComponentBlueprint { get; set; }

    public Transform? statsTransform { get; set; }

    public Structure? Structure => structure;

    /// <summary>Every improvement and requirement row spawned, in order.</summary>
    public IReadOnlyList<SceneObject> Components => components;

    /// <summary>"LV. 3" and the like, from the shortened level text in capitals.</summary>
    public static string FormatLevel(int level) => TextUtils.LevelText(level).ToUpperInvariant();

    /// <summary>Builds the page for the structure; called when the page is made and again on the structure's events. A page of something else ignores it.</summary>
    public virtual void Init(IPanelContext? context, Structure shown)
    {
    }

    public virtual void SetLevelText(int currentLevel, bool isUpgradedToMax)
    {
        if (currentLevelText != null)
        {
            currentLevelText.Text = FormatLevel(currentLevel);
        }
    }

    /// <summary>Opens the level table of the shown structure over the page.</summary>
    public virtual void OnInfoButtonClick()
    {
        if (structure?.GetMold() is { } mold)
        {
            StructureInformationTable.Open(mold, structure.GetLevel());
        }
    }

    public virtual void ClearPreviousBottomSectionComponents()
    {
    }

    /// <summary>An improvement row under the stats list, filled with the model.</summary>
    protected ImprovementElement? SpawnImprovement(ImprovementModel model)
    {
        if (statComponentBlueprint == null || statsTransform == null)
        {
            return null;
        }

        ImprovementElement row = statComponentBlueprint.Instantiate(statsTransform.SceneObject);
        row.SceneObject.SetActive(true);
        row.Populate(model);
        components.Add(row.SceneObject);
        return row;
    }

    protected void ClearList()
    {
        foreach (SceneObject row in components)
        {
            if (IsAlive(row))
            {
                row.SetActive(false);
                Destroy(row);
            }
        }

        components.Clear();
    }

    /// <summary>Starts (<paramref name="follow"/>) or stops hearing the player events the page rebuilds on; heard only while the page is enabled.</summary>
    protected virtual void Follow(CorePlayerEvents events, bool follow)
    {
    }

    protected override void Awake()
    {
        base.Awake();
        infoButton?.OnClick.AddListener(OnInfoButtonClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StopFollowing();
        followedEvents = ModelSession.GetPlayerEvents() as CorePlayerEvents;
        if (followedEvents != null)
        {
            Follow(followedEvents, true);
        }
    }

    protected override void OnDisable()
    {
        StopFollowing();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        StopFollowing();
        base.OnDestroy();
    }

    private void StopFollowing()
    {
        if (followedEvents != null)
        {
            Follow(followedEvents, false);
            followedEvents = null;
        }
    }
}

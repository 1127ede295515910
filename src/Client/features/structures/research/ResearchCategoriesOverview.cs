/*
 * Runs the live overview of the research window. Init gives each category's dial plate and list
 * row their category, then makes two labs and fills them with the running researches first. While
 * the component is enabled, Update spins two rings, TurnDial turns the rotator every two seconds,
 * and OnResearchEvent, subscribed through Follow, refreshes the plate and row of a category whose
 * research starts or completes. OnDisable takes down what OnEnable set up. Two lookups by category
 * tie the enum to the properties the blueprint fills.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Converters;
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Researches;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The research window's overview: the five categories as parts of a turning dial and as a list, and the two labs,
/// each busy with a running research, idle, or locked. A research starting or ending relights its category.
/// </summary>
public sealed partial class ResearchCategoriesOverview : Component
{
    public const int labComponentsToSpawn = 2;
    public const string UnknownCategoryWarning = "Unknown research category ";
    public const string UnmappedCategoryWarning = "Unmapped research category type ";

    private const float FirstReticuleDegreesPerSecond = 70f;
    private const float SecondReticuleDegreesPerSecond = -40f;
    /// <summary>
    /// Serves both as the length of a turn and as the wait between turns, so one turn ends as the
    /// next is due.
    /// </summary>
    private const float DialTurnSeconds = 2f;

    private static readonly ResearchCategoryType[] Categories =
        [ResearchCategoryType.Army, ResearchCategoryType.Economy, ResearchCategoryType.Development, ResearchCategoryType.Warfare, ResearchCategoryType.Hunter];

    private readonly PlayerEventHold hold;
    private readonly List<ResearchLabComponent> labComponents = [];
    private Routine? dialRoutine;

    /// <summary>
    /// The hold is made here because a field initialiser cannot refer to the instance method
    /// Follow.
    /// </summary>
    public ResearchCategoriesOverview() => hold = new PlayerEventHold(Follow);

    public ResearchDialCategoryComponent? armyTreeDialComponent { get; set; }

    public ResearchDialCategoryComponent? economyTreeDialComponent { get; set; }

    public ResearchDialCategoryComponent? developmentTreeDialComponent { get; set; }

    public ResearchDialCategoryComponent? warfareTreeDialComponent { get; set; }

    public ResearchDialCategoryComponent? hunterTreeDialComponent { get; set; }

    public ResearchTreeCategoryElement? armyTrainingTreeObj { get; set; }

    public ResearchTreeCategoryElement? economyTreeObj { get; set; }

    public ResearchTreeCategoryElement? developmentTreeObj { get; set; }

    /// <summary>
    /// The list row of the Hunter category, as Element maps it.
    /// </summary>
    public ResearchTreeCategoryElement? pellanTreeObj { get; set; }

    public ResearchTreeCategoryElement? warfareTreeObj { get; set; }

    public Image? researchDialRotator { get; set; }

    /// <summary>The dial's rings; the first two turn.</summary>
    public Transform[] researchDialReticules { get; set; } = [];

    public Blueprint<ResearchLabComponent>? labQueueComponent { get; set; }

    public Transform? labQueueTransform { get; set; }

    public IReadOnlyList<ResearchLabComponent> LabComponents => labComponents;

    /// <summary>
    /// Labs are added to labComponents without removing earlier ones, so Init expects one call per
    /// instance. Without a current player the categories are still set up, but no lab is made.
    /// </summary>
    public void Init(IPanelContext? context)
    {
        if (researchDialRotator != null)
        {
            RotatorSprite.LoadSprite(context?.AssetTrackers, researchDialRotator, this);
        }

        foreach (ResearchCategoryType category in Categories)
        {
            GetResearchDialCategoryComponent(category)?.Init(category);
            Element(category)?.Init(category);
        }

        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        List<Research> running = ResearchUtils.GetCurrentResearch() ?? [];
        int slots = SharedResearchUtils.GetAllResearcherSlots();
        for (int index = 0; index < labComponentsToSpawn && labQueueComponent != null && labQueueTransform != null; index++)
        {
            ResearchLabComponent lab = labQueueComponent.Instantiate(labQueueTransform.SceneObject);
            lab.SceneObject.SetActive(true);
            labComponents.Add(lab);
            if (index < running.Count)
            {
                lab.Init(context, running[index], index + 1);
            }
            else
            {
                // Reached by the labs beyond the running researches. With one slot and nothing
                // running, the first lab is idle (0 < 1 in both tests) and the second is not; with
                // two slots and one research, the second lab is idle; with no slots, neither is.
                bool idle = (index < slots && running.Count < slots) || (index > slots && index + slots > 1);
                lab.Init(context, idle, index + 1);
            }
        }
    }

    /// <summary>The first lab running research of that subtype; none otherwise.</summary>
    public ResearchLabComponent? GetLabComponent(string? researchSubtype) =>
        labComponents.Find(lab => lab.GetResearch() is { } research && string.Equals(research.Subtype, researchSubtype, StringComparison.Ordinal));

    /// <summary>
    /// Picks the dial plate of a category. A value outside the five logs a warning and answers the
    /// army plate, where Element answers null. The result is also null while the property is unset,
    /// so callers must allow for that.
    /// </summary>
    public ResearchDialCategoryComponent? GetResearchDialCategoryComponent(ResearchCategoryType researchCategoryType)
    {
        switch (researchCategoryType)
        {
            case ResearchCategoryType.Army:
                return armyTreeDialComponent;
            case ResearchCategoryType.Economy:
                return economyTreeDialComponent;
            case ResearchCategoryType.Development:
                return developmentTreeDialComponent;
            case ResearchCategoryType.Warfare:
                return warfareTreeDialComponent;
            case ResearchCategoryType.Hunter:
                return hunterTreeDialComponent;
            default:
                LogUtils.LogWarning(UnmappedCategoryWarning + researchCategoryType);
                return armyTreeDialComponent;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        hold.Start();
        // The handle is kept so that OnDisable can stop the loop, which has no end of its own;
        // enabling again starts a fresh one.
        dialRoutine = StartRoutine(TurnDial());
    }

    protected override void OnDisable()
    {
        hold.Stop();
        StopRoutine(dialRoutine);
        dialRoutine = null;
        base.OnDisable();
    }

    /// <summary>
    /// Scales each turn by the frame's time, so the speed does not hang on the frame rate: half a
    /// second gives 35 and -20 degrees. The length checks cover the empty default array and one
    /// with a single ring; further rings stand still.
    /// </summary>
    protected override void Update()
    {
        float seconds = Time.DeltaTime;
        if (researchDialReticules.Length > 0)
        {
            researchDialReticules[0].Rotate(new Vector3(0f, 0f, FirstReticuleDegreesPerSecond * seconds));
        }

        if (researchDialReticules.Length > 1)
        {
            researchDialReticules[1].Rotate(new Vector3(0f, 0f, SecondReticuleDegreesPerSecond * seconds));
        }
    }

    private ResearchTreeCategoryElement? Element(ResearchCategoryType category) => category switch
    {
        ResearchCategoryType.Army => armyTrainingTreeObj,
        ResearchCategoryType.Economy => economyTreeObj,
        ResearchCategoryType.Development => developmentTreeObj,
        ResearchCategoryType.Warfare => warfareTreeObj,
        ResearchCategoryType.Hunter => pellanTreeObj,
        _ => null,
    };

    private IEnumerator TurnDial()
    {
        if (IsDestroyed || !IsActiveAndEnabled)
        {
            yield break;
        }

        yield return new WaitForSeconds(DialTurnSeconds);
        while (true)
        {
            if (researchDialRotator != null)
            {
                // Next leaves out its upper bound, so the angle is a whole number from 30 to 159.
                // SetLink ties the tween to this component's object.
                researchDialRotator.Rotate(new Vector3(0f, 0f, Random.Shared.Next(30, 160)), DialTurnSeconds).SetLink(SceneObject);
            }

            yield return new WaitForSeconds(DialTurnSeconds);
        }
    }

    /// <summary>
    /// Given to the hold, which OnEnable starts and OnDisable stops. Both branches name the same
    /// handler, so a removal undoes an earlier addition.
    /// </summary>
    private void Follow(CorePlayerEvents events, bool follow)
    {
        if (follow)
        {
            events.ResearchEvent += OnResearchEvent;
        }
        else
        {
            events.ResearchEvent -= OnResearchEvent;
        }
    }

    // A category this client does not know is passed over: a topic added on the server must not break the overview.
    private void OnResearchEvent(object? sender, ResearchEventArgs args)
    {
        if (args.eventType is not (ResearchEventType.ResearchStarted or ResearchEventType.ResearchCompleted))
        {
            return;
        }

        // A null mold or category gives a null subtype, which goes on to TryGet like any other
        // text and is logged if no category is found.
        string? categorySubtype = args.research.GetMold()?.category?.subtype;
        if (!ResearchCategoryTypeConverter.TryGet(categorySubtype, out ResearchCategoryType category))
        {
            LogUtils.LogWarning(UnknownCategoryWarning + categorySubtype);
            return;
        }

        GetResearchDialCategoryComponent(category)?.SetSegments();
        Element(category)?.SetContentsUI();
    }
}

/*
 * Gathers the carriers of a mission's waves into a grid of icons, one per kind and level with a
 * count, and links them to the carrier overview. Init rebuilds the icons when the mission's
 * subtype changes and otherwise only refreshes them. A rebuild clears the list and passes each
 * carrier to AddCarrier, which either raises an existing icon's count or creates a new icon. A
 * click opens the overview, whose previous and next buttons come back through Step. An icon's
 * position in the list is the index the overview steps by, so order and index must stay in
 * agreement.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Campaign.Briefing;

/// <summary>
/// The briefing's opponents page: one icon per enemy kind and level over every wave, in order of first appearance,
/// each opening the carrier overview, which steps through the icons round in a ring.
/// </summary>
public sealed class MissionBriefingOpponentsTab : ZorvikContentSubPanel
{
    public const int Columns = 6;
    public const float IconSpacing = 8f;

    public static readonly Blueprint<MissionBriefingOpponentsTab> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Mission Briefing Opponents Tab", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        RectTransform list = UiObjects.Create("Enemy List", rect);
        GridLayoutGroup grid = list.SceneObject.AddComponent<GridLayoutGroup>();
        // Cells take the icon's own size, so the grid follows if that changes. Eight icons fill
        // one row of six and leave two on the next.
        grid.CellSize = CarrierElementQuantityFooter.Size;
        grid.Spacing = new Vector2(IconSpacing, IconSpacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        MissionBriefingOpponentsTab page = root.AddComponent<MissionBriefingOpponentsTab>();
        page.enemyListTransform = list;
        page.carrierIconBlueprintReference = CarrierElementQuantityFooter.Blueprint;
        return page;
    });

    public Blueprint<CarrierElementQuantityFooter>? carrierIconBlueprintReference;
    public RectTransform? enemyListTransform;

    /// <summary>
    /// In order of first appearance; each icon's place here equals the list index it was given when
    /// made.
    /// </summary>
    private readonly List<CarrierElementQuantityFooter> icons = [];

    public IReadOnlyList<CarrierElementQuantityFooter> carrierIconComponents => icons;

    /// <summary>
    /// The template the icons are made from. Until OnCarrierIconLoaded sets it, AddCarrier does
    /// nothing.
    /// </summary>
    public Blueprint<CarrierElementQuantityFooter>? carrierInfoIconInstance { get; private set; }

    public BattleChapterMission? mission { get; private set; }

    public ICarrierOverviewContent? overviewPanelInstance { get; private set; }

    public void Init(IPanelContext? panelContext, BattleChapterMission mission)
    {
        // Missions are compared by subtype, not by object: another instance with the same subtype
        // keeps the stored mission and the icons already built.
        if (this.mission == null || this.mission.Subtype != mission.Subtype)
        {
            // Stored before the icons are built, because OnCarrierIconLoaded reads the waves from
            // this field.
            this.mission = mission;
            SetContext(panelContext);
            if (carrierIconBlueprintReference == null || enemyListTransform == null)
            {
                LogUtils.LogWarning("Carrier icon asset reference is null or invalid for Mission Briefing Opponents Tab!");
            }
            else
            {
                OnCarrierIconLoaded(carrierIconBlueprintReference);
            }
        }
        else
        {
            foreach (CarrierElementQuantityFooter icon in icons)
            {
                icon.Refresh();
            }
        }

        TryConfirmLoadingComplete();
    }

    /// <summary>One more enemy: counted on the icon of its kind and level, or given an icon of its own.</summary>
    public void AddCarrier(Carrier carrier)
    {
        if (carrierInfoIconInstance == null || enemyListTransform == null)
        {
            return;
        }

        // Both kind and level must match. Waves of A1, B1, A1 and then A2 give three icons: A1
        // counted twice, B1 once and A2 once.
        if (icons.Find(icon => icon.CarrierSubtype == carrier.Subtype && icon.CarrierLevel == carrier.Level) is { } same)
        {
            same.AddCarrier();
            return;
        }

        CarrierElementQuantityFooter made = carrierInfoIconInstance.Instantiate(enemyListTransform.SceneObject);
        made.SceneObject.SetActive(true);
        // The count of icons is read before this one is added, so it is the position the icon is
        // about to take: 0 for the first, 1 for the second.
        made.Init(Context, new CarrierElementModel(carrier), 1, icons.Count);
        made.selectButton?.OnClick.AddListener(() => OnIconClick(made));
        icons.Add(made);
    }

    public void ClearCarrierIcons()
    {
        // Destroying an icon's object does not take it out of the list, so the list is emptied
        // separately afterwards; icons already destroyed are passed over.
        for (int i = icons.Count - 1; i >= 0; i--)
        {
            if (!icons[i].IsDestroyed)
            {
                Destroy(icons[i].SceneObject);
            }
        }

        icons.Clear();
    }

    /// <summary>The carrier overview of the icon's enemy, stepping through the others when there are more.</summary>
    public void OnIconClick(CarrierElementQuantityFooter? component)
    {
        // If the window factory, the overview entry or the opened overview is missing, the
        // previously held overview stays in place.
        if (component != null
            && WindowFactory.Instance?.GetEntry<ICarrierOverviews>()?.Open(component.Model, showUpgradeDetails: false, showListContainer: icons.Count > 1, component.listIndex,
                OnPreviousCarrierClick, OnNextCarrierClick) is { } overview)
        {
            overviewPanelInstance = overview;
        }
    }

    public void OnPreviousCarrierClick(int listIndex) => Step(listIndex, -1);

    public void OnNextCarrierClick(int listIndex) => Step(listIndex, 1);

    /// <summary>
    /// Moves the open overview from the icon at the given index to its neighbour, with -1 for the
    /// previous and 1 for the next.
    /// </summary>
    private void Step(int listIndex, int direction)
    {
        if (icons.Count == 0)
        {
            LogUtils.LogError("Carrier list elements were null on button click!");
            return;
        }

        if (listIndex < 0 || listIndex >= icons.Count)
        {
            LogUtils.LogError("List index was out of range");
            return;
        }

        // The count is added because the remainder of a negative number is negative in C#. With
        // four icons, back from 0 gives (0 - 1 + 4) % 4 = 3, and on from 3 gives 8 % 4 = 0.
        int target = (listIndex + direction + icons.Count) % icons.Count;
        // Leaves before anything is rebound, so the overview's index and its content stay matched
        // when the step can't be made.
        if (icons[target].Model is not CarrierElementModel model || overviewPanelInstance == null)
        {
            return;
        }

        // Gives the overview its new index, so that the next press steps on from the enemy now
        // shown and not from the one before it.
        BindStepping(target);
        overviewPanelInstance.UpdateCurrentContent(model.carrier);
    }

    private void BindStepping(int listIndex) => overviewPanelInstance?.BindStepping(listIndex, OnPreviousCarrierClick, OnNextCarrierClick);

    private void OnCarrierIconLoaded(Blueprint<CarrierElementQuantityFooter> blueprint)
    {
        // Only the first template received is used.
        carrierInfoIconInstance ??= blueprint;
        // Cleared before filling, as AddCarrier counts onto icons it finds; leftovers from another
        // mission would otherwise stay and swell the numbers.
        ClearCarrierIcons();
        // A missing mission counts as having no waves and leaves the page empty.
        foreach (BattleChapterMissionWave wave in mission?.GetWaves() ?? [])
        {
            foreach (Carrier carrier in wave.GetCarriers())
            {
                AddCarrier(carrier);
            }
        }
    }
}

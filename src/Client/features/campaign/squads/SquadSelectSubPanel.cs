/*
 * Runs the editing of one mission's squad. Init stores the chapter, mission and saved slot, then
 * builds the slot buttons, the roster and the cards. The cards hold the truth: an edit changes a
 * card first, and the roster marks, selectedCarriers and the 3D models are then brought into line
 * with it. Saving writes selectedCarriers, so that list must be current beforehand. The 3D scene
 * is a separate root object, which this component creates, shows and hides along with itself, and
 * destroys at its end.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Campaign.Loadouts;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Campaign.Squads;

/// <summary>
/// The squad of one mission put together: the chapter's carriers in a roster, one card per place with the carrier's
/// model on a pedestal behind it, and the race's five saved squads, the edited one saved before another is shown.
/// </summary>
public sealed partial class SquadSelectSubPanel : ZorvikContentSubComponent, ISquadSelection
{
    private const string ZuvoravPrefix = "zuvorav_";

    /// <summary>
    /// In the order of the chapter's carriers. The list indices passed to the click, add and remove
    /// methods are positions in here, not carrier ids.
    /// </summary>
    private readonly List<SquadSelectCarrierIcon> carrierIcons = [];
    /// <summary>
    /// One card per place the mission allows; card i belongs to squadSlots[i], if there is such a
    /// slot.
    /// </summary>
    private readonly List<SelectedSquadComponent> squadCards = [];
    private readonly List<CarrierBattleLoadoutButton> buttons = [];

    public Transform? loadoutButtonTransform;
    public Transform? playerSquadContainer;
    public Transform? carrierListTransform;
    public Transform? dragParentTransform;
    public Blueprint<CarrierBattleLoadoutButton>? loadoutButtonBlueprint;
    public Blueprint<SquadSelectCarrierIcon>? carrierIconBlueprint;
    public Blueprint<SelectedSquadComponent>? selectedSquadBlueprint;
    public Blueprint<CarrierUI3DSceneBackground>? sceneBackgroundBlueprint;
    public SquadSelectDraggableIconReturnContainer? returnContainer;
    public SceneObject? noCarriersContainer;
    public List<SquadSelect3DComponent> squadSlots = [];
    public Light? sceneSideLight;
    public Camera? sceneCamera;
    public SceneObject? sceneObject;
    public Blueprint<SquadSelectScene>? sceneBlueprint;
    public RawImage? sceneView;
    public Transform? sceneParentTransform;
    public Vector3 cameraRotationPellan;
    public Vector3 cameraPositionPellan;
    public Vector3 cameraRotationZuvorav;
    public Vector3 cameraPositionZuvorav;

    /// <summary>
    /// Zero means not read yet, see EnsureScene; the intro routine is given this value together
    /// with the light.
    /// </summary>
    private float sceneSideLightDefaultIntensity;
    private RenderTexture? sceneTexture;
    /// <summary>
    /// Set on the first enable, so later enables do not start the alignment again.
    /// </summary>
    private bool aligned;

    public CarrierUI3DSceneBackground? sceneBackground { get; private set; }

    /// <summary>
    /// Holds no gaps, so an index in it need not be a place: cards holding A, nothing and B give
    /// the list A, B.
    /// </summary>
    public List<Carrier> selectedCarriers { get; private set; } = [];

    public BattleChapter? chapter { get; private set; }

    public int chapterIndex { get; private set; }

    public int missionIndex { get; private set; }

    public int selectedLoadoutIndex { get; private set; }

    public bool isZuvoravChapter { get; private set; }

    /// <summary>
    /// Position in the roster of the carrier picked for placing, or -1 when none is.
    /// </summary>
    public int highlightedCarrierIndex { get; private set; } = -1;

    public IReadOnlyList<SquadSelectCarrierIcon> carrierListIcons => carrierIcons;

    public IReadOnlyList<SelectedSquadComponent> selectedCarrierComponents => squadCards;

    public IReadOnlyList<CarrierBattleLoadoutButton> loadoutButtons => buttons;

    /// <summary>
    /// Null without a chapter or its missions, or when missionIndex lies outside them, so callers
    /// need no range check of their own.
    /// </summary>
    public BattleChapterMission? mission => chapter?.GetMissions() is { } missions && missionIndex >= 0 && missionIndex < missions.Count ? missions[missionIndex] : null;

    /// <summary>
    /// With no mission this is 0: no cards are built and a squad with anyone in it counts as too
    /// large.
    /// </summary>
    private int maximumCarriers => mission?.MaximumCarriers ?? 0;

    public void Init(IPanelContext? context, List<Carrier> selectedCarriers, BattleChapter chapter, int chapterIndex, int missionIndex, int selectedLoadoutIndex)
    {
        // Must come first: the camera orientation and the slot check below need what the scene
        // provides, and Init may run before Awake.
        EnsureScene();
        SetContext(context);
        this.chapter = chapter;
        this.chapterIndex = chapterIndex;
        this.missionIndex = missionIndex;
        this.selectedLoadoutIndex = selectedLoadoutIndex;
        // A squad too large for the mission is dropped whole, not cut down: three carriers for two
        // places give an empty squad. Otherwise it is copied, so that edits here leave the
        // caller's list alone.
        this.selectedCarriers = selectedCarriers.Count > maximumCarriers ? [] : [.. selectedCarriers];
        noCarriersContainer?.SetActive(false);
        // A chapter without a subtype compares as null == true and so counts as not Zuvorav. The
        // result picks the camera placement and which race's saved squads are read and written.
        isZuvoravChapter = chapter.Subtype?.StartsWith(ZuvoravPrefix, StringComparison.Ordinal) == true;
        SetCameraOrientation(isZuvoravChapter);
        highlightedCarrierIndex = -1;
        if (squadSlots.Count == 0)
        {
            LogUtils.LogError("squad slots list for carriers is null/empty!");
            return;
        }

        if (returnContainer != null)
        {
            // Removed before it is added, so a repeated Init still leaves one handler.
            returnContainer.CarrierReturned -= OnCarrierReturned;
            returnContainer.CarrierReturned += OnCarrierReturned;
        }

        BuildLoadoutButtons();
        BuildRoster();
        BuildSquadCards();
        // The backdrop hangs on the scene, which outlives a repeated Init, so it is built only if
        // missing.
        if (sceneBackground == null)
        {
            BuildSceneBackground();
        }
    }

    /// <summary>The carriers of the cards, in card order.</summary>
    public List<Carrier> GetCarriers() => [.. squadCards.Select(card => card.GetAssignedCarrier()).OfType<Carrier>()];

    public void SetCameraOrientation(bool isZuvorav)
    {
        if (sceneCamera == null)
        {
            return;
        }

        sceneCamera.Transform.LocalEulerAngles = isZuvorav ? cameraRotationZuvorav : cameraRotationPellan;
        sceneCamera.Transform.LocalPosition = isZuvorav ? cameraPositionZuvorav : cameraPositionPellan;
    }

    public void OnLoadoutSelected(int index)
    {
        // Tapping the slot already shown neither saves nor reloads, so unsaved edits stay on the
        // cards.
        if (index == selectedLoadoutIndex)
        {
            return;
        }

        // Saved before the index moves, because saving writes to selectedLoadoutIndex. Going from
        // slot 1 to slot 3 stores the cards' squad in 1 and then shows 3; the other way round it
        // would overwrite 3.
        SaveCurrentLoadout();
        selectedLoadoutIndex = index;
        SetSelectedLoadout();
    }

    /// <summary>The slot's saved squad on the cards: each saved carrier the player still has, as saved; a squad too large for the mission is not applied.</summary>
    public void SetSelectedLoadout()
    {
        // Everything is emptied first, so a missing slot, an oversized squad or a carrier that
        // cannot be found leaves empty places rather than the previous squad.
        ClearModels();
        foreach (SelectedSquadComponent card in squadCards)
        {
            card.SetEmpty();
        }

        if (CarrierBattleLoadoutButton.GetLoadoutAtIndex(selectedLoadoutIndex, isZuvoravChapter) is { } loadout
            && loadout.BattleCarriers.Length <= maximumCarriers && Player.GetCurrentPlayer() is { } player)
        {
            for (var i = 0; i < loadout.BattleCarriers.Length && i < squadCards.Count; i++)
            {
                LoadoutCarrierBattleCarrier saved = loadout.BattleCarriers[i];
                // The id alone is not enough: the carrier found must also have the saved subtype.
                // If it fails, place i stays empty and the later carriers keep their own places.
                if (player.GetCarrier(saved.Id) is { } carrier && carrier.Subtype == saved.Subtype)
                {
                    squadCards[i].SetCarrierSelected(carrier);
                }
            }
        }

        // A pick made for the previous squad is dropped, and the cards go back to showing details
        // when tapped.
        if (highlightedCarrierIndex >= 0 && highlightedCarrierIndex < carrierIcons.Count)
        {
            carrierIcons[highlightedCarrierIndex].ShowSelected(false);
            highlightedCarrierIndex = -1;
            SetCarrierSelectedState(false);
        }

        UpdateLoadoutButtons();
        // The marks, the list and the models are all read from the cards, so these calls have to
        // follow the filling above.
        SetAssignedCarriers();
        RefreshSelectedCarriers();
        LoadModels();
    }

    public void UpdateLoadoutButtons()
    {
        foreach (CarrierBattleLoadoutButton button in buttons)
        {
            button.SetSelected(button.GetIndex() == selectedLoadoutIndex);
        }
    }

    /// <summary>A squad named after its 0-based slot goes into the race's slot, replacing what was saved there; an empty squad too.</summary>
    public void SaveCurrentLoadout()
    {
        string name = "Squad " + selectedLoadoutIndex;
        // The race decides the loadout type. The list passed has no gaps, so a squad placed on
        // cards 0 and 2 is handed over as its first and second carriers.
        CarrierBattleLoadout loadout = isZuvoravChapter
            ? new ZuvoravCarrierBattleLoadout(name, selectedLoadoutIndex, selectedCarriers)
            : new HumanCarrierBattleLoadout(name, selectedLoadoutIndex, selectedCarriers);
        LoadoutManager.Instance.AddLoadout(Player.GetCurrentPlayer(), loadout);
    }

    /// <summary>
    /// Switches off the squad camera and lets the camera manager choose again from the HUD state.
    /// SquadSelectPanel calls it after saving; hiding the scene itself is left to OnDisable.
    /// </summary>
    public void OnWindowClose()
    {
        sceneCamera?.SceneObject.SetActive(false);
        CameraManager.Instance?.SetCameraFromHudState();
    }

    /// <summary>
    /// Brings models, marks and list into line with the cards, then fetches the carriers anew from
    /// the player. A pick in progress is given up, so the cards leave placing mode. Nothing is
    /// saved here.
    /// </summary>
    public void Refresh()
    {
        LoadModels();
        SetAssignedCarriers();
        RefreshSelectedCarriers();
        RefreshCarriers();
        highlightedCarrierIndex = -1;
        foreach (SquadSelectCarrierIcon icon in carrierIcons)
        {
            icon.ShowSelected(false);
        }

        SetCarrierSelectedState(false);
    }

    public void OnCarrierIconClick(int listIndex)
    {
        if (carrierIcons.Count == 0)
        {
            LogUtils.LogError("Carrier list icon list doesn't exist!");
            return;
        }

        if (listIndex < 0 || listIndex >= carrierIcons.Count)
        {
            LogUtils.LogError("Carrier list icon has invalid list index!");
            return;
        }

        for (var j = 0; j < carrierIcons.Count; j++)
        {
            carrierIcons[j].ShowSelected(j == listIndex);
        }

        // Read after the loop, so it reflects the ShowSelected call just made. If the icon does
        // not show its button, nothing counts as picked and placing mode is turned off.
        bool picked = carrierIcons[listIndex].showingButton;
        highlightedCarrierIndex = picked ? listIndex : -1;
        SetCarrierSelectedState(picked);
    }

    /// <summary>Placing mode on: every card takes the picked carrier when tapped; off: a card's tap shows its carrier.</summary>
    public void SetCarrierSelectedState(bool carrierSelected)
    {
        foreach (SelectedSquadComponent card in squadCards)
        {
            card.SetCarrierSelectedState(carrierSelected);
            // The old listener has to go first; otherwise one tap would both place a carrier and
            // open details, and repeated calls would stack up handlers.
            card.infoButton?.OnClick.RemoveAllListeners();
            int place = card.listIndex;
            card.infoButton?.OnClick.AddListener(carrierSelected ? () => OnSelectedSquadAddCarrierClick(place) : () => OnSelectedSquadComponentDetailsClick(place));
        }
    }

    /// <summary>Puts the picked carrier into a card, then leaves placing mode.</summary>
    public void OnSelectedSquadAddCarrierClick(int listIndex)
    {
        // With nothing picked the index is -1, which the called method refuses; placing mode ends
        // either way.
        AddCarrierToSelectedSpot(highlightedCarrierIndex, listIndex);
        SetCarrierSelectedState(false);
    }

    /// <summary>
    /// Puts a roster carrier on a given card, replacing whoever stood there. An index out of range
    /// or an icon without a carrier changes nothing.
    /// </summary>
    public void AddCarrierToSelectedSpot(int listIndex, int selectedSquadListIndex)
    {
        if (listIndex < 0 || listIndex >= carrierIcons.Count || selectedSquadListIndex < 0 || selectedSquadListIndex >= squadCards.Count
            || carrierIcons[listIndex].carrier is not { } carrier)
        {
            return;
        }

        SquadSelectCarrierIcon icon = carrierIcons[listIndex];
        icon.ShowSelected(false);
        highlightedCarrierIndex = -1;
        squadCards[selectedSquadListIndex].SetCarrierSelected(carrier);
        // Marks are worked out afresh for the whole roster, so a carrier just replaced on this
        // card loses its mark as the new one gains it.
        SetAssignedCarriers();
        RefreshSelectedCarriers();
        icon.ShowSelected(false);
        LoadModels();
    }

    /// <summary>
    /// Fills the first empty card in card order; a full squad is left as it is. The models are not
    /// touched, so the caller has to load them, as OnAssignToSquad does.
    /// </summary>
    public void AddSelectedCarrier(int listIndex)
    {
        if (listIndex < 0 || listIndex >= carrierIcons.Count || carrierIcons[listIndex].carrier is not { } carrier
            || squadCards.Find(card => !card.hasCarrierSelected) is not { } empty)
        {
            return;
        }

        empty.SetCarrierSelected(carrier);
        SetAssignedCarriers();
        RefreshSelectedCarriers();
    }

    public void RemoveSelectedCarrier(int listIndex)
    {
        if (listIndex < 0 || listIndex >= carrierIcons.Count || carrierIcons[listIndex].model is not { } model
            || squadCards.Find(card => Holds(card, model)) is not { } holder)
        {
            return;
        }

        holder.SetEmpty();
        // The entry is looked up by id and subtype rather than by card index, since the list has
        // no gaps: with cards A, nothing, B, carrier B is on card 2 but at entry 1.
        int entry = selectedCarriers.FindIndex(c => c.Id == model.Id && c.Subtype == model.Subtype);
        if (entry >= 0)
        {
            selectedCarriers.RemoveAt(entry);
            carrierIcons[listIndex].SetAssigned(false);
        }
    }

    public void OnAssignToSquad(Carrier? carrier)
    {
        if (carrier != null)
        {
            // A null carrier is ignored; one missing from the roster gives index -1, which the add
            // refuses.
            AddSelectedCarrier(GetCarrierIconIndex(carrier));
            LoadModels();
        }
    }

    public void OnRemoveFromSquad(Carrier? carrier)
    {
        if (carrier != null)
        {
            RemoveSelectedCarrier(GetCarrierIconIndex(carrier));
            LoadModels();
        }
    }

    /// <summary>
    /// Also true when there are no cards, as TrueForAll is for an empty list: a mission without
    /// places has no room either.
    /// </summary>
    public bool HasMaximumCarriersSelected() => squadCards.TrueForAll(card => card.hasCarrierSelected);

    /// <summary>
    /// Brings back the scene that OnSelectedSquadComponentDetailsClick hid.
    /// </summary>
    public void OnCarrierDetailsClosed() => sceneObject?.SetActive(true);

    /// <summary>
    /// A placed carrier's overview over the squad, with its upgrades and without the list to step through; the squad's
    /// scene is hidden behind it until the squad shows again. Nothing for an empty place.
    /// </summary>
    public void OnSelectedSquadComponentDetailsClick(int listIndex)
    {
        if (listIndex < 0 || listIndex >= squadCards.Count || squadCards[listIndex].GetAssignedCarrier() is not { } carrier)
        {
            return;
        }

        sceneObject?.SetActive(false);
        WindowFactory.Instance?.GetEntry<ICarrierOverviews>()?.Open(new CarrierElementModel(carrier), showUpgradeDetails: true, showListContainer: false, listIndex, _ => { }, _ => { });
    }

    public bool CarrierSelected(ICarrierElementModel? model) => model != null && squadCards.Exists(card => Holds(card, model));

    /// <summary>
    /// Reads the cards, not selectedCarriers, so it can run before the list is renewed but must run
    /// after the cards have changed.
    /// </summary>
    public void SetAssignedCarriers()
    {
        foreach (SquadSelectCarrierIcon icon in carrierIcons)
        {
            icon.SetAssigned(CarrierSelected(icon.model));
        }
    }

    /// <summary>
    /// Puts a new list in place of the old one, so a reference taken earlier does not follow later
    /// changes.
    /// </summary>
    public void RefreshSelectedCarriers() => selectedCarriers = GetCarriers();

    public void RefreshCarriers()
    {
        // Without a player the icons and cards keep the carriers they have.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        foreach (SquadSelectCarrierIcon icon in carrierIcons)
        {
            icon.RefreshCarrier(icon.model == null ? null : player.GetCarrier(icon.model.Id));
        }

        foreach (SelectedSquadComponent card in squadCards)
        {
            // Looked up by id; an empty card is refreshed with null.
            card.RefreshCarrier(card.assignedCarrier == null ? null : player.GetCarrier(card.assignedCarrier.Id));
        }
    }

    public void LoadModels()
    {
        // Pairs card i with slot i up to the shorter list: with two cards and three slots, the
        // third slot is left untouched here.
        for (var i = 0; i < squadCards.Count && i < squadSlots.Count; i++)
        {
            if (squadCards[i].GetAssignedCarrier() is { } carrier)
            {
                squadSlots[i].LoadModel(carrier.Subtype, AssetTrackers);
            }
            else
            {
                squadSlots[i].Hide();
            }
        }
    }

    /// <summary>
    /// Hides the slots beyond the last card too, which LoadModels does not reach.
    /// </summary>
    public void ClearModels()
    {
        foreach (SquadSelect3DComponent slot in squadSlots)
        {
            slot.Hide();
        }
    }

    /// <summary>
    /// The first icon of that subtype, though the roster may hold several; use GetCarrierIconIndex
    /// to find one particular carrier.
    /// </summary>
    public SquadSelectCarrierIcon? GetCarrierIcon(string? subtype) => carrierIcons.Find(icon => icon.model?.Subtype == subtype);

    public SelectedSquadComponent? GetTargetSquadSelectComponent(int index) => index >= 0 && index < squadCards.Count ? squadCards[index] : null;

    /// <summary>
    /// Compares ids only. The -1 for null or not found may be passed straight to the add and remove
    /// methods, which refuse it.
    /// </summary>
    public int GetCarrierIconIndex(Carrier? carrierToFind) => carrierToFind == null ? -1 : carrierIcons.FindIndex(icon => icon.model?.Id == carrierToFind.Id);

    /// <summary>Moves each pedestal sideways under its card, as the cards stand once laid out.</summary>
    public void AlignSlotsToUI()
    {
        if (sceneCamera == null)
        {
            return;
        }

        for (var i = 0; i < squadCards.Count && i < squadSlots.Count; i++)
        {
            EngineUIUtils.AlignWorldTransformToUITransform(squadCards[i].SceneObject.EnsureRectTransform(), squadSlots[i].Transform, sceneCamera, true, false);
        }

        // Repeated after the pedestals have moved, since the backdrop was first set up with their
        // earlier positions; a slot that does not exist is passed as null.
        sceneBackground?.SetupSquad(Slot(0), Slot(1), Slot(2));
    }

    protected override void Awake() => EnsureScene();

    // The scene stands apart from the window, as a root of its own, so the window's layout never moves it; it is
    // made by the first of waking and Init, as the window may be built before it is shown.
    private void EnsureScene()
    {
        // Whichever of Awake and Init comes second finds sceneObject set and does not build
        // another scene.
        if (sceneBlueprint != null && sceneObject == null)
        {
            SquadSelectScene scene = sceneBlueprint.Instantiate();
            sceneObject = scene.SceneObject;
            // Drawn with the window's own scene, whichever scene was active when it was built.
            if (sceneObject.Scene != SceneObject.Scene)
            {
                EngineLoop.Current?.Scenes.MoveObjectToScene(sceneObject, SceneObject.Scene);
            }

            squadSlots = [.. scene.squadSlots];
            sceneSideLight = scene.sideLight;
            sceneCamera = scene.sceneCamera;
            sceneParentTransform = scene.Transform;
            // Needs sceneCamera, so it follows the assignments above.
            ShowSceneInView();
        }

        // Taken only while still 0, so a later call does not replace the stored value with
        // whatever the light shows by then.
        if (sceneSideLightDefaultIntensity == 0f)
        {
            sceneSideLightDefaultIntensity = sceneSideLight?.Intensity ?? 0f;
        }
    }

    protected override void OnEnable()
    {
        sceneObject?.SetActive(true);
        CameraManager.OnManagerInit(manager =>
        {
            // The manager may become ready only after this panel was hidden or destroyed; without
            // the check it would then take over the camera and start the intro for a panel not on
            // show.
            if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            manager.SetMinigameSelectCamera(sceneCamera);
            StartRoutine(CharacterUIUtils.CharacterSceneIntroRoutine(sceneSideLight, sceneSideLightDefaultIntensity));
        });
        if (!aligned)
        {
            aligned = true;
            StartRoutine(AlignAtEndOfFrame());
        }
    }

    protected override void OnDisable()
    {
        // The scene is not a child of this panel, so it has to be hidden separately.
        sceneObject?.SetActive(false);
        CameraManager.Instance?.SetCameraFromHudState();
    }

    protected override void OnDestroy()
    {
        if (returnContainer != null)
        {
            returnContainer.CarrierReturned -= OnCarrierReturned;
        }

        // Being a root of its own, the scene would stay behind if only the panel were destroyed.
        if (sceneObject != null)
        {
            Destroy(sceneObject);
        }
    }

    // The scene's camera draws into the window's backdrop, so the windows under squad select cannot hide it.
    private void ShowSceneInView()
    {
        if (sceneView == null || sceneCamera == null)
        {
            return;
        }

        // Sized to the screen as it is at this moment, with at least 1 by 1 so that a screen
        // reporting zero still gives a valid texture.
        sceneTexture = new RenderTexture(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height), 16, RenderTextureFormat.Default, "Squad Scene");
        sceneCamera.TargetTexture = sceneTexture;
        sceneView.Texture = sceneTexture.ColorTexture;
    }

    /// <summary>
    /// Both id and subtype must match; an empty card holds nobody.
    /// </summary>
    private static bool Holds(SelectedSquadComponent card, ICarrierElementModel model) =>
        card.GetAssignedCarrier() is { } held && held.Id == model.Id && held.Subtype == model.Subtype;

    private Transform? Slot(int index) => index < squadSlots.Count ? squadSlots[index].Transform : null;

    private IEnumerator AlignAtEndOfFrame()
    {
        // The cards have no final positions until layout has run, so the pedestals are aligned
        // only at the end of the frame.
        yield return new WaitForEndOfFrame();
        AlignSlotsToUI();
    }

    // A carrier dragged off its card onto the roster leaves the squad as taking it out does: marks, list and model follow.
    private void OnCarrierReturned(SelectedSquadComponent card)
    {
        // Works from the cards as they stand, not from the one passed in, so that card must
        // already be empty when the event is raised.
        SetAssignedCarriers();
        RefreshSelectedCarriers();
        LoadModels();
    }

    private void BuildLoadoutButtons()
    {
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            Destroy(buttons[i].SceneObject);
        }

        buttons.Clear();
        if (loadoutButtonBlueprint == null || loadoutButtonTransform == null)
        {
            LogUtils.LogWarning("Loadout button asset reference is null or invalid for squad select panel!");
            return;
        }

        for (var index = 0; index < CarrierBattleLoadoutButton.SlotCount; index++)
        {
            CarrierBattleLoadoutButton button = loadoutButtonBlueprint.Instantiate(loadoutButtonTransform.SceneObject);
            button.SceneObject.SetActive(true);
            button.Init(index, false, isZuvoravChapter);
            // A for loop shares one index among its lambdas; without this copy every button would
            // ask for slot SlotCount once the loop has ended.
            int slot = index;
            button.flexibleUIButton?.Button?.OnClick.AddListener(() => OnLoadoutSelected(slot));
            button.SetSelected(index == selectedLoadoutIndex);
            buttons.Add(button);
        }
    }

    private void BuildRoster()
    {
        for (int i = carrierIcons.Count - 1; i >= 0; i--)
        {
            Destroy(carrierIcons[i].SceneObject);
        }

        carrierIcons.Clear();
        if (carrierIconBlueprint == null || carrierListTransform == null)
        {
            LogUtils.LogWarning("Carrier list icon asset reference is null or invalid for squad select panel!");
            return;
        }

        // Init has set the chapter by now; call this only from there or later.
        List<Carrier> allowed = chapter!.GetAllCarriersForChapter();
        if (allowed.Count == 0)
        {
            // Init hides this notice before each build, so it shows only when the current chapter
            // allows no carriers.
            noCarriersContainer?.SetActive(true);
            return;
        }

        bool squadFits = selectedCarriers.Count > 0 && selectedCarriers.Count <= maximumCarriers;
        for (var n = 0; n < allowed.Count; n++)
        {
            Carrier carrier = allowed[n];
            SquadSelectCarrierIcon icon = carrierIconBlueprint.Instantiate(carrierListTransform.SceneObject);
            icon.SceneObject.SetActive(true);
            // Marks come from selectedCarriers, because the cards for this squad are not built
            // yet.
            bool assigned = squadFits && selectedCarriers.Exists(c => c.Subtype == carrier.Subtype && c.Id == carrier.Id);
            icon.Init(Context, new CarrierElementModel(carrier), n, assigned);
            int place = n;
            icon.selectButton?.OnClick.AddListener(() => OnCarrierIconClick(place));
            carrierIcons.Add(icon);
        }
    }

    private void BuildSquadCards()
    {
        for (int i = squadCards.Count - 1; i >= 0; i--)
        {
            Destroy(squadCards[i].SceneObject);
        }

        squadCards.Clear();
        // Hides models left from an earlier build, also on slots that the new squad may have no
        // card for.
        ClearModels();
        if (selectedSquadBlueprint == null || playerSquadContainer == null)
        {
            LogUtils.LogWarning("Selected squad component reference is null or invalid for squad select panel!");
            return;
        }

        bool squadFits = selectedCarriers.Count <= maximumCarriers;
        for (var place = 0; place < maximumCarriers; place++)
        {
            SelectedSquadComponent card = selectedSquadBlueprint.Instantiate(playerSquadContainer.SceneObject);
            card.SceneObject.SetActive(true);
            card.draggableIcon?.movingParentTransform = dragParentTransform;
            // Carrier n of the list goes to place n: two carriers in a mission for three fill
            // places 0 and 1, and place 2 gets null and stays empty.
            Carrier? carrier = squadFits && place < selectedCarriers.Count ? selectedCarriers[place] : null;
            card.Init(Context, carrier, place, isZuvoravChapter);
            squadCards.Add(card);
        }

        // Gives each new card its tap listener, which opens the carrier's details until one is
        // picked in the roster.
        SetCarrierSelectedState(false);
        LoadModels();
    }

    private void BuildSceneBackground()
    {
        if (sceneBackgroundBlueprint == null || sceneParentTransform == null)
        {
            LogUtils.LogWarning("Scene Background reference is null or invalid for squad select panel!");
            return;
        }

        // Parented to the scene root, so it is hidden and destroyed along with the scene.
        sceneBackground = sceneBackgroundBlueprint.Instantiate(sceneParentTransform.SceneObject);
        sceneBackground.SceneObject.SetActive(true);
        sceneBackground.SetupSquad(Slot(0), Slot(1), Slot(2));
    }
}

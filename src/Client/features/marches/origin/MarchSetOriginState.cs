/*
 * Lets the player pick the city a march leaves from and writes it to the staging march before
 * opening the page for the march's intent. On entry OnTransition drops the old frame and UpdateUI
 * builds a new one, where SpawnOrigins ranks the cities, adds a row for each offered one and
 * preselects one. Row clicks run through SetSelectedCity to SetSelectedComponent, which keeps the
 * marks, the selected row and the origin text in step. NextClicked works from that selection and
 * needs a staging march to be set.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

using City = Zorvikar.Client.Data.Model.Cities.City;

/// <summary>
/// The page where a player with several cities chooses the one the march leaves from, the nearest and the
/// strongest marked; Next goes on to the intent's page with the origin page beneath it.
/// </summary>
public sealed class MarchSetOriginState : MarchPanelState
{
    public const string marchOriginHeaderText = "march_origin_header_text";
    public const string selectedOriginFormatted = "selected_origin_formatted";
    public const string marchOriginDescriptionText = "march_origin_description_text";
    public const string CancelText = "cancel_text";
    public const string NextText = "next_text";
    public const string NotSelectedError = "Not selected any cities";

    private readonly List<MarchOriginComponent> components = [];
    private MarchOriginComponent? selectedComponent;
    /// <summary>
    /// Both stay null when no city passes IsOffered, and Preselected relies on that.
    /// </summary>
    private City? strongestCity;
    private City? nearestCity;

    public MarchSetOriginState()
        : base(State.Origin)
    {
    }

    public Label? intentText { get; private set; }

    public RichLabel? originText { get; private set; }

    public Button? cancelButton { get; private set; }

    public Button? nextButton { get; private set; }

    /// <summary>The rows of the current showing, in the player's city order.</summary>
    public IReadOnlyList<MarchOriginComponent> Components => components;

    public MarchOriginComponent? SelectedComponent => selectedComponent;

    public City? StrongestCity => strongestCity;

    public City? NearestCity => nearestCity;

    public override void UpdateUI(bool animate)
    {
        // Without a march panel there is no frame to fill, so nothing is built.
        if (SpawnStateContainer() is not { contentTransform: { } content } frame)
        {
            return;
        }

        UiTheme theme = UiTheme.Default;
        RectTransform left = WindowParts.Column("Description", content, 12f);
        intentText = WindowParts.Title(left, stagingMarch != null ? MarchLocalization.GetMarchIntentTitle(stagingMarch) : string.Empty);
        // Created before SpawnOrigins runs, because the preselection there writes the chosen
        // city's name into this label.
        originText = WindowParts.RichMessage(left, string.Empty, TextAnchor.MiddleLeft, "Origin Text");
        originText.RaycastTarget = false;
        WindowParts.Message(left, Text(marchOriginDescriptionText), TextAnchor.UpperLeft);

        RectTransform list = WindowParts.Column("Origins", content, 8f);
        WindowParts.Text("Header", list, Text(marchOriginHeaderText), theme.BodyStyle(), TextAnchor.MiddleLeft);
        SpawnOrigins(list);

        // The bar keeps to the right, clear of the HUD's chat along the foot of the world view.
        RectTransform bar = WindowParts.Row("Confirm Panel", (RectTransform)frame.Transform, 48f, TextAnchor.MiddleRight);
        cancelButton = WindowParts.Button(bar, Text(CancelText), ButtonSkinType.Secondary, name: "Cancel");
        cancelButton.OnClick.AddListener(() => ActivityManager.Back(true));
        nextButton = WindowParts.Button(bar, Text(NextText), ButtonSkinType.Primary, name: "Next");
        nextButton.OnClick.AddListener(NextClicked);
    }

    // The origin page reads its staging march only when it is built.
    public override void OnStagingMarchUpdated(StagingMarch stagingMarch)
    {
    }

    public void SetSelectedCity(City? city)
    {
        if (components.Count == 0)
        {
            return;
        }

        // A null city, or one without a row, falls back to the first row, so a list with rows ends
        // up with a selection.
        SetSelectedComponent(components.Find(row => ReferenceEquals(row.GetCity(), city)) ?? components[0]);
    }

    public void SetSelectedComponent(MarchOriginComponent? row)
    {
        // The old mark is cleared before the new one is set, so choosing the selected row again
        // leaves it marked. A null row clears the selection and shows dashes as the origin.
        selectedComponent?.SetSelected(false);
        selectedComponent = row;
        row?.SetSelected(true);
        if (originText != null)
        {
            originText.Text = StringUtils.SafeFormat(Text(selectedOriginFormatted), row?.GetCity()?.GetDisplayName() ?? "--");
        }
    }

    public void NextClicked()
    {
        if (selectedComponent?.GetCity() is not { } city || stagingMarch == null)
        {
            LogUtils.LogError(NotSelectedError);
            return;
        }

        // The origin and the march are set before the next page is looked up, so both remain on
        // the staging march even when the panel has no page for the intent.
        stagingMarch.SetOrigin(city);
        stagingMarch.CreateMarch();
        if (GetPanel() is not { } panel || panel.GetPanelState(stagingMarch.intent) is not { } page)
        {
            return;
        }

        // Entering a page builds its contents from the context and staging march, so both are
        // handed over before the panel switches to it.
        page.Init(context);
        page.SetStagingMarch(stagingMarch);
        panel.SetNewState(page, true);
    }

    // The page follows no updates, so the base subscription is left out.
    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        // The old frame goes first, since UpdateUI spawns another and would otherwise leave two
        // under the panel.
        DestroyComponents();
        SceneObject.SetActive(true);
        UpdateUI(animate);
    }

    protected override void SetHeader(bool animate) => SetWindowHeader(Text(marchOriginHeaderText));

    private void SpawnOrigins(RectTransform list)
    {
        // The old rows went with their frame, so the references are dropped even when the check
        // below returns early.
        components.Clear();
        selectedComponent = null;
        if (stagingMarch == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Runs before the rows are made, because their tags compare each city with the two
        // results.
        DetermineBestCities(player);
        // A hostile or assisting march into a level-restricted zone may leave only from the home
        // city; without a home the list stays empty.
        bool restricted = (SharedMarchUtils.IsHostileIntent(stagingMarch.intent) || stagingMarch.intent == MarchIntent.Assist) && IsAttackingNoMansZone();
        IEnumerable<City> offered = restricted
            ? player.GetHome() is { } home ? [home] : []
            : player.GetCities().Where(IsOffered);
        foreach (City city in offered)
        {
            MarchOriginComponent row = MarchOriginComponent.Blueprint.Instantiate(list.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetCity(context, city, SharedMarchUtils.GetDistance(new RealmVector(stagingMarch.destination.x, stagingMarch.destination.y), city),
                ReferenceEquals(city, strongestCity), ReferenceEquals(city, nearestCity));
            row.button?.OnClick.AddListener(() => SetSelectedCity(city));
            components.Add(row);
        }

        // The ranking covers cities outside a restricted list, so the preselected one may have no
        // row; SetSelectedCity then takes the home row.
        SetSelectedCity(Preselected(player));
    }

    /// <summary>
    /// An origin already on the staging march wins. Otherwise the nearest city is taken if it has
    /// units or a deployable hero, and the strongest if it has neither: with 0 units and no hero
    /// nearby and 500 units farther off, the farther city is chosen.
    /// </summary>
    private City? Preselected(Player player)
    {
        if (stagingMarch?.GetOrigin() is { } origin)
        {
            return origin;
        }

        // No city was offered, so the home city is the only candidate left.
        if (nearestCity == null)
        {
            return player.GetHome();
        }

        if (nearestCity.GetTotalDeployableUnitCount() > 0 || nearestCity.GetDeployableHero() != null)
        {
            return nearestCity;
        }

        return strongestCity ?? nearestCity;
    }

    // Both are chosen afresh on every pass: the page object outlives its showings.
    private void DetermineBestCities(Player player)
    {
        strongestCity = null;
        nearestCity = null;
        long bestUnits = 0;
        float bestDistance = float.MaxValue;
        var destination = new RealmVector(stagingMarch!.destination.x, stagingMarch.destination.y);
        foreach (City city in player.GetCities().Where(IsOffered))
        {
            long units = city.GetTotalDeployableUnitCount();
            // The null check lets the first city win even with 0 units, and the strict comparison
            // keeps the earlier city on a tie: units of 0, 300 and 300 give the second city. The
            // distance below follows the same pattern.
            if (strongestCity == null || units > bestUnits)
            {
                strongestCity = city;
                bestUnits = units;
            }

            float distance = SharedMarchUtils.GetDistance(destination, city);
            if (nearestCity == null || distance < bestDistance)
            {
                nearestCity = city;
                bestDistance = distance;
            }
        }
    }

    /// <summary>
    /// Leaves out the city standing on the destination, unless the march joins a rally. Both
    /// coordinates must match: for a destination at 10, 25 a city at 10, 20 is still offered.
    /// </summary>
    private bool IsOffered(City city) =>
        stagingMarch!.intent == MarchIntent.JoinRally || city.X != stagingMarch.destination.x || city.Y != stagingMarch.destination.y;

    /// <summary>
    /// Without a target realm the default realm mold is used for the lookup, and a destination
    /// outside any zone counts as unrestricted.
    /// </summary>
    private bool IsAttackingNoMansZone() =>
        SharedWorldMapUtils.GetZone(stagingMarch!.targetRealm?.Subtype ?? Data.Documents.Realms.RealmMold.DefaultRealmMold, stagingMarch.destination.x, stagingMarch.destination.y) is { } zone
        && zone.IsLevelRestricted();
}

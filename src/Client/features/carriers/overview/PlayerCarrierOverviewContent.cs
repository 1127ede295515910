/*
 * Fills the overview page as the player sees it, with different content for a carrier owned and
 * one not owned. The blueprint takes the shared layout from Build and adds the stars, the level
 * box, the not-owned box and the footer below it. UpdateContent looks the carrier up in the
 * current player's collection and shows either the level box or, through SetNotUnlocked, the text
 * from NotOwnedText. Power, footer and stars follow after that choice, because SetNotUnlocked
 * changes the carrier's level and rank.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>
/// The overview page of the player's own view: the standard page with the rank stars, the level box for a carrier owned
/// and, for one not owned, how it could be had; the rank-up footer under both.
/// </summary>
public class PlayerCarrierOverviewContent : CarrierOverviewContent
{
    public const string CollectToUnlockKey = "collect_to_unlock_text";
    public const string NotAvailableKey = "not_available_text";

    /// <summary>
    /// Hides the base page's Blueprint, so the class name used in front of it decides which page is
    /// built.
    /// </summary>
    public static new readonly Blueprint<PlayerCarrierOverviewContent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Player Carrier Overview Content", root =>
    {
        PlayerCarrierOverviewContent page = root.AddComponent<PlayerCarrierOverviewContent>();
        // Build comes first because it returns the column that the further parts are placed in,
        // and their order here is their order on the page.
        RectTransform rect = Build(root, page);
        page.rankIconTransform = WindowParts.Row("Rank", rect, 2f, TextAnchor.MiddleLeft);
        page.rankIconBlueprintReference = CarrierStars.StarBlueprint;
        page.levelUpContainer = CarrierLevelContainer.Blueprint.Instantiate(rect.SceneObject);
        page.levelUpContainer.SceneObject.SetActive(true);
        RectTransform notOwned = WindowParts.Column("Not Owned Container", rect, 4f);
        page.notOwnedContainer = notOwned.SceneObject;
        page.notOwnedText = CarrierTabParts.Line(notOwned, "Not Owned Text");
        // Hidden until SetNotUnlocked shows it, so a page not yet filled does not present an empty
        // box.
        notOwned.SceneObject.SetActive(false);
        page.rankContainer = CarrierOverviewTabFooter.Blueprint.Instantiate(rect.SceneObject);
        page.rankContainer.SceneObject.SetActive(true);
        return page;
    });

    public RectTransform? rankIconTransform;
    public Blueprint<TogglableIconComponent>? rankIconBlueprintReference;
    public CarrierLevelContainer? levelUpContainer;
    public SceneObject? notOwnedContainer;
    public Label? notOwnedText;
    public CarrierOverviewTabFooter? rankContainer;

    public List<TogglableIconComponent> iconComponents { get; } = [];

    public override void UpdateContent(Carrier? carrier)
    {
        assignedCarrier = carrier;
        if (carrier == null)
        {
            return;
        }

        nameText?.Text = LanguageContext.GetServerLanguageEntry(carrier.Name) ?? carrier.Name ?? string.Empty;
        SetRoleIcon(carrier);
        // Ownership is decided by Id. If there is no current player the lookup gives null, and the
        // carrier is treated as not owned.
        if (Player.GetCurrentPlayer()?.GetCarrier(carrier.Id) != null)
        {
            levelUpContainer?.SceneObject.SetActive(true);
            levelUpContainer?.Init(Context, carrier);
            notOwnedContainer?.SetActive(false);
        }
        else
        {
            SetNotUnlocked();
        }

        // These steps have to stay below the ownership branch: for a carrier not owned, the rank
        // read for the stars is the 1 written by SetNotUnlocked.
        powerText?.Text = SharedFormatUtils.LargeValueFormat(carrier.GetCurrentPower());
        rankContainer?.Init(Context, carrier);
        SetStars(rankIconBlueprintReference, carrier.Rank, carrier.GetMaxRank());
        SpawnMinigameAttributes(minigameAttributeListBlueprintReference);
    }

    /// <summary>
    /// The same iconComponents list is passed on each call, so Rebuild can work from the stars made
    /// before.
    /// </summary>
    public void SetStars(Blueprint<TogglableIconComponent>? blueprint, int rank, int maxRank) =>
        CarrierStars.Rebuild(iconComponents, blueprint, rankIconTransform?.SceneObject, rank, maxRank);

    /// <summary>A carrier not owned shows as level 1, rank 1, with what it is collected with, or that it cannot be had.</summary>
    public void SetNotUnlocked()
    {
        if (assignedCarrier is not { } carrier)
        {
            return;
        }

        // Level and rank are written to the carrier object itself and not to a copy, so other
        // holders of the same reference see the change.
        carrier.Level = 1;
        carrier.Rank = 1;
        levelUpContainer?.SceneObject.SetActive(false);
        notOwnedText?.Text = NotOwnedText(carrier);
        notOwnedContainer?.SetActive(true);
    }

    /// <summary>"collect_to_unlock_text" with the name of what the first price of level 1 is paid in, else "not_available_text".</summary>
    public static string NotOwnedText(Carrier carrier)
    {
        string notAvailable = LanguageContext.GetScriptText(NotAvailableKey, "Not available") ?? "Not available";
        // Ends early only when the client mold exists and the carrier is not unlockable. Without a
        // client or a mold the decision falls to the costs below.
        if (MoldManager.GetClient() is { } client && client.HasMold(carrier.Type, carrier.Subtype) && !carrier.IsUnlockable())
        {
            return notAvailable;
        }

        // A missing level 1, missing costs and an empty cost list all fail this one pattern, so
        // costs[0] below has an element.
        if (carrier.GetLevelAt(1)?.GetBuyCosts() is not { Count: > 0 } costs)
        {
            return notAvailable;
        }

        // Only the first cost names the means of unlocking; with a currency first and an item
        // second, the item is not mentioned.
        Cost first = costs[0];
        string? name = first.Subtype switch
        {
            "currency" => MoldManager.Get()?.GetMold<CurrencyMold>(first.TargetSubtype)?.name,
            "item" => MoldManager.Get()?.GetMold<ItemMold>(first.TargetSubtype)?.name,
            _ => null,
        };
        // A cost of another subtype, a missing mold and an empty name all end as not available.
        // With the fallback format, a name shown as "Gold" gives "Collect Gold to unlock"; a name
        // without a language entry is used raw.
        return string.IsNullOrEmpty(name) ? notAvailable
            : StringUtils.SafeFormat(LanguageContext.GetScriptText(CollectToUnlockKey, "Collect {0} to unlock"), LanguageContext.GetServerLanguageEntry(name) ?? name);
    }
}

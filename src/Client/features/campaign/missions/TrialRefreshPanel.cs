/*
 * Assembles the trial refresh window from an information block and a purchase block. The blueprint
 * makes only an empty padded column; Init sets the header, spawns both blocks if needed and passes
 * the category to each. Calling Init again refreshes the same blocks for the new category.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>The trial refresh window: a category's refresh item, how many the player holds, and the means to use or buy one.</summary>
public sealed class TrialRefreshPanel : ZorvikContentPanel
{
    public const string ContentKey = "TrialRefreshPanel";
    /// <summary>
    /// Both the language key and the fallback text: without a translation the header reads
    /// TRIAL_REFRESH_HEADER.
    /// </summary>
    public static readonly string headerText = "trial_refresh_header";

    public static readonly Blueprint<TrialRefreshPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        WindowParts.PaddedColumn(root, 24f, 12f);
        return root.AddComponent<TrialRefreshPanel>();
    });

    /// <summary>
    /// Replacing a blueprint has an effect only until its container has been spawned.
    /// </summary>
    public Blueprint<TrialRefreshInformationContainer>? informationContainerBlueprint { get; set; } = TrialRefreshInformationContainer.Blueprint;

    public Blueprint<TrialRefreshPurchaseContainer>? purchaseContainerBlueprint { get; set; } = TrialRefreshPurchaseContainer.Blueprint;

    public TrialRefreshInformationContainer? informationContainer { get; private set; }

    public TrialRefreshPurchaseContainer? purchaseContainer { get; private set; }

    public void Init(MissionCategoryType categoryType)
    {
        SetHeader();
        // The two containers are made on the first showing and kept for the window's life.
        informationContainer ??= Spawn(informationContainerBlueprint);
        // Spawned second, so that it follows the information block in the column.
        purchaseContainer ??= Spawn(purchaseContainerBlueprint);
        informationContainer?.Init(categoryType);
        purchaseContainer?.Init(categoryType);
    }

    public override void SetHeader()
    {
        string header = LanguageContext.GetScriptText(headerText, headerText) ?? headerText;
        zorvikWindow?.SetHeaderText(header.ToUpperInvariant(), true);
    }

    private T? Spawn<T>(Blueprint<T>? blueprint)
        where T : Component
    {
        // A missing blueprint leaves out its own block only; Init skips the null container and
        // tries to spawn it again next time.
        if (blueprint == null)
        {
            return null;
        }

        T container = blueprint.Instantiate(SceneObject);
        // The new instance is switched on here, before Init fills it.
        container.SceneObject.SetActive(true);
        return container;
    }
}

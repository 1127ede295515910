/*
 * Fills three labels with the name, level and description of a structure, a research or an item.
 * Each setter translates the name, formats the level through SetLevelText and looks up client data
 * by subtype for the description. Only a structure is remembered: between OnEnable and OnDisable
 * the panel listens to player events and rewrites the level when the construction of that same
 * structure completes.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// The header block of an upgrade window: the name, the level as current/maximum and the description of what is
/// upgraded, its level kept current when the shown structure finishes its construction.
/// </summary>
public class UpgradeOverlayPanel : Component
{
    /// <summary>
    /// Kept so that Unsubscribe detaches from the very object OnEnable attached to, even if the
    /// session returns another one by then.
    /// </summary>
    private CorePlayerEvents? subscribedEvents;

    public Label? nameText { get; set; }

    public Label? infoText { get; set; }

    public Label? descriptionText { get; set; }

    public Structure? structure { get; private set; }

    public void SetStructure(Structure shown)
    {
        structure = shown;
        SetLabel(nameText, LanguageContext.GetServerLanguageEntry(shown.GetName()));
        SetLevelText(shown.GetLevel(), shown.GetMaxLevel());
        // Without client data for the subtype, the description label is left as it is.
        if (MoldManager.GetClient()?.GetMold<StructureClient>("structure", shown.Subtype) is { } client)
        {
            SetLabel(descriptionText, client.description.Translate());
        }
    }

    public void SetResearch(Research research)
    {
        SetLabel(nameText, LanguageContext.GetServerLanguageEntry(research.GetName()));
        SetLevelText(research.GetLevel(), research.GetMaxLevel());
        if (MoldManager.GetClient()?.GetMold<ResearchClient>("research", research.Subtype) is { } client)
        {
            SetLabel(descriptionText, client.description.Translate());
        }
    }

    public void SetItem(Item item)
    {
        SetLabel(nameText, LanguageContext.GetServerLanguageEntry(item.GetName()));
        SetLevelText(item.GetLevel(), item.GetMaxLevel());
        SetItemDescription(item.Subtype);
    }

    public void SetItem(ItemMold item)
    {
        SetLabel(nameText, LanguageContext.GetServerLanguageEntry(item.GetName()));
        // The highest index of levels serves as the maximum, so an array of 11 entries gives 10.
        SetLevelText(item.level, (item.levels?.Length ?? 0) - 1);
        SetItemDescription(item.subtype);
    }

    /// <summary>
    /// Both numbers are joined first and passed as one format argument: 3 and 10 reach the
    /// translated template as 3/10.
    /// </summary>
    public void SetLevelText(int current, int max) =>
        SetLabel(infoText, StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry("level_param_text", null), (object)(SharedTextUtils.ToString(current) + "/" + SharedTextUtils.ToString(max))));

    protected override void OnEnable()
    {
        // Dropping an earlier subscription first keeps the handler attached once, so one event
        // cannot run it twice.
        Unsubscribe();
        // The cast gives null when the session has no events of this kind; the panel then works
        // without live level updates.
        subscribedEvents = ModelSession.GetPlayerEvents() as CorePlayerEvents;
        if (subscribedEvents is not null)
        {
            subscribedEvents.StructureEvent += OnStructureEvent;
        }
    }

    protected override void OnDisable() => Unsubscribe();

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        // Compared by reference, so the completion of another structure of the same subtype does
        // not touch this level.
        if (args.eventType == StructureEventType.StructureConstructionCompleted && structure is not null && ReferenceEquals(args.structure, structure))
        {
            SetLevelText(structure.GetLevel(), structure.GetMaxLevel());
        }
    }

    private void Unsubscribe()
    {
        if (subscribedEvents is not null)
        {
            subscribedEvents.StructureEvent -= OnStructureEvent;
            subscribedEvents = null;
        }
    }

    private void SetItemDescription(string? subtype)
    {
        if (MoldManager.GetClient()?.GetMold<ItemClient>("item", subtype) is { } client)
        {
            SetLabel(descriptionText, client.description.Translate());
        }
    }

    /// <summary>
    /// The pattern rejects a null label as well as a destroyed one; null text is written as empty,
    /// which clears the label.
    /// </summary>
    private static void SetLabel(Label? label, string? text)
    {
        if (label is { IsDestroyed: false })
        {
            label.Text = text ?? string.Empty;
        }
    }
}

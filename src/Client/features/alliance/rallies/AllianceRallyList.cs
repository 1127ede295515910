/*
 * Builds and takes down the rows of a rally list, leaving subclasses to choose the rallies through
 * CanSpawnElement. Init drops the old rows and makes new ones from the player's rally cache. Each
 * row gets RemoveElement as its callback, so a row whose time is up removes itself and the owner
 * of the list is then told.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>
/// The rallies of the cache that belong in this list, in the cache's order, one row each; a rally with less than a
/// second left is not listed. The list is shown exactly when it holds a row.
/// </summary>
public abstract class AllianceRallyList : ZorvikContentSubComponent
{
    private List<Player> members = [];
    private Action? rallyRemovedCallback;

    public Blueprint<AllianceRallyElement> rallyElement { get; set; } = AllianceRallyRows.Blueprint;

    public RectTransform? contentTransform { get; set; }

    public List<AllianceRallyElement> elements { get; } = [];

    /// <summary>Whether the rally belongs in this list.</summary>
    public abstract bool CanSpawnElement(Rally rally);

    public void Init(IPanelContext? panelContext, List<Player> alliance, Action? onRallyRemoved)
    {
        SetContext(panelContext);
        members = alliance;
        rallyRemovedCallback = onRallyRemoved;
        // Without a current player the existing rows stay untouched.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        Cleanup();
        PopulateRallies(player);
    }

    public void RemoveElement(AllianceRallyElement? element)
    {
        if (element == null)
        {
            return;
        }

        // Dropped from the list and hidden before it is destroyed, so that the row count and the
        // screen are right at once.
        elements.Remove(element);
        element.SceneObject.SetActive(false);
        EngineUtils.SafeDestroy(element);
        // Updated before the callback, which therefore sees the list's new visibility.
        SceneObject.SetActive(elements.Count > 0);
        rallyRemovedCallback?.Invoke();
    }

    /// <summary>
    /// Leaves the list's own visibility alone and calls no callback; PopulateRallies sets the
    /// visibility afterwards.
    /// </summary>
    private void Cleanup()
    {
        foreach (AllianceRallyElement row in elements)
        {
            row.SceneObject.SetActive(false);
            EngineUtils.SafeDestroy(row);
        }

        elements.Clear();
    }

    private void PopulateRallies(Player player)
    {
        foreach (Rally rally in player.Controller?.GetRallyCache()?.GetRallies() ?? [])
        {
            // The state test comes first, so a rally it refuses, null included where the subclass
            // handles it, is not asked for its time.
            if (!CanSpawnElement(rally) || rally.GetTimeRemaining() < 1)
            {
                continue;
            }

            AllianceRallyElement row = rallyElement.Instantiate(contentTransform!.SceneObject);
            long owner = rally.GetOwnerUid();
            // An owner id of 0 or less is not looked up, and an owner who is not among the members
            // also gives null, which the row accepts.
            Player? leader = owner > 0 ? members.Find(member => member.GetUniqueId() == owner) : null;
            // Added before Init starts the countdown, so that RemoveElement finds the row whenever
            // it asks to leave.
            elements.Add(row);
            row.SceneObject.SetActive(true);
            row.Init(Context, rally, leader, RemoveElement);
        }

        SceneObject.SetActive(elements.Count > 0);
    }
}

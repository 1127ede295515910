/*
 * Builds the emblem editor's lists of choices and keeps a single mark in each. The state lives in
 * the entries and in the caller's list, not here: CreateElements fills the list, InitSelectedState
 * sets the first mark, clicks move it and GetSelectedId reads it back.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The emblem editor's lists of choices, where one entry at a time is marked as chosen.</summary>
internal static class EmblemChoices
{
    /// <summary>Makes one entry per index under <paramref name="container"/>, replacing those made before.</summary>
    public static void CreateElements(int count, Blueprint<AllianceEmblemCreateElement>? blueprint, RectTransform? container,
        Action<AllianceEmblemCreateElement> setup, Action<AllianceEmblemCreateElement>? onClick, List<AllianceEmblemCreateElement> list)
    {
        foreach (AllianceEmblemCreateElement old in list)
        {
            old.SceneObject.SetActive(false);
            EngineObject.Destroy(old.SceneObject);
        }

        // Cleared before the null check, so a missing blueprint or container leaves an empty list
        // rather than destroyed entries.
        list.Clear();
        if (blueprint == null || container == null)
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            AllianceEmblemCreateElement entry = blueprint.Instantiate(container.SceneObject);
            entry.SceneObject.SetActive(true);
            entry.id = i;
            // Added before setup runs, so setup can already find the entry in the list. Position
            // and id stay equal, which is why GetSelectedId's position can be used as an id.
            list.Add(entry);
            setup(entry);
            // The listener holds on to this same list, so the caller must keep using it for the
            // mark to be found.
            entry.button?.OnClick.AddListener(() => OnEmblemButtonClick(entry, list, onClick));
        }
    }

    /// <summary>The position of the chosen entry, or −1 when none is.</summary>
    public static int GetSelectedId(List<AllianceEmblemCreateElement> list) => list.FindIndex(entry => entry.IsSelected);

    /// <summary>
    /// Also clears marks: an index that matches no entry, such as −1, leaves none chosen.
    /// </summary>
    public static void InitSelectedState(List<AllianceEmblemCreateElement> list, int selectedIndex)
    {
        for (int i = 0; i < list.Count; i++)
        {
            list[i].SetSelected(i == selectedIndex);
        }
    }

    private static void OnEmblemButtonClick(AllianceEmblemCreateElement clicked, List<AllianceEmblemCreateElement> list, Action<AllianceEmblemCreateElement>? onClick)
    {
        // The old mark goes first, so a second click on the same entry leaves it chosen. Both
        // steps come before onClick, so a callback that calls GetSelectedId gets the new choice.
        list.Find(entry => entry.IsSelected)?.SetSelected(false);
        clicked.SetSelected(true);
        onClick?.Invoke(clicked);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }
}

/*
 * Marks the start of a tier by spawning one star per tier number under a transform. Init can run
 * again: it destroys the previous stars and empties the list before it spawns. It leaves the
 * separator empty when the blueprint or the transform is missing.
 */
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The separator before a tier's columns: as many achieved-coloured stars as the tier's number.</summary>
public sealed partial class ResearchTreeColumnTierComponent : Component
{
    private readonly List<Image> components = [];

    public Blueprint<Image>? researchTierStarBlueprint { get; set; }

    public Transform? researchTiersTransform { get; set; }

    public IReadOnlyList<Image> Stars => components;

    public void Init(int tier)
    {
        foreach (Image star in components)
        {
            if (IsAlive(star))
            {
                Destroy(star.SceneObject);
            }
        }

        components.Clear();
        if (researchTierStarBlueprint == null || researchTiersTransform == null)
        {
            return;
        }

        // Tier 3 gives three stars; zero or a negative number gives none.
        for (int i = 0; i < tier; i++)
        {
            Image star = researchTierStarBlueprint.Instantiate(researchTiersTransform.SceneObject);
            star.SceneObject.SetActive(true);
            star.Color = ColorDefines.researchStarAchieved;
            components.Add(star);
        }
    }
}

/*
 * Builds the stack of bars on a profile. The blueprint lays out the column and hands the container
 * the bar blueprint; Init then fills the column, throwing away the bars of an earlier call first.
 * The bars hold no player here: each is told only its kind.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>A profile's bars, one of each kind in order: the hero's experience, the fuel and the stamina.</summary>
public sealed class PlayerProfileExperienceContainer : Component
{
    public static readonly Blueprint<PlayerProfileExperienceContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Bars", root =>
    {
        root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        PlayerProfileExperienceContainer container = root.AddComponent<PlayerProfileExperienceContainer>();
        container.experienceComponent = BasePlayerProfileExperienceComponent.Blueprint;
        return container;
    });

    public Blueprint<BasePlayerProfileExperienceComponent>? experienceComponent { get; set; }

    public List<BasePlayerProfileExperienceComponent> components { get; } = [];

    /// <summary>
    /// One bar per name in the enum, so a kind added there gets a bar without a change here.
    /// </summary>
    public int componentCount { get; } = Enum.GetNames<ProfileExperienceType>().Length;

    /// <summary>Makes the bars afresh, one per kind.</summary>
    public void Init()
    {
        foreach (BasePlayerProfileExperienceComponent old in components)
        {
            // Switched off first, so an old bar is out of sight whenever its destruction takes
            // effect.
            old.SceneObject.SetActive(false);
            EngineObject.Destroy(old.SceneObject);
        }

        components.Clear();
        // Checked after the clearing, so without a blueprint the container ends up empty.
        if (experienceComponent == null)
        {
            return;
        }

        for (int type = 0; type < componentCount; type++)
        {
            BasePlayerProfileExperienceComponent bar = experienceComponent.Instantiate(SceneObject);
            bar.SceneObject.SetActive(true);
            // The cast needs the kinds numbered from 0 without gaps.
            bar.Init((ProfileExperienceType)type);
            components.Add(bar);
        }
    }
}

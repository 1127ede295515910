#if DEVTOOLS
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Devtools.Scenes;

/// <summary>
/// Aims the character under it at the figures of its target nodes and makes them react to every impact of its
/// abilities, alternating the two hit reactions target by target and across impacts.
/// </summary>
public sealed class CharacterAbilityTester : Component
{
    public List<SceneObject?> targets = [];
    public Character? sourceCharacter;
    public List<AbilityTargetObject> abilityTargets = [];
    public bool lastHitVariant = true;

    private bool subscribed;

    protected override void Awake()
    {
        abilityTargets = [];
        sourceCharacter = SceneObject.GetComponentInChildren<Character>(true);
        var named = new List<string>();
        foreach (SceneObject? target in targets)
        {
            if (target is null || target.IsDestroyed)
            {
                FrameworkLogger.Warning("No target in character ability tester");
                continue;
            }

            if (target.GetComponentInChildren<Character>(true) is { } figure)
            {
                abilityTargets.Add(new AbilityTargetObject(target.Transform) { character = figure });
                named.Add(target.Name);
            }
        }

        if (sourceCharacter != null && abilityTargets.Count > 0)
        {
            EngineConsole.LogWarning($"CharacterAbilityTester | source [{SceneObject.Name}] -> targets [{string.Join(", ", named)}]");
            sourceCharacter.SetAbilityTargets([.. abilityTargets]);
        }
    }

    protected override void Start()
    {
        if (sourceCharacter != null && !subscribed)
        {
            sourceCharacter.OnAbilityImpact += OnAbilityImpact;
            subscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        if (sourceCharacter != null && subscribed)
        {
            sourceCharacter.OnAbilityImpact -= OnAbilityImpact;
            subscribed = false;
        }
    }

    private void OnAbilityImpact()
    {
        foreach (AbilityTargetObject target in abilityTargets)
        {
            target.GetCharacter()?.GetAnimator()?.SetTrigger(lastHitVariant ? "Get Hit" : "Get Hit Variant");
            lastHitVariant = !lastHitVariant;
        }
    }
}
#endif

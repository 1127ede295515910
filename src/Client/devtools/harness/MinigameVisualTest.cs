#if DEVTOOLS
using System.Collections;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Devtools.Harness;

/// <summary>One character of the battle visual test: what plays its animations and what draws it.</summary>
public sealed class MinigameVisualTestCharacter
{
    public Animator? characterAnimator;
    public Renderer? characterRenderer;
}

/// <summary>
/// The battle visual test: D plays the player side's defeat, dissolving its characters out over the fade time, holds
/// them gone for a moment and brings them back to their combat idle. A second D during a fade runs a second fade.
/// </summary>
public sealed class MinigameVisualTest : Component
{
    public const string DefeatTrigger = "Defeat";
    public const string IdleTrigger = "Idle Combat";
    public const float HoldSeconds = 2.5f;

    public static readonly int LocalDissolveStrengthId = Shader.PropertyToId("_LocalDissolveStrength");

    public List<MinigameVisualTestCharacter> playerCharacters = [];
    public List<MinigameVisualTestCharacter> enemyCharacters = [];
    public float fadeOutTime = 0.5f;

    private readonly WaitForEndOfFrame frameWait = new();
    private readonly WaitForSeconds shortWait = new(HoldSeconds);
    private readonly MaterialPropertyBlock block = new();

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.D))
        {
            StartRoutine(FadeOutCharacters(playerCharacters));
        }
    }

    public IEnumerator FadeOutCharacters(List<MinigameVisualTestCharacter> characters)
    {
        double end = Time.ScaledTime + fadeOutTime;
        foreach (var character in characters)
        {
            character.characterAnimator?.SetTrigger(DefeatTrigger);
        }

        while (Time.ScaledTime < end)
        {
            SetDissolve(characters, 1f - (float)((end - Time.ScaledTime) / fadeOutTime));
            yield return frameWait;
        }

        SetDissolve(characters, 1f);
        yield return shortWait;
        SetDissolve(characters, 0f);
        foreach (var character in characters)
        {
            character.characterAnimator?.SetTrigger(IdleTrigger);
        }
    }

    private void SetDissolve(List<MinigameVisualTestCharacter> characters, float strength)
    {
        foreach (var character in characters)
        {
            if (character.characterRenderer is not { } renderer)
            {
                continue;
            }

            renderer.GetPropertyBlock(block);
            block.SetFloat(LocalDissolveStrengthId, strength);
            renderer.SetPropertyBlock(block);
        }
    }
}
#endif

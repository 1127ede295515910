using System.Collections;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Battle.Field;

/// <summary>
/// Plays a fighter's ability and defeat on its model and hands the battle back at the model's own events: the
/// ability lands at its impact, the fallen fighter's spot goes once its defeat has played. Each wait has a time-out,
/// so a model that never sends its event cannot hold the battle.
/// </summary>
public class MinigameActorAnimator : Component
{
    public const float FadeTime = 1.0f;
    public const float AbilityImpactTimeoutSeconds = 5f;
    public const float DefeatCompleteTimeoutSeconds = 8f;

    public Character? character;
    public bool lastHitWasVariant = true;
    public CarrierAbility? resolvingAbility;
    public int turnIndex = -1;
    public int targetIndex = -1;
    public int battleSpotIndex = -1;
    public ActorOwner owner;
    public bool resolvingDefeatAnimation;
    public bool resolvingAbilityAnimation;

    private Action? onImpact;

    // The waits of every ability and defeat, made once: a wait is only read when it is yielded.
    private static readonly WaitForSeconds AbilityImpactTimeout = new(AbilityImpactTimeoutSeconds);
    private static readonly WaitForSeconds DefeatCompleteTimeout = new(DefeatCompleteTimeoutSeconds);
    private static readonly WaitForSeconds FadeWait = new(FadeTime);

    // Each ability played counts one: a time-out looks only at its own, since a counter may play the same ability again.
    private int abilityRun;

    public Character? GetCharacter() => character;

    /// <summary>
    /// Starts the ability's clip; <paramref name="impact"/> runs once, at the model's impact or after
    /// <see cref="AbilityImpactTimeoutSeconds"/>. A request while one plays is ignored.
    /// </summary>
    public void UseAbility(CarrierAbility? ability, int user, int target, AbilityTargetObject[] abilityTargets, Action impact)
    {
        if (resolvingAbilityAnimation)
        {
            return;
        }

        if (ability is null)
        {
            LogUtils.LogError("Ability was null when trying to play the animation!");
            return;
        }

        resolvingAbilityAnimation = true;
        resolvingAbility = ability;
        turnIndex = user;
        targetIndex = target;
        onImpact = impact;
        abilityRun++;
        character?.SetAbilityTargets(abilityTargets);
        bool basic = AbilityUtils.IsBasicAttack(ability.Subtype);
        RunRoutine(AbilityRoutine(basic));
    }

    public void BasicAttack()
    {
        if (resolvingAbility is not null)
        {
            RunRoutine(AbilityRoutine(true));
        }
    }

    public void SpecialAbility()
    {
        if (resolvingAbility is not null)
        {
            RunRoutine(AbilityRoutine(false));
        }
    }

    /// <summary>The first hit plays "Get Hit", the next ones alternate with its variant.</summary>
    public void Hit()
    {
        character?.SetTrigger(lastHitWasVariant ? AnimationUtils.GetHitHash : AnimationUtils.GetHitVariantHash);
        lastHitWasVariant = !lastHitWasVariant;
    }

    public void React() => character?.SetTrigger(AnimationUtils.ReactHash);

    /// <summary>Plays the defeat; its spot goes once it has played, or after <see cref="DefeatCompleteTimeoutSeconds"/>.</summary>
    public void Defeat(int spotIndex, ActorOwner side)
    {
        if (resolvingDefeatAnimation)
        {
            return;
        }

        battleSpotIndex = spotIndex;
        owner = side;
        RunRoutine(DefeatRoutine());
    }

    /// <summary>
    /// The model's impact: the ability lands once. The state is cleared before the battle goes on, since what the
    /// ability sets off (a counter) may ask this same model for its next ability at once.
    /// </summary>
    public void OnAbilityImpact()
    {
        if (!resolvingAbilityAnimation)
        {
            return;
        }

        Action? impact = onImpact;
        onImpact = null;
        resolvingAbility = null;
        turnIndex = targetIndex = -1;
        resolvingAbilityAnimation = false;
        impact?.Invoke();
    }

    /// <summary>Ready for another fighter on the same model, as on a new one: nothing under way, the first hit its variant.</summary>
    internal void Restart()
    {
        onImpact = null;
        resolvingAbility = null;
        turnIndex = targetIndex = battleSpotIndex = -1;
        resolvingAbilityAnimation = resolvingDefeatAnimation = false;
        lastHitWasVariant = true;
    }

    public void OnDefeatComplete() => RunRoutine(DefeatCompleteRoutine());

    protected override void Awake() => character ??= SceneObject.GetComponent<Character>();

    protected override void Start()
    {
        if (character is not null)
        {
            character.OnAbilityImpact -= OnAbilityImpact;
            character.OnDefeatComplete -= OnDefeatComplete;
            character.OnAbilityImpact += OnAbilityImpact;
            character.OnDefeatComplete += OnDefeatComplete;
        }
    }

    protected override void OnDestroy()
    {
        if (character is not null)
        {
            character.OnAbilityImpact -= OnAbilityImpact;
            character.OnDefeatComplete -= OnDefeatComplete;
        }
    }

    // Starts the clip, then lands the ability at the time-out unless it landed meanwhile; on a routine kept once it has
    // run, since every ability plays one or more.
    private IEnumerator AbilityRoutine(bool basic) => (spareAbilityRoutines.TryPop(out AbilityClip? clip) ? clip : new AbilityClip(this)).Start(basic);

    private readonly Stack<AbilityClip> spareAbilityRoutines = new();

    // The clips started and not yet ended, kept as the beats are when the model's routines stop (see OnDisable).
    private readonly List<AbilityClip> clipsUnderWay = [];

    private sealed class AbilityClip(MinigameActorAnimator animator) : IEnumerator
    {
        private bool basic;
        private int run;
        private int step;

        public object? Current { get; private set; }

        public bool Stepping { get; private set; }

        public AbilityClip Start(bool basicAttack)
        {
            basic = basicAttack;
            step = 0;
            Current = null;
            animator.clipsUnderWay.Add(this);
            return this;
        }

        public bool MoveNext()
        {
            Stepping = true;
            try
            {
                return Step();
            }
            finally
            {
                Stepping = false;
            }
        }

        public void Keep()
        {
            step = 2;
            Current = null;
            animator.clipsUnderWay.Remove(this);
            animator.spareAbilityRoutines.Push(this);
        }

        private bool Step()
        {
            if (step == 0)
            {
                step = 1;
                if (basic)
                {
                    animator.character?.StartBasicAbility(animator.resolvingAbility);
                }
                else
                {
                    animator.character?.StartSpecialAbility(animator.resolvingAbility);
                }

                run = animator.abilityRun;
                Current = AbilityImpactTimeout;
                return true;
            }

            Current = null;
            if (step == 1)
            {
                step = 2;
                if (animator.resolvingAbilityAnimation && run == animator.abilityRun)
                {
                    EngineConsole.LogWarning((basic ? "BasicAttackRoutine [" : "SpecialAbilityRoutine [") + animator.SceneObject.Name + "] -> impact timeout");
                    animator.OnAbilityImpact();
                }

                // Kept only now: what the landing sets off may start the model's next clip at once.
                Keep();
            }

            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    // The defeat and its end, each a step, a wait and a step, on routines kept once they have run: every fall plays them.
    private IEnumerator DefeatRoutine() => Beat(startDefeat ??= StartDefeat, DefeatCompleteTimeout, defeatTimedOut ??= DefeatTimedOut);

    private IEnumerator DefeatCompleteRoutine() => Beat(startFade ??= StartFade, FadeWait, faded ??= Faded);

    private Action? startDefeat;
    private Action? defeatTimedOut;
    private Action? startFade;
    private Action? faded;

    private void StartDefeat()
    {
        resolvingDefeatAnimation = true;
        character?.SetTrigger(AnimationUtils.DefeatHash);
    }

    private void DefeatTimedOut()
    {
        if (resolvingDefeatAnimation)
        {
            EngineConsole.LogWarning("DefeatRoutine [" + SceneObject.Name + "] -> defeat complete timeout");
            RunRoutine(DefeatCompleteRoutine());
        }
    }

    private void StartFade() => character?.FadeOut(FadeTime);

    private void Faded()
    {
        BattleController.Instance?.RemoveDeadActorBattleSpot(battleSpotIndex, owner);
        battleSpotIndex = -1;
        resolvingDefeatAnimation = false;
    }

    private IEnumerator Beat(Action first, object wait, Action then) => (spareBeats.TryPop(out Beats? kept) ? kept : new Beats(spareBeats, beatsUnderWay)).Start(first, wait, then);

    private readonly Stack<Beats> spareBeats = new();

    // The beats started and not yet ended: the model's routines stop when its spot is hidden (a fallen fighter's spot
    // goes before its defeat's time-out has passed, a battle's end hides a fighter whose clip still waits for its
    // time-out), and a beat or clip stopped on its way is kept then.
    private readonly List<Beats> beatsUnderWay = [];

    protected override void OnDisable()
    {
        // The beat or clip whose step hides the spot is kept as that step ends.
        for (int i = beatsUnderWay.Count - 1; i >= 0; i--)
        {
            if (!beatsUnderWay[i].Stepping)
            {
                beatsUnderWay[i].Keep();
            }
        }

        for (int i = clipsUnderWay.Count - 1; i >= 0; i--)
        {
            if (!clipsUnderWay[i].Stepping)
            {
                clipsUnderWay[i].Keep();
            }
        }
    }

    // Steps as an iterator of a step, a wait and a step would; kept once it has run, or once it is stopped.
    private sealed class Beats(Stack<Beats> spares, List<Beats> underWay) : IEnumerator
    {
        private Action? first;
        private object? wait;
        private Action? then;

        public object? Current { get; private set; }

        public bool Stepping { get; private set; }

        public Beats Start(Action firstStep, object between, Action lastStep)
        {
            (first, wait, then, Current) = (firstStep, between, lastStep, null);
            underWay.Add(this);
            return this;
        }

        public bool MoveNext()
        {
            if (first is { } step)
            {
                first = null;
                Stepping = true;
                try
                {
                    step();
                }
                finally
                {
                    Stepping = false;
                }

                Current = wait;
                wait = null;
                return true;
            }

            Current = null;
            if (then is { } last)
            {
                then = null;
                Stepping = true;
                try
                {
                    last();
                }
                finally
                {
                    Stepping = false;
                }

                // Kept only now: the last step may start the next routine at once.
                Keep();
            }

            return false;
        }

        public void Keep()
        {
            (first, wait, then, Current) = (null, null, null, null);
            underWay.Remove(this);
            spares.Push(this);
        }

        public void Reset() => throw new NotSupportedException();
    }
}

using System.Numerics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects.Canvases;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>
/// A city's object on the world map, a placeholder block: the current player's in one colour, everyone else's in
/// another, under a shield dome while the city is shielded and not teleporting, and dissolving out and in when it
/// teleports. A pooled object shows city after city, so every binding starts from the blueprint's own look.
/// </summary>
public sealed class WorldMapCityObject : WorldMapCityPoolable, IWorldMapBlueprintObject
{
    public const string ShieldEnabledName = "Shield Enabled";
    public const string ShieldOffName = "Shield Off";
    public const string ShieldOnName = "Shield On";
    public const int ShieldLayer = 1;

    private Player? player;
    private MeshRenderer? look;
    private Animator? animator;
    private SceneObject? shieldDome;
    private WorldLocationTeleport? worldLocationTeleport;
    private bool active;
    private bool shieldEnabled;
    private PlayerNameCanvas? nameCanvas;

    /// <summary>The blueprint this object was made from.</summary>
    public string? Blueprint { get; private set; }

    /// <summary>The label over the city: its owner's level, tag and name, its health and beacon.</summary>
    public PlayerNameCanvas? NameCanvas => nameCanvas;

    /// <summary>Whether the shield dome is up.</summary>
    public bool ShieldShown => shieldEnabled;

    public TeleportType TeleportState => teleportState.state;

    public WorldLocationTeleport? Teleport => worldLocationTeleport;

    public void SetBlueprint(string blueprint) => Blueprint = blueprint;

    /// <summary>A patch of ground under the block, and the decoration of the biome it stands in round it.</summary>
    public void BuildRoot(SceneObject root) => WorldBiomeDecorationBlueprints.AddTo(root, 2.6f);

    protected override void Awake()
    {
        base.Awake();
        WorldMapPlaceholderArt.Dress(SceneObject, WorldMapPlaceholderArt.City, WorldMapPlaceholderArt.OtherCity);
        look = SceneObject.GetComponent<MeshRenderer>();
        shieldDome = new SceneObject("Shield", SceneObject);
        shieldDome.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        WorldMapPlaceholderArt.Dress(shieldDome, WorldMapPlaceholderArt.ShieldDome, WorldMapPlaceholderArt.Shield);
        shieldDome.SetActive(false);
        animator = SceneObject.GetComponent<Animator>() ?? SceneObject.AddComponent<Animator>();
        animator.Controller ??= ShieldController();
        worldLocationTeleport = SceneObject.GetComponent<WorldLocationTeleport>() ?? SceneObject.AddComponent<WorldLocationTeleport>();
        worldLocationTeleport.meshRenderers = look == null ? [] : [look];
        worldLocationTeleport.RecordSharedMaterials();
        nameCanvas = WorldObjectCanvasBlueprints.PlayerName(SceneObject, UiTheme.Default);
    }

    public Player? GetPlayer() => player;

    public override void Activate()
    {
        base.Activate();
        active = true;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        active = false;
        worldLocationTeleport?.KillTeleport();
        teleportState.state = TeleportType.Idle;
        city = null;
        player = null;
        SceneObject.SetActive(false);
    }

    public override bool IgnoreCameraBounds() => false;

    public override void UpdateTick()
    {
        UpdateShield();
        if (city != null)
        {
            nameCanvas?.UpdateHealthBar(city);
        }
    }

    public override bool SetCity(Player owner, Data.Model.Cities.City value)
    {
        if (IsCity(value))
        {
            return true;
        }

        // Not renamed after the city: a pooled object shows city after city as the camera pans, and a name made
        // for each would be garbage on every frame that brings a city into view.
        player = owner;
        city = value;
        worldLocationTeleport?.KillTeleport();
        teleportState.state = TeleportType.Idle;
        var material = WorldMapPlaceholderArt.Lit(owner.GetUniqueId() == Player.GetCurrentPlayer()?.GetUniqueId() ? WorldMapPlaceholderArt.OwnCity : WorldMapPlaceholderArt.OtherCity);
        if (look != null && look.SharedMaterial != material)
        {
            look.SharedMaterial = material;
            worldLocationTeleport?.RecordSharedMaterials();
        }

        InitShield();
        nameCanvas?.SetPlayer(owner, value);
        return true;
    }

    /// <summary>The tint before the dissolve; true when the effect plays.</summary>
    public override bool BeginTeleport() => StartTeleport(TeleportType.TeleportOut, teleport => teleport.BeginTeleport(), animated: true);

    /// <summary>The dissolve away; false when no effect plays, and the caller then takes the object away at once.</summary>
    public override bool TeleportOut() => StartTeleport(TeleportType.TeleportOut, teleport => teleport.TeleportOut(), animated: true);

    public override bool TeleportIn() => StartTeleport(TeleportType.TeleportIn, teleport => teleport.TeleportIn(), animated: false);

    /// <summary>The dissolve away has ended: the city is idle again and its listeners hear of it.</summary>
    public void TeleportOutComplete()
    {
        if (city == null || teleportState.state != TeleportType.TeleportOut)
        {
            LogUtils.LogWarning("Teleport out anim event ignored");
            return;
        }

        teleportState.SetTeleportState(TeleportType.Idle);
        FireTeleportCompleted();
    }

    /// <summary>The dissolve in has ended: the city is idle again and its listeners hear of it.</summary>
    public void TeleportInComplete()
    {
        if (city == null || teleportState.state != TeleportType.TeleportIn)
        {
            LogUtils.LogWarning("Teleport in anim event ignored");
            return;
        }

        teleportState.SetTeleportState(TeleportType.Idle);
        FireTeleportCompleted();
    }

    private bool StartTeleport(TeleportType state, Action<WorldLocationTeleport> start, bool animated)
    {
        if (!active)
        {
            LogUtils.LogError("Tried to call BeginTeleport() when city was not active");
            return false;
        }

        if (worldLocationTeleport == null)
        {
            return false;
        }

        teleportState.city = city;
        teleportState.SetTeleportState(state);
        start(worldLocationTeleport);
        SetShield(false, animated);
        if (worldLocationTeleport.Stage == WorldLocationTeleport.TeleportStage.None)
        {
            // No effect could start (no material manager): nothing will call back, so the city is idle at once.
            teleportState.SetTeleportState(TeleportType.Idle);
            return false;
        }

        return true;
    }

    private bool ShieldWanted() => teleportState.state == TeleportType.Idle && city?.HasShield() == true;

    private void InitShield()
    {
        if (animator == null || city == null)
        {
            return;
        }

        animator.ResetTrigger(ShieldOnName);
        animator.ResetTrigger(ShieldOffName);
        SetShield(ShieldWanted(), animated: false);
    }

    private void UpdateShield()
    {
        if (animator != null && city != null && teleportState.state == TeleportType.Idle && ShieldWanted() != shieldEnabled)
        {
            SetShield(ShieldWanted(), animated: true);
        }
    }

    private void SetShield(bool enabled, bool animated)
    {
        if (animator != null)
        {
            animator.ResetTrigger(ShieldOnName);
            animator.ResetTrigger(ShieldOffName);
            if (animated)
            {
                animator.SetTrigger(enabled ? ShieldOnName : ShieldOffName);
            }
            else
            {
                animator.Play(enabled ? ShieldOnName : ShieldOffName, ShieldLayer);
            }
        }

        shieldDome?.SetActive(enabled);
        shieldEnabled = enabled;
    }

    private static AnimatorController ShieldController()
    {
        var controller = new AnimatorController("City Shield");
        controller.AddParameter(ShieldOnName, AnimatorParameterType.Trigger);
        controller.AddParameter(ShieldOffName, AnimatorParameterType.Trigger);
        controller.AddParameter(ShieldEnabledName, AnimatorParameterType.Bool);
        controller.BaseLayer.DefaultState = controller.BaseLayer.AddState("Idle");
        var layer = controller.AddLayer("Shield");
        var off = layer.AddState(ShieldOffName, 0.5f, loop: false);
        var on = layer.AddState(ShieldOnName, 0.5f, loop: false);
        off.AddTransition(ShieldOnName, on);
        on.AddTransition(ShieldOffName, off);
        layer.DefaultState = off;
        return controller;
    }
}

using System.Numerics;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The leaders a march is drawn with: three gunships in a wedge for any march, a figure with its alliance's banner for
/// a rally. Each takes taps on the march leader layer, so that a march on its way can be selected.
/// </summary>
public static class MarchLeaderModels
{
    /// <summary>The gunships' models are made for the city; on the map they fly this much smaller.</summary>
    public const float GunshipScale = 0.05f;

    public const int GunshipCount = 3;

    private static readonly Vector3[] Wedge = [new(0f, 0f, 0.6f), new(-0.7f, 0f, -0.4f), new(0.7f, 0f, -0.4f)];

    // The leader hovers over the strip, and its tap box is larger than its models so that a moving march is easy to hit.
    private const float Hover = 1f;
    private const float TapSize = 2.4f;

    /// <summary>The leader of any march but a rally: three gunships.</summary>
    public static readonly Blueprint<MarchLeader> DefaultLeader = Blueprint.Create("March Leader", root => Build(root, false), startsActive: true);

    /// <summary>A rally's leader: a figure carrying its alliance's banner.</summary>
    public static readonly Blueprint<MarchLeader> RallyLeader = Blueprint.Create("Rally Leader", root => Build(root, true), startsActive: true);

    private static MarchLeader Build(SceneObject root, bool rally)
    {
        root.Layer = Actions.WorldMapSelectionController.MarchLeaderLayer;
        root.AddComponent<BoxCollider>().Size = new Vector3(TapSize, TapSize, TapSize);
        MarchLeader leader = root.AddComponent<MarchLeader>();
        if (rally)
        {
            AddBanneredFigure(root, leader);
        }
        else
        {
            AddGunships(root, leader);
        }

        var reticle = new SceneObject("Reticle");
        reticle.Transform.SetParent(root.Transform, false);
        reticle.Transform.LocalPosition = new Vector3(0f, -Hover + 0.05f, 0f);
        WorldMapPlaceholderArt.Dress(reticle, WorldMapPlaceholderArt.Reticle, WorldMapPlaceholderArt.March);
        leader.reticleRenderers.Add(reticle.GetComponent<MeshRenderer>()!);
        leader.reticleFriendly = WorldMapPlaceholderArt.Lit(new Color(0.11f, 0.84f, 1f));
        leader.reticleNonAggression = WorldMapPlaceholderArt.Lit(new Color(0.7f, 1f, 0.46f));
        leader.reticleEnemy = WorldMapPlaceholderArt.Lit(new Color(1f, 0.38f, 0.12f));
        leader.rotations.AddRange([0f, 90f, 180f, 270f]);
        return leader;
    }

    private static void AddGunships(SceneObject root, MarchLeader leader)
    {
        for (int i = 0; i < GunshipCount; i++)
        {
            Dropship gunship = DropshipBlueprint.Blueprint.Instantiate(root);
            gunship.Transform.LocalPosition = Wedge[i] + new Vector3(0f, Hover, 0f);
            gunship.Transform.LocalScale = new Vector3(GunshipScale, GunshipScale, GunshipScale);
            gunship.SceneObject.SetActive(true);
            leader.dropships.Add(gunship);
        }
    }

    /// <summary>The rally figure's animations: it idles, walks, strikes and falls; the strike and the fall report their end to the leader.</summary>
    public static AnimatorController FigureController(MarchLeader leader)
    {
        var controller = new AnimatorController("Rally Leader");
        AnimatorControllerLayer layer = controller.BaseLayer;
        AnimatorState idle = layer.AddState("Idle Combat", 2f);
        idle.Motion = PlaceholderMotion.Bob;
        idle.MotionAmount = 0.05f;
        AnimatorState walk = layer.AddState("Walk", 0.8f);
        walk.Motion = PlaceholderMotion.Bob;
        walk.MotionAmount = 0.15f;
        AnimatorState attack = layer.AddState("Basic Attack", 1f, loop: false);
        attack.Motion = PlaceholderMotion.Pulse;
        attack.MotionAmount = 0.2f;
        var struck = new MarchLeaderAttackBehaviour();
        struck.SetMarchLeader(leader);
        attack.Behaviours.Add(struck);
        attack.Next = idle;
        AnimatorState defeat = layer.AddState("Defeat", 1f, loop: false);
        var fallen = new MarchLeaderDeathBehaviour();
        fallen.SetMarchLeader(leader);
        defeat.Behaviours.Add(fallen);
        defeat.Next = layer.AddState("Fallen", 1f);
        layer.DefaultState = idle;
        AnimatorState[] targets = [idle, walk, attack, defeat];
        foreach (AnimatorState target in targets)
        {
            controller.AddParameter(target.Name, AnimatorParameterType.Trigger);
            foreach (AnimatorState from in targets)
            {
                if (from != target)
                {
                    from.AddTransition(target.Name, target);
                }
            }
        }

        return controller;
    }

    private static void AddBanneredFigure(SceneObject root, MarchLeader leader)
    {
        var figure = new SceneObject("Figure");
        figure.Transform.SetParent(root.Transform, false);
        WorldMapPlaceholderArt.Dress(figure, WorldMapPlaceholderArt.Figure, WorldMapPlaceholderArt.March);
        var character = figure.AddComponent<Character>();
        character.animator = figure.AddComponent<Animator>();
        character.animator.Controller = FigureController(leader);
        character.characterRenderers = [figure.GetComponent<MeshRenderer>()!];
        // The placeholder figure is one shape: it is the head and what is hit.
        character.headTransform = figure.Transform;
        character.hitTransforms = [figure.Transform];
        character.doPlaySounds = false;
        leader.character = character;
        var cloth = new SceneObject("Banner");
        cloth.Transform.SetParent(root.Transform, false);
        cloth.Transform.LocalPosition = new Vector3(0.35f, 1.3f, 0f);
        WorldMapPlaceholderArt.Dress(cloth, WorldMapPlaceholderArt.BannerCloth, WorldMapPlaceholderArt.March);
        MeshRenderer clothRenderer = cloth.GetComponent<MeshRenderer>()!;
        clothRenderer.SharedMaterials = [WorldMapPlaceholderArt.Lit(WorldMapPlaceholderArt.March), WorldMapPlaceholderArt.Lit(WorldMapPlaceholderArt.March)];
        RallyAllianceBanner banner = root.AddComponent<RallyAllianceBanner>();
        banner.meshRenderer = clothRenderer;
    }
}

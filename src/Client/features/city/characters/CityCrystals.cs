using System.Collections;
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>
/// The home city's active resource rewards as crystals on free nodes of the walkers' grid, one a second once the
/// grid exists; crystals a structure comes to cover go back in the queue and appear elsewhere.
/// </summary>
public sealed class CityCrystals : Component
{
    public const float GroundCheckHeight = 100f;

    /// <summary>How many random nodes a reward tries before it is given up for this view.</summary>
    public const int FreeNodeTries = 2;

    private static readonly ContextLocal<CityCrystals?> instance = new();
    private static readonly WaitForSeconds CrystalDestroyWait = new(1f);

    public int baseTilesLayerMask;
    public bool isReady;
    public double spawnTime;
    public float spawnDelay = 1f;
    public AssetReference? crystalCurrencyBlueprintRef;
    public Queue<ResourceReward> resourceRewardQueue = new();
    public List<CityCrystal> spawnedCityCrystals = [];
    public CityCharacters? cityCharacters;
    public WaitForSeconds crystalDestroyTimer = CrystalDestroyWait;

    public static CityCrystals? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    private static double Now => Zorvikar.Engine.Time.ScaledTime;

    /// <summary>Queues the home city's active rewards, in list order, and lets them appear.</summary>
    public void Init()
    {
        isReady = true;
        if (Player.GetCurrentHome()?.GetResourceRewards() is not { } rewards)
        {
            return;
        }

        foreach (var reward in rewards)
        {
            if (reward.Active)
            {
                resourceRewardQueue.Enqueue(reward);
            }
        }
    }

    /// <summary>Takes the crystal out of the city: out of the list at once, its node a second later unless <paramref name="immediate"/>.</summary>
    public void RemoveCityCrystal(CityCrystal removeCrystal, bool immediate)
    {
        spawnedCityCrystals.Remove(removeCrystal);
        if (immediate || !IsActiveAndEnabled)
        {
            EngineObject.Destroy(removeCrystal.SceneObject);
            return;
        }

        StartRoutine(DestroyLater(removeCrystal));
    }

    /// <summary>After a structure moved or was built: crystals it now covers go back in the queue and come back elsewhere, a second apart.</summary>
    public void OnStructureMovedOrPlaced()
    {
        var covered = new List<CityCrystal>();
        foreach (var crystal in spawnedCityCrystals)
        {
            if (!EngineObject.IsAlive(crystal))
            {
                continue;
            }

            // Its own collider is off while the ground under it is tested, so only base tiles answer.
            SetCollider(crystal, false);
            if (IsOnBaseTile(crystal.Transform.Position))
            {
                covered.Add(crystal);
            }
            else
            {
                SetCollider(crystal, true);
            }
        }

        spawnTime = Now + spawnDelay;
        foreach (var crystal in covered)
        {
            if (crystal.GetResourceReward() is { } reward)
            {
                resourceRewardQueue.Enqueue(reward);
            }

            RemoveCityCrystal(crystal, true);
        }
    }

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }
    }

    protected override void Update()
    {
        if (!isReady || resourceRewardQueue.Count == 0 || Now <= spawnTime)
        {
            return;
        }

        spawnTime = Now + spawnDelay;
        Spawn(resourceRewardQueue.Dequeue());
    }

    private void Spawn(ResourceReward reward)
    {
        // A reward without a place, or without a blueprint, is not shown again while this city view lives.
        if (FindFreeNode() is not { } node || !AddressableUtils.IsValidReference(crystalCurrencyBlueprintRef))
        {
            return;
        }

        AddressableUtils.LoadBlueprint(this, AddressableUtils.GetSceneAssetTrackers(false), this, crystalCurrencyBlueprintRef, result =>
        {
            if (!EngineObject.IsAlive(this) || result.Asset is not { } blueprint)
            {
                return;
            }

            var made = blueprint.Instantiate();
            made.Transform.Position = node.position;
            made.Transform.Rotation = Quaternion.Identity;
            made.Transform.SetParent(Transform, true);
            if (made.GetComponent<CityCrystal>() is { } crystal)
            {
                crystal.SetResourceReward(this, reward);
                spawnedCityCrystals.Add(crystal);
            }
        }, null);
    }

    private CityNode? FindFreeNode()
    {
        for (var i = 0; i < FreeNodeTries; i++)
        {
            if (cityCharacters?.GetRandomValidCityNode() is { } node && !IsOnBaseTile(node.position))
            {
                return node;
            }
        }

        return null;
    }

    private bool IsOnBaseTile(Vector3 position) =>
        Physics.Raycast(new Ray(position + new Vector3(0f, GroundCheckHeight, 0f), -Vector3.UnitY), GroundCheckHeight, baseTilesLayerMask);

    private static void SetCollider(CityCrystal crystal, bool enabled)
    {
        if (crystal.crystalCollider is { } collider && EngineObject.IsAlive(collider))
        {
            collider.Enabled = enabled;
        }
    }

    private IEnumerator DestroyLater(CityCrystal crystal)
    {
        yield return crystalDestroyTimer;
        if (EngineObject.IsAlive(crystal))
        {
            EngineObject.Destroy(crystal.SceneObject);
        }
    }
}

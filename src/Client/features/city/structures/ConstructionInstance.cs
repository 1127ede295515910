/*
 * Fits the dust and scaffolds to one structure. Setup works in passes: it optionally attaches
 * itself to another root, sizes the dust to the footprint, gives all six towers default positions,
 * then switches on the structure type to show some of them and adjust their place and scale. The
 * switch must come last, since its Place calls override the defaults. Nothing here hides a tower
 * or resets a scale, so Setup counts on an instance in the state it was built in.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Features.City.Structures;

/// <summary>
/// The scaffolding around a structure being built or upgraded: the dust and the scaffolds its type uses, placed on
/// its footprint in world units for tiles of 10. The scaffolds a type does not use keep the state they were built in.
/// </summary>
public sealed partial class ConstructionInstance : Component
{
    public ParticleSystem? constructionParticleSystem;
    public Transform? constructionParticleRoot;
    public SceneObject? scaffoldingTallCentre;
    public SceneObject? scaffoldingShortCentre;
    public SceneObject? scaffoldingTallLeft;
    public SceneObject? scaffoldingTallRight;
    public SceneObject? scaffoldingShortLeft;
    public SceneObject? scaffoldingShortRight;

    public void Setup(StructureType structureType, int width, int height, Transform? overrideRootTransform)
    {
        // Without an override the object stays where it already is. The dust and tower positions
        // below are local, so they follow this root either way.
        if (overrideRootTransform is not null)
        {
            Transform.Position = overrideRootTransform.Position;
            Transform.SetParent(overrideRootTransform);
        }

        if (constructionParticleRoot is not null)
        {
            // Half a tile of 10 per tile gives the footprint's centre: 3 by 2 tiles put the dust
            // at (15, 0, 10).
            constructionParticleRoot.LocalPosition = new Vector3(5f * width, 0f, 5f * height);
        }

        if (constructionParticleSystem is not null)
        {
            // The box spans three quarters of each footprint side: 3 by 2 tiles give 22.5 by 15.
            // The tile height goes into the second component here, but into z for the positions.
            constructionParticleSystem.BoxSize = new Vector3(7.5f * width, 7.5f * height, 2f);
        }

        var centre = new Vector3(5f * width, 0f, 5f * height);
        // Left and right are the footprint's corners at the far ends of the z and x axes: for 3 by
        // 2 tiles, (0, 0, 20) and (30, 0, 0).
        var left = new Vector3(0f, 0f, 10f * height);
        var right = new Vector3(10f * width, 0f, 0f);
        Place(scaffoldingTallCentre, centre);
        Place(scaffoldingShortCentre, centre);
        Place(scaffoldingTallLeft, left);
        Place(scaffoldingShortLeft, left);
        Place(scaffoldingTallRight, right);
        Place(scaffoldingShortRight, right);

        // There is no default case, so a type that is not listed gets the dust but no tower.
        switch (structureType)
        {
            case StructureType.AllianceHall or StructureType.Barracks or StructureType.ZuvoravBiodome or StructureType.PellansQuarters
                or StructureType.Headquarters or StructureType.RecoveryCenter or StructureType.ResearchLab:
                Show(scaffoldingTallLeft, scaffoldingTallRight, scaffoldingTallCentre);
                Scale(scaffoldingTallLeft, new Vector3(1.3f));
                // The negative x mirrors the right tower against the left one while keeping its
                // size: at 1.3 a tall tower is 52 high and 13 between post centres.
                Scale(scaffoldingTallRight, new Vector3(-1.3f, 1.3f, 1.3f));
                Scale(scaffoldingTallCentre, new Vector3(1.4f));
                break;
            case StructureType.Bunker or StructureType.Farm or StructureType.GeothermalPlant or StructureType.Lumberyard
                or StructureType.SteelWorks or StructureType.TrainingCamp:
                Show(scaffoldingShortLeft, scaffoldingShortRight, scaffoldingShortCentre);
                break;
            case StructureType.GuardTurret:
                Show(scaffoldingShortLeft);
                // Replaces the corner position set above. With y at 30, the short tower's 20 units
                // run from 30 to 50 above the root.
                Place(scaffoldingShortLeft, new Vector3(4f, 30f, 15f));
                break;
            case StructureType.RecoveryBay:
                Show(scaffoldingShortCentre);
                // Shrinks the short tower from 20 to 18 high and from 10 to 9 between posts.
                Scale(scaffoldingShortCentre, new Vector3(0.9f));
                break;
            case StructureType.CommunicationTower:
                Show(scaffoldingTallLeft, scaffoldingTallRight);
                Scale(scaffoldingTallLeft, new Vector3(1.1f));
                Scale(scaffoldingTallRight, new Vector3(-1.1f, 1.1f, 1.1f));
                break;
            case StructureType.Walls:
                // The walls' footprint is the whole city: the scaffolds stand at the gate instead.
                Show(scaffoldingTallLeft, scaffoldingTallRight, scaffoldingTallCentre);
                // Fixed local coordinates, so width and height have no bearing on where these
                // three towers stand.
                Place(scaffoldingTallRight, new Vector3(98f, 0f, 2f));
                Scale(scaffoldingTallRight, new Vector3(-1.2f, 1.2f, 1.4f));
                Place(scaffoldingTallLeft, new Vector3(25f, 0f, 50f));
                Scale(scaffoldingTallLeft, new Vector3(1.2f, 1.2f, 1.4f));
                Place(scaffoldingTallCentre, new Vector3(60f, 0f, 30f));
                Scale(scaffoldingTallCentre, new Vector3(1.3f, 1.3f, 1.5f));
                break;
            case StructureType.Factory or StructureType.Garrison or StructureType.SalvageDrop or StructureType.Warehouse:
                // The same three towers as the first case, but left at their built scale and
                // default positions.
                Show(scaffoldingTallLeft, scaffoldingTallRight, scaffoldingTallCentre);
                break;
        }
    }

    private static void Place(SceneObject? scaffold, Vector3 localPosition)
    {
        if (scaffold is not null)
        {
            scaffold.Transform.LocalPosition = localPosition;
        }
    }

    private static void Scale(SceneObject? scaffold, Vector3 localScale)
    {
        if (scaffold is not null)
        {
            scaffold.Transform.LocalScale = localScale;
        }
    }

    private static void Show(params SceneObject?[] scaffolds)
    {
        foreach (var scaffold in scaffolds)
        {
            scaffold?.SetActive(true);
        }
    }
}

using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Model.Units;

/// <summary>What can be deployed on the map as a march: marches and rallies give their positions, owner and staging state alike.</summary>
public interface IDeployableMarch
{
    RealmVectorStruct GetStartPosition();

    int GetStartPositionX();

    int GetStartPositionY();

    RealmVectorStruct GetTargetDestination();

    int GetTargetDestinationX();

    int GetTargetDestinationY();

    long GetOwnerUid();

    bool IsStaging();

    DeployableType GetDeployableType();
}

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>A condition a tutorial needs before it may start; asked afresh each time.</summary>
public interface IClientTutorialPrerequisite
{
    bool CheckPrerequisiteMet();
}

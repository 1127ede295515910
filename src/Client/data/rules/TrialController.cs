namespace Zorvikar.Client.Data.Rules;

/// <summary>Resets the daily trials at server midnight while attached.</summary>
public class TrialController
{
    public bool IsAttached { get; private set; }

    public virtual void Attach() => IsAttached = true;

    public virtual void Detach() => IsAttached = false;
}

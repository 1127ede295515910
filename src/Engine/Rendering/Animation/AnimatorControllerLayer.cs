namespace Zorvikar.Engine.Rendering.Animation;

/// <summary>A layer of an animator controller: its states and the one it starts in.</summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> states = [];

    internal AnimatorControllerLayer(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state the layer starts in (the first added unless set).</summary>
    public AnimatorState? DefaultState { get; set; }

    public float DefaultWeight { get; set; } = 1f;

    public AnimatorState AddState(string name, float length = 1f, bool loop = true)
    {
        var state = new AnimatorState(name, length, loop);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? Find(int nameHash)
    {
        foreach (var state in states)
        {
            if (state.NameHash == nameHash)
            {
                return state;
            }
        }

        return null;
    }
}

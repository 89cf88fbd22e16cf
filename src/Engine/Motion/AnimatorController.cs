namespace Engine.Motion;

/// <summary>The states an animator can play by name, and the one it enters by itself (the default). Shared by every animator built from one template.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private bool _hasExplicitDefault;

    public string? DefaultStateName { get; private set; }

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    /// <summary>Adds a state playing <paramref name="clip"/>; the first added is the default unless one is set.</summary>
    public AnimatorController State(string name, AnimationClip clip, float speed = 1f)
    {
        if (!_states.TryAdd(name, new AnimatorState(name, clip, speed)))
        {
            throw new InvalidOperationException($"State '{name}' is already defined");
        }

        if (!_hasExplicitDefault && DefaultStateName is null)
        {
            DefaultStateName = name;
        }

        return this;
    }

    /// <summary>Adds a state named after its clip.</summary>
    public AnimatorController State(AnimationClip clip, float speed = 1f) => State(clip.Name, clip, speed);

    /// <summary>The state entered when the animator wakes or is re-enabled; null: none (idle until played).</summary>
    public AnimatorController Default(string? name)
    {
        if (name is not null && !_states.ContainsKey(name))
        {
            throw new InvalidOperationException($"Default state '{name}' is not defined");
        }

        DefaultStateName = name;
        _hasExplicitDefault = true;
        return this;
    }

    public bool TryGetState(string name, out AnimatorState state) => _states.TryGetValue(name, out state!);
}

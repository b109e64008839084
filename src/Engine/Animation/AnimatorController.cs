namespace LanternKitchen.Engine;

/// <summary>
/// A state machine for animators, built in code: parameters, states (the first one added is the entry state unless
/// <see cref="Entry"/> names another) and transitions. One controller may drive many animators; each keeps its own
/// parameter values and playhead.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorParameter> parameters = new();
    readonly List<AnimatorTransition> anyState = new();
    readonly Dictionary<string, int> stateIndex = new();
    readonly Dictionary<string, int> parameterIndex = new();
    readonly HashSet<string> warned = new();
    readonly object gate = new();
    ControllerLayout? layout;
    int entry;

    public AnimatorController(string name = "Animator") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The state an animator starts in, and returns to when its object is activated again.</summary>
    public AnimatorState? EntryState => states.Count == 0 ? null : states[entry];

    public AnimatorController Bool(string name, bool initial = false) => AddParameter(name, AnimatorParameterKind.Bool, initial ? 1 : 0);
    public AnimatorController Trigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0);
    public AnimatorController Int(string name, int initial = 0) => AddParameter(name, AnimatorParameterKind.Int, initial);
    public AnimatorController Float(string name, float initial = 0f) => AddParameter(name, AnimatorParameterKind.Float, initial);

    /// <summary>Adds a state playing a clip (nothing when null) at a speed; it loops when the clip does unless told otherwise.</summary>
    public AnimatorController State(string name, AnimationClip? clip = null, float speed = 1f, bool? loop = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (stateIndex.ContainsKey(name)) throw new ArgumentException($"Controller \"{Name}\" already has a state \"{name}\"", nameof(name));
        if (!(speed >= 0f) || !float.IsFinite(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "A state speed must be 0 or more");
        clip ??= AnimationClip.Empty(name);
        lock (gate)
        {
            stateIndex.Add(name, states.Count);
            states.Add(new AnimatorState(name, states.Count, clip, speed, loop ?? clip.Loop));
            layout = null;
        }
        return this;
    }

    public AnimatorController Entry(string stateName)
    {
        entry = RequireState(stateName);
        return this;
    }

    /// <summary>Adds a transition from one state to another; configure its conditions, exit time and fade on the given object.</summary>
    public AnimatorController Transition(string from, string to, Action<AnimatorTransition>? configure = null)
    {
        var source = states[RequireState(from)];
        source.TransitionList.Add(Configure(to, configure, $"\"{from}\" -> \"{to}\""));
        return this;
    }

    /// <summary>Adds a transition taken from whatever state plays; any-state transitions are checked before the state's own.</summary>
    public AnimatorController AnyState(string to, Action<AnimatorTransition>? configure = null)
    {
        anyState.Add(Configure(to, configure, $"any state -> \"{to}\""));
        return this;
    }

    /// <summary>Index of the state with that name, or -1.</summary>
    public int StateIndex(string name) => stateIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>Index of the parameter with that name, or -1.</summary>
    public int ParameterIndex(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>Which (path, property) pairs the states drive, shared by all animators of this controller.</summary>
    internal ControllerLayout Layout
    {
        get
        {
            lock (gate) return layout ??= new ControllerLayout(states);
        }
    }

    /// <summary>True the first time a warning key is seen, so that a mistake repeated every frame is logged once.</summary>
    internal bool FirstWarning(string key)
    {
        lock (gate) return warned.Add(key);
    }

    AnimatorTransition Configure(string to, Action<AnimatorTransition>? configure, string description)
    {
        var t = new AnimatorTransition(this, RequireState(to));
        configure?.Invoke(t);
        t.Validate(description);
        return t;
    }

    AnimatorController AddParameter(string name, AnimatorParameterKind kind, double initial)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"Controller \"{Name}\" already has a parameter \"{name}\"", nameof(name));
        lock (gate)
        {
            parameterIndex.Add(name, parameters.Count);
            parameters.Add(new AnimatorParameter(name, kind, initial));
        }
        return this;
    }

    int RequireState(string name)
    {
        int i = StateIndex(name);
        if (i < 0) throw new ArgumentException($"Controller \"{Name}\" has no state \"{name}\"", nameof(name));
        return i;
    }
}

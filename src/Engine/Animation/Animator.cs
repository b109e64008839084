namespace LanternKitchen.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the children its clips name. Advances at frame stage 5
/// (before LateUpdate) on game time, or real time with <see cref="UpdateMode.UnscaledTime"/>: fires the events the
/// playhead passed, takes at most one transition, then applies the pose. Disabled, it keeps its last pose and
/// playhead; when its object is activated again it restarts in the entry state, keeping its parameter values.
/// A fade blends from the pose shown when it began to the new state's pose; the old state stops advancing.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>Most loops of a looping clip whose events one frame fires (a long stall does not flood receivers).</summary>
    const int MaxLoopsPerFrame = 100;

    AnimatorController? controller;
    double[] parameters = [];
    int state = -1;
    float playhead;
    float speed = 1f;
    bool placed, fading, posePending, restartOnActivation, missingControllerWarned;
    float fadeElapsed, fadeDuration;
    int serial;
    [NotCopied] AnimatorPose? pose;

    /// <summary>Setting a controller resets the parameters to its initial values and enters its entry state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            parameters = value?.Parameters.Select(p => p.Initial).ToArray() ?? [];
            pose = null;
            EnterEntryState();
        }
    }

    /// <summary>Multiplies the playing speed; 0 holds the pose at the current normalised time.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "An animator speed must be 0 or more");
            speed = value;
        }
    }

    public UpdateMode UpdateMode { get; set; }

    /// <summary>The state playing (during a fade, the state being faded into); null without a controller.</summary>
    public string? CurrentStateName => state >= 0 ? controller!.States[state].Name : null;

    /// <summary>Playhead over the state's length: 1 at the end of one play; grows on past 1 (a looping state counts its loops).</summary>
    public float NormalizedTime => state >= 0 ? playhead / controller!.States[state].Length : 0f;

    public bool IsInTransition => fading;

    internal bool PosePending => posePending;

    public bool HasState(string name) => controller?.StateIndex(name) >= 0;

    /// <summary>Jumps to a state at a normalised time (events between are not fired; one at that very time fires on the next advance).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        int i = StateOrWarn(stateName);
        if (i < 0) return;
        fading = false;
        Place(i, normalizedTime * controller!.States[i].Length);
    }

    /// <summary>Fades into a state over a fraction of that state's length, starting it at a normalised time.</summary>
    public void CrossFade(string stateName, float normalizedDuration, float normalizedTime = 0f)
    {
        int i = StateOrWarn(stateName);
        if (i < 0) return;
        float length = controller!.States[i].Length;
        float seconds = normalizedDuration * length;
        if (!(seconds > 0f))
        {
            Play(stateName, normalizedTime);
            return;
        }
        BeginFade(seconds);
        Place(i, normalizedTime * length);
    }

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterKind.Bool, value ? 1 : 0);
    public void SetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 0);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterKind.Int, value);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterKind.Float, value);

    /// <summary>A bool's value, or whether a trigger is set and not yet consumed.</summary>
    public bool GetBool(string name) => Get(name, AnimatorParameterKind.Bool, AnimatorParameterKind.Trigger) != 0;
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterKind.Int, AnimatorParameterKind.Int);
    public float GetFloat(string name) => (float)Get(name, AnimatorParameterKind.Float, AnimatorParameterKind.Float);

    /// <summary>Looks the animated objects up again (after children named by the clips were added or replaced).</summary>
    public void Rebind()
    {
        pose = null;
        posePending = true;
    }

    protected override void Awake() => Runtime.GetSystem<AnimatorSystem>();

    protected override void OnEnable()
    {
        if (restartOnActivation)
        {
            restartOnActivation = false;
            pose = null;
            EnterEntryState();
        }
        posePending = true;
    }

    protected override void OnDisable()
    {
        if (!Object.ActiveInHierarchy) restartOnActivation = true;
    }

    /// <summary>A copy is a new animator: initial parameters, the entry state, bound to its own children.</summary>
    protected internal override void OnCopied(Component source, InstantiateMap map) => Controller = controller;

    /// <summary>One frame: advance, fire passed events, take a transition, apply the pose.</summary>
    internal void Advance(float deltaTime)
    {
        if (controller == null || state < 0) return;
        CoverNewParameters();
        float delta = deltaTime * speed;
        int mark = serial;
        var current = controller.States[state];
        float from = playhead;
        playhead += delta * current.Speed;
        if (fading) fadeElapsed += delta;
        FireEvents(current, from, playhead, mark);
        if (!IsActiveAndEnabled) return;
        if (serial == mark)
        {
            if (fading && fadeElapsed >= fadeDuration) fading = false;
            if (!fading) TakeTransition(current, from);
        }
        ApplyPose();
    }

    internal void ApplyPose()
    {
        if (controller == null || state < 0) return;
        var current = controller.States[state];
        var p = EnsurePose();
        p.Evaluate(current, current.Clip.LocalTime(playhead, current.Loop));
        if (fading) p.BlendFromSnapshot(Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f));
        p.Apply();
        posePending = false;
    }

    void FireEvents(AnimatorState current, float from, float to, int mark)
    {
        if (to <= from) return;
        bool inclusive = placed;
        placed = false;
        var events = current.Clip.EventArray;
        if (events.Length == 0) return;
        float length = current.Length;
        int firstLoop = current.Loop ? (int)MathF.Floor(from / length) : 0;
        int lastLoop = current.Loop ? Math.Min((int)MathF.Floor(to / length), firstLoop + MaxLoopsPerFrame - 1) : 0;
        for (int loop = firstLoop; loop <= lastLoop; loop++)
        {
            foreach (var e in events)
            {
                float at = loop * length + e.Time;
                if (at > to || at < from || (at == from && !inclusive)) continue;
                Object.SendMessage(e.MethodName, e.Argument);
                if (serial != mark || !IsActiveAndEnabled) return;
            }
        }
    }

    void TakeTransition(AnimatorState current, float from)
    {
        foreach (var t in controller!.AnyStateTransitions)
            if ((t.ToSelf || t.Target != state) && Passes(t, current, from)) { Take(t); return; }
        foreach (var t in current.TransitionList)
            if (Passes(t, current, from)) { Take(t); return; }
    }

    bool Passes(AnimatorTransition t, AnimatorState current, float from)
    {
        if (!t.ConditionsHold(parameters)) return false;
        if (t.ExitTimeValue is not float exit) return true;
        float before = from / current.Length, now = playhead / current.Length;
        if (current.Loop && exit < 1f) return MathF.Floor(now - exit) > MathF.Floor(before - exit);
        return now >= exit;
    }

    void Take(AnimatorTransition t)
    {
        t.ConsumeTriggers(parameters);
        if (t.FadeSeconds > 0f)
        {
            ApplyPose();
            BeginFade(t.FadeSeconds);
        }
        else fading = false;
        Place(t.Target, 0f);
    }

    void BeginFade(float seconds)
    {
        EnsurePose().TakeSnapshot();
        fading = true;
        fadeElapsed = 0f;
        fadeDuration = seconds;
    }

    void Place(int stateIndex, float seconds)
    {
        state = stateIndex;
        playhead = seconds;
        placed = true;
        serial++;
        posePending = true;
    }

    void EnterEntryState()
    {
        fading = false;
        if (controller?.EntryState is { } entry) Place(entry.Index, 0f);
        else state = -1;
    }

    AnimatorPose EnsurePose()
    {
        var layout = controller!.Layout;
        if (pose == null || pose.Layout != layout) pose = new AnimatorPose(layout, Object);
        return pose;
    }

    int StateOrWarn(string name)
    {
        if (controller == null)
        {
            Warn("", $"Animator on \"{Object.Name}\" has no controller; cannot play \"{name}\"");
            return -1;
        }
        int i = controller.StateIndex(name);
        if (i < 0) Warn("state " + name, $"Animator on \"{Object.Name}\": controller \"{controller.Name}\" has no state \"{name}\"");
        return i;
    }

    void Set(string name, AnimatorParameterKind kind, double value)
    {
        int i = ParameterOrWarn(name, kind, kind);
        if (i >= 0) parameters[i] = value;
    }

    double Get(string name, AnimatorParameterKind kind, AnimatorParameterKind alternative)
    {
        int i = ParameterOrWarn(name, kind, alternative);
        return i >= 0 ? parameters[i] : 0;
    }

    int ParameterOrWarn(string name, AnimatorParameterKind kind, AnimatorParameterKind alternative)
    {
        if (controller == null)
        {
            Warn("", $"Animator on \"{Object.Name}\" has no controller; parameter \"{name}\" ignored");
            return -1;
        }
        CoverNewParameters();
        int i = controller.ParameterIndex(name);
        var actual = i >= 0 ? controller.Parameters[i].Kind : kind;
        if (i >= 0 && (actual == kind || actual == alternative)) return i;
        Warn($"parameter {kind} {name}", i < 0
            ? $"Animator on \"{Object.Name}\": controller \"{controller.Name}\" has no parameter \"{name}\""
            : $"Animator on \"{Object.Name}\": parameter \"{name}\" of controller \"{controller.Name}\" is a {actual}, not a {kind}");
        return -1;
    }

    /// <summary>Parameters added to the controller after this animator took it start at their initial values.</summary>
    void CoverNewParameters()
    {
        if (parameters.Length < controller!.Parameters.Count)
            parameters = [.. parameters, .. controller.Parameters.Skip(parameters.Length).Select(p => p.Initial)];
    }

    /// <summary>Logs a misuse once per controller (once per animator without one), so per-frame calls do not flood the log.</summary>
    void Warn(string key, string line)
    {
        if (controller == null ? !missingControllerWarned : controller.FirstWarning(key))
        {
            if (controller == null) missingControllerWarned = true;
            Log.Debug(line);
        }
    }
}

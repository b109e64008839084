namespace LanternKitchen.Engine;

/// <summary>
/// A way from one state (or from any state) to another: all conditions must hold, and with an exit time the state
/// must also have played that far. Taking it consumes the triggers it tests. Configured fluently inside
/// <see cref="AnimatorController.Transition"/> and <see cref="AnimatorController.AnyState"/>.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController controller;
    readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, int target)
    {
        this.controller = controller;
        Target = target;
    }

    /// <summary>Index of the destination state.</summary>
    public int Target { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Normalised time of the source state from which the transition may be taken; null: at any time.</summary>
    public float? ExitTimeValue { get; private set; }

    /// <summary>Seconds of the cross-fade; 0 switches at once.</summary>
    public float FadeSeconds { get; private set; }

    /// <summary>For any-state transitions: whether it may restart the state that is already playing (off by default).</summary>
    public bool ToSelf { get; private set; }

    /// <summary>A bool parameter is true, or a trigger is set.</summary>
    public AnimatorTransition If(string parameter) => Add(parameter, ConditionMode.If, 0, AnimatorParameterKind.Bool, AnimatorParameterKind.Trigger);

    /// <summary>A bool parameter is false.</summary>
    public AnimatorTransition IfNot(string parameter) => Add(parameter, ConditionMode.IfNot, 0, AnimatorParameterKind.Bool);

    public AnimatorTransition Greater(string parameter, float threshold) => Add(parameter, ConditionMode.Greater, threshold, AnimatorParameterKind.Int, AnimatorParameterKind.Float);

    public AnimatorTransition Less(string parameter, float threshold) => Add(parameter, ConditionMode.Less, threshold, AnimatorParameterKind.Int, AnimatorParameterKind.Float);

    public AnimatorTransition Equal(string parameter, int value) => Add(parameter, ConditionMode.Equals, value, AnimatorParameterKind.Int);

    public AnimatorTransition NotEqual(string parameter, int value) => Add(parameter, ConditionMode.NotEqual, value, AnimatorParameterKind.Int);

    /// <summary>Waits until the source state reached this normalised time (in each loop of a looping state when below 1).</summary>
    public AnimatorTransition ExitTime(float normalizedTime = 1f)
    {
        if (!(normalizedTime >= 0f) || !float.IsFinite(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time must be 0 or more");
        ExitTimeValue = normalizedTime;
        return this;
    }

    /// <summary>Cross-fades over this many seconds of the animator's time.</summary>
    public AnimatorTransition Fade(float seconds)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A fade must be 0 seconds or more");
        FadeSeconds = seconds;
        return this;
    }

    public AnimatorTransition CanTransitionToSelf(bool allowed = true)
    {
        ToSelf = allowed;
        return this;
    }

    internal void Validate(string description)
    {
        if (conditions.Count == 0 && ExitTimeValue == null)
            throw new InvalidOperationException($"Transition {description} has neither a condition nor an exit time and would be taken every frame");
    }

    /// <summary>Whether the conditions hold for these parameter values (the exit time is checked by the animator).</summary>
    internal bool ConditionsHold(double[] values)
    {
        foreach (var c in conditions)
            if (!c.Holds(values[c.Parameter])) return false;
        return true;
    }

    internal void ConsumeTriggers(double[] values)
    {
        foreach (var c in conditions)
            if (controller.Parameters[c.Parameter].Kind == AnimatorParameterKind.Trigger) values[c.Parameter] = 0;
    }

    AnimatorTransition Add(string parameter, ConditionMode mode, double threshold, params AnimatorParameterKind[] kinds)
    {
        int index = controller.ParameterIndex(parameter);
        if (index < 0) throw new ArgumentException($"Controller \"{controller.Name}\" has no parameter \"{parameter}\"", nameof(parameter));
        var kind = controller.Parameters[index].Kind;
        if (Array.IndexOf(kinds, kind) < 0) throw new ArgumentException($"Condition {mode} cannot test the {kind} parameter \"{parameter}\"", nameof(parameter));
        conditions.Add(new AnimatorCondition(index, mode, threshold));
        return this;
    }
}

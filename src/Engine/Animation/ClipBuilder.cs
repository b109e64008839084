namespace LanternKitchen.Engine;

/// <summary>
/// Builds an <see cref="AnimationClip"/> in one expression. Keys are (time, value[, ease]); a key's ease says how it is
/// reached from the key before it (the builder's <see cref="Easing"/> when not given). Converts to a clip implicitly.
/// </summary>
public sealed class ClipBuilder
{
    readonly string name;
    readonly List<AnimationTrack> tracks = new();
    readonly List<AnimationEvent> events = new();
    float? length;
    bool loop;
    Ease defaultEase = Ease.Linear;

    internal ClipBuilder(string name) => this.name = name;

    /// <summary>Clip length in seconds; without it the clip ends at its last key or event.</summary>
    public ClipBuilder Length(float seconds)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip length must be positive");
        length = seconds;
        return this;
    }

    public ClipBuilder Loop(bool looping = true)
    {
        loop = looping;
        return this;
    }

    /// <summary>The ease of the keys added after this call that do not name their own.</summary>
    public ClipBuilder Easing(Ease ease)
    {
        defaultEase = ease;
        return this;
    }

    /// <summary>Local position x and y; z is kept.</summary>
    public ClipBuilder Position(string path, params PointKey[] keys) => Points(path, AnimatedProperty.LocalPosition, keys);

    /// <summary>Uniform local scale (x and y; z is kept).</summary>
    public ClipBuilder Scale(string path, params ScalarKey[] keys) => Scalars(path, AnimatedProperty.LocalScale, keys);

    /// <summary>Local scale x and y; z is kept.</summary>
    public ClipBuilder Scale(string path, params PointKey[] keys) => Points(path, AnimatedProperty.LocalScale, keys);

    /// <summary>Local rotation about z in degrees (not wrapped: 0 to 360 is one full turn).</summary>
    public ClipBuilder Rotation(string path, params ScalarKey[] keys) => Scalars(path, AnimatedProperty.RotationZ, keys);

    public ClipBuilder Alpha(string path, params ScalarKey[] keys) => Scalars(path, AnimatedProperty.Alpha, keys);

    public ClipBuilder Fill(string path, params ScalarKey[] keys) => Scalars(path, AnimatedProperty.FillAmount, keys);

    public ClipBuilder Color(string path, params ColorKey[] keys)
    {
        Require(keys.Length);
        var values = new float[keys.Length * 4];
        for (int i = 0; i < keys.Length; i++)
        {
            var c = keys[i].Value;
            values[i * 4] = c.R; values[i * 4 + 1] = c.G; values[i * 4 + 2] = c.B; values[i * 4 + 3] = c.A;
        }
        return Add(path, AnimatedProperty.Color, Times(keys, k => k.Time), Eases(keys, k => k.Ease), values, 4, null);
    }

    public ClipBuilder Sprite(string path, params SpriteKey[] keys)
    {
        Require(keys.Length);
        var sprites = keys.Select(k => k.Value).ToArray();
        return Add(path, AnimatedProperty.Sprite, Times(keys, k => k.Time), Steps(keys.Length), [], 0, sprites);
    }

    /// <summary>The object's own active switch.</summary>
    public ClipBuilder Active(string path, params SwitchKey[] keys) => Switches(path, AnimatedProperty.Active, keys);

    /// <summary>The enabled switch of the object's image component.</summary>
    public ClipBuilder ImageEnabled(string path, params SwitchKey[] keys) => Switches(path, AnimatedProperty.ImageEnabled, keys);

    /// <summary>Sends the named message (with the argument, if any) to the animator's object when the playhead passes the time.</summary>
    public ClipBuilder Event(float time, string methodName, object? argument = null)
    {
        CheckTime(time);
        if (string.IsNullOrEmpty(methodName)) throw new ArgumentException("An animation event needs a method name", nameof(methodName));
        events.Add(new AnimationEvent(time, methodName, argument));
        return this;
    }

    public AnimationClip Build()
    {
        float end = 0f;
        foreach (var t in tracks) end = Math.Max(end, t.EndTime);
        foreach (var e in events) end = Math.Max(end, e.Time);
        float clipLength = length ?? end;
        foreach (var e in events)
            if (e.Time > clipLength)
                throw new InvalidOperationException($"Clip \"{name}\": event \"{e.MethodName}\" at {e.Time} s lies after the clip's end ({clipLength} s) and would never fire");
        var sorted = events.OrderBy(e => e.Time).ToArray();
        return new AnimationClip(name, clipLength, loop, tracks.ToArray(), sorted);
    }

    public static implicit operator AnimationClip(ClipBuilder builder) => builder.Build();

    ClipBuilder Scalars(string path, AnimatedProperty property, ScalarKey[] keys)
    {
        Require(keys.Length);
        return Add(path, property, Times(keys, k => k.Time), Eases(keys, k => k.Ease), keys.Select(k => k.Value).ToArray(), 1, null);
    }

    ClipBuilder Points(string path, AnimatedProperty property, PointKey[] keys)
    {
        Require(keys.Length);
        var values = new float[keys.Length * 2];
        for (int i = 0; i < keys.Length; i++) { values[i * 2] = keys[i].X; values[i * 2 + 1] = keys[i].Y; }
        return Add(path, property, Times(keys, k => k.Time), Eases(keys, k => k.Ease), values, 2, null);
    }

    ClipBuilder Switches(string path, AnimatedProperty property, SwitchKey[] keys)
    {
        Require(keys.Length);
        return Add(path, property, Times(keys, k => k.Time), Steps(keys.Length), keys.Select(k => k.On ? 1f : 0f).ToArray(), 1, null);
    }

    ClipBuilder Add(string path, AnimatedProperty property, float[] times, Ease[] eases, float[] values, int width, Sprite?[]? sprites)
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var t in times) CheckTime(t);
        if (tracks.Any(t => t.Path == path && t.Property == property))
            throw new InvalidOperationException($"Clip \"{name}\" already has a {property} track for \"{path}\"");
        var order = KeyframeTimeline.SortedOrder(times);
        var sortedValues = new float[values.Length];
        for (int i = 0; i < order.Length; i++)
            Array.Copy(values, order[i] * width, sortedValues, i * width, width);
        var timeline = new KeyframeTimeline(order.Select(i => times[i]).ToArray(), order.Select(i => eases[i]).ToArray());
        tracks.Add(new AnimationTrack(path, property, timeline, sortedValues, width, sprites == null ? null : order.Select(i => sprites[i]).ToArray()));
        return this;
    }

    static float[] Times<T>(T[] keys, Func<T, float> time) => keys.Select(time).ToArray();

    Ease[] Eases<T>(T[] keys, Func<T, Ease?> ease) => keys.Select(k => ease(k) ?? defaultEase).ToArray();

    static Ease[] Steps(int count) => Enumerable.Repeat(Ease.Step, count).ToArray();

    static void Require(int keyCount)
    {
        if (keyCount == 0) throw new ArgumentException("A track needs at least one key");
    }

    static void CheckTime(float time)
    {
        if (!(time >= 0f) || !float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(time), time, "Clip times must be 0 or more");
    }
}

namespace LanternKitchen.Engine;

/// <summary>Keyframes of one property of the object at a path relative to the animator ("" = the animator's own object).</summary>
public sealed class AnimationTrack
{
    readonly KeyframeTimeline timeline;
    readonly float[] values;
    readonly Sprite?[]? sprites;

    internal AnimationTrack(string path, AnimatedProperty property, KeyframeTimeline timeline, float[] values, int width, Sprite?[]? sprites)
    {
        Path = path;
        Property = property;
        this.timeline = timeline;
        this.values = values;
        Width = width;
        this.sprites = sprites;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }

    /// <summary>Time of the last key.</summary>
    public float EndTime => timeline.LastTime;

    /// <summary>Numbers per key: 1 (uniform scale, rotation, alpha, fill, switches), 2 (x and y) or 4 (colour); 0 for sprites.</summary>
    internal int Width { get; }

    /// <summary>Writes this track's value at a clip time into a pose slot and marks the components it set.</summary>
    internal void Evaluate(float time, Span<float> slot, ref byte mask)
    {
        int i = timeline.Locate(time, out float f);
        int j = Math.Min(i + 1, timeline.Count - 1);
        int w = Width;
        for (int c = 0; c < w; c++)
        {
            float a = values[i * w + c];
            slot[c] = a + (values[j * w + c] - a) * f;
        }
        mask |= (byte)((1 << w) - 1);
        if (w == 1 && Property == AnimatedProperty.LocalScale)
        {
            slot[1] = slot[0];
            mask |= 2;
        }
    }

    internal Sprite? SpriteAt(float time) => sprites![timeline.Locate(time, out _)];
}

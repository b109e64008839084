/*
 * Carries an animation pose between a controller's numbered slots and live scene objects. One slot
 * index is shared by the layout, the bound objects and components, the masks and the sprites, and
 * its numbers start at four times that index. Each frame the animator calls Evaluate, then
 * BlendFromSnapshot while a fade runs, then Apply; the blend overwrites the evaluated values in
 * place, so it must run once between the other two. TakeSnapshot reads the objects themselves, so
 * it has to run before the new state's pose is applied.
 */
using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// One animator's binding of its controller's slots to objects and components, with the pose being built this frame
/// and the pose captured when a fade began. Everything is allocated once at binding; evaluating and applying allocate nothing.
/// </summary>
internal sealed class AnimatorPose
{
    /// <summary>
    /// Floats reserved per slot: a colour fills all four, a vector three, a single number one. Slot
    /// 3 therefore starts at index 12.
    /// </summary>
    const int Stride = 4;

    /// <summary>
    /// Null where the path found no child at binding. These are not looked up again;
    /// Animator.Rebind drops the whole pose to get fresh ones.
    /// </summary>
    readonly SceneObject?[] objects;
    readonly Component?[] components;
    readonly float[] values, snapshot;
    /// <summary>
    /// Bit c is set when component c of the slot is driven by the evaluated clip; 0 means blending
    /// and applying leave the slot alone.
    /// </summary>
    readonly byte[] masks;
    readonly Sprite?[] sprites, snapshotSprites;

    public AnimatorPose(ControllerLayout layout, SceneObject root)
    {
        Layout = layout;
        int n = layout.Slots.Length;
        objects = new SceneObject?[n];
        components = new Component?[n];
        values = new float[n * Stride];
        snapshot = new float[n * Stride];
        masks = new byte[n];
        sprites = new Sprite?[n];
        snapshotSprites = new Sprite?[n];
        for (int i = 0; i < n; i++)
        {
            var (path, property) = layout.Slots[i];
            // An empty path means the animator's own object.
            var o = path.Length == 0 ? root : root.Child(path);
            objects[i] = o;
            if (o != null) components[i] = Resolve(o, property);
        }
    }

    /// <summary>
    /// Slot numbers only make sense for this layout, so Animator.EnsurePose builds a new pose once
    /// the controller's layout differs, as after a state is added.
    /// </summary>
    public ControllerLayout Layout { get; }

    /// <summary>Builds the pose of a state at a clip time (only the slots its clip drives are marked).</summary>
    public void Evaluate(AnimatorState state, float clipTime)
    {
        // Only the masks are cleared. Old numbers stay in the value array but are ignored, and a
        // property this clip does not drive keeps what its object last showed.
        Array.Clear(masks);
        var tracks = state.Clip.TrackArray;
        // Runs parallel to the clip's tracks: entry k is the slot that track k writes.
        var map = Layout.TrackSlots[state.Index];
        for (int k = 0; k < tracks.Length; k++)
        {
            int slot = map[k];
            var track = tracks[k];
            if (track.Property == AnimatedProperty.Sprite)
            {
                sprites[slot] = track.SpriteAt(clipTime);
                // The mask, not the reference, marks the slot as driven, so a null sprite is
                // applied too.
                masks[slot] = 1;
            }
            else track.Evaluate(clipTime, values.AsSpan(slot * Stride, Stride), ref masks[slot]);
        }
    }

    /// <summary>Mixes the captured pose into the built one: numbers blend by weight, switches and sprites change at half way.</summary>
    public void BlendFromSnapshot(float weight)
    {
        for (int i = 0; i < masks.Length; i++)
        {
            byte m = masks[i];
            if (m == 0) continue;
            var property = Layout.Slots[i].Property;
            int o = i * Stride;
            switch (property)
            {
                case AnimatedProperty.Sprite:
                    if (weight < 0.5f) sprites[i] = snapshotSprites[i];
                    break;
                case AnimatedProperty.Active or AnimatedProperty.ImageEnabled:
                    if (weight < 0.5f) values[o] = snapshot[o];
                    break;
                case AnimatedProperty.RotationZ:
                    // Signed shortest turn, from -180 up to but not including 180. From 350 to 10:
                    // -340 + 540 = 200, less 180 gives 20, so half way is 360 rather than swinging
                    // back through 180.
                    float delta = ((values[o] - snapshot[o]) % 360f + 540f) % 360f - 180f;
                    values[o] = snapshot[o] + delta * weight;
                    break;
                default:
                    for (int c = 0; c < Stride; c++)
                        if ((m & (1 << c)) != 0) values[o + c] = snapshot[o + c] + (values[o + c] - snapshot[o + c]) * weight;
                    break;
            }
        }
    }

    /// <summary>Captures what the objects show now, as the starting point of a fade.</summary>
    public void TakeSnapshot()
    {
        // Covers all slots, not just the masked ones, because the state being faded into may drive
        // properties the old one did not.
        for (int i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            if (o == null || o.IsDestroyed) continue;
            int at = i * Stride;
            switch (Layout.Slots[i].Property)
            {
                case AnimatedProperty.LocalPosition: Write(snapshot, at, o.Transform.LocalPosition); break;
                case AnimatedProperty.LocalScale: Write(snapshot, at, o.Transform.LocalScale); break;
                case AnimatedProperty.RotationZ: snapshot[at] = o.Transform.LocalEulerZ; break;
                case AnimatedProperty.Active: snapshot[at] = o.ActiveSelf ? 1f : 0f; break;
                case AnimatedProperty.Sprite: snapshotSprites[i] = Target<ISpriteTarget>(i)?.Sprite; break;
                case AnimatedProperty.Alpha: snapshot[at] = Target<IAlphaTarget>(i)?.Alpha ?? 0f; break;
                case AnimatedProperty.FillAmount: snapshot[at] = Target<IFillTarget>(i)?.FillAmount ?? 0f; break;
                case AnimatedProperty.ImageEnabled: snapshot[at] = Target<Behaviour>(i)?.Enabled == true ? 1f : 0f; break;
                case AnimatedProperty.Color:
                    var c = Target<IColorTarget>(i)?.Color ?? Color.Clear;
                    snapshot[at] = c.R; snapshot[at + 1] = c.G; snapshot[at + 2] = c.B; snapshot[at + 3] = c.A;
                    break;
            }
        }
    }

    /// <summary>Writes the built pose to the objects; slots whose object or component is gone are skipped.</summary>
    public void Apply()
    {
        for (int i = 0; i < masks.Length; i++)
        {
            byte m = masks[i];
            var o = objects[i];
            if (m == 0 || o == null || o.IsDestroyed) continue;
            int at = i * Stride;
            switch (Layout.Slots[i].Property)
            {
                case AnimatedProperty.LocalPosition:
                    // Starts from the current position so that a track driving only X leaves Y and
                    // Z as other code set them.
                    o.Transform.LocalPosition = Masked(o.Transform.LocalPosition, at, m);
                    break;
                case AnimatedProperty.LocalScale:
                    o.Transform.LocalScale = Masked(o.Transform.LocalScale, at, m);
                    break;
                case AnimatedProperty.RotationZ:
                    o.Transform.LocalEulerZ = values[at];
                    break;
                case AnimatedProperty.Active:
                    o.SetActive(values[at] >= 0.5f);
                    break;
                case AnimatedProperty.Sprite:
                    if (Target<ISpriteTarget>(i) is { } spriteTarget) spriteTarget.Sprite = sprites[i];
                    break;
                case AnimatedProperty.Color:
                    if (Target<IColorTarget>(i) is { } colorTarget) colorTarget.Color = new Color(values[at], values[at + 1], values[at + 2], values[at + 3]);
                    break;
                case AnimatedProperty.Alpha:
                    if (Target<IAlphaTarget>(i) is { } alphaTarget) alphaTarget.Alpha = values[at];
                    break;
                case AnimatedProperty.FillAmount:
                    if (Target<IFillTarget>(i) is { } fillTarget) fillTarget.FillAmount = values[at];
                    break;
                case AnimatedProperty.ImageEnabled:
                    if (Target<Behaviour>(i) is { } image) image.Enabled = values[at] >= 0.5f;
                    break;
            }
        }
    }

    /// <summary>The slot's component, looked up again on the same object when the one bound was removed.</summary>
    T? Target<T>(int slot) where T : class
    {
        // A missing component is searched for on each call, so one added later is picked up
        // without a rebind.
        var c = components[slot];
        if (c == null || c.IsDestroyed)
        {
            var o = objects[slot];
            c = components[slot] = o == null || o.IsDestroyed ? null : Resolve(o, Layout.Slots[slot].Property);
        }
        return c as T;
    }

    /// <summary>
    /// Transform and active properties need no component and give null. ImageEnabled takes the
    /// sprite target first and falls back to the colour target only when there is none; the result
    /// is null if the one chosen is not a Behaviour.
    /// </summary>
    static Component? Resolve(SceneObject o, AnimatedProperty property) => property switch
    {
        AnimatedProperty.Sprite => o.GetComponent<ISpriteTarget>() as Component,
        AnimatedProperty.Color => o.GetComponent<IColorTarget>() as Component,
        AnimatedProperty.Alpha => o.GetComponent<IAlphaTarget>() as Component,
        AnimatedProperty.FillAmount => o.GetComponent<IFillTarget>() as Component,
        AnimatedProperty.ImageEnabled => ((object?)o.GetComponent<ISpriteTarget>() ?? o.GetComponent<IColorTarget>()) as Behaviour,
        _ => null,
    };

    /// <summary>
    /// Replaces only the components whose bit is set: mask 5 (1 + 4) takes X and Z from the pose
    /// and keeps Y.
    /// </summary>
    Vector3 Masked(Vector3 v, int at, byte m)
    {
        if ((m & 1) != 0) v.X = values[at];
        if ((m & 2) != 0) v.Y = values[at + 1];
        if ((m & 4) != 0) v.Z = values[at + 2];
        return v;
    }

    static void Write(float[] into, int at, Vector3 v)
    {
        into[at] = v.X; into[at + 1] = v.Y; into[at + 2] = v.Z;
    }
}

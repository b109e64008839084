namespace LanternKitchen.Engine;

/// <summary>The distinct (path, property) slots that a controller's clips drive, and for each state which slot each track writes.</summary>
internal sealed class ControllerLayout
{
    public ControllerLayout(IReadOnlyList<AnimatorState> states)
    {
        var slots = new List<(string, AnimatedProperty)>();
        var index = new Dictionary<(string, AnimatedProperty), int>();
        TrackSlots = new int[states.Count][];
        for (int s = 0; s < states.Count; s++)
        {
            var tracks = states[s].Clip.TrackArray;
            var map = new int[tracks.Length];
            for (int k = 0; k < tracks.Length; k++)
            {
                var key = (tracks[k].Path, tracks[k].Property);
                if (!index.TryGetValue(key, out int slot))
                {
                    slot = slots.Count;
                    index.Add(key, slot);
                    slots.Add(key);
                }
                map[k] = slot;
            }
            TrackSlots[s] = map;
        }
        Slots = slots.ToArray();
    }

    public (string Path, AnimatedProperty Property)[] Slots { get; }

    /// <summary>[state index][track index] = slot index.</summary>
    public int[][] TrackSlots { get; }
}

namespace LanternKitchen.Engine;

/// <summary>
/// The project's named layers (0..31) and masks built from them. "Default" (0), "Ignore Raycast" (2) and "UI" (5)
/// exist from the start; a game defines its own names once, at fixed numbers, so masks never depend on start-up order.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>Number of layers; masks are 32-bit.</summary>
    public const int Count = 32;

    static readonly string?[] names = new string?[Count];
    static readonly Lock gate = new();

    static Layers()
    {
        names[Default] = "Default";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[UI] = "UI";
    }

    /// <summary>Gives a layer number its name; repeating the same pair is harmless, a clash with another pair throws.</summary>
    public static void Define(string name, int layer)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31");
        lock (gate)
        {
            int existing = Array.IndexOf(names, name);
            if (existing == layer) return;
            if (existing >= 0) throw new InvalidOperationException($"Layer \"{name}\" is already layer {existing}");
            if (names[layer] is { } taken) throw new InvalidOperationException($"Layer {layer} is already named \"{taken}\"");
            names[layer] = name;
        }
    }

    /// <summary>The number of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        lock (gate) return Array.IndexOf(names, name);
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer)
    {
        if ((uint)layer >= Count) return "";
        lock (gate) return names[layer] ?? "";
    }

    /// <summary>The mask with the bits of the named layers; an unknown name throws, so a typo cannot silently mask everything out.</summary>
    public static int Mask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"No layer is named \"{name}\"", nameof(layerNames));
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Whether a mask includes a layer (layers outside 0..31 are in no mask).</summary>
    public static bool Contains(int mask, int layer) => (uint)layer < Count && (mask & (1 << layer)) != 0;
}

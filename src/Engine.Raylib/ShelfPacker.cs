namespace LanternKitchen.Engine.Raylib;

/// <summary>Packs rectangles into shelves, tallest first, each with a clear border so bilinear sampling never reaches a neighbour.</summary>
public static class ShelfPacker
{
    /// <summary>Where each rectangle's top-left corner lands (in input order) and the size of the sheet that holds them all.</summary>
    public readonly record struct Packing((int X, int Y)[] Positions, int Width, int Height);

    /// <summary>
    /// Each rectangle gets <paramref name="padding"/> clear pixels on every side, cells touching, as Raylib lays its
    /// glyphs. The sheet is the narrowest power of two wide whose square holds every cell, so it stays near square,
    /// and only as tall as the shelves need.
    /// </summary>
    public static Packing Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        int pad2 = 2 * padding;
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in sizes)
        {
            if (w < 0 || h < 0) throw new ArgumentException("rectangle sizes cannot be negative", nameof(sizes));
            area += (long)(w + pad2) * (h + pad2);
            widest = Math.Max(widest, w + pad2);
        }
        int width = 1;
        while ((long)width * width < area || width < widest) width *= 2;

        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var positions = new (int X, int Y)[sizes.Count];
        int x = 0, shelfTop = 0, shelfHeight = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (x + w + pad2 > width)
            {
                shelfTop += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            positions[i] = (x + padding, shelfTop + padding);
            x += w + pad2;
            shelfHeight = Math.Max(shelfHeight, h + pad2);
        }
        return new Packing(positions, width, Math.Max(1, shelfTop + shelfHeight));
    }
}

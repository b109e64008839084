/*
 * Checks the packing of glyph rectangles into one sheet by rules that hold for any good layout,
 * not by fixed positions: cells stay inside, don't overlap and waste little. The test sets mix
 * random sizes with awkward ones such as zero-sized or very wide rectangles.
 */
using LanternKitchen.Engine.Raylib;

namespace LanternKitchen.Game.Tests;

public class ShelfPackerTests
{
    const int Padding = 4;

    public static TheoryData<string, (int Width, int Height)[]> Sets => new()
    {
        { "glyph-like", Glyphs(330, seed: 7) },
        { "one wider than the square", [(900, 10), (20, 30), (5, 5)] },
        { "empty and zero-sized", [(0, 0), (0, 40), (12, 0), (3, 3)] },
        { "all the same", [.. Enumerable.Repeat((16, 16), 100)] },
    };

    /// <summary>
    /// The fixed seed gives the same sizes on each run of the same runtime; widths stop at 89 and
    /// heights at 139, and zero can occur.
    /// </summary>
    static (int Width, int Height)[] Glyphs(int count, int seed)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, count).Select(_ => (random.Next(0, 90), random.Next(0, 140)))];
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_cell_lies_inside_the_sheet_apart_from_every_other(string name, (int Width, int Height)[] sizes)
    {
        var packing = ShelfPacker.Pack(sizes, Padding);
        Assert.True((packing.Width & (packing.Width - 1)) == 0, $"{name}: width {packing.Width}");
        // Positions point at the rectangle itself, so its cell starts one padding earlier and is
        // two larger: 16 x 16 takes 24 x 24, and an empty rectangle still takes 8 x 8.
        var cells = sizes.Select((s, i) => (X: packing.Positions[i].X - Padding, Y: packing.Positions[i].Y - Padding, W: s.Width + 2 * Padding, H: s.Height + 2 * Padding)).ToArray();
        foreach (var c in cells)
        {
            Assert.True(c.X >= 0 && c.Y >= 0 && c.X + c.W <= packing.Width && c.Y + c.H <= packing.Height, $"{name}: cell {c} outside {packing.Width}x{packing.Height}");
        }
        for (int i = 0; i < cells.Length; i++)
            for (int j = i + 1; j < cells.Length; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                // Cells may share an edge, hence <= and not <.
                bool apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
                Assert.True(apart, $"{name}: cells {i} {a} and {j} {b} overlap");
            }
    }

    [Fact]
    public void Glyph_like_rectangles_fill_most_of_the_sheet()
    {
        var sizes = Glyphs(330, seed: 11);
        var packing = ShelfPacker.Pack(sizes, Padding);
        long cells = sizes.Sum(s => (long)(s.Width + 2 * Padding) * (s.Height + 2 * Padding));
        // At least four fifths of the sheet must be covered by padded cells.
        Assert.InRange((double)cells / (packing.Width * packing.Height), 0.8, 1.0);
    }

    [Fact]
    public void Nothing_to_pack_gives_a_one_pixel_sheet_and_a_negative_size_is_refused()
    {
        var empty = ShelfPacker.Pack([], Padding);
        Assert.Equal((1, 1), (empty.Width, empty.Height));
        Assert.Throws<ArgumentException>(() => ShelfPacker.Pack([(3, -1)], Padding));
    }
}

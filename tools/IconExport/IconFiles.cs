using System.Buffers.Binary;
using System.Text;
using LanternKitchen.Platform;

namespace LanternKitchen.Tools;

/// <summary>The lantern icon painted at every size a desktop asks for, in each desktop's file format.</summary>
static class IconFiles
{
    static readonly int[] HicolorSizes = [16, 24, 32, 48, 64, 128, 256, 512];
    static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];
    // The PNG-holding icns types, each with its pixel size (the @2x ones hold twice the point size).
    static readonly (string Type, int Size)[] MacTypes =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024), ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512)];

    public static void Write(string folder, string name)
    {
        var png = new Dictionary<int, byte[]>();
        byte[] Png(int size) => png.TryGetValue(size, out var bytes) ? bytes : png[size] = Paint(size);

        foreach (int size in HicolorSizes)
        {
            var apps = Directory.CreateDirectory(Path.Combine(folder, "hicolor", $"{size}x{size}", "apps"));
            File.WriteAllBytes(Path.Combine(apps.FullName, name + ".png"), Png(size));
        }
        File.WriteAllBytes(Path.Combine(folder, name + ".ico"), Ico(WindowsSizes.Select(s => (s, Png(s)))));
        File.WriteAllBytes(Path.Combine(folder, name + ".icns"), Icns(MacTypes.Select(t => (t.Type, Png(t.Size)))));
    }

    static byte[] Paint(int size)
    {
        // Painted at each size rather than scaled, so small icons stay sharp.
        var icon = LanternIcon.Paint(size);
        using var file = new MemoryStream();
        PngEncoder.Write(file, size, size, icon.Pixels, bottomUp: true);
        return file.ToArray();
    }

    /// <summary>An .ico whose images are PNGs, as Windows reads them since Vista.</summary>
    static byte[] Ico(IEnumerable<(int Size, byte[] Png)> images)
    {
        var list = images.ToList();
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)list.Count);
        int offset = 6 + 16 * list.Count;
        foreach (var (size, image) in list)
        {
            // 0 stands for 256 in the one-byte sizes.
            w.Write((byte)(size % 256));
            w.Write((byte)(size % 256));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(image.Length);
            w.Write(offset);
            offset += image.Length;
        }
        foreach (var (_, image) in list) w.Write(image);
        return file.ToArray();
    }

    /// <summary>An .icns: a big-endian header, then each image as a typed, sized block.</summary>
    static byte[] Icns(IEnumerable<(string Type, byte[] Png)> images)
    {
        var blocks = images.ToList();
        using var file = new MemoryStream();
        void Header(string type, int length)
        {
            file.Write(Encoding.ASCII.GetBytes(type));
            Span<byte> bytes = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(bytes, length);
            file.Write(bytes);
        }
        Header("icns", 8 + blocks.Sum(b => 8 + b.Png.Length));
        foreach (var (type, image) in blocks)
        {
            Header(type, 8 + image.Length);
            file.Write(image);
        }
        return file.ToArray();
    }
}

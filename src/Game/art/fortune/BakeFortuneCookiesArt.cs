using LanternKitchen.Engine;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>The painted pictures of the baking (the oven's layers, the tray and the cookie circles), each painted once in the shared book.</summary>
public static class BakeFortuneCookiesArt
{
    public static Sprite Oven => Paint("oven", (int)BakeOvenArt.Width, (int)BakeOvenArt.Height, BakeOvenArt.Oven);
    public static Sprite OvenGlow => Paint("oven-glow", (int)BakeOvenArt.Width, (int)BakeOvenArt.Height, BakeOvenArt.Glow);
    public static Sprite OvenGlass => Paint("oven-glass", (int)BakeOvenArt.Width, (int)BakeOvenArt.Height, BakeOvenArt.Glass);

    public static Sprite Tray => Paint("tray", (int)BakeTrayArt.TrayWidth, (int)BakeTrayArt.TrayHeight, BakeTrayArt.Tray);
    public static Sprite RawDisc => Paint("raw-disc", 160, 160, BakeTrayArt.RawDisc);
    public static Sprite BakedDisc => Paint("baked-disc", 160, 160, BakeTrayArt.BakedDisc);

    static Sprite Paint(string name, int width, int height, Action<Painter> paint) =>
        SpriteBook.Shared.GetOrPaint("fortune-bake/" + name, width, height, paint);
}

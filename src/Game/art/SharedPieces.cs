using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Art;

/// <summary>
/// One shared picture: its name, usual pixel size at 1080p, pivot and how it is painted; or, with no painting,
/// a region (bottom-up pixels) of the piece named Whole, so several sprites share one texture. The book holds an
/// AlwaysHeld piece in every scene, asked for or not.
/// </summary>
public sealed record SharedPiece(string Name, int Width, int Height, Vector2 Pivot, Action<Painter>? Paint, string Whole = "", RectInt Region = default, bool AlwaysHeld = false);

/// <summary>The catalogue of pictures every scene may use.</summary>
public static class SharedPieces
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    static readonly SharedPiece[] all =
    [
        Button("home", 160, PictogramKind.Home, Palette.Sky),
        Button("next", 160, PictogramKind.Next, Palette.Jade),
        Button("replay", 160, PictogramKind.Replay, Palette.Tangerine),
        Button("sound-on", 140, PictogramKind.SoundOn, Palette.Teal),
        Button("sound-off", 140, PictogramKind.SoundOff, Palette.Teal),
        Button("yes", 180, PictogramKind.Check, Palette.Jade),
        Button("no", 180, PictogramKind.Cross, Palette.LanternRed),
        Button("close", 110, PictogramKind.Cross, Palette.LanternRed),
        Button("arrow-left", 130, PictogramKind.ArrowLeft, Palette.Plum),
        Button("arrow-right", 130, PictogramKind.ArrowRight, Palette.Plum),
        Button("play", 280, PictogramKind.Play, Palette.Jade),
        Button("help", 170, PictogramKind.Help, Palette.Plum),
        new("pointer/ring", 128, 128, Centre, PointerArt.Ring),

        new("panel/popup", 940, 680, Centre, PanelArt.Paint),
        new("panel/popup-sliced", 400, 400, Centre, PanelArt.Paint),

        new("hand/point", 280, 336, HandArt.Fingertip, p => HandArt.Paint(p, pressed: false)),
        new("hand/press", 280, 336, HandArt.Fingertip, p => HandArt.Paint(p, pressed: true)),

        new("cover", 1920, 1080, Centre, CoverArt.Paint),
        Part("cover/left", "cover", new RectInt(0, 0, 960, 1080), new(1f, 0.5f)),
        Part("cover/right", "cover", new RectInt(960, 0, 960, 1080), new(0f, 0.5f)),

        new("badge/lock", 120, 120, Centre, BadgeArt.Lock),
        new("progress/frame", 640, 80, Centre, BadgeArt.ProgressFrame),
        new("progress/fill", 640, 80, Centre, BadgeArt.ProgressFill),

        // Nearly every recipe scene shows one of the two kitchen backdrops, and each is a whole screen to paint again.
        new("background/counter", 1920, 1080, Centre, KitchenBackdrops.Counter, AlwaysHeld: true),
        new("background/tiles", 1920, 1080, Centre, KitchenBackdrops.Tiles),
        new("background/stove", 1920, 1080, Centre, KitchenBackdrops.Stove, AlwaysHeld: true),

        new("plate", 440, 260, Centre, p => TablewareArt.Plate(p, Palette.LanternRed)),
        new("plate/blue", 440, 260, Centre, p => TablewareArt.Plate(p, Palette.PorcelainBlue)),
        new("bowl", 360, 260, Centre, p => TablewareArt.Bowl(p, Palette.LanternRed, Palette.Gold)),
        new("bowl/blue", 360, 260, Centre, p => TablewareArt.Bowl(p, Palette.Porcelain, Palette.PorcelainBlue)),
        new("pot", 440, 380, Centre, CookwareArt.Pot),
        new("pot/lid", 400, 170, Centre, CookwareArt.Lid),
        new("pot/closed", 440, 440, Centre, CookwareArt.ClosedPot),
        new("wok", 560, 280, Centre, CookwareArt.Wok),
        new("pan", 520, 220, Centre, CookwareArt.Pan),
        new("knob/off", 150, 150, Centre, p => CookwareArt.Knob(p, on: false)),
        new("knob/on", 150, 150, Centre, p => CookwareArt.Knob(p, on: true)),

        new("particle/sparkle", 96, 96, Centre, ParticleArt.Sparkle),
        new("particle/star", 96, 96, Centre, ParticleArt.Star),
        new("particle/soft", 64, 64, Centre, ParticleArt.Soft),
        new("particle/steam", 160, 128, Centre, ParticleArt.Steam),
    ];

    static readonly Dictionary<string, SharedPiece> byName = all.ToDictionary(piece => piece.Name, StringComparer.Ordinal);

    public static IReadOnlyList<string> Names { get; } = all.Select(piece => piece.Name).ToArray();

    /// <summary>Whether the book holds pictures of this name in every scene.</summary>
    public static bool IsAlwaysHeld(string name) => byName.TryGetValue(name, out var piece) && piece.AlwaysHeld;

    public static SharedPiece Find(string name) =>
        byName.TryGetValue(name, out var piece) ? piece
        : throw new KeyNotFoundException($"no shared sprite named '{name}'; known: {string.Join(", ", Names)}");

    static SharedPiece Part(string name, string whole, RectInt region, Vector2 pivot) =>
        new(name, region.Width, region.Height, pivot, null, whole, region);

    static SharedPiece Button(string name, int size, PictogramKind symbol, Color face) =>
        new("button/" + name, size, size, Centre, p => ButtonArt.Paint(p, symbol, face));
}

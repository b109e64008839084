/*
 * Paints two small pictures, each requested from the shared SpriteBook under its own key with its
 * size and paint method. Shapes are laid back to front, so their order decides what stays visible.
 */
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art;

/// <summary>The small photo album in the corner that saved photos fly into, and the soft card of the note when a save fails.</summary>
public static class AlbumArt
{
    public const int AlbumWidth = 260, AlbumHeight = 180, NoteWidth = 520, NoteHeight = 120;

    public static Sprite Album => SpriteBook.Shared.GetOrPaint("album/corner", AlbumWidth, AlbumHeight, PaintAlbum);

    public static Sprite Note => SpriteBook.Shared.GetOrPaint("album/note", NoteWidth, NoteHeight, PaintNote);

    static void PaintAlbum(Painter p) => p.Design(AlbumWidth, AlbumHeight, () =>
    {
        using var cover = Shapes.RoundRect(new SKRect(8, 6, AlbumWidth - 8, AlbumHeight - 12), 18);
        p.DropShadow(cover, 6, 10);
        p.VerticalFill(cover, Palette.LanternRed, Palette.DeepRed);
        // Inset from the cover's 8..252 by 6..168 to 20..240 by 16..156, which leaves a red border
        // 12 wide at the sides and bottom and 10 at the top.
        using var page = Shapes.RoundRect(new SKRect(20, 16, AlbumWidth - 20, AlbumHeight - 24), 10);
        p.VerticalFill(page, Palette.WarmWhite, Palette.Cream);
        p.InnerShadow(page, Palette.ShadowInk.WithAlpha(0.25f), 5, 0, 3);
        // Spans x 8 to 22, overlapping the page by 2, so it must come after the page to hide that
        // edge.
        using var spine = Shapes.RoundRect(new SKRect(8, 6, 22, AlbumHeight - 12), 7);
        p.Fill(spine, Palette.Gold);
    });

    static void PaintNote(Painter p) => p.Design(NoteWidth, NoteHeight, () =>
    {
        using var card = Shapes.RoundRect(new SKRect(6, 6, NoteWidth - 6, NoteHeight - 10), 28);
        p.DropShadow(card, 5, 10);
        p.VerticalFill(card, Palette.WarmWhite, Palette.Cream);
        p.Stroke(card, Palette.PaleGold, 4);
    });
}

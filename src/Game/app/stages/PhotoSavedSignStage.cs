/*
 * Build makes the album, the flying photo and the failure note as three separate children of one
 * canvas, then hands them to a PhotoSavedSign added to that same canvas. All three are left
 * inactive, so nothing shows until they are activated through those references. None of them takes
 * touches, which pass through to whatever lies beneath.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>Builds the photo album in the lower right corner of a canvas (below the save button), the photo that flies into it and the note shown when a save fails.</summary>
public static class PhotoSavedSignStage
{
    public const string AlbumName = "PhotoAlbum", ThumbnailName = "Thumbnail", FlyerName = "FlyingPhoto", NoteName = "PhotoNotSaved";
    public const string NotSavedText = "The photo could not be saved";

    static readonly Vector2 Centre = new(0.5f, 0.5f), BottomRight = new(1f, 0f);
    /// <summary>
    /// Offsets count from the canvas's lower right corner, so a negative x moves left. The
    /// thumbnail keeps the flyer's 16:9 shape: 960 x 540 scaled by 208/960 gives 208 x 117.
    /// </summary>
    static readonly Vector2 AlbumAt = new(-170f, 100f), AlbumSize = new(AlbumArt.AlbumWidth, AlbumArt.AlbumHeight), ThumbnailSize = new(208f, 117f);

    public static PhotoSavedSign Build(SceneObject canvas)
    {
        var album = UiObjects.CreateUi(AlbumName, canvas).Place(BottomRight, AlbumAt, AlbumSize).Object;
        var albumGroup = album.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        album.AddComponent<Image>(i =>
        {
            i.Sprite = AlbumArt.Album;
            i.RaycastTarget = false;
        });
        var thumbnail = UiObjects.CreateUi(ThumbnailName, album).Place(Centre, new Vector2(3f, 3f), ThumbnailSize).Object
            .AddComponent<RawImage>(r => r.RaycastTarget = false);
        UiObjects.CreateUi("Check", album).Place(BottomRight, new Vector2(-22f, 22f), new Vector2(64f, 64f)).Object.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Emoji("2705", 64);
            i.RaycastTarget = false;
        });

        // A child of the canvas, not of the album, so its place and visibility don't depend on the
        // album's; created later, it draws above it.
        var flyer = UiObjects.CreateUi(FlyerName, canvas).Place(Centre, Vector2.Zero, new Vector2(960f, 540f)).Object
            .AddComponent<RawImage>(r => r.RaycastTarget = false);

        var note = UiObjects.CreateUi(NoteName, canvas).Place(BottomRight, new Vector2(-300f, 90f), new Vector2(AlbumArt.NoteWidth, AlbumArt.NoteHeight)).Object;
        // The text below leaves its own raycast setting alone, so this group is what keeps it from
        // taking touches.
        var noteGroup = note.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        note.AddComponent<Image>(i =>
        {
            i.Sprite = AlbumArt.Note;
            i.RaycastTarget = false;
        });
        UiObjects.CreateUi("Text", note).Stretch(18f).Object.AddComponent<Text>(t =>
        {
            t.Value = NotSavedText;
            t.FontSize = 38;
            t.Color = Palette.DarkWood;
        });

        var sign = canvas.AddComponent<PhotoSavedSign>(s =>
        {
            s.album = albumGroup;
            s.thumbnail = thumbnail;
            s.flyer = flyer;
            s.note = noteGroup;
        });
        album.SetActive(false);
        flyer.Object.SetActive(false);
        note.SetActive(false);
        return sign;
    }
}

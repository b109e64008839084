using LanternKitchen.Engine;
using LanternKitchen.Platform;
using SkiaSharp;

namespace LanternKitchen.Game;

/// <summary>
/// The album page: the meal photos in the pictures folder as a grid of thumbnails, newest first, a page at a time;
/// a tap shows one big, and "Open folder" shows the folder itself once a grown-up passes the gate. Only plain PNG
/// files of a sensible size are read; one that does not decode is left out.
/// </summary>
public sealed class PhotoAlbum : Behaviour
{
    public const int PerPage = 8;
    public const long LargestPhotoBytes = 64L * 1024 * 1024;
    public const int ThumbWidth = 270, ThumbHeight = 170, BigWidth = 1160, BigHeight = 640;

    public Image[] thumbnails = [];
    public Text? caption;
    public Text? pageNumber;
    public SceneObject? previous, next, openFolder;
    public SceneObject? bigView;
    public Image? bigPicture;

    /// <summary>The photos' folder; the gallery's own unless a test sets another before the page shows.</summary>
    public string? Folder;

    List<string> photos = [];
    readonly Paging paging = new(PerPage);

    /// <summary>The photos found at the last refresh, newest first.</summary>
    public IReadOnlyList<string> Photos => photos;

    public bool IsBigViewOpen => bigView != null && bigView.ActiveSelf;

    protected override void OnEnable() => Refresh();

    /// <summary>Reads the folder again and shows the first page.</summary>
    public void Refresh()
    {
        Folder ??= GalleryActivity.CurrentActivity?.Folder;
        photos = List(Folder);
        paging.Reset();
        caption!.Value = photos.Count == 0 ? Texts.Of(Phrase.AlbumEmpty) : Texts.Format(Phrase.AlbumCount, photos.Count);
        openFolder?.SetActive(Folder != null && Directory.Exists(Folder));
        ShowPage();
    }

    /// <summary>The PNG files directly in a folder, newest first; links and oversized files are left out.</summary>
    public static List<string> List(string? folder)
    {
        if (folder == null || !Directory.Exists(folder)) return [];
        try
        {
            return new DirectoryInfo(folder).EnumerateFiles("*.png")
                .Where(f => f.LinkTarget == null && f.Length <= LargestPhotoBytes)
                .OrderByDescending(f => f.LastWriteTimeUtc).ThenByDescending(f => f.Name, StringComparer.Ordinal)
                .Select(f => f.FullName).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Album: the pictures folder could not be read ({e.Message})");
            return [];
        }
    }

    public void NextPage() => TurnTo(paging.Page + 1);

    public void PreviousPage() => TurnTo(paging.Page - 1);

    public void ThumbnailTapped(int slot)
    {
        int index = paging.First + slot;
        if (index >= photos.Count || bigView == null || bigPicture == null) return;
        SoundCalls.ButtonClick();
        var picture = Load(photos[index], BigWidth, BigHeight, fill: false);
        if (picture == null) return;
        LetGo(bigPicture.Sprite);
        bigPicture.Sprite = picture;
        bigView.SetActive(true);
    }

    public void CloseBigView()
    {
        if (!IsBigViewOpen) return;
        SoundCalls.ButtonClick();
        bigView!.SetActive(false);
        LetGo(bigPicture!.Sprite);
        bigPicture.Sprite = null;
    }

    public void OpenFolder()
    {
        SoundCalls.ButtonClick();
        if (Folder != null) ParentGate.OpenFolder(Folder);
    }

    void TurnTo(int wanted)
    {
        if (!paging.TurnTo(wanted, photos.Count)) return;
        SoundCalls.ButtonClick();
        ShowPage();
    }

    void ShowPage()
    {
        for (int slot = 0; slot < thumbnails.Length; slot++)
        {
            int index = paging.First + slot;
            var picture = index < photos.Count ? Load(photos[index], ThumbWidth, ThumbHeight, fill: true) : null;
            LetGo(thumbnails[slot].Sprite);
            thumbnails[slot].Sprite = picture;
            thumbnails[slot].Object.SetActive(picture != null);
        }
        int pages = paging.Pages(photos.Count);
        pageNumber!.Value = pages > 1 ? Texts.Format(Phrase.PageOf, paging.Page + 1, pages) : "";
        paging.ShowArrows(previous, next, photos.Count);
    }

    // A photo's picture is shown once: its GPU copy goes as soon as another takes its place.
    void LetGo(Sprite? shown)
    {
        if (shown != null) Runtime.Window?.ReleaseTexture(shown.Texture);
    }

    static Sprite? Load(string path, int width, int height, bool fill)
    {
        try
        {
            using var photo = SKBitmap.Decode(path);
            if (photo == null || photo.Width == 0 || photo.Height == 0)
            {
                Log.Debug($"Album: {Path.GetFileName(path)} is not a picture the game can read");
                return null;
            }
            return GrownUpsArt.Photo(photo, width, height, fill);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Album: {Path.GetFileName(path)} could not be read ({e.Message})");
            return null;
        }
    }
}

using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game;

/// <summary>
/// Takes the meal photo and the fortune-message picture: the capture camera draws the capture canvas into an
/// off-screen target, and the area of <see cref="SC_ImageRect"/> (centred across, placed up or down by its anchored
/// position) becomes a sprite in <see cref="GameData"/>. The save button hands a full capture to the gallery.
/// </summary>
public sealed class CaptureImage : Behaviour
{
    public const string SaveFailedLine = "Error Contacting Android save image!";

    /// <summary>The capture camera: draws the capture canvas.</summary>
    public Camera? camera2;

    /// <summary>The canvas the capture camera draws; its scale factor turns canvas units into pixels.</summary>
    public Canvas? canvas2;

    /// <summary>The area to capture, in canvas units.</summary>
    public RectTransform? SC_ImageRect;

    /// <summary>Shows the last captured picture when set.</summary>
    public RawImage? savedImg;

    /// <summary>The last full capture made for the gallery.</summary>
    public Texture? _Texture;

    /// <summary>The save button, resting while a save is under way; the sign that shows how the save went. Both optional.</summary>
    public Button? saveButton;
    public PhotoSavedSign? sign;

    bool saving;

    public void ScreenshotMeal() => StartRoutine(nameof(CScreenshotMeal));

    public void ScreenshotFortuneCookiesMessage() => StartRoutine(nameof(CScreenshotFortuneCookiesMessage));

    IEnumerator CScreenshotMeal() => CaptureArea(sprite => GameData.FinishedMealSprite = sprite);

    IEnumerator CScreenshotFortuneCookiesMessage() => CaptureArea(sprite => GameData.FortuneMessageSprite = sprite);

    /// <summary>
    /// The pixels of the capture area on a W×H picture at scale s: the area's size times its scale, centred across, with
    /// its anchored y moving it from the middle; kept inside the picture.
    /// </summary>
    public static RectInt AreaOnScreen(int width, int height, float scale, Vector2 size, Vector2 localScale, float anchoredY)
    {
        int w = Math.Clamp((int)Math.Ceiling(scale * size.X * localScale.X), 1, width);
        int h = Math.Clamp((int)Math.Ceiling(scale * size.Y * localScale.Y), 1, height);
        int x = Math.Clamp((int)Math.Floor((width - w) * 0.5f), 0, width - w);
        int y = Math.Clamp((int)Math.Floor(scale * anchoredY + (height - h) * 0.5f), 0, height - h);
        return new RectInt(x, y, w, h);
    }

    IEnumerator CaptureArea(Action<Sprite> keep)
    {
        if (!camera2.IsAlive() || !canvas2.IsAlive() || !SC_ImageRect.IsAlive())
        {
            Log.Debug("CaptureImage: the capture camera, canvas or area is missing; no picture taken");
            yield break;
        }
        canvas2!.Object.SetActive(true);
        camera2!.Object.SetActive(true);
        yield return Wait.Seconds(0.1f);

        var (width, height) = PixelSize();
        var rect = SC_ImageRect!;
        var area = AreaOnScreen(width, height, canvas2.ScaleFactor, rect.Size, new Vector2(rect.LocalScale.X, rect.LocalScale.Y), rect.AnchoredPosition.Y);
        var texture = new Texture(area.Width, area.Height, "capture");
        yield return Render(width, height, area, texture);

        var sprite = new Sprite(texture, new RectInt(0, 0, texture.Width, texture.Height), Vector2.Zero, 100f, "capture");
        keep(sprite);
        if (savedImg.IsAlive()) savedImg!.Texture = texture;
    }

    /// <summary>
    /// Saves a full capture of the capture camera to the gallery; without a gallery it only logs. A burst of taps
    /// makes one photo: the button rests until the save is done.
    /// </summary>
    public void btnSaveCick()
    {
        if (saving) return;
        saving = true;
        if (saveButton != null) saveButton.Interactable = false;
        if (SoundManager.Instance is { } sound) sound.Play_Sound(sound.CameraSound);
        StartRoutine(nameof(SaveToGallery));
    }

    /// <summary>A save is under way.</summary>
    public bool IsSaving => saving;

    void SaveDone(Texture? picture)
    {
        saving = false;
        if (saveButton.IsAlive()) saveButton!.Interactable = true;
        if (!sign.IsAlive()) return;
        if (picture != null) sign!.Saved(picture);
        else sign!.NotSaved();
    }

    IEnumerator SaveToGallery()
    {
        if (camera2.IsAlive())
        {
            var (width, height) = PixelSize();
            var texture = new Texture(width, height, "gallery");
            yield return Render(width, height, new RectInt(0, 0, width, height), texture);
            _Texture = texture;
        }
        try
        {
            var gallery = GalleryActivity.CurrentActivity ?? throw new InvalidOperationException("no gallery activity");
            var picture = _Texture ?? throw new InvalidOperationException("nothing captured");
            var poster = MainThread.Poster;
            // The capture is never changed once taken, so the gallery may encode it where it is.
            gallery.CheckPermissionAndRunHandedOver(picture).ContinueWith(saved =>
            {
                if (saved.IsFaulted)
                {
                    poster.Log(SaveFailedLine);
                    poster.Log("Gallery: " + saved.Exception?.GetBaseException().Message);
                }
                poster.Post(() => { if (!IsDestroyed) SaveDone(saved.IsFaulted ? null : picture); });
            });
        }
        catch (Exception e)
        {
            Log.Debug(SaveFailedLine);
            Log.Debug("Gallery: " + e.Message);
            SaveDone(null);
        }
    }

    (int Width, int Height) PixelSize()
    {
        var size = camera2!.TargetTexture is { } target ? new Vector2(target.Width, target.Height) : Runtime.ScreenSize;
        return (Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
    }

    // The capture camera draws into the target when a frame is drawn and the pixels are read back on the next frame (a
    // capture asked for between frames waits one more); then the surface is freed at once. The target is told the area
    // read, so the backend keeps no more of the surface than that needs. A camera with a target of its own keeps it, as
    // it keeps the picture's size.
    IEnumerator Render(int width, int height, RectInt area, Texture into)
    {
        var camera = camera2!;
        var previous = camera.TargetTexture;
        var target = previous ?? new RenderTargetRef(width, height);
        target.SurfaceArea = area;
        camera.TargetTexture = target;
        camera.RequestDraw();
        do yield return null;
        while (Runtime.Window != null && camera.IsActiveAndEnabled && camera.DrawRequested);
        Runtime.Window?.ReadPixels(target, area, into, 0, 0);
        Runtime.Window?.ReleaseTarget(target);
        target.SurfaceArea = null;
        if (camera.IsAlive()) camera.TargetTexture = previous;
    }
}

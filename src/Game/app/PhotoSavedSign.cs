using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// What the player sees of a gallery save: the saved photo flies from the middle of the screen into the small album
/// in the corner, which shows it a while; a photo that could not be saved gets a gentle note beside the album instead.
/// Both run on real time, so a scene that stops game time still shows them.
/// </summary>
public sealed class PhotoSavedSign : Behaviour
{
    public const float FlightSeconds = 0.7f, ShowSeconds = 2.5f, FadeSeconds = 0.5f;

    /// <summary>The album in the corner; the photo lands in <see cref="thumbnail"/>.</summary>
    public CanvasGroup? album;
    public RawImage? thumbnail;
    /// <summary>The photo on its way, over everything.</summary>
    public RawImage? flyer;
    public CanvasGroup? note;

    Routine? showing;

    public void Saved(Texture picture)
    {
        if (showing != null) StopRoutine(showing);
        showing = StartRoutine(Fly(picture));
    }

    public void NotSaved()
    {
        if (showing != null) StopRoutine(showing);
        showing = StartRoutine(Note());
    }

    IEnumerator Fly(Texture picture)
    {
        Hide();
        if (flyer == null || thumbnail == null || album == null) yield break;
        var from = Vector2.Zero;
        var to = album.Object.EnsureRectTransform().AnchoredPosition;
        var size = flyer.RectTransform.Size;
        flyer.Texture = picture;
        flyer.Object.SetActive(true);
        album.Object.SetActive(true);
        album.Alpha = 1f;
        for (float t = 0f; t < 1f; t += Time.RealDeltaTime / FlightSeconds)
        {
            float eased = 1f - (1f - t) * (1f - t);
            // Anchored from the canvas centre: the flight ends on the album's own place.
            flyer.RectTransform.AnchoredPosition = Vector2.Lerp(from, AlbumCentre(to), eased);
            flyer.RectTransform.Size = Vector2.Lerp(size, thumbnail.RectTransform.Size, eased);
            yield return null;
        }
        flyer.RectTransform.Size = size;
        flyer.RectTransform.AnchoredPosition = from;
        flyer.Object.SetActive(false);
        thumbnail.Texture = picture;
        thumbnail.Object.SetActive(true);
        yield return FadeOut(album);
    }

    IEnumerator Note()
    {
        Hide();
        if (note == null) yield break;
        note.Object.SetActive(true);
        note.Alpha = 1f;
        yield return FadeOut(note);
    }

    static IEnumerator FadeOut(CanvasGroup group)
    {
        yield return Wait.RealSeconds(ShowSeconds);
        for (float t = 0f; t < 1f; t += Time.RealDeltaTime / FadeSeconds)
        {
            group.Alpha = 1f - t;
            yield return null;
        }
        group.Object.SetActive(false);
    }

    // The album sits in the lower right corner; the flyer is placed from the centre of the screen.
    Vector2 AlbumCentre(Vector2 albumFromCorner) =>
        new Vector2(Canvas.ReferenceWidth / 2f, -Canvas.ReferenceHeight / 2f) + albumFromCorner;

    void Hide()
    {
        flyer?.Object.SetActive(false);
        album?.Object.SetActive(false);
        note?.Object.SetActive(false);
    }
}

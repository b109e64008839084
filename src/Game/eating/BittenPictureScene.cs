using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// An eating scene whose food is one picture, the meal photo or a stand-by picture, eaten by tapping: every tap bites
/// a bite-shaped hole into an alpha mask laid over the picture (the picture itself is never changed). When fewer than
/// 2 % of the food is left, the dish is eaten; food is counted as the child sees it, so the faint ragged edges that bites
/// leave are crumbs.
/// </summary>
public abstract class BittenPictureScene : EatingScene
{
    public const float EatenBelow = 0.02f;
    public const string NoFoodInPhotoLine = "The meal photo shows nothing to eat; the stand-by picture is served instead";

    /// <summary>Its scale factor turns canvas units into screen pixels.</summary>
    public Canvas? canvas;
    /// <summary>The picture's rectangle, anchored at the canvas centre.</summary>
    public RectTransform? PictureRect;
    /// <summary>Shows the picture with the mask multiplied into its alpha.</summary>
    public RawImage? Picture;
    /// <summary>The largest size the picture may take; it is fitted inside at the picture's own aspect.</summary>
    public Vector2 PictureBox = new(1000f, 760f);
    /// <summary>The bite mask.</summary>
    public MaskTexture? texCopy;
    /// <summary>The bite shape (blue channel): dark where food goes, mid-tone at the ragged edge, light where nothing is taken.</summary>
    public Texture? BiteTex;
    /// <summary>Mask texels drawn as food at the start.</summary>
    public int activePixelsCount;
    /// <summary>A texel is solid while its alpha byte is above this.</summary>
    public int alphaLimit = 50;
    /// <summary>Mask texels per screen pixel.</summary>
    public float screenScale = 1f;
    /// <summary>The picture's edges in screen pixels times <see cref="screenScale"/>.</summary>
    public int pL, pR, pB, pT;
    public int biteTexSize = 64, biteHalfTexSize = 32;
    /// <summary>Width of the mask in texels.</summary>
    public int eatTexSize = 300;
    /// <summary>Eaten when there is no meal photo.</summary>
    public Sprite? testSprite;

    Texture? source, shown;
    Routine? judging;

    /// <summary>The food being eaten: the meal photo or the stand-by picture, never changed by the bites.</summary>
    public Texture? Source => source;

    /// <summary>The meal photo of this dish, if one was taken.</summary>
    protected abstract Sprite? MealPhoto { get; }

    /// <summary>Taps are no longer bites (the fortune message is showing, for example).</summary>
    protected virtual bool TapsAreBites => true;

    protected override IEnumerator StartUp()
    {
        PrepareFlow();
        ServeFood();
        StartRoutine(nameof(CreateTexture));
        yield return Wait.Seconds(0.7f);
        ShowScene();
        RegisterBackKey();
        yield return Wait.Seconds(0.3f);
        ReadyToEat();
    }

    protected override void OnEatingStarted() => TutorialHints.Show(0);

    protected override void OnLevelCompleted()
    {
        if (Picture != null) Picture.Enabled = false;
        // Never shown again: its GPU copy goes now, before the gallery save that may follow needs room.
        if (shown != null) Runtime.Window?.ReleaseTexture(shown);
    }

    /// <summary>The picture to eat: the meal photo, or the stand-by picture when there is none or it shows nothing solid.</summary>
    void ServeFood()
    {
        var photo = MealPhoto;
        if (photo != null && !HasFood(photo))
        {
            Log.Debug(NoFoodInPhotoLine);
            photo = null;
        }
        var sprite = photo ?? testSprite;
        if (sprite == null || Picture == null) return;
        source = FoodTexture(sprite);
        Picture.Texture = source;
        if (PictureRect != null) PictureRect.SizeDelta = FitInside(PictureBox, source.Width, source.Height);
        // The food is never bitten (the bites go to the picture shown), so the photo card keeps the whole dish.
        PutOnPhotoCard(new Sprite(source, new RectInt(0, 0, source.Width, source.Height), Vector2.Zero));
    }

    // The food is only read (bites go to the picture shown), so a picture that is its whole texture is served as it
    // is; a painted one keeps its pixels from now on, as every bite reads them. Its pixels are first read once the
    // scene is up, when the other cores have painted them, so the scene's load never waits for the painting.
    // A part of a larger texture is copied out.
    static Texture FoodTexture(Sprite sprite)
    {
        var texture = sprite.Texture;
        if (sprite.Rect == new RectInt(0, 0, texture.Width, texture.Height))
        {
            texture.KeepPixels = true;
            return texture;
        }
        var part = new Texture(sprite.Rect.Width, sprite.Rect.Height, "food");
        part.CopyFrom(texture, sprite.Rect, 0, 0);
        return part;
    }

    /// <summary>Whether any texel of the picture is solid (its alpha byte above <see cref="alphaLimit"/>).</summary>
    protected bool HasFood(Sprite sprite)
    {
        var px = sprite.Texture.Pixels;
        for (int y = sprite.Rect.Y; y < sprite.Rect.YMax; y++)
        for (int x = sprite.Rect.X; x < sprite.Rect.XMax; x++)
            if (px[sprite.Texture.Index(x, y) + 3] > alphaLimit) return true;
        return false;
    }

    /// <summary>Builds the mask in steps 0.1 s apart, so that no frame does all the work.</summary>
    IEnumerator CreateTexture()
    {
        CalculatePixelsRect();
        yield return Wait.Seconds(0.1f);
        if (source == null) yield break;
        texCopy = MaskTexture.FromAlpha(source, eatTexSize);
        activePixelsCount = texCopy.SolidAtStart;
        yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(0.1f);
        // Soft edges of the picture become part of the food, so a bite leaves no faint halo behind.
        texCopy.Harden(0.1f);
        yield return Wait.Seconds(0.2f);
        shown = new Texture(source.Width, source.Height, "food-bitten");
        texCopy.ApplyAlpha(source, shown);
        Picture!.Texture = shown;
    }

    /// <summary>Where the picture lies on the screen, in mask texels: the bite test compares the pointer with these edges.</summary>
    public void CalculatePixelsRect()
    {
        if (canvas == null || PictureRect == null) return;
        float f = canvas.ScaleFactor;
        var at = PictureRect.AnchoredPosition;
        var r = PictureRect.Rect;
        var screen = canvas.ViewportSize;
        screenScale = eatTexSize / (f * r.Width);
        pL = (int)MathF.Ceiling(screenScale * (f * at.X + f * r.X + screen.X * 0.5f));
        pR = (int)MathF.Floor(screenScale * (f * at.X + f * (r.X + r.Width) + screen.X * 0.5f));
        pB = (int)MathF.Ceiling(screenScale * (f * at.Y + f * r.Y + screen.Y * 0.5f));
        pT = (int)MathF.Floor(screenScale * (f * at.Y + f * (r.Y + r.Height) + screen.Y * 0.5f));
    }

    protected override void Update()
    {
        // The window may change size or go full screen at any moment: the bite area follows the picture.
        CalculatePixelsRect();
        if (!TapsAreBites || !bEnableEat || GlobalVariables.bPauseGame || !Input.PointerDownThisFrame) return;
        TutorialHints.Stop();
        var pointer = Input.PointerPosition;
        int a = (int)MathF.Ceiling(pointer.X * screenScale), b = (int)MathF.Ceiling(pointer.Y * screenScale);
        if (!(pL < a && a < pR && pB < b && b < pT) || texCopy == null || BiteTex == null) return;
        SoundCalls.StopAndPlay(s => s.EatSound);
        bEnableEat = false;
        var block = texCopy.Bite(BiteTex, a - pL, b - pB);
        if (source != null && shown != null) texCopy.ApplyAlpha(source, shown, block);
        judging = StartRoutine(TestEnd());
    }

    /// <summary>A bite still being judged when the time runs out is judged at once: it finishes the dish, or it is dropped.</summary>
    protected override bool FinishedInTime()
    {
        if (judging is not { IsRunning: true } pending) return false;
        StopRoutine(pending);
        if (!IsEaten) return false;
        DishEaten();
        return true;
    }

    bool IsEaten => texCopy != null && texCopy.FractionLeft < EatenBelow;

    /// <summary>After each bite: at most one bite per 0.3 s, and the dish is done when almost nothing is left.</summary>
    IEnumerator TestEnd()
    {
        bEnableEat = false;
        SoundCalls.StopAndPlay(s => s.EatSound);
        yield return Wait.Seconds(0.3f);
        if (IsEaten) DishEaten();
        else ResumeEating();
    }
}

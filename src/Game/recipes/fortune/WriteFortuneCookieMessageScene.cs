using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// "WriteFortuneCookieMessage": the child draws a fortune message on the paper slip with coloured inks and an eraser,
/// gives the paper a colour and puts stickers on it. Next copies the slip, the drawing and the stickers onto the
/// capture canvas, where the photo corner takes the picture that the eating scene finds in the cookie
/// (<see cref="GameData.FortuneMessageSprite"/>), and goes on to the baking.
/// </summary>
public sealed class WriteFortuneCookieMessageScene : StepController
{
    public const int InkMenu = 0, StickerMenu = 1, BackgroundMenu = 2, Eraser = 3;
    public const int SurfaceSize = 1024;
    public const string ColorButtonName = "ButtonColor";
    /// <summary>The frame a tool button shows while its tool is in use.</summary>
    public const string ChosenName = "Chosen";

    /// <summary>The texel under which the lock area's fill starts: the middle of the surface, on the slip.</summary>
    public const int LockSeed = SurfaceSize / 2;

    public Color[] paintingColors = [];
    public Color[] bgColors = [];
    public Animator? animColorsHolder, animStickersHolder, animBGColorsHolder;
    public Animator? animActiveMenu;
    public int LastMenu;
    public Image? imgFortuneMessage;
    public PaintSurface? paintEngine;
    public Texture? inkBrush, eraserBrush;
    /// <summary>Brush widths on the surface, in texels.</summary>
    public int inkSize = 26, eraserSize = 64;
    public Texture? paintSurface;
    public Texture? maskTexture;
    public bool bAMPInitialised;
    public Image? SC_imgFortuneMessage;
    public RawImage? SC_paintedTex;
    public SceneObject? SC_StickersHolder;
    public bool bFirstInitAmp;
    public int activeColorNo = 1;
    public Stickers? stickers;
    /// <summary>The tool buttons by menu number (ink, stickers, paper, eraser); the one in use wears its frame.</summary>
    public SceneObject[] toolButtons = [];

    public WriteFortuneCookieMessageScene()
    {
        SceneName = RecipeChains.WriteFortuneCookieMessage;
        FirstPhase = new DragGates(1, true);
        ResetDragGateOnHome = true;
    }

    PixelPainter? Painter => paintEngine is { HasDrawingTexture: true } engine ? engine.Painter : null;

    protected override void Awake()
    {
        paintSurface = new Texture(SurfaceSize, SurfaceSize, "fortune message");
        ClearStartImage(paintSurface);
        StartRoutine(nameof(WShowAMP));
        animActiveMenu = animColorsHolder;
    }

    protected override IEnumerator StartUp()
    {
        Decoration.bEnableDrag = false;
        if (stickers?.decorationTransform is { } tool) tool.bMoveDecoratins = false;
        Prepare();
        yield return Wait.Seconds(1f);
        ShowScene();
        Ready();
        // There is nothing to finish: the message is done whenever the child says so.
        animButtonNext?.SetActive(true);
    }

    /// <summary>Every pixel of the texture white and fully clear.</summary>
    public static void ClearStartImage(Texture texture) => texture.Fill(new Color(1f, 1f, 1f, 0f));

    /// <summary>Wipes the drawing: the first pixels of the working texture, as many as the given texture has, become clear.</summary>
    public void ClearImage(Texture texture)
    {
        if (Painter is not { } painter) return;
        var pixels = painter.WorkingTexture.Pixels;
        int bytes = Math.Min(pixels.Length, texture.Width * texture.Height * 4);
        for (int i = 0; i < bytes; i += 4)
        {
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 1;
            pixels[i + 3] = 0;
        }
        painter.WorkingTexture.MarkAllDirty();
    }

    // Sets up the painting: the drawing texture, the first ink, the mask and the lock area it fills from the middle.
    IEnumerator WShowAMP()
    {
        animColorsHolder?.Play(ScrollMenu.ShowState);
        yield return Wait.Seconds(0.1f);
        if (!bAMPInitialised && paintEngine != null && paintSurface != null)
        {
            paintEngine.Object.SetActive(true);
            paintEngine.SetDrawingTexture(paintSurface);
            if (paintEngine.Object.GetComponent<RawImage>() is { } shown) shown.Texture = paintEngine.WorkingTexture;
            yield return Wait.Seconds(0.1f);
            paintEngine.SetDrawingTexture(paintSurface);
            // The first ink lays its colour down like every other: added to the clear white surface it would only draw white.
            SetBrush(Ink(ColorAt(paintingColors, 1)));
            Marker(activeColorNo)?.SetActive(true);
            yield return Wait.Seconds(0.1f);
            if (maskTexture != null)
            {
                Painter!.Mask = maskTexture;
                Painter.UseMask = true;
                bAMPInitialised = true;
                Painter.BuildLockArea(maskTexture, LockSeed, LockSeed);
            }
        }
        yield return Wait.Seconds(0.1f);
        bFirstInitAmp = true;
        if (paintEngine != null) paintEngine.DrawingEnabled = true;
    }

    static Color ColorAt(Color[] colors, int number) => number >= 1 && number <= colors.Length ? colors[number - 1] : Color.White;

    PaintBrush? Ink(Color color) => inkBrush == null ? null : new PaintBrush(inkBrush, color)
    {
        Size = inkSize,
        CanDrawOnBlack = false,
        UseLockArea = true,
        UseBrushAlpha = true,
    };

    PaintBrush? EraserBrush() => eraserBrush == null ? null : new PaintBrush(eraserBrush, Color.Clear)
    {
        Size = eraserSize,
        Mode = BrushMode.Clear,
        CanDrawOnBlack = true,
        UseBrushAlpha = true,
    };

    void SetBrush(PaintBrush? brush)
    {
        if (Painter is { } painter && brush != null) painter.Brush = brush;
    }

    SceneObject? Marker(int colorNo) =>
        colorNo >= 1 && animColorsHolder?.Object.Child(ScrollMenuStage.PanelName + "/" + ColorButtonName + colorNo) is { ChildCount: > 0 } button
            ? button.GetChild(0) : null;

    public void ButtonShowChangeColorMenuClicked() => ShowMenu(InkMenu);
    public void ButtonShowStickersMenuClicked() => ShowMenu(StickerMenu);
    public void ButtonShowChangeBGColorMenuClicked() => ShowMenu(BackgroundMenu);
    public void ButtonEraserClicked() => ShowMenu(Eraser);

    void ShowMenu(int menuNo)
    {
        Block(true);
        SoundCalls.ButtonClick();
        StartRoutine(nameof(CShowMenu), menuNo);
    }

    Animator? MenuOf(int menuNo) => menuNo switch
    {
        InkMenu => animColorsHolder,
        StickerMenu => animStickersHolder,
        BackgroundMenu => animBGColorsHolder,
        _ => null,
    };

    IEnumerator CShowMenu(int menuNo)
    {
        TutorialHints.Stop();
        if (menuNo != LastMenu)
        {
            var previous = animActiveMenu;
            previous?.Play(ScrollMenu.HideState);
            var menu = MenuOf(menuNo);
            switch (menuNo)
            {
                case InkMenu:
                    menu?.Object.SetActive(true);
                    DrawingOn(true);
                    yield return Wait.Seconds(0.2f);
                    menu?.Play(ScrollMenu.ShowState);
                    EndStickerEditing();
                    SetBrush(Ink(ColorAt(paintingColors, activeColorNo)));
                    break;
                case StickerMenu:
                    menu?.Object.SetActive(true);
                    DrawingOn(false);
                    yield return Wait.Seconds(0.2f);
                    menu?.Play(ScrollMenu.ShowState);
                    Decoration.bEnableDrag = true;
                    if (stickers?.decorationTransform is { } tool) tool.bMoveDecoratins = true;
                    break;
                case BackgroundMenu:
                    menu?.Object.SetActive(true);
                    DrawingOn(false);
                    yield return Wait.Seconds(0.2f);
                    menu?.Play(ScrollMenu.ShowState);
                    EndStickerEditing();
                    break;
                default:
                    EndStickerEditing();
                    yield return Wait.Seconds(0.2f);
                    DrawingOn(true);
                    if (Painter is { } painter) painter.ClearColor = Color.Clear;
                    SetBrush(EraserBrush());
                    break;
            }
            yield return Wait.Seconds(0.5f);
            previous?.Object.SetActive(false);
        }
        animActiveMenu = MenuOf(menuNo);
        LastMenu = menuNo;
        for (int i = 0; i < toolButtons.Length; i++) toolButtons[i].Child(ChosenName)?.SetActive(i == menuNo);
        Block(false);
    }

    void DrawingOn(bool on)
    {
        if (paintEngine != null) paintEngine.DrawingEnabled = on;
    }

    void EndStickerEditing()
    {
        Decoration.bEnableDrag = false;
        if (stickers?.decorationTransform is not { } tool) return;
        tool.bMoveDecoratins = false;
        tool.HideDecorationTransformTool();
    }

    /// <summary>Ink button <paramref name="colorNo"/> (from 1): its colour on the brush, the ring moved to it.</summary>
    public void ButtonColorClicked(int colorNo)
    {
        TutorialHints.Stop();
        BlockBriefly();
        SoundCalls.ButtonClick();
        SetBrush(Ink(ColorAt(paintingColors, colorNo)));
        Marker(activeColorNo)?.SetActive(false);
        Marker(colorNo)?.SetActive(true);
        activeColorNo = colorNo;
    }

    /// <summary>Paper button <paramref name="colorNo"/> (from 1) colours the slip.</summary>
    public void ButtonBGColorClicked(int colorNo)
    {
        BlockBriefly();
        SoundCalls.ButtonClick();
        if (imgFortuneMessage != null) imgFortuneMessage.Color = ColorAt(bgColors, colorNo);
    }

    /// <summary>Sticker button <paramref name="stickerInd"/> (from 1) puts that sticker on the slip, selected.</summary>
    public void ButtonStickerClicked(int stickerInd)
    {
        BlockBriefly();
        stickers?.CreateSticker(stickerInd - 1);
        SoundCalls.ButtonClick();
    }

    /// <summary>The wipe button: the drawing starts again from a clean slip.</summary>
    public void ButtonClearClicked()
    {
        BlockBriefly();
        SoundCalls.ButtonClick();
        if (paintSurface != null) ClearImage(paintSurface);
    }

    static void BlockBriefly()
    {
        Block(true);
        BlockClicks.Instance?.SetBlockAllDelay(0.3f, false);
    }

    // Copies the slip onto the capture canvas, has its picture taken and goes on to the baking.
    IEnumerator CNextPhase()
    {
        SoundCalls.ButtonClick();
        Block(true);
        Celebrate();
        if (SC_paintedTex != null && Painter is { } painter) SC_paintedTex.Texture = painter.WorkingTexture;
        if (SC_imgFortuneMessage != null && imgFortuneMessage != null) SC_imgFortuneMessage.Color = imgFortuneMessage.Color;
        if (stickers?.StickersHolder is { } placed && SC_StickersHolder != null)
            foreach (var sticker in placed.Children.ToList())
            {
                Log.Debug(sticker.Name);
                var copy = SceneObject.Instantiate(sticker, SC_StickersHolder);
                copy.Transform.LocalScale = sticker.Transform.LocalScale;
                copy.Transform.LocalPosition = sticker.Transform.LocalPosition;
                copy.Transform.LocalRotation = sticker.Transform.LocalRotation;
            }
        // An empty slip is no message: the cookie then holds one of the sayings.
        if (IsWritten()) GetComponent<CaptureImage>()?.ScreenshotFortuneCookiesMessage();
        else GameData.FortuneMessageSprite = null;
        yield return Wait.Seconds(0.1f);
        GlobalVariables.ShowHomeNextInterstitial(GlobalVariables.NextID);
        LevelTransition.Instance?.HideSceneAndLoadNext(NextScene);
    }

    /// <summary>Ink as faint as this (out of 255) or fainter is not writing: the eraser's soft edge leaves such traces.</summary>
    public const int FaintestInk = 24;

    /// <summary>The slip holds a sticker or visible ink.</summary>
    public bool IsWritten()
    {
        if (stickers?.StickersHolder is { ChildCount: > 0 }) return true;
        if (Painter is not { } painter) return false;
        var pixels = painter.WorkingTexture.Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] > FaintestInk) return true;
        return false;
    }

    protected override void OnHomeOpened() => TutorialHints.Stop();

    /// <summary>Next takes the message's photo first: the scene's own step loads the next scene.</summary>
    public override void ButtonNextClicked()
    {
        if (!StartLeaving()) return;
        TutorialHints.Stop();
        Block(true);
        SoundCalls.ButtonClick();
        StartRoutine(nameof(CNextPhase));
    }
}

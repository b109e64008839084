using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// What a windowed game prepares on the other cores while its window opens: the pictures, the sounds, the font the
/// lettering is painted with, and the transition cover's animations that every scene builds.
/// </summary>
public static class WarmUp
{
    /// <summary>Starts them all, the pictures painted for a game area of the given height (the first scene corrects it to the one the window got).</summary>
    public static void Start(int viewHeight)
    {
        SpriteBook.Shared.PictureScale = SpriteBook.ScaleFor(viewHeight);
        SpriteBook.Shared.StartPaintingAhead();
        SoundManagerStage.StartSynthesising();
        // Built on a worker, the first scene with the app's services does not wait for the code that builds them.
        Task.Run(() =>
        {
            CoverAnimations.Prepare();
            _ = Painter.Typeface;
        });
    }
}

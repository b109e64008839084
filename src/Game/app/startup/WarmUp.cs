using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>What a windowed game prepares on the other cores while its window opens: the pictures and the sounds.</summary>
public static class WarmUp
{
    /// <summary>Starts both, the pictures painted for a game area of the given height (the first scene corrects it to the one the window got).</summary>
    public static void Start(int viewHeight)
    {
        SpriteBook.Shared.PictureScale = SpriteBook.ScaleFor(viewHeight);
        SpriteBook.Shared.StartPaintingAhead();
        SoundManagerStage.StartSynthesising();
    }
}

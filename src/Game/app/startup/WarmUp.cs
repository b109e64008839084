using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>What a windowed game prepares on the other cores while its window opens: the pictures and the sounds.</summary>
public static class WarmUp
{
    public static void Start()
    {
        SpriteBook.Shared.StartPaintingAhead();
        SoundManagerStage.StartSynthesising();
    }
}

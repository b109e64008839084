using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Eats the noodles: taps "Tap to eat!", then bites wherever food is left, from the top of the heap down to its
/// foot, as fast as bites are taken; when the food is gone (or the time is up) it saves the photo of the dish and taps
/// Next. Pictures are asked for at the pop-up, after the first bites, at half eaten and on the end panel.
/// </summary>
public static class EatNoodlesAutoplay
{
    public static IEnumerable<RawInput> Play(Child child) =>
        BittenPicturePlay.TapToEat(child, RecipeChains.EatNoodles)
            .Concat(BittenPicturePlay.Bites(child))
            .Concat(BittenPicturePlay.SavePhotoAndLeave(child));
}

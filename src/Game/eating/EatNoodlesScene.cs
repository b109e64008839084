using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>"EatNoodles": the bowl of noodles the player cooked, from the photo taken at the end of the recipe, eaten bite by bite.</summary>
public sealed class EatNoodlesScene : BittenPictureScene
{
    public EatNoodlesScene() => SceneName = RecipeChains.EatNoodles;

    protected override Sprite? MealPhoto => GameData.FinishedMealSprite;
}

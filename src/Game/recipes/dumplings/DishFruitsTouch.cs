using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>The tap on the fruit dish: the hand stops, the dish on the same object tips its fruit out, and the action is spent.</summary>
public sealed class DishFruitsTouch : ItemTouch
{
    public override void Pressed(ItemAction action)
    {
        TutorialHints.Stop();
        action.Object.SendMessage(nameof(DishFruits.InsertFruits2), null, MissingReceiver.Log);
        action.Stand(AfterTouch.Spent);
    }
}

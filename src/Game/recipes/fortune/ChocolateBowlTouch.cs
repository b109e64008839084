using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>The bowl of chocolate: every armed touch wakes the animator of its first child and reports "ChocolateBowl".</summary>
public sealed class ChocolateBowlTouch : ItemTouch
{
    public override void Pressed(ItemAction action)
    {
        var obj = action.Object;
        action.animator = obj.ChildCount > 0 ? obj.GetChild(0).GetComponent<Animator>() : null;
        if (action.animator != null) action.animator.Enabled = true;
        action.Report("ChocolateBowl");
    }
}

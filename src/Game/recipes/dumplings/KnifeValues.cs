namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>The knives' app-wide drag switch for one run.</summary>
internal sealed class KnifeValues
{
    public bool bEnableDrag;
}

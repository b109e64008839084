namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>The app-wide drag switch of the cut dough pieces for one run.</summary>
internal sealed class RawDoughCutValues
{
    public bool bEnabled;
}

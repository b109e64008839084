namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>The sugar-rolling hints' app-wide switches for one run.</summary>
internal sealed class SweetDumplingsSugarValues
{
    public bool bShowTut = true, bFirstTut = true;
}

using LanternKitchen.Game.Recipes.DimSum;
using LanternKitchen.Game.Recipes.Dumplings;
using LanternKitchen.Game.Recipes.Fortune;
using LanternKitchen.Game.Recipes.Noodles;
using LanternKitchen.Game.Recipes.SpringRolls;

namespace LanternKitchen.Game.Tests.Drag;

/// <summary>The snaps of every dish's kinds, for fixtures that try kinds of several kitchens on one item.</summary>
static class DishSnaps
{
    public static DragSnap? For(string kind) => NoodleSnaps.For(kind) ?? DumplingSnaps.For(kind) ?? FortuneSnaps.For(kind)
        ?? DimSumSnaps.For(kind) ?? SpringRollSnaps.For(kind);

    public static ScrollMenuSnap? MenuFor(string kind) => DumplingSnaps.MenuFor(kind) ?? FortuneSnaps.MenuFor(kind) ?? DimSumSnaps.MenuFor(kind);
}

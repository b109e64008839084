using LanternKitchen.Game.Recipes.Dumplings;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game;

/// <summary>What a touch does for each kind of item action and phase state; the first matching rule wins.</summary>
public static class ItemActionKinds
{
    public const string NoodleMachineOn = "NoodleMachineOn", DishFruits = "DishFruits";
    public const string ShapeDimSum = "ShapeDimSum", ShapeSprinRolls = "ShapeSprinRolls";

    /// <summary>A fresh touch behaviour (the counting kinds keep their count in it) for an action of the kind and phase state.</summary>
    public static ItemTouch For(itemActionType kind, string gamePhaseState = "")
    {
        if (kind == itemActionType.plug) return new ReportTouch("Plug", s => s.PlugInSound, AfterTouch.Spent);
        if (gamePhaseState == NoodleMachineOn) return new ReportTouch(NoodleMachineOn, s => s.OnOffSound, AfterTouch.Spent);
        if (kind == itemActionType.StoveOn) return new ReportTouch("StoveOn", s => s.OnOffSound, AfterTouch.Spent);
        if (kind == itemActionType.PlateNoodles) return new ReportTouch("PlateNoodles", null, AfterTouch.Spent);
        if (gamePhaseState == DishFruits) return new DishFruitsTouch();
        return kind switch
        {
            itemActionType.fill => new SweetDumplingFold(),
            itemActionType.chocolateBowl => new ChocolateBowlTouch(),
            itemActionType.fortuneCookieMessage => new FortuneMessageTouch(),
            itemActionType.machineOn => new ReportTouch("MachineOn", s => s.OnOffSound, AfterTouch.Disarmed),
            itemActionType.shapeDimSum => new ShapingTouch(ShapeDimSum, sentUpTo: int.MaxValue, rolledByDrag: false),
            itemActionType.shapeSpringRolls => new ShapingTouch(ShapeSprinRolls, sentUpTo: 3, rolledByDrag: true),
            _ => ReportTouch.Nothing,
        };
    }
}

namespace LanternKitchen.Game;

/// <summary>The kinds of one-touch control the step scenes use, as the stages name them.</summary>
public enum itemActionType
{
    none = 0,
    plug = 1,
    fill = 2,
    PlateNoodles = 3,
    sweetDumplings = 4,
    StoveOn = 5,
    chocolateBowl = 6,
    fortuneCookieMessage = 7,
    machineOn = 8,
    shapeDimSum = 9,
    shapeSpringRolls = 10,
}

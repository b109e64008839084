namespace LanternKitchen.Game.Sound;

/// <summary>One mode of a struck object: frequency ratio to the fundamental, level, decay time constant.</summary>
internal readonly record struct Partial(double Ratio, double Level, double Decay);

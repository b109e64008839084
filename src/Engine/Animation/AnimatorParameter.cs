namespace LanternKitchen.Engine;

/// <summary>The kinds of animator parameters.</summary>
public enum AnimatorParameterKind { Bool, Trigger, Int, Float }

/// <summary>A named parameter of an animator controller with its initial value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, double Initial);

namespace LanternKitchen.Engine;

/// <summary>Which button made a press: a touch or the left mouse button is primary.</summary>
public enum PointerButton { Primary, Secondary }

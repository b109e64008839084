namespace LanternKitchen.Game;

/// <summary>The pages of the grown-ups' corner, in the order of their tabs.</summary>
public enum CornerPage { Settings, Album, Privacy, Credits, StartAgain }

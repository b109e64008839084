namespace LanternKitchen.Engine;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum ImageFill
{
    /// <summary>A band growing from the left (or from the right with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,
    /// <summary>A band growing from the bottom (or from the top with <see cref="Image.FillFromEnd"/>).</summary>
    Vertical,
    /// <summary>A wedge growing from the top around the centre, clockwise unless <see cref="Image.FillClockwise"/> is off.</summary>
    Radial360,
}

namespace LanternKitchen.Engine;

/// <summary>A behaviour drawn in the world through the camera, placed in the drawing order by sorting layer and order in layer.</summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Name of a layer of <see cref="SortingLayers"/>; unknown names draw as "Default".</summary>
    public string SortingLayerName { get; set; } = SortingLayerTable.DefaultLayer;

    /// <summary>Higher orders draw on top within the same sorting layer.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Adds this renderer's drawing to the frame.</summary>
    public abstract void Draw(DrawContext context);
}

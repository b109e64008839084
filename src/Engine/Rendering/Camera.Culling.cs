namespace LanternKitchen.Engine;

public partial class Camera
{
    /// <summary>The half-height a new camera gets, and the one used when a scene has no camera.</summary>
    public const float StandardOrthographicSize = 5.4f;

    /// <summary>Object layers this camera draws and lets the pointer reach (bit n = layer n); all by default.</summary>
    public int CullingMask { get; set; } = ~0;

    public bool Sees(SceneObject o) => (CullingMask & (1 << (o.Layer & 31))) != 0;
}

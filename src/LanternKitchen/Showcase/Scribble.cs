using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Draws a looping figure on a paper pad with the engine's pixel painter, a little more every frame, so the pad's texture changes in small regions.</summary>
sealed class Scribble : Behaviour
{
    public const int Size = 190;
    public static readonly Color Ink = Color.FromHex(0x2E8B57);
    public static readonly Color Paper = Color.FromHex(0xFFFDF6);

    readonly PixelPainter painter = new(Size, Size);
    float drawnUpTo = -1;

    public Texture Brush { get; set; } = null!;
    public float Period { get; set; } = 6;

    protected override void Awake()
    {
        painter.Clear(Paper);
        painter.Brush = new PaintBrush(Brush, Ink) { Size = 16 };
        if (GetComponent<RawImage>() is { } image) image.Texture = painter.WorkingTexture;
    }

    protected override void Update()
    {
        float phase = Time.GameTime % Period / Period;
        if (phase < drawnUpTo)
        {
            painter.EndStroke();
            painter.Clear(Paper);
        }
        var at = Figure(phase);
        if (!painter.Stroking) painter.BeginStroke(at);
        else painter.ContinueStroke(at);
        drawnUpTo = phase;
    }

    /// <summary>A figure-of-eight through the pad's centre, in texels from the bottom left.</summary>
    public static Vector2 Figure(float phase)
    {
        float t = phase * MathF.Tau;
        return new Vector2(Size / 2f + 70 * MathF.Sin(t), Size / 2f + 55 * MathF.Sin(2 * t));
    }
}

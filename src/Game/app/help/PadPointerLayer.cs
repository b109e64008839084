using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Draws the pointer that keys and a gamepad lead, above everything on the screen (the ads and the consent form too):
/// a big hand with a gold ring where it touches, pressing when the press key is held. It shows too while the help hand
/// plays a gesture, and hides while the mouse leads. Tab visits the current hint's target before the buttons.
/// </summary>
public sealed class PadPointerLayer : IEngineSystem
{
    /// <summary>After the platform's overlays, at every hook.</summary>
    public const int DrawOrder = 20_000;

    const float RingSize = 96f, HandWidth = 150f, HandHeight = HandWidth * 1.2f;

    EngineRuntime? runtime;
    Vector2 at;
    bool pressed;

    public int Order => DrawOrder;

    /// <summary>Whether the pointer is drawn this frame.</summary>
    public bool Showing { get; private set; }

    /// <summary>Adds the layer to the current runtime once.</summary>
    public static void AddOnce()
    {
        var current = EngineRuntime.Current;
        if (!current.TryGetSystem<PadPointerLayer>(out _)) current.AddSystem(new PadPointerLayer());
    }

    public void Attach(EngineRuntime attachedTo)
    {
        runtime = attachedTo;
        attachedTo.GetSystem<InputSystem>().FirstTargets = HintTargets;
    }

    public void EndFrame()
    {
        var input = runtime!.GetSystem<InputSystem>();
        Showing = input.Pad.Shown || input.OverriddenThisFrame;
        at = input.PointerPosition;
        pressed = input.PointerDown;
    }

    public void Draw(DrawList frame)
    {
        if (!Showing) return;
        var screen = runtime!.ScreenSize;
        float scale = screen.Y / Canvas.ReferenceHeight;
        // The draw list counts pixels from the top left.
        var tip = new Vector2(at.X, screen.Y - at.Y);
        Quad(frame, SpriteBook.Shared.Get("pointer/ring"), tip, new Vector2(RingSize, RingSize) * scale, new Vector2(0.5f, 0.5f));
        Quad(frame, SpriteBook.Shared.Get(pressed ? "hand/press" : "hand/point"), tip, new Vector2(HandWidth, HandHeight) * scale, HandArt.Fingertip);
    }

    // A sprite whose pivot (from the bottom left) sits on a top-left pixel point.
    static void Quad(DrawList frame, Sprite sprite, Vector2 point, Vector2 size, Vector2 pivot)
    {
        var topLeft = point - new Vector2(pivot.X * size.X, (1f - pivot.Y) * size.Y);
        Span<Vector2> corners = [topLeft, topLeft + new Vector2(size.X, 0f), topLeft + size, topLeft + new Vector2(0f, size.Y)];
        var uv = UvRect.Of(sprite);
        Span<Vector2> uvs = [new(uv.Left, uv.Top), new(uv.Right, uv.Top), new(uv.Right, uv.Bottom), new(uv.Left, uv.Bottom)];
        frame.AddQuad(sprite.Texture, corners, uvs, Color.White);
    }

    static IEnumerable<Vector2> HintTargets()
    {
        if (Tutorial.Instance?.HintStart is { } start) yield return Child.ScreenPointOf(start.Object);
    }
}

using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Shows what the window reads: a dot at the pointer (bigger while pressed), and a note when the back key or a focus change arrives.</summary>
sealed class PointerMarker : Behaviour
{
    public static readonly Color Colour = Color.FromHex(0x2E8BE6);

    float noteUntil;

    public SpriteRenderer Dot { get; set; } = null!;
    public Text Note { get; set; } = null!;

    protected override void Update()
    {
        var world = Camera.Main?.ScreenToWorld(Input.PointerPosition) ?? Vector3.Zero;
        Dot.Transform.Position = new Vector3(world.X, world.Y, 0);
        Dot.Transform.LocalScale = new Vector3(Input.PointerDown ? 0.55f : 0.4f);
        Dot.Color = Input.PointerDown ? Colour : Colour.WithAlpha(0.45f);
        if (Input.BackPressed)
        {
            Say("Back key");
            Log.Debug("Showcase: the back key was pressed");
        }
        Note.Enabled = Time.RealTime < noteUntil;
    }

    protected override void OnAppFocus(bool focused) => Say(focused ? "Focus came back" : "Focus lost");

    void Say(string text)
    {
        Note.Value = text;
        noteUntil = Time.RealTime + 1.5f;
    }
}

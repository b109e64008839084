using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Shows what the window reads: a ring at the pointer (filled while pressed), and a note when Escape or focus changes arrive.</summary>
sealed class PointerMarker : ShowcaseItem
{
    public static readonly Color PressedColour = Color.FromHex(0x2E8BE6);

    RawInput input;
    string note = "";
    float noteUntil;

    public ShowcaseArt Art { get; set; } = null!;

    protected override void Update()
    {
        if (Runtime.Window is not { } window) return;
        input = window.PollInput();
        if (input.BackPressed) Say("Back key");
        if (input.FocusChanged is bool focused) Say(focused ? "Focus came back" : "Focus lost");
    }

    void Say(string text)
    {
        note = text;
        noteUntil = Time.RealTime + 1.5f;
    }

    public override void Draw(DrawList list, float s)
    {
        if (Runtime.Window is not { } window) return;
        // Input comes bottom-left, y up; drawing is top-left, y down.
        var at = new Vector2(input.PointerPosition.X, window.ViewportHeight - input.PointerPosition.Y) / s;
        var colour = input.PointerDown ? PressedColour : PressedColour.WithAlpha(0.45f);
        Quads.Add(list, Art.Disc, at, new Vector2(input.PointerDown ? 70 : 50), s, colour);
        if (Time.RealTime < noteUntil)
            list.AddText(new TextRun(note, 48 * s, PressedColour, new Vector2(0, 200) * s, new Vector2(1920, 60) * s, TextAlign.MiddleCenter));
    }
}

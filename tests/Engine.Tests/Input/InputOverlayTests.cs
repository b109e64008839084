/*
 * Checks that an overlay registered with the InputSystem is offered pointer and back input before
 * the game gets it. A stub overlay answers from two flags and records what it was shown, while a
 * button's journal tells whether the game still received a click. Toggling the flags between host
 * calls changes who gets the input.
 */
using System.Numerics;
using static LanternKitchen.Engine.Tests.UiFixtures;

namespace LanternKitchen.Engine.Tests;

public class InputOverlayTests
{
    sealed class CoveringOverlay : IInputOverlay
    {
        public bool Covering;
        public bool TakesBack;
        public readonly List<(Vector2 at, bool down)> Seen = new();

        /// <summary>
        /// Recording comes before the answer, so Seen also holds events that the overlay lets
        /// through.
        /// </summary>
        public bool TakePointer(Vector2 viewportTopLeft, bool down)
        {
            Seen.Add((viewportTopLeft, down));
            return Covering;
        }

        public bool TakeBack() => TakesBack;
    }

    [Fact]
    public void AnOverlayThatCoversTheGameSwallowsTapsAndTheBackKeyAndSeesTopLeftPixels()
    {
        using var host = new GameHost();
        DrawFixtures.MainCamera();
        var journal = new List<string>();
        var button = ImageAt(NewCanvas().Object, "Button", Vector2.Zero, new Vector2(200, 200)).Object.AddComponent<ClickLog>();
        button.Journal = journal;
        var overlay = new CoveringOverlay { Covering = true, TakesBack = true };
        host.Runtime.GetSystem<InputSystem>().AddOverlay(overlay);

        host.Tap("Canvas/Button");
        host.Back();
        using (host.Runtime.Enter()) Assert.False(Input.BackPressed);
        Assert.Empty(journal);
        // The button is centred on the canvas, so its tap arrives at pixel (960, 540), once for
        // the press and once for the release.
        Assert.Equal([(new Vector2(960, 540), true), (new Vector2(960, 540), false)], overlay.Seen);

        overlay.Covering = false;
        host.Tap("Canvas/Button");
        Assert.Equal(["Button:click"], journal);
    }

    [Fact]
    public void AnOverlayAppearingDuringAPressEndsItWithoutAClick()
    {
        using var host = new GameHost();
        DrawFixtures.MainCamera();
        var journal = new List<string>();
        var button = ImageAt(NewCanvas().Object, "Button", Vector2.Zero, new Vector2(200, 200)).Object.AddComponent<ClickLog>();
        button.Journal = journal;
        var overlay = new CoveringOverlay();
        host.Runtime.GetSystem<InputSystem>().AddOverlay(overlay);

        var at = host.ScreenPointOf("Canvas/Button");
        host.PointerDown(at);
        // The overlay covers only during the move. It lets both press and release through, so the
        // missing click proves that the press was ended in between.
        overlay.Covering = true;
        host.PointerMove(at);
        overlay.Covering = false;
        host.PointerUp(at);

        Assert.Empty(journal);
    }
}

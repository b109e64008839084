/*
 * Checks a Button from the pointer to its bindings: which taps count, what the image looks like
 * meanwhile, and where a copied button sends its clicks. Each test starts a GameHost, builds a
 * canvas with an image and a button on it, and then taps by object path or drives the pointer by
 * hand. Results are read from a Receiver's list or a click counter, and from the image's
 * StateTint.
 */
using System.Numerics;
using static LanternKitchen.Engine.Tests.UiFixtures;

namespace LanternKitchen.Engine.Tests;

public class ButtonTests
{
    /// <summary>
    /// Offers one method per kind of argument a binding can carry, and notes each call in order, so
    /// a test can compare both the values and the sequence.
    /// </summary>
    public sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = new();
        public void Plain() => Got.Add("plain");
        public void Number(int n) => Got.Add($"int {n}");
        public void Word(string s) => Got.Add($"text {s}");
        public void Thing(object? o) => Got.Add($"object {o}");
    }

    [Fact]
    public void ATapRunsEveryBindingWithItsArgumentAndAFailingOneDoesNotStopTheRest()
    {
        using var host = new GameHost();
        var canvas = NewCanvas();
        var button = ImageAt(canvas.Object, "Play", Vector2.Zero, new Vector2(200, 100)).Object.AddComponent<Button>();
        var r = new SceneObject("Receiver").AddComponent<Receiver>();
        button.OnClick(r.Plain);
        // Bound second on purpose: the three bindings after it must still run, and the exception
        // has to end up in the log instead of reaching the tap.
        button.OnClick(() => throw new InvalidOperationException("boom"));
        button.OnClick(r.Number, 3);
        button.OnClick(r.Word, "HomeScene");
        button.OnClick(r.Thing, 2.5);

        host.Tap("Canvas/Play");

        Assert.Equal(["plain", "int 3", "text HomeScene", "object 2.5"], r.Got);
        Assert.Contains(host.LogLines, l => l.Contains("boom"));
    }

    [Fact]
    public void NotInteractableItselfOrThroughAGroupItIgnoresTaps()
    {
        using var host = new GameHost();
        var canvas = NewCanvas();
        var panel = ImageAt(canvas.Object, "Panel", Vector2.Zero, new Vector2(400, 400));
        var group = panel.Object.AddComponent<CanvasGroup>();
        var image = ImageAt(panel.Object, "Play", Vector2.Zero, new Vector2(200, 100));
        var button = image.Object.AddComponent<Button>();
        int clicks = 0;
        button.OnClick(() => clicks++);

        group.Interactable = false;
        host.Tap("Canvas/Panel/Play");
        Assert.Equal(button.DisabledTint, image.StateTint);
        group.Interactable = true;
        button.Interactable = false;
        host.Tap("Canvas/Panel/Play");
        // Covers both taps above, the one blocked by the group and the one blocked by the button's
        // own switch.
        Assert.Equal(0, clicks);

        button.Interactable = true;
        host.Tap("Canvas/Panel/Play");
        Assert.Equal(1, clicks);

        // Taken off while it looked disabled, it leaves its picture in full colour.
        group.Interactable = false;
        // This frame lets the button take on its disabled look before it is destroyed; without it
        // the white tint checked below would prove nothing.
        host.Step();
        SceneObject.Destroy(button);
        host.Step();
        Assert.Equal(Color.White, image.StateTint);
    }

    [Fact]
    public void WhileHeldItShowsThePressedLookAndSlidingOffCancelsTheTap()
    {
        using var host = new GameHost();
        var canvas = NewCanvas();
        var image = ImageAt(canvas.Object, "Play", Vector2.Zero, new Vector2(200, 100));
        var button = image.Object.AddComponent<Button>(b => b.PressedScale = 0.9f);
        int clicks = 0;
        button.OnClick(() => clicks++);

        host.PointerDown(Screen(0, 0));
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedTint, image.StateTint);
        Assert.Equal(new Vector3(0.9f, 0.9f, 0.9f), button.Transform.LocalScale);

        // The image reaches 100 units either side of the middle, so 300 is well outside. The
        // pressed look ends here, before the release, and the release then counts as no click.
        host.PointerMove(Screen(300, 0));
        Assert.False(button.IsPressed);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        host.PointerUp();

        Assert.Equal(0, clicks);
        Assert.Equal(button.NormalTint, image.StateTint);
    }

    [Fact]
    public void ACopyKeepsItsBindingsPointingIntoTheCopy()
    {
        using var host = new GameHost();
        var canvas = NewCanvas();
        var image = ImageAt(canvas.Object, "Item", new Vector2(-300, 0), new Vector2(100, 100));
        var receiver = image.Object.AddComponent<Receiver>();
        image.Object.AddComponent<Button>().OnClick(receiver.Number, 1);

        var copy = SceneObject.Instantiate(image.Object, canvas.Object);
        // The new name gives the copy a tap path of its own, apart from the original's.
        copy.Name = "Copy";
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(300, 0);
        host.Tap("Canvas/Copy");

        // The binding was made with the original's receiver, so an empty list here shows that
        // copying redirected it to the receiver inside the copy.
        Assert.Empty(receiver.Got);
        Assert.Equal(["int 1"], copy.GetComponent<Receiver>()!.Got);
    }
}

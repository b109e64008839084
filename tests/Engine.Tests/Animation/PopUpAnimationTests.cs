/*
 * Runs a pop-up through two full rounds of opening and closing on one object. The triggers move
 * the animator from Hidden to Open to Close, and events at the clip ends call the Menu methods,
 * the last of which deactivates the object. Activating it again restarts the animator in Hidden,
 * which is what makes the second round possible.
 */
namespace LanternKitchen.Engine.Tests;

/// <summary>The way pop-ups drive their animators: triggers to open and close, end events, hiding the object at the end.</summary>
public class PopUpAnimationTests
{
    public sealed class Menu : Behaviour
    {
        public List<string> Heard = new();
        void MenuOpened() => Heard.Add("opened");
        void MenuClosed()
        {
            Heard.Add("closed");
            Object.SetActive(false);
        }
    }

    /// <summary>
    /// Open grows past full size to 1.1 and settles at 1; its event shares the time of the last
    /// key, 0.4 s.
    /// </summary>
    static AnimatorController PopUp() => new AnimatorController("PopUp")
        .Trigger("tOpen").Trigger("tClose")
        .State("Hidden", Clip.Named("Hidden").Scale("Body", (0, 0f)))
        .State("Open", Clip.Named("Open").Scale("Body", (0, 0.6f), (0.25f, 1.1f, Ease.Out), (0.4f, 1f)).Event(0.4f, "MenuOpened"))
        .State("Close", Clip.Named("Close").Scale("Body", (0, 1f), (0.3f, 0f, Ease.In)).Event(0.3f, "MenuClosed"))
        .Transition("Hidden", "Open", t => t.If("tOpen"))
        .Transition("Open", "Close", t => t.If("tClose"));

    [Fact]
    public void APopUpOpensClosesHidesItselfAndOpensAgain()
    {
        using var f = new AnimFixture();
        var menu = f.Root.AddComponent<Menu>();
        var a = f.Attach(PopUp());
        f.Root.SetActive(false);
        f.Host.Step();

        for (int round = 1; round <= 2; round++)
        {
            f.Root.SetActive(true);
            // Set only after activation, and with the opposite trigger cleared, so that no
            // leftover close request ends the new round.
            a.SetTrigger("tOpen");
            a.ResetTrigger("tClose");
            f.Host.RunFor(0.6);
            // Each earlier round left two entries, so the count is 1, then 3.
            Assert.Equal(2 * round - 1, menu.Heard.Count);
            Assert.Equal("opened", menu.Heard[^1]);
            Assert.Equal(1f, f.Body.Transform.LocalScale.X);

            a.SetTrigger("tClose");
            a.ResetTrigger("tOpen");
            f.Host.RunFor(0.5);
            Assert.Equal("closed", menu.Heard[^1]);
            Assert.False(f.Root.ActiveSelf);
        }
        Assert.Equal(["opened", "closed", "opened", "closed"], menu.Heard);
    }
}

/*
 * Checks a ScrollMenu strip built on a headless canvas: which buttons are shown or locked, how the
 * arrows move and coast the strip, how groups change and what a tap reports. A test gives its
 * groups to the rig and calls ShowMenu before it looks at the buttons, because that call fills
 * them and applies the saved unlock string. ScrollMenuPlayTests reuses the same rig but feeds
 * scripted raw input frame by frame, so the strip is swiped and tapped as a child would do it.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Kit;

public class ScrollMenuTests
{
    public const string MenuPath = "Canvas/ScrollMenu";
    /// <summary>
    /// Serves both as the group's name and as the preference key that holds its unlock string.
    /// </summary>
    public const string Key = "test-group";

    static Sprite[] Pictures(int n) => Enumerable.Range(0, n).Select(_ => Sprite.FromTexture(new Texture(8, 8))).ToArray();

    /// <summary>A strip of eight buttons showing the given groups.</summary>
    internal static KitRig Rig(params Func<ScrollMenuGroup>[] groups) =>
        new(canvas => ScrollMenuStage.Build(canvas, new ScrollMenuLayout { Buttons = 8 }, groups.Select(g => g()).ToArray()));

    public static ScrollMenu Menu => SceneObject.Find(MenuPath)!.GetComponent<ScrollMenu>()!;

    /// <summary>
    /// The lock is the second child of the plate that holds the picture. Its own active flag is
    /// read, so the answer does not depend on whether the whole item is hidden.
    /// </summary>
    static bool Locked(int item) => Menu.btnImage[item].Object.Parent!.GetChild(1).ActiveSelf;
    /// <summary>
    /// Two levels above the picture is the whole item, which is switched off when the group has no
    /// picture for it.
    /// </summary>
    static bool Shown(int item) => Menu.btnImage[item].Object.Parent!.Parent!.ActiveSelf;

    /// <summary>
    /// A 1 unlocks the item at that position. With "101", items 0 and 2 open, 1 stays locked, and 3
    /// and 4 lie past the end of the string and keep their default lock. In "0110111" the
    /// characters after the fifth have no item and change nothing.
    /// </summary>
    [Theory]
    [InlineData("101", new[] { false, true, false, true, true })]
    [InlineData("", new[] { true, true, true, true, true })]
    [InlineData(null, new[] { true, true, true, true, true })]
    [InlineData("0110111", new[] { true, false, false, true, false })]
    public void The_saved_string_unlocks_by_position_and_an_empty_or_missing_one_keeps_the_defaults(string? saved, bool[] locked)
    {
        using var rig = Rig(() => ScrollMenuGroup.Pictures(Key, Pictures(5), 0, 1, 2, 3, 4));
        // A null leaves the key unwritten, which tests the missing string apart from the empty
        // one. Writing has to come before ShowMenu, which applies the string.
        if (saved != null) Prefs.SetString(Key, saved);
        Menu.ShowMenu(0);
        Assert.Equal(locked, Enumerable.Range(0, 5).Select(Locked).ToArray());
    }

    [Fact]
    public void Buttons_beyond_the_group_are_hidden_and_come_back_for_a_larger_group()
    {
        using var rig = Rig(() => ScrollMenuGroup.Pictures("three", Pictures(3)), () => ScrollMenuGroup.Pictures("six", Pictures(6)));
        Menu.ShowMenu(0);
        Assert.Equal([true, true, true, false, false, false, false, false], Enumerable.Range(0, 8).Select(Shown).ToArray());
        Menu.ShowMenu(1);
        Assert.Equal(6, Enumerable.Range(0, 8).Count(Shown));
    }

    [Fact]
    public void A_colour_group_tints_the_tagged_picture_and_its_tagged_children()
    {
        var red = new Color(1f, 0f, 0f);
        using var rig = new KitRig(canvas =>
        {
            // Two colours on four buttons: the second colour is locked by default and the last two
            // buttons have to be hidden.
            var menu = ScrollMenuStage.Build(canvas, new ScrollMenuLayout { Buttons = 4, Swatches = true },
                ScrollMenuGroup.Colors("colours", [red, new Color(0f, 1f, 0f)], 1));
            // Hung below the first picture with the colour tag, so the tint must reach tagged
            // children as well as the picture itself.
            var child = UiObjects.CreateUi("Drop", menu.btnImage[0].Object).Object;
            child.Tag = ScrollMenu.ColorTag;
            child.AddComponent<Image>();
        });
        Menu.ShowMenu(0);
        Assert.Equal(red, Menu.btnImage[0].Color);
        Assert.Equal(red, Menu.btnImage[0].Object.Child("Drop")!.GetComponent<Image>()!.Color);
        Assert.True(Locked(1));
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(Shown).ToArray());
    }

    [Fact]
    public void After_the_right_arrow_is_released_the_strip_coasts_slower_each_frame_until_the_coasting_fades()
    {
        using var rig = Rig(() => ScrollMenuGroup.Pictures(Key, Pictures(8)));
        Menu.ShowMenu(0);
        rig.Host.Step();
        Assert.True(Menu.speed > 0f);
        // Speed grows as the hidden part of the content shrinks. For example, content 1600 wide in
        // a view of 800 gives 0.2 * 1600 / 801, about 0.4. The added 1 keeps the divisor above
        // zero when both widths are equal.
        Assert.Equal(0.2f * Menu.content!.Width / (Menu.content.Width - Menu.scrollRect!.Object.EnsureRectTransform().Width + 1f), Menu.speed, 4);

        rig.Host.PressAndHold(MenuPath + "/Panel/ButtonNext", 0.2);
        Assert.False(Menu.bNext);
        // The release frame already coasted once.
        Assert.Equal(Menu.speed * ScrollMenu.CoastFactor, Menu.inertia, 5);
        var positions = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            // Taken before the step, so the first difference is the movement of the first frame
            // after the release frame.
            positions.Add(Menu.scrollRect.HorizontalNormalizedPosition);
            rig.Host.Step();
        }
        var steps = positions.Zip(positions.Skip(1), (a, b) => b - a).ToArray();
        // The strip may slow down or stand still but must not move back, and 200 frames have to be
        // enough for it to stop.
        Assert.All(steps, s => Assert.True(s >= 0f));
        Assert.True(steps[1] < steps[0] && steps[^1] == 0f);
        // Coasting can end in two ways: the inertia fades to its limit, or the strip reaches the
        // right end first.
        Assert.True(Menu.inertia <= ScrollMenu.CoastStop || Menu.scrollRect.HorizontalNormalizedPosition >= 1f);
        Assert.Equal(steps[1] * ScrollMenu.CoastFactor, steps[2], 4);
    }

    [Fact]
    public void Holding_the_left_arrow_at_the_left_end_moves_nothing_and_coasting_stops_at_the_right_end()
    {
        using var rig = Rig(() => ScrollMenuGroup.Pictures(Key, Pictures(8)));
        Menu.ShowMenu(0);
        rig.Host.PressAndHold(MenuPath + "/Panel/ButtonPrev", 0.5);
        Assert.Equal(0f, Menu.scrollRect!.HorizontalNormalizedPosition);
        // The handlers are called directly here, and ten seconds of holding are enough to reach
        // the right end, so the coasting after release has nowhere left to go.
        Menu.ButtonNextDown();
        rig.RunFor(10);
        Menu.ButtonNextUp();
        Assert.Equal(1f, Menu.scrollRect.HorizontalNormalizedPosition);
        rig.RunFor(1);
        Assert.Equal(1f, Menu.scrollRect.HorizontalNormalizedPosition);
    }

    [Fact]
    public void Content_no_wider_than_the_view_leaves_the_arrows_still_instead_of_dividing_by_nothing()
    {
        // Two pictures fit inside the view, so there is nothing to scroll and the speed must be
        // zero rather than the result of a division by a tiny or negative width.
        using var rig = Rig(() => ScrollMenuGroup.Pictures(Key, Pictures(2)));
        Menu.ShowMenu(0);
        Assert.Equal(0f, Menu.speed);
        Menu.ButtonNextDown();
        rig.RunFor(0.5);
        Menu.ButtonNextUp();
        rig.RunFor(0.5);
        Assert.Equal(0f, Menu.inertia);
        Assert.Equal(0f, Menu.scrollRect!.HorizontalNormalizedPosition);
        Assert.All(new[] { Menu.speed, Menu.inertia }, v => Assert.True(float.IsFinite(v)));
    }

    [Fact]
    public void Changing_the_group_slides_out_refills_a_second_later_and_starts_at_the_left_end()
    {
        using var rig = Rig(() => ScrollMenuGroup.Pictures("a", Pictures(8)), () => ScrollMenuGroup.Pictures("b", Pictures(3)));
        Menu.ShowMenu(0);
        // Starting from the right end makes the final position of 0 prove that the refill moved
        // the strip back.
        Menu.scrollRect!.HorizontalNormalizedPosition = 1f;
        Menu.ChangeMenu(1);
        rig.Host.Step();
        Assert.Equal(ScrollMenu.HideState, Menu.animMenu!.CurrentStateName);
        // The old group must still be active just before the one second mark; the next 0.2 seconds
        // carry the clock past it.
        rig.RunFor(0.9);
        Assert.Equal(0, Menu.activeMenu);
        rig.RunFor(0.2);
        Assert.Equal(1, Menu.activeMenu);
        Assert.Equal(ScrollMenu.ShowState, Menu.animMenu.CurrentStateName);
        Assert.Equal(0f, Menu.scrollRect.HorizontalNormalizedPosition);
        Assert.Equal(3, Enumerable.Range(0, 8).Count(Shown));
    }

    [Fact]
    public void Tapping_an_unlocked_item_tells_the_controller_its_index_and_stops_the_tutorial_hand()
    {
        using var rig = new KitRig(canvas =>
        {
            // Only index 3 is locked, so the tap on index 1 goes straight to the controller and
            // videoBtnNo stays at -1.
            ScrollMenuStage.Build(canvas, new ScrollMenuLayout { Buttons = 4 }, ScrollMenuGroup.Pictures(Key, Pictures(4), 3));
            TutorialStage.Add(canvas).MarkStart(0, canvas);
        }, "NoodlesMakingMachine");
        Menu.ShowMenu(0);
        Tutorial.Instance!.ShowTutorial(0);
        rig.RunFor(1);
        // Object names and the log count from one while the message carries an index from zero:
        // Item2 logs 2 and reports 1.
        rig.Host.Tap(MenuPath + "/Panel/Scroll/Content/Item2/imgPlate");
        Assert.Equal(["ScrollMenuButtonClicked(1)"], rig.Received);
        Assert.Contains("MenuButtonClick: 2", rig.Log);
        rig.RunFor(3);
        Assert.False(Tutorial.Instance.bActive);
        Assert.Equal(-1, Menu.videoBtnNo);
    }
}

public class ScrollMenuPlayTests
{
    static void Play(GameHost host, Func<Child, IEnumerable<RawInput>> script)
    {
        var input = host.Runtime.GetSystem<InputSystem>();
        IEnumerator<RawInput> frames;
        // The script's body runs while it is being advanced, so both creating it and each MoveNext
        // happen inside the runtime's scope. The scope is closed again before the host steps.
        using (host.Runtime.Enter()) frames = script(new Child()).GetEnumerator();
        while (true)
        {
            using (host.Runtime.Enter())
                if (!frames.MoveNext()) break;
            // One input per frame: it is fed before the step so that this step handles it.
            input.Feed(frames.Current);
            host.Step();
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    public void A_child_swipes_the_strip_until_the_item_shows_and_taps_it(int item)
    {
        using var rig = ScrollMenuTests.Rig(() => ScrollMenuGroup.Pictures(ScrollMenuTests.Key, Enumerable.Range(0, 8).Select(_ => Sprite.FromTexture(new Texture(8, 8))).ToArray()));
        ScrollMenuTests.Menu.ShowMenu(0);
        rig.RunFor(0.6);
        // Starts at the end opposite the wanted item, so the script has to swipe before it can
        // tap: rightwards through the strip for item 7, back to the start for item 0.
        ScrollMenuTests.Menu.scrollRect!.HorizontalNormalizedPosition = item == 0 ? 1f : 0f;
        Play(rig.Host, child => ScrollMenuPlay.Pick(child, ScrollMenuTests.MenuPath, item));
        Assert.Equal([$"ScrollMenuButtonClicked({item})"], rig.Received);
    }
}

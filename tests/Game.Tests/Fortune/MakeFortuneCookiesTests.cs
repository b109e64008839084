/*
 * Plays the cookie-folding scene with simulated pointer input in a headless game, and checks its
 * locks, hints, colours and folding places. Most tests begin with Ready and then take a cookie
 * through ToThePlate, MessageIn and Fold, in that order, because each helper runs until the state
 * that the next one needs. Scene state is read and changed inside rig.Read and rig.Do, while
 * pointer input and waiting happen on the host between them. FortuneCookieDrag.bEnabled and
 * DragItem.OneItemEnabledNo are static, so they speak for the scene as a whole and not for one
 * cookie.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Fortune;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Fortune;

public class MakeFortuneCookiesTests
{
    const string Plate = "Canvas/Kitchen/" + MakeFortuneCookiesStage.Plate;
    const string Strip = "Canvas/Kitchen/" + MakeFortuneCookiesStage.Strip + "/Body";

    /// <summary>
    /// Searches the scene again on each use, so it must be evaluated inside rig.Read or rig.Do
    /// while the scene is loaded.
    /// </summary>
    static MakeFortuneCookies Controller => SceneObject.FindComponent<MakeFortuneCookies>()!;

    static NoodleRig Ready()
    {
        var rig = new NoodleRig(RecipeChains.MakeFortuneCookies);
        // Both conditions must hold in the same check: cookies that can be dragged are of no use
        // while clicks are still blocked.
        rig.Host.RunUntil(() => rig.Read(() => FortuneCookieDrag.bEnabled && !Child.ClicksBlocked), 5);
        return rig;
    }

    static FortuneCookieDrag Cookie(NoodleRig rig, int i) => rig.Read(() => Controller.fortuneCookies[i]);

    static Vector2 ScreenOf(NoodleRig rig, SceneObject o) => rig.Read(() => Child.ScreenPointOf(o));

    /// <summary>Drags a cookie from the rack onto the plate and runs until it has settled there.</summary>
    static void ToThePlate(NoodleRig rig, int i)
    {
        // The start point is read before the press, because the cookie moves with the pointer
        // afterwards.
        var from = ScreenOf(rig, Cookie(rig, i).Object);
        var to = rig.Host.ScreenPointOf(Plate);
        rig.Host.PointerDown(from);
        // Thirty even moves: step 15 is half way and step 30 lands exactly on the plate.
        for (int step = 1; step <= 30; step++) rig.Host.PointerMove(Vector2.Lerp(from, to, step / 30f));
        // The pointer stays down until the item number turns to 1, and only then lets go.
        // MessageIn relies on this, since the strip does not stay on the plate before a cookie is
        // there.
        rig.Host.RunUntil(() => rig.Read(() => DragItem.OneItemEnabledNo == 1), 3);
        rig.Host.PointerUp();
    }

    /// <summary>
    /// Needs the cookie on the plate already. Waits for this cookie's bShapeCookie, which Fold's
    /// tap depends on.
    /// </summary>
    static void MessageIn(NoodleRig rig, FortuneCookieDrag cookie)
    {
        rig.Host.Drag(Strip, Plate, 0.6);
        rig.Host.RunUntil(() => rig.Read(() => cookie.bShapeCookie), 5);
    }

    /// <summary>
    /// One tap folds a cookie that has its message; the wait ends when that cookie's bIskoriscen is
    /// set.
    /// </summary>
    static void Fold(NoodleRig rig, FortuneCookieDrag cookie)
    {
        rig.Host.Tap(Plate);
        rig.Host.RunUntil(() => rig.Read(() => cookie.bIskoriscen), 3);
    }

    /// <summary>
    /// Compares the straight distance over all three axes with 0.001, so small float errors from a
    /// flight home do not fail a test.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not at {expected}");

    [Fact]
    public void The_scene_plays_from_a_fresh_load_to_the_chocolate()
    {
        using var rig = new NoodleRig(RecipeChains.MakeFortuneCookies);
        rig.Play(RecipeChains.MakeFortuneCookies, RecipeChains.MeltChocolate);
        Assert.Empty(rig.Faults);
    }

    [Fact]
    public void The_paper_tail_of_a_folded_cookie_keeps_its_paper_colour_whatever_the_flavour()
    {
        // The flavour has to be handed to the rig as it is built, which Ready does not allow, so
        // Ready's wait is repeated on the next line.
        using var rig = new NoodleRig(RecipeChains.MakeFortuneCookies, () => GameData.selectedFlavor = 2);
        rig.Host.RunUntil(() => rig.Read(() => FortuneCookieDrag.bEnabled && !Child.ClicksBlocked), 5);
        var cookie = Cookie(rig, 0);
        ToThePlate(rig, 0);
        MessageIn(rig, cookie);
        Fold(rig, cookie);
        rig.Host.RunFor(0.6);
        rig.Do(() =>
        {
            var folded = cookie.Object.GetChild(2);
            // The dough must really be tinted here; with white dough, the white paper below would
            // prove nothing.
            Assert.NotEqual(Color.White, folded.GetComponent<Image>()!.Color);
            var paper = folded.Child(FortuneCookieDrag.PaperName)!.GetComponent<Image>()!;
            Assert.Equal(Color.White, paper.Color);
            Assert.Equal(Color.White, paper.StateTint);
            // The tail is light and nearly colourless: paper, not dough.
            var px = paper.Sprite!.Texture.Pixels.ToArray();
            // Four bytes per pixel with alpha last. Only pixels with alpha above 200 are judged,
            // which leaves out soft edges.
            var opaque = Enumerable.Range(0, px.Length / 4).Where(i => px[i * 4 + 3] > 200).ToList();
            // Assert.All passes on an empty list, so an empty picture has to be caught first.
            Assert.NotEmpty(opaque);
            // The gap between the strongest and weakest colour channel may be 60 at most: (250,
            // 240, 210) has a gap of 40 and passes, (220, 150, 90) has 130 and fails.
            Assert.All(opaque, i => Assert.InRange(Math.Max(px[i * 4], Math.Max(px[i * 4 + 1], px[i * 4 + 2])) - Math.Min(px[i * 4], Math.Min(px[i * 4 + 1], px[i * 4 + 2])), 0, 60));
        });
    }

    [Fact]
    public void The_strip_waits_for_a_cookie_and_the_other_cookies_wait_until_a_second_after_the_fold()
    {
        using var rig = Ready();
        var stripHome = rig.Read(() => SceneObject.Find(Strip)!.Transform.Position);
        // With no cookie on the plate, the strip must be back where it started a second after the
        // drag.
        rig.Host.Drag(Strip, Plate, 0.6);
        rig.Host.RunFor(1);
        Near(stripHome, rig.Read(() => SceneObject.Find(Strip)!.Transform.Position));

        var first = Cookie(rig, 0);
        ToThePlate(rig, 0);
        Assert.False(rig.Read(() => FortuneCookieDrag.bEnabled));
        var second = Cookie(rig, 1);
        var home = rig.Read(() => second.Transform.Position);
        // The second cookie is dragged while the first lies on the plate, and must end where it
        // began.
        rig.Host.DragBetween(ScreenOf(rig, second.Object), rig.Host.ScreenPointOf(Plate) + new Vector2(0, 200), 0.5);
        Near(home, rig.Read(() => second.Transform.Position));

        MessageIn(rig, first);
        Fold(rig, first);
        // Taken once Fold has seen bIskoriscen, so the second is counted from that moment and not
        // from the tap.
        float folded = rig.Read(() => Time.GameTime);
        rig.Host.RunUntil(() => rig.Read(() => FortuneCookieDrag.bEnabled), 3);
        // Compared after rounding to one decimal: 1.04 seconds passes, 1.06 does not.
        Assert.Equal(1f, rig.Read(() => Time.GameTime) - folded, 1);
        rig.Host.RunFor(1);
        Near(rig.Read(() => first.StartPosition), rig.Read(() => first.Transform.Position));
        ToThePlate(rig, 1);
        // The second cookie gets the same folding place, which shows that the first one freed it
        // when it went back. Only X is compared, to two decimals.
        Assert.Equal(rig.Read(() => SceneObject.Find("Canvas/Kitchen/" + MakeFortuneCookiesStage.FoldingPlace)!.Transform.Position.X),
            rig.Read(() => second.Transform.Position.X), 2);
    }

    [Fact]
    public void The_hints_of_the_strip_and_the_fold_come_for_every_cookie_and_Next_after_the_fourth()
    {
        using var rig = Ready();
        var shown = new List<int>();
        // Clears whatever hint the scene started with, so the first 1 recorded below must come
        // from the cookie reaching the plate.
        rig.Do(() => Tutorial.Instance!.phase = -1);
        for (int i = 0; i < MakeFortuneCookies.Cookies; i++)
        {
            var cookie = Cookie(rig, i);
            // After a fold the other cookies stay locked for about a second, so the next drag has
            // to wait.
            rig.Host.RunUntil(() => rig.Read(() => FortuneCookieDrag.bEnabled), 3);
            ToThePlate(rig, i);
            rig.Host.RunFor(0.2);
            shown.Add(rig.Read(() => Tutorial.Instance!.phase));
            MessageIn(rig, cookie);
            shown.Add(rig.Read(() => Tutorial.Instance!.phase));
            // Checked before each fold, the last one included, so only the final fold can bring
            // the button out.
            Assert.False(rig.Read(() => Controller.animButtonNext!.ActiveSelf));
            Fold(rig, cookie);
        }
        // Every cookie is shown the way, so a child who follows the hand is never left without it.
        Assert.Equal(Enumerable.Repeat(new[] { 1, 2 }, MakeFortuneCookies.Cookies).SelectMany(pair => pair), shown);
        Assert.False(rig.Read(() => Tutorial.Instance!.bActive));
        Assert.True(rig.Read(() => Controller.animButtonNext!.ActiveSelf));
        Assert.Equal(MakeFortuneCookies.Cookies, rig.Read(() => Controller.fortuneCookiesDone));
    }

    [Fact]
    public void A_folding_place_that_holds_something_is_never_chosen()
    {
        using var rig = Ready();
        var cookie = Cookie(rig, 0);
        // The cookie is set exactly on the place and TestTarget is called directly, so distance
        // cannot be the reason for a refusal; the added child is.
        rig.Do(() =>
        {
            var taken = SceneObject.Find("Canvas/Kitchen/" + MakeFortuneCookiesStage.FoldingPlace)!;
            UiObjects.CreateUi("Something", taken);
            cookie.Transform.Position = taken.Transform.Position;
            cookie.TestTarget();
        });
        rig.Host.RunFor(0.5);
        // An index of -1 means that no place was taken, and the cookies on the rack stay unlocked.
        Assert.Equal(-1, rig.Read(() => cookie.targetPointIndex));
        Assert.True(rig.Read(() => FortuneCookieDrag.bEnabled));
    }
}

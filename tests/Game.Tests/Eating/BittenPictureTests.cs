/*
 * Drives the bite-by-bite eating scenes through an EatingRig and checks the mask, the log lines,
 * the sounds and the end menu. A tap goes through BiteAt or BiteTexel to a screen point, the scene
 * clears texels of texCopy, and a moment later it judges whether enough is gone to end the dish.
 * That delay is why tests run on for 0.35 to 0.6 seconds before they look at the outcome. Photos
 * of known size from EatingPhotos make the texel counts predictable, and the rig must have passed
 * TapToEat before a bite can count.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game.Tests.Eating;

/// <summary>Bites into the noodle picture: where they land, how fast they may come, when the dish counts as eaten, what is served.</summary>
public sealed class BittenPictureTests
{
    [Fact]
    public void A_bite_takes_food_with_a_sound_and_the_next_tap_within_three_tenths_of_a_second_does_nothing()
    {
        using var rig = new EatingRig();
        rig.TapToEat();
        rig.BiteAt(0.5f, 0.5f);
        float afterOne = rig.FoodLeft;
        // The upper bound proves that something was taken, the lower one that a single bite cannot
        // clear half the heap.
        Assert.InRange(afterOne, 0.5f, 0.999f);
        Assert.False(rig.Scene.bEnableEat);
        Assert.True(rig.Read(() => SoundManager.Instance!.EatSound!.IsPlaying));

        // Eating is still switched off from the first bite, so this tap must leave the fraction
        // exactly as it was, with no tolerance.
        rig.BiteAt(0.3f, 0.5f);
        Assert.Equal(afterOne, rig.FoodLeft);

        rig.Host.RunFor(0.35);
        Assert.True(rig.Scene.bEnableEat);
        // This tap misses the food: it takes nothing, and it must not start the wait either, so
        // bEnableEat stays true and the next bite counts at once.
        rig.TapAt(new(60, 540));
        Assert.Equal(afterOne, rig.FoodLeft);
        Assert.True(rig.Scene.bEnableEat);
        rig.BiteAt(0.3f, 0.5f);
        Assert.True(rig.FoodLeft < afterOne);
    }

    [Fact]
    public void A_bite_at_the_left_edge_is_clipped_to_the_mask()
    {
        using var rig = new EatingRig(EatingPhotos.Opaque);
        rig.TapToEat();
        // The bite reaches 32 texels each way, so at x = 2 it would start at x = -30. Values is
        // stored row by row, so an unclipped -30 in row 100 would fall on 100 × 300 - 30, which is
        // column 270 of row 99. Such a wrap would clear up to 64 × 64 = 4096 texels, 6.8 % of the
        // 60000, and fail the last check; the clipped 34 × 64 = 2176 are 3.6 %.
        rig.BiteTexel(2, 100);
        var mask = rig.Scene.texCopy!;
        Assert.Equal(0, mask.Values[100 * mask.Width + 1]);
        Assert.Equal(255, mask.Values[100 * mask.Width + 40]);
        // The clipped block is 34 × 64 texels of the 300 × 200: under 4 % of the food, its ragged edge included.
        Assert.True(mask.FractionLeft > 0.96f);
    }

    /// <summary>
    /// The bite clears the square of 32 × 32 = 1024 texels and leaves the crumb. A side of 4 leaves
    /// 16 of 1040 texels, about 1.5 %, so the bowl is eaten; a side of 6 leaves 36 of 1060, about
    /// 3.4 %, so eating goes on.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(6, false)]
    public void The_bowl_is_eaten_when_less_than_two_percent_of_its_food_is_left(int crumb, bool eaten)
    {
        using var rig = new EatingRig(() => EatingPhotos.BlobAndCrumb(crumb));
        rig.TapToEat();
        rig.BiteTexel(EatingPhotos.BlobCentre.X, EatingPhotos.BlobCentre.Y);
        rig.Host.RunFor(0.4);
        Assert.Equal(eaten ? 1 : 0, rig.Lines(EatingScene.EatenLine));
        Assert.Equal(eaten, rig.Scene.IsOver);
        Assert.Equal(!eaten, rig.Scene.bEnableEat);
    }

    [Fact]
    public void Eating_it_all_stops_the_countdown_and_shows_a_success_picture_then_Replay_and_Next()
    {
        using var rig = new EatingRig(EatingPhotos.SmallBlob);
        rig.TapToEat();
        rig.Host.RunFor(1.5);
        rig.BiteTexel(EatingPhotos.BlobCentre.X, EatingPhotos.BlobCentre.Y);
        rig.Host.RunFor(0.4);
        var scene = rig.Scene;
        Assert.Equal(1, rig.Lines(EatingScene.EatenLine));
        Assert.True(rig.Read(() => SoundManager.Instance!.ActionCompleted!.IsPlaying));
        Assert.False(rig.Read(() => scene.Picture!.Enabled));
        Assert.True(rig.IsActive(EatingStage.EndMenuPath));
        var message = rig.Read(() => scene.imageEndMessage!.Sprite);
        // Any picture from index 1 on counts as success, so the test does not depend on which one
        // the scene shows.
        Assert.Contains(message, scene.endMessagesSprtes[1..]);
        int left = rig.TimeLeft;

        // More than two seconds pass, so a countdown still running would have ticked at least once
        // and changed TimeLeft.
        rig.Host.RunFor(2.1);
        Assert.Equal(left, rig.TimeLeft);
        Assert.True(rig.CanPress(EatingStage.NextPath));
        Assert.True(rig.CanPress(EatingStage.ReplayPath));
        Assert.False(rig.Read(() => scene.animTimer!.Object.ActiveSelf));
        Assert.Equal(0, rig.Lines(EatingScene.OutOfTimeLine));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bite_still_being_judged_when_the_time_runs_out_gives_one_ending_only(bool lastBite)
    {
        using var rig = new EatingRig(lastBite ? EatingPhotos.SmallBlob : EatingPhotos.Opaque);
        float start = rig.TapToEat();
        // The countdown lasts 19 seconds and a bite is judged about 0.3 seconds after it lands. A
        // bite at 18.85 is therefore judged near 19.15, just after the time is up, and the 0.6
        // seconds run below reach past both moments.
        rig.Host.RunUntil(() => rig.GameTime - start >= 18.85f, 25);
        if (lastBite) rig.BiteTexel(EatingPhotos.BlobCentre.X, EatingPhotos.BlobCentre.Y);
        else rig.BiteAt(0.5f, 0.5f);
        rig.Host.RunFor(0.6);

        var scene = rig.Scene;
        var sounds = rig.Read(() => (SoundManager.Instance!.ActionCompleted!.IsPlaying, SoundManager.Instance!.OutOfTimeSound!.IsPlaying));
        // A bite that finished the dish wins even though its verdict comes after the time ran out;
        // otherwise the time-out stands. The pair shows that only the matching sound plays.
        Assert.Equal((lastBite, !lastBite), sounds);
        Assert.Equal((lastBite ? 1 : 0, lastBite ? 0 : 1), (rig.Lines(EatingScene.EatenLine), rig.Lines(EatingScene.OutOfTimeLine)));
        var message = rig.Read(() => scene.imageEndMessage!.Sprite);
        if (lastBite) Assert.Contains(message, scene.endMessagesSprtes[1..]);
        else Assert.Same(scene.endMessagesSprtes[EatingScene.OutOfTimeMessage], message);
        Assert.False(scene.bEnableEat);
        float left = rig.FoodLeft;
        rig.BiteAt(0.3f, 0.5f);
        Assert.Equal(left, rig.FoodLeft);
        // A long run afterwards would bring out a second ending that was merely late; the two log
        // lines together must still count one.
        rig.Host.RunFor(25);
        Assert.Equal(1, rig.Lines(EatingScene.EatenLine) + rig.Lines(EatingScene.OutOfTimeLine));
    }

    [Theory]
    [InlineData(MaskTexture.CrumbsAtMost, true)]
    [InlineData(MaskTexture.CrumbsAtMost + 13, false)]
    public void Food_drawn_at_forty_percent_or_less_is_crumbs_and_a_cookie_that_looks_eaten_is_eaten(int drawn, bool eaten)
    {
        using var rig = new EatingRig(EatingPhotos.Opaque, RecipeChains.EatFortuneCookie, EatFortuneCookieStage.Build);
        rig.TapToEat();
        // The rig's Scene and FoodLeft look for EatNoodlesScene, so the cookie's controller is
        // fetched by the wider type that BiteTexel uses too.
        var scene = rig.Controller<BittenPictureScene>();
        // Bitten evenly all over: only the bites' ragged edges are left, a faint shadow of the cookie.
        rig.Do(() => scene.texCopy!.Values.AsSpan().Fill((byte)drawn));
        // The outcome is judged only after a bite, so one is made in the corner, where it clears
        // little. The fill value decides the result: at the limit the whole cookie counts as
        // crumbs, 13 steps above it the cookie is still food.
        rig.BiteTexel(2, 2);
        rig.Host.RunFor(0.4);
        Assert.Equal(eaten ? 1 : 0, rig.Lines(EatingScene.EatenLine));
        Assert.Equal(!eaten, scene.bEnableEat);
    }

    [Fact]
    public void After_the_window_changes_size_a_tap_bites_where_it_lands_on_the_picture()
    {
        using var rig = new EatingRig(EatingPhotos.Opaque);
        rig.TapToEat();
        var scene = rig.Scene;
        rig.Do(() => rig.Host.Runtime.HeadlessScreenSize = new(1280, 720));
        // The scene needs a frame to take in the new size before its layout is measured.
        rig.Host.Step();
        // The picture's middle, found from where it is drawn, not from the scene's own edges.
        var middle = rig.Read(() =>
        {
            var size = rig.Host.Runtime.ScreenSize;
            float f = scene.canvas!.ScaleFactor;
            var r = scene.PictureRect!.Rect;
            var at = scene.PictureRect.AnchoredPosition;
            // Canvas positions are measured from the middle of the screen and scaled by the canvas
            // factor. For a picture centred on the canvas, the position is 0 and r.X is minus half
            // the width, so the result is half the screen size, (640, 360) here.
            return new System.Numerics.Vector2(size.X / 2 + f * (at.X + r.X + r.Width / 2), size.Y / 2 + f * (at.Y + r.Y + r.Height / 2));
        });
        rig.TapAt(middle);
        var mask = scene.texCopy!;
        Assert.Equal(0, rig.Read(() => mask.Values[mask.Index(mask.Width / 2, mask.Height / 2)]));
        // Forty texels to the right lies beyond the 32 that a bite reaches, so a bite landing off
        // the middle would show up here or in the check above.
        Assert.Equal(255, rig.Read(() => mask.Values[mask.Index(mask.Width / 2 + 40, mask.Height / 2)]));
    }

    /// <summary>
    /// The columns are a label for the test run, the photo, the expected food size and whether the
    /// missing food is logged. A photo with nothing on it is logged, while having no photo at all
    /// is not; both fall back to the heap.
    /// </summary>
    public static TheoryData<string, Func<Sprite?>?, int, int, bool> Servings => new()
    {
        { "no photo", null, NoodleHeapArt.Width, NoodleHeapArt.Height, false },
        { "a photo with nothing on it", EatingPhotos.Transparent, NoodleHeapArt.Width, NoodleHeapArt.Height, true },
        { "the meal photo", EatingPhotos.Opaque, EatingPhotos.Width, EatingPhotos.Height, false },
    };

    [Theory]
    [MemberData(nameof(Servings))]
    public void The_meal_photo_is_eaten_and_the_stand_by_heap_when_there_is_none(string _, Func<Sprite?>? photo, int width, int height, bool noted)
    {
        using var rig = new EatingRig(photo);
        rig.WaitForTapToEat();
        var food = rig.Read(() => rig.Scene.Source!);
        Assert.Equal((width, height), (food.Width, food.Height));
        Assert.Equal(noted ? 1 : 0, rig.Lines(BittenPictureScene.NoFoodInPhotoLine));
        // The picture on screen keeps the food's shape, and the mask covers all of it.
        var rect = rig.Read(() => rig.Scene.PictureRect!.Rect);
        Assert.Equal((float)width / height, rect.Width / rect.Height, 3);
        Assert.Equal(rig.Scene.eatTexSize, rig.Scene.texCopy!.Width);
        Assert.True(rig.Scene.activePixelsCount > 0);
        // Bites never reach the photo kept in the game data.
        var kept = rig.Read(() => GameData.FinishedMealSprite?.Texture.Pixels.ToArray());
        rig.TapToEat();
        rig.BiteAt(0.5f, 0.5f);
        Assert.True(rig.FoodLeft < 1f);
        if (kept != null) Assert.Equal(kept, rig.Read(() => GameData.FinishedMealSprite!.Texture.Pixels.ToArray()));
    }

    [Fact]
    public void An_eaten_dish_lets_the_bitten_picture_go_from_the_GPU_at_once()
    {
        using var rig = new EatingRig(EatingPhotos.SmallBlob);
        var window = new Startup.RecordingWindow();
        rig.Host.Runtime.Window = window;
        rig.TapToEat();
        var bitten = rig.Read(() => rig.Scene.Picture!.Texture!);
        // The scene bites into a texture of its own. The list compared below must hold that one
        // texture once, so releasing the source photo as well, or the same texture twice, would
        // fail.
        Assert.NotSame(rig.Scene.Source, bitten);

        rig.BiteTexel(EatingPhotos.BlobCentre.X, EatingPhotos.BlobCentre.Y);
        rig.Host.RunUntil(() => rig.CanPress(EatingStage.NextPath), 25);
        Assert.Equal([bitten], window.ReleasedTextures);
        Assert.False(rig.Read(() => rig.Scene.Picture!.Enabled));
    }

    [Fact]
    public void Only_the_food_is_bitten_the_bowl_and_chopsticks_are_whole_pictures_behind_and_before_it()
    {
        using var rig = new EatingRig();
        rig.WaitForTapToEat();
        var order = rig.Read(() =>
        {
            var picture = rig.Scene.Picture!.Object;
            var canvas = picture.Parent!;
            return (picture.SiblingIndex, canvas.Child("Bowl")!.SiblingIndex, canvas.Child("Chopsticks")!.SiblingIndex);
        });
        // A lower sibling index is drawn earlier and so lies further behind: bowl first, then
        // food, then chopsticks.
        Assert.True(order.Item2 < order.Item1 && order.Item1 < order.Item3, $"bowl, food, chopsticks drawn in order {order}");
        // The food has a clear background: the mask counts only the heap, well under half of its box.
        var mask = rig.Scene.texCopy!;
        Assert.InRange((float)mask.SolidAtStart / (mask.Width * mask.Height), 0.2f, 0.6f);
    }

    [Fact]
    public void Autoplay_eats_the_noodles_well_inside_the_time_and_goes_on_to_the_selection()
    {
        using var rig = new EatingRig();
        Autoplay.Run(rig.Host, RecipeChains.EatNoodles);
        rig.Host.RunUntil(() => rig.Lines(EatingScene.EatenLine) > 0, 25);
        // At least 8 of the 19 seconds must remain, so the noodles are gone within about 11.
        // TimeLeft has to be read before the scene changes, because the rig throws once no eating
        // scene is there.
        Assert.True(rig.TimeLeft >= 8, $"eaten with {rig.TimeLeft} s left");
        rig.Host.RunUntil(() => rig.ActiveScene == SceneNames.SelectMiniGame, 10);
        Assert.Equal(1, rig.Lines(EatingScene.EatenLine));
        Assert.Equal(0, rig.Lines(EatingScene.OutOfTimeLine));
        // The fragment "rror" matches both "Error" and "error" under a case-sensitive search.
        Assert.DoesNotContain(rig.Host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains("rror", StringComparison.Ordinal));
    }
}

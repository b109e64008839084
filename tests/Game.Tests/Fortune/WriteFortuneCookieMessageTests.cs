/*
 * Exercises the scene in which a child draws and puts stickers on the slip of paper for a cookie.
 * Points are given in the slip's own units from its middle: Stroke turns them into screen points
 * for the pointer, and InkAt turns the same points into texels of the drawing, so input and result
 * can be compared directly. OnPaper and InkAt read live scene objects and therefore run inside
 * rig.Read or rig.Do. Leaving through Next either stores a sprite in GameData.FortuneMessageSprite
 * or, for an empty slip, sets it to null.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Noodles;
using LanternKitchen.Game.Art.Fortune;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game.Tests.Fortune;

public class WriteFortuneCookieMessageTests
{
    const string Scene = RecipeChains.WriteFortuneCookieMessage;
    const string Paper = "Canvas/" + WriteFortuneCookieMessageStage.Message + "/" + WriteFortuneCookieMessageStage.Paper;
    const string Tools = "Canvas/" + WriteFortuneCookieMessageStage.Tools + "/";
    /// <summary>
    /// Only the start of a path: the number of the ink, counted from 1, is added where it is used,
    /// as in InkButtons + 3.
    /// </summary>
    const string InkButtons = "Canvas/" + WriteFortuneCookieMessageStage.InkMenu + "/Panel/" + WriteFortuneCookieMessageScene.ColorButtonName;

    static WriteFortuneCookieMessageScene Controller => SceneObject.FindComponent<WriteFortuneCookieMessageScene>()!;

    static NoodleRig Ready()
    {
        var rig = new NoodleRig(Scene);
        // Painting needs bFirstInitAmp as well as free clicks, so a stroke made before both hold
        // would tell nothing.
        rig.Host.RunUntil(() => rig.Read(() => Controller.bFirstInitAmp && !Child.ClicksBlocked), 5);
        return rig;
    }

    /// <summary>A point on the slip (canvas units from its middle) on the screen.</summary>
    static Vector2 OnPaper(Vector2 at)
    {
        // Goes from the slip's own units to the world and then through the main camera, so the
        // tests keep working if the slip is moved or scaled.
        var paper = SceneObject.Find(Paper)!.EnsureRectTransform();
        return Camera.WorldPointToScreen(Camera.Main, paper.TransformPoint(new Vector3(at, 0f)));
    }

    /// <summary>The drawing's texel under a point of the slip.</summary>
    static Color InkAt(Vector2 at)
    {
        var paper = SceneObject.Find(Paper)!.EnsureRectTransform();
        var world = paper.TransformPoint(new Vector3(at, 0f));
        var engine = Controller.paintEngine!;
        // Uses the painter's own mapping from world point to texel, so the test looks where the
        // brush would have painted.
        var texel = engine.Painter.PointToTexel(engine.DisplayRect, new Vector2(world.X, world.Y));
        return engine.WorkingTexture.GetPixel((int)texel.X, (int)texel.Y);
    }

    static void Stroke(NoodleRig rig, Vector2 from, Vector2 to)
    {
        // Both ends are worked out in one read before the pointer goes down, so they belong to the
        // same frame.
        var (a, b) = rig.Read(() => (OnPaper(from), OnPaper(to)));
        rig.Host.DragBetween(a, b, 0.3);
    }

    [Fact]
    public void The_scene_plays_from_a_fresh_load_to_the_next_and_the_photo_has_the_stickers_where_they_were_put()
    {
        using var rig = new NoodleRig(Scene);
        // Runs the autoplay alone, without waiting for the next scene, because the controller and
        // its stickers must still be there for the checks below.
        Autoplay.Run(rig.Host, Scene);
        var (placed, copies) = rig.Read(() => (
            Controller.stickers!.StickersHolder!.Children.Select(Placement).ToList(),
            Controller.SC_StickersHolder!.Children.Select(Placement).ToList()));
        // Two empty lists would also be equal, so the number of stickers is checked before the
        // copies are compared.
        Assert.Equal(WriteFortuneCookieMessageAutoplay.StickerButtons.Length, placed.Count);
        Assert.Equal(placed, copies);
        // The autoplay counts paper colours from 1 and the array from 0, hence the minus one.
        Assert.Equal(WriteFortuneCookieMessageStage.Papers[WriteFortuneCookieMessageAutoplay.PaperColor - 1], rig.Read(() => Controller.SC_imgFortuneMessage!.Color));
        // The photo must show the very texture that was painted on, not a copy that could be out
        // of date.
        Assert.Same(rig.Read(() => Controller.paintEngine!.WorkingTexture), rig.Read(() => Controller.SC_paintedTex!.Texture));

        rig.Host.RunUntil(() => rig.ActiveScene == RecipeChains.BakeFortuneCookies, 15);
        Assert.NotNull(rig.Read(() => GameData.FortuneMessageSprite));
        Assert.Empty(rig.Faults);
    }

    /// <summary>
    /// Local values are compared, so the stickers and their copies can match although their holders
    /// stand in different places.
    /// </summary>
    static (Vector3, Vector3, Quaternion) Placement(SceneObject o) => (o.Transform.LocalPosition, o.Transform.LocalScale, o.Transform.LocalRotation);

    [Fact]
    public void Ink_lands_on_the_slip_in_the_first_colour_and_never_beyond_the_slip()
    {
        using var rig = Ready();
        // The stroke runs from the middle height straight up and out over the edge. Ink must be
        // there at 0 and 150 and be missing at 240 and 400, so the limit lies between 150 and 240.
        Stroke(rig, new Vector2(-300, 0), new Vector2(-300, 500));
        rig.Do(() =>
        {
            Assert.Equal(WriteFortuneCookieMessageStage.Inks[0], InkAt(new Vector2(-300, 0)));
            Assert.Equal(WriteFortuneCookieMessageStage.Inks[0], InkAt(new Vector2(-300, 150)));
            Assert.Equal(0, InkAt(new Vector2(-300, 240)).A8);
            Assert.Equal(0, InkAt(new Vector2(-300, 400)).A8);
        });
    }

    /// <summary>
    /// Each case opens one of the two menus in which a stroke across the slip must leave its middle
    /// fully transparent.
    /// </summary>
    [Theory]
    [InlineData(Tools + WriteFortuneCookieMessageStage.ButtonStickers)]
    [InlineData(Tools + WriteFortuneCookieMessageStage.ButtonPaper)]
    public void With_the_sticker_or_the_paper_menu_open_the_slip_takes_no_ink(string tool)
    {
        using var rig = Ready();
        rig.Host.Tap(tool);
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 3);
        Stroke(rig, new Vector2(-200, 0), new Vector2(200, 0));
        rig.Do(() => Assert.Equal(0, InkAt(new Vector2(0, 0)).A8));
    }

    [Fact]
    public void Ink_three_moves_the_ring_and_paints_in_its_colour_and_the_ink_menu_brings_it_back_after_the_eraser()
    {
        using var rig = Ready();
        rig.Host.Tap(InkButtons + 3);
        rig.Do(() =>
        {
            // The ring is the first child of each ink button: it must leave button 1 and appear on
            // button 3.
            Assert.False(SceneObject.Find(InkButtons + 1)!.GetChild(0).ActiveSelf);
            Assert.True(SceneObject.Find(InkButtons + 3)!.GetChild(0).ActiveSelf);
            Assert.Equal(3, Controller.activeColorNo);
        });
        rig.Host.RunFor(0.4);
        Stroke(rig, new Vector2(-200, 0), new Vector2(200, 0));
        // Ink number 3 is entry 2 of the array, which counts from 0.
        rig.Do(() => Assert.Equal(WriteFortuneCookieMessageStage.Inks[2], InkAt(new Vector2(0, 0))));

        // The whole list is compared, so a second tool marked at the same time would fail too.
        Assert.Equal([WriteFortuneCookieMessageStage.ButtonInk], rig.Read(ChosenTools));
        rig.Host.Tap(Tools + WriteFortuneCookieMessageStage.ButtonEraser);
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 3);
        Assert.Equal([WriteFortuneCookieMessageStage.ButtonEraser], rig.Read(ChosenTools));
        // Rubs over the middle of the line drawn before, from -60 to 60, so the texel at the
        // centre must lose its ink.
        Stroke(rig, new Vector2(-60, 0), new Vector2(60, 0));
        rig.Do(() => Assert.Equal(0, InkAt(new Vector2(0, 0)).A8));

        rig.Host.Tap(Tools + WriteFortuneCookieMessageStage.ButtonInk);
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 3);
        // Drawn 100 units lower than the first line, so ink that was already there cannot make the
        // check pass.
        Stroke(rig, new Vector2(-200, -100), new Vector2(200, -100));
        rig.Do(() =>
        {
            Assert.Equal(WriteFortuneCookieMessageStage.Inks[2], InkAt(new Vector2(0, -100)));
            // The eraser changes the brush mode, and going back to ink must restore it as well as
            // the colour.
            Assert.Equal(BrushMode.Default, Controller.paintEngine!.Painter.Brush!.Mode);
            Assert.Equal([WriteFortuneCookieMessageStage.ButtonInk], ChosenTools());
        });
    }

    /// <summary>
    /// Lists the names of the tool buttons whose mark is switched on. It returns a list and not one
    /// name, so that none or several can be told apart.
    /// </summary>
    static List<string> ChosenTools() =>
        Controller.toolButtons.Where(b => b.Child(WriteFortuneCookieMessageScene.ChosenName)!.ActiveSelf).Select(b => b.Name).ToList();

    [Fact]
    public void Next_with_nothing_on_the_slip_leaves_no_message_so_the_cookie_holds_a_saying()
    {
        using var rig = Ready();
        rig.Host.Tap(Tools + WriteFortuneCookieMessageStage.ButtonPaper);
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 3);
        // A new paper colour alone does not count as a message. Button 5 matches entry 4 of the
        // paper colours checked below.
        rig.Host.Tap("Canvas/" + WriteFortuneCookieMessageStage.PaperMenu + "/Panel/ButtonBGColor5");
        rig.Host.RunFor(0.4);
        // A message from an earlier cookie must not come back in this one.
        rig.Do(() => GameData.FortuneMessageSprite = Sprite.FromTexture(new Texture(4, 4)));
        rig.Host.Tap("Canvas/ButtonNext");
        // The back key right after Next does not open the Home dialog behind the closing cover.
        rig.Host.Back();
        // No frame is run explicitly between Next and these checks: the copy already has the paper
        // colour, no stickers and an empty drawing.
        rig.Do(() =>
        {
            Assert.Equal(WriteFortuneCookieMessageStage.Papers[4], Controller.SC_imgFortuneMessage!.Color);
            Assert.Empty(Controller.SC_StickersHolder!.Children);
            var drawing = Controller.SC_paintedTex!.Texture!.Pixels.ToArray();
            // Looks at the alpha byte of each pixel, the last of four; a single one that is not
            // zero would mean ink.
            Assert.DoesNotContain(Enumerable.Range(0, drawing.Length / 4), i => drawing[i * 4 + 3] != 0);
        });
        bool asked = false;
        rig.Host.RunUntil(() =>
        {
            // Asked again at each check while the scene closes, and kept once true, so a dialog
            // that opens and vanishes before the next scene is still noticed.
            asked |= SceneObject.Find(StepFrame.CanvasName + "/" + MenuManager.PopUpsName + "/" + MenuManager.AreYouSureName) != null;
            return rig.ActiveScene == RecipeChains.BakeFortuneCookies;
        }, 5);
        Assert.False(asked);
        // The sprite planted before Next must have been cleared, not just left unreplaced.
        Assert.Null(rig.Read(() => GameData.FortuneMessageSprite));
    }

    [Fact]
    public void A_stroke_that_starts_on_a_sticker_or_just_off_the_slip_still_draws_on_the_slip()
    {
        using var rig = Ready();
        // Puts a sticker under the start of the first stroke and hides the tool around it, so the
        // press meets the sticker itself.
        rig.Do(() =>
        {
            Controller.stickers!.CreateSticker(0);
            var sticker = Controller.stickers.StickersHolder!.GetChild(0);
            sticker.Transform.LocalPosition = new Vector3(-400, 0, 0);
            Controller.stickers.decorationTransform!.HideDecorationTransformTool();
        });
        rig.Host.Step();
        Stroke(rig, new Vector2(-400, 0), new Vector2(-100, 0));
        // Half the writing margin beyond the slip's right edge: outside the paper, but still
        // within the margin where a stroke may begin.
        float offTheSlip = WriteMessageArt.PaperWidth / 2f + WriteFortuneCookieMessageStage.WritingMargin / 2f;
        Stroke(rig, new Vector2(offTheSlip, -80), new Vector2(400, -80));
        rig.Do(() =>
        {
            Assert.Equal(WriteFortuneCookieMessageStage.Inks[0], InkAt(new Vector2(-200, 0)));
            // The point at 500 lies between the end of the stroke at 400 and the slip's edge, so
            // ink there shows that the line was drawn from the edge inwards.
            Assert.Equal(WriteFortuneCookieMessageStage.Inks[0], InkAt(new Vector2(500, -80)));
            Assert.True(Controller.IsWritten());
        });
    }

    [Fact]
    public void Ink_wiped_or_rubbed_out_leaves_the_slip_unwritten_and_a_sticker_alone_is_a_message()
    {
        using var rig = Ready();
        Stroke(rig, new Vector2(-200, 0), new Vector2(200, 0));
        Assert.True(rig.Read(() => Controller.IsWritten()));
        rig.Host.Tap(Tools + WriteFortuneCookieMessageStage.ButtonClear);
        // The drawing is empty again at once after the tap on clear, with no extra time run.
        Assert.False(rig.Read(() => Controller.IsWritten()));

        // The slip has no ink by now, so the sprite found after Next can only be due to the
        // sticker.
        rig.Do(() => Controller.stickers!.CreateSticker(3));
        rig.Host.RunFor(0.4);
        rig.Host.Tap("Canvas/ButtonNext");
        rig.Host.RunUntil(() => rig.ActiveScene == RecipeChains.BakeFortuneCookies, 5);
        Assert.NotNull(rig.Read(() => GameData.FortuneMessageSprite));
    }
}

/*
 * Exercises sticker editing on a small scene that Rig builds: a paper, two sticker templates, a
 * holder for the placed stickers and one transform tool shared by them all. Tests create stickers
 * through the Stickers component, then press, drag and tap through the host and read the outcome
 * back from the scene. The tool's ActiveDecoration is the link between the two, as it names the
 * sticker that the handles act on. Place gives a test a selected sticker at a known spot with the
 * tool already faded in.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Kit;

/// <summary>Stickers on a sheet of paper with the transform tool: placing, selecting, dragging, scaling and turning, deleting.</summary>
public sealed class DecorationTests
{
    const string Paper = "Canvas/Paper";
    const string Tool = Paper + "/" + DecorationStage.ToolName;
    const string Box = Tool + "/" + DecorationStage.BoxName;
    const string ScaleHandle = Box + "/" + DecorationStage.ButtonScaleName;
    const string DeleteHandle = Box + "/" + DecorationStage.ButtonDeleteName;
    static readonly Vector2 StickerSize = new(120f, 120f);

    static KitRig Rig() => new(canvas =>
    {
        var paper = UiObjects.CreateUi("Paper", canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400, 800)).Object;
        // The paper's image takes no raycasts, so it cannot itself catch presses meant for the
        // stickers or the tool.
        paper.AddComponent<Image>(i => i.RaycastTarget = false);
        var templates = UiObjects.CreateUi("Templates", paper).Object;
        var holder = UiObjects.CreateUi("Holder", paper).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).Object;
        var tool = DecorationStage.Tool(paper, StickerSize);
        paper.AddComponent<Stickers>(s =>
        {
            s.stickers = [DecorationStage.StickerTemplate(templates, "Star", Sprite.FromTexture(new Texture(8, 8)), StickerSize),
                DecorationStage.StickerTemplate(templates, "Heart", Sprite.FromTexture(new Texture(8, 8)), StickerSize)];
            s.StickersHolder = holder;
            s.decorationTransform = tool;
            // A fixed seed makes the random landing spots the same on each run.
            s.Dice = new Random(3);
        });
    });

    static Stickers Stickers => SceneObject.Find(Paper)!.GetComponent<Stickers>()!;
    static DecorationTransform TheTool => SceneObject.Find(Tool)!.GetComponent<DecorationTransform>()!;

    /// <summary>
    /// Taps a screen point rather than an object path, so that a test can also hit empty paper or
    /// the place of a hidden handle.
    /// </summary>
    static void TapAt(KitRig rig, Vector2 screen)
    {
        rig.Host.PointerDown(screen);
        rig.Host.PointerUp(screen);
    }

    /// <summary>
    /// Creates a sticker from the template at the given index and moves it from its random landing
    /// spot to a point in the holder's local coordinates. The new sticker becomes the active one,
    /// and the half second run afterwards outlasts the tool's fade-in.
    /// </summary>
    static SceneObject Place(KitRig rig, int index, Vector2 at)
    {
        var sticker = rig.Host.Read(() =>
        {
            Stickers.CreateSticker(index);
            var s = TheTool.ActiveDecoration!;
            s.Transform.LocalPosition = new Vector3(at, 0f);
            // The movement target has to match the new position, or the sticker would keep a
            // target left over from where it landed. The tool is then told to follow, since the
            // sticker was moved without a drag.
            s.GetComponent<Decoration>()!.destintaion = s.Transform.Position;
            TheTool.FollowActiveDecoration();
            return s;
        });
        rig.RunFor(0.5);
        return sticker;
    }

    [Fact]
    public void A_new_sticker_lands_within_its_spread_selected_and_the_tool_fades_in_in_a_quarter_second()
    {
        using var rig = Rig();
        rig.RunFor(0.2);
        var sticker = rig.Host.Read(() =>
        {
            Stickers.CreateSticker(1);
            return TheTool.ActiveDecoration!;
        });
        var (at, spread) = rig.Host.Read(() => (sticker.Transform.LocalPosition, Stickers.Spread));
        Assert.InRange(MathF.Abs(at.X), 0f, spread.X);
        Assert.InRange(MathF.Abs(at.Y), 0f, spread.Y);
        Assert.Equal("Heart", rig.Host.Read(() => sticker.Name));
        // At sixty steps a second, 8 steps are about 0.13 s, so a quarter-second fade is roughly
        // half done. The 10 further steps make 0.3 s, when it must be complete. The tool accepts
        // input only once it is fully shown.
        rig.Host.Step(8);
        Assert.InRange(rig.Host.Read(() => TheTool.canvasGroup!.Alpha), 0.3f, 0.9f);
        Assert.False(rig.Host.Read(() => TheTool.canvasGroup!.Interactable));
        rig.Host.Step(10);
        Assert.Equal(1f, rig.Host.Read(() => TheTool.canvasGroup!.Alpha));
        Assert.True(rig.Host.Read(() => TheTool.canvasGroup!.Interactable));
    }

    [Fact]
    public void New_stickers_spread_over_the_paper_instead_of_piling_up()
    {
        using var rig = Rig();
        rig.RunFor(0.2);
        var spots = rig.Host.Read(() =>
        {
            // The spread is the largest offset from the centre on each axis, so it is widened
            // before any sticker is made. With half a sticker added, 560 + 60 and 260 + 60 still
            // fit in half the paper, 700 by 400.
            Stickers.Spread = new Vector2(560f, 260f);
            for (int i = 0; i < 5; i++) Stickers.CreateSticker(i % 2);
            return Stickers.StickersHolder!.Children.Select(c => new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y)).ToList();
        });
        Assert.Equal(5, spots.Count);
        foreach (var spot in spots)
        {
            Assert.InRange(MathF.Abs(spot.X), 0f, 560f);
            Assert.InRange(MathF.Abs(spot.Y), 0f, 260f);
            // The distance is taken between centres and must exceed one sticker width, 120.
            Assert.All(spots.Where(other => other != spot), other => Assert.True(Vector2.Distance(spot, other) > StickerSize.X, $"{spot} and {other} overlap"));
        }
    }

    [Fact]
    public void The_scale_handle_turns_and_scales_the_sticker_within_half_and_one_and_a_fifth_without_moving_it()
    {
        using var rig = Rig();
        rig.RunFor(0.2);
        var sticker = Place(rig, 0, Vector2.Zero);
        var centre = rig.Host.Read(() => sticker.Transform.Position);
        var handle = rig.Host.ScreenPointOf(ScaleHandle);
        var middle = rig.Host.ScreenPointOf(sticker);

        // Out along the same diagonal, far beyond the limit, then a quarter turn round.
        rig.Host.DragBetween(handle, middle + (handle - middle) * 3f, 0.3);
        Assert.Equal(DecorationTransform.MaxScale, rig.Host.Read(() => sticker.Transform.LocalScale.X), 3);
        // The box keeps up with the sticker through its size delta, which is the starting size
        // times the same factor.
        Assert.Equal(rig.Host.Read(() => TheTool.startSizeDelta * DecorationTransform.MaxScale), rig.Host.Read(() => TheTool.BoxImage!.RectTransform.SizeDelta));
        Assert.Equal(0f, rig.Host.Read(() => NormalisedAngle(sticker.Transform.EulerZ)), 1);

        handle = rig.Host.ScreenPointOf(ScaleHandle);
        // Turns the handle's offset a quarter turn about the middle: (x, y) becomes (y, -x), so
        // (100, 50) gives (50, -100). The drag then ends at a fifth of that offset, which asks for
        // a size below the lower limit and is held at MinScale.
        var turned = middle + new Vector2(middle.Y - handle.Y, handle.X - middle.X) * -1f;
        rig.Host.DragBetween(handle, middle + (turned - middle) * 0.2f, 0.3);
        Assert.Equal(DecorationTransform.MinScale, rig.Host.Read(() => sticker.Transform.LocalScale.X), 3);
        Assert.Equal(rig.Host.Read(() => TheTool.BoxImage!.Transform.EulerZ), rig.Host.Read(() => sticker.Transform.EulerZ), 2);
        // The box turns with the sticker, but the delete button must stay upright.
        Assert.Equal(0f, rig.Host.Read(() => TheTool.ButtonDelete!.Transform.EulerZ), 2);
        Assert.Equal(centre, rig.Host.Read(() => sticker.Transform.Position));
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180, so that a hair under a
    /// full turn compares as nearly 0. For 359.9 the sum is 899.9, the remainder 179.9 and the
    /// result -0.1. Adding 540 keeps the sum positive for negative angles, as C# remainders keep
    /// the sign: -359 gives 181, then 1.
    /// </summary>
    static float NormalisedAngle(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    [Fact]
    public void A_fast_drag_moves_the_sticker_no_faster_than_ten_units_a_second_and_it_rests_where_it_stops()
    {
        using var rig = Rig();
        rig.RunFor(0.2);
        var sticker = Place(rig, 0, new Vector2(-500f, 0f));
        var from = rig.Host.Read(() => sticker.Transform.Position);
        var press = rig.Host.ScreenPointOf(sticker);
        rig.Host.PointerDown(press);
        rig.Host.PointerMove(press + new Vector2(30f, 0f));
        // The clock is read after the first small move, so the upper bound below allows 0.05 s
        // more than the measured time.
        float start = rig.Host.Read(() => Time.GameTime);
        // Across the screen in a tenth of a second, then held there.
        for (int i = 1; i <= 6; i++) rig.Host.PointerMove(press + new Vector2(30f + 150f * i, 0f));
        rig.RunFor(0.3);
        float moved = rig.Host.Read(() => sticker.Transform.Position.X - from.X);
        float seconds = rig.Host.Read(() => Time.GameTime) - start;
        // The lower bound shows that the sticker moved at all; the upper one is the farthest it
        // can get at MaxSpeed, however far ahead the pointer is.
        Assert.InRange(moved, 1f, Decoration.MaxSpeed * (seconds + 0.05f));
        Assert.True(rig.Host.Read(() => sticker.GetComponent<Decoration>()!.bMove));
        // The collider is solid only while the sticker is being dragged. After the release it must
        // be a trigger again, with a kinematic body.
        Assert.False(rig.Host.Read(() => sticker.GetComponent<Collider2D>()!.IsTrigger));
        Assert.Equal(rig.Host.Read(() => sticker.Transform.Position.X), rig.Host.Read(() => TheTool.Transform.Position.X), 3);

        rig.Host.PointerUp();
        // The position is taken right after the release and compared half a second later, so a
        // sticker that went on towards the last pointer position would fail.
        var rest = rig.Host.Read(() => sticker.Transform.Position);
        rig.RunFor(0.5);
        Assert.Equal(rest, rig.Host.Read(() => sticker.Transform.Position));
        Assert.True(rig.Host.Read(() => sticker.GetComponent<Collider2D>()!.IsTrigger));
        Assert.True(rig.Host.Read(() => sticker.GetComponent<Rigidbody2D>()!.IsKinematic));
    }

    [Fact]
    public void Tapping_another_sticker_takes_the_tool_and_brings_it_to_the_front_and_empty_paper_hides_the_tool()
    {
        using var rig = Rig();
        rig.RunFor(0.2);
        var first = Place(rig, 0, new Vector2(-300f, 0f));
        var second = Place(rig, 1, new Vector2(300f, 0f));
        // The newest sticker is the last of the holder's two children, index 1, and so in front.
        // Tapping the first one must move it to that index.
        Assert.Equal(1, rig.Host.Read(() => second.SiblingIndex));

        TapAt(rig, rig.Host.ScreenPointOf(first));
        rig.RunFor(0.4);
        Assert.Same(first, rig.Host.Read(() => TheTool.ActiveDecoration));
        Assert.Equal(1, rig.Host.Read(() => first.SiblingIndex));
        Assert.Equal(rig.Host.Read(() => first.Transform.Position.X), rig.Host.Read(() => TheTool.Transform.Position.X), 3);
        // The sticker that lost the selection must also drop its reference to the tool.
        Assert.Null(rig.Host.Read(() => second.GetComponent<Decoration>()!.decorationTransform));
        Assert.Equal(1f, rig.Host.Read(() => TheTool.canvasGroup!.Alpha));

        // No sticker lies 300 above the first one, so this tap reaches only empty paper.
        TapAt(rig, rig.Host.ScreenPointOf(first) + new Vector2(0f, 300f));
        rig.RunFor(0.5);
        Assert.Equal(0f, rig.Host.Read(() => TheTool.canvasGroup!.Alpha));
        Assert.False(rig.Host.Read(() => TheTool.canvasGroup!.Interactable));
    }

    [Fact]
    public void A_hidden_tool_lets_a_press_through_to_the_sticker_under_its_handle()
    {
        using var rig = Rig();
        rig.RunFor(0.2);
        var first = Place(rig, 0, Vector2.Zero);
        // The handle's screen point is taken while the tool is still shown around the first
        // sticker, and is reused after the tool is hidden.
        var handle = rig.Host.ScreenPointOf(DeleteHandle);
        rig.Host.Do(() => TheTool.HideDecorationTransformTool());
        rig.RunFor(0.5);
        // A second sticker right where the hidden tool's delete handle waits.
        var second = Place(rig, 1, Vector2.Zero);
        // The screen point is converted to a world position to put the second sticker exactly
        // under it. Creating that sticker also selected it, so the selection is handed back to the
        // first and the tool hidden again; otherwise the final check would hold even if the tap
        // did nothing.
        rig.Host.Do(() =>
        {
            var p = Camera.ScreenPointToWorld(Camera.Main, handle);
            second.Transform.Position = new Vector3(p.X, p.Y, 0f);
            Stickers.decorationTransform!.ActiveDecoration = first;
            TheTool.HideDecorationTransformTool();
        });
        rig.RunFor(0.5);
        TapAt(rig, handle);
        rig.RunFor(0.4);
        Assert.Same(second, rig.Host.Read(() => TheTool.ActiveDecoration));
        // The hidden handle must not have registered the press as its own.
        Assert.False(rig.Host.Read(() => TheTool.bDecorationTransformButtonDown));
    }

    [Fact]
    public void The_delete_handle_removes_the_selected_sticker_and_delete_all_clears_the_holder()
    {
        using var rig = Rig();
        rig.RunFor(0.2);
        Place(rig, 0, new Vector2(-300f, 0f));
        var second = Place(rig, 1, new Vector2(300f, 0f));
        // Place left the second sticker selected, so that is the one the handle removes. The steps
        // that follow let the removal take effect before it is checked.
        rig.Host.Tap(DeleteHandle);
        rig.Host.Step(2);
        Assert.True(rig.Host.Read(() => second.IsDestroyed));
        Assert.Null(rig.Host.Read(() => TheTool.ActiveDecoration));
        Assert.Equal(1, rig.Host.Read(() => Stickers.StickersHolder!.ChildCount));

        // Adds a sticker so that the clearing has two to remove and a current selection to reset.
        Place(rig, 1, Vector2.Zero);
        rig.Host.Do(() => Stickers.DeleteAllStickers());
        rig.Host.Step(2);
        Assert.Equal(0, rig.Host.Read(() => Stickers.StickersHolder!.ChildCount));
        Assert.Null(rig.Host.Read(() => TheTool.ActiveDecoration));
    }
}

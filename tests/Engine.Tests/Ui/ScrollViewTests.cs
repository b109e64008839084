/*
 * Checks a horizontal scroll view that holds buttons: dragging, coasting, limits, clicks and the
 * width of its content. `Strip` builds the scene, so it must be created after the host, and a step
 * has to run before positions are read, since the layout places the cells. The tests then drag or
 * tap through the host and read the normalized position, which runs from 0 at the left to 1 at the
 * far end of a 600 unit scroll range.
 */
using System.Numerics;
using static LanternKitchen.Engine.Tests.UiFixtures;

namespace LanternKitchen.Engine.Tests;

public class ScrollViewTests
{
    /// <summary>A 600-wide strip at the screen's middle with ten 100-wide button cells, 20 apart, 10 padding: content 1200 wide.</summary>
    sealed class Strip
    {
        public readonly ScrollView View;
        public readonly HorizontalLayout Layout;
        public readonly List<string> Clicks = new();

        public Strip()
        {
            DrawFixtures.MainCamera();
            var canvas = NewCanvas();
            var menu = ImageAt(canvas.Object, "Menu", Vector2.Zero, new Vector2(600, 120));
            var content = UiObjects.CreateUi("Content", menu.Object).Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 100), pivot: new Vector2(0, 0.5f));
            // The content starts with width 0 and gets its real one from this layout: 10 + 10 *
            // 100 + 9 * 20 + 10 = 1200.
            Layout = content.Object.AddComponent<HorizontalLayout>(l => { l.PaddingLeft = l.PaddingRight = 10; l.Spacing = 20; l.CellSize = new Vector2(100, 100); });
            for (int i = 0; i < 10; i++)
            {
                // The 10 by 10 size does not last; the layout's `CellSize` decides.
                var cell = ImageAt(content.Object, $"Cell{i}", Vector2.Zero, new Vector2(10, 10));
                // A `for` variable is shared by all closures, so without this copy every cell
                // would report 10.
                int n = i;
                cell.Object.AddComponent<Button>().OnClick(() => Clicks.Add($"cell {n}"));
            }
            View = menu.Object.AddComponent<ScrollView>(v => v.Content = content);
        }
    }

    [Fact]
    public void DragsOverButtonsScrollTheStripAndCoastToAStop()
    {
        using var host = new GameHost();
        var strip = new Strip();
        host.Step();
        Assert.Equal(1200f, strip.Layout.ContentWidth);
        Assert.Equal(0f, strip.View.HorizontalNormalizedPosition);
        var from = host.ScreenPointOf("Canvas/Menu/Content/Cell3");

        // Dragging left moves the content by 240 of the 600 it can travel, so the release is
        // expected near 0.4.
        host.DragBetween(from, from - new Vector2(240, 0), duration: 0.2);
        float released = strip.View.HorizontalNormalizedPosition;
        host.RunFor(0.5);
        float coasting = strip.View.HorizontalNormalizedPosition;
        host.RunFor(4);
        float rest = strip.View.HorizontalNormalizedPosition;
        // One more second after the strip has come to rest: the velocity must be exactly zero and
        // the position must not creep.
        host.RunFor(1);

        Assert.Empty(strip.Clicks);
        Assert.InRange(released, 0.35f, 0.45f);
        Assert.True(coasting > released, $"coasting {coasting} after {released}");
        Assert.True(rest >= coasting && rest <= 1f, $"rest {rest}");
        Assert.Equal(Vector2.Zero, strip.View.Velocity);
        Assert.Equal(rest, strip.View.HorizontalNormalizedPosition);
    }

    [Fact]
    public void TheContentStaysWithinTheViewportAndATapStillClicks()
    {
        using var host = new GameHost();
        var strip = new Strip();
        host.Step();
        var from = host.ScreenPointOf("Canvas/Menu/Content/Cell1");

        // The strip is already at its left end, so this pulls against the limit; the second that
        // follows gives it time to settle at exactly 0. The list checked after the tap also proves
        // that this drag clicked nothing.
        host.DragBetween(from, from + new Vector2(300, 0), duration: 0.2);
        host.RunFor(1);
        Assert.Equal(0f, strip.View.HorizontalNormalizedPosition);

        strip.View.HorizontalNormalizedPosition = 1f;
        host.Step();
        Assert.Equal(1f, strip.View.HorizontalNormalizedPosition, 4);
        var content = strip.View.Content!;
        // The content is pinned by its left edge, which starts at -300 from the viewport's centre
        // and moves 600 further left.
        Assert.Equal(300f - 1200f, content.LocalPosition.X, 3);

        host.Tap("Canvas/Menu/Content/Cell9");
        Assert.Equal(["cell 9"], strip.Clicks);

        // Scrolled back, cell 9 lies beyond the viewport's edge: the mask keeps the pointer off it.
        strip.View.HorizontalNormalizedPosition = 0f;
        // The cell's centre is 1140 along the content, which is x = 1800 on the 1920 wide screen
        // but far outside the strip's 660 to 1260.
        host.Tap("Canvas/Menu/Content/Cell9");
        Assert.Equal(["cell 9"], strip.Clicks);
    }

    [Fact]
    public void ContentWidthFollowsTheActiveCells()
    {
        using var host = new GameHost();
        var strip = new Strip();
        host.Step();
        var content = strip.View.Content!.Object;

        // One cell is hidden in the middle and one at the end. Each takes away its width and one
        // gap, 100 + 20, so 240 in all.
        content.Child("Cell4")!.SetActive(false);
        content.Child("Cell9")!.SetActive(false);
        host.Step();

        Assert.Equal(1200f - 240f, strip.Layout.ContentWidth);
        Assert.Equal(960f, strip.View.Content!.Width);
        // Cell5 moves into the hidden cell's place.
        Assert.Equal(10f + 4 * 120f + 50f, content.Child("Cell5")!.Transform.LocalPosition.X, 3);
    }
}

/*
 * Assembles two widgets as small trees of UI objects and returns the behaviour that runs each one.
 * Child pictures are made first, because the behaviour added last to the root object is handed
 * references to them. From then on that behaviour changes the pictures itself: ProgressBar sets
 * the fill amount, and GameTimer swaps digit sprites.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>Builds the painted widgets a stage places: the progress bar and the eating countdown with its digit pictures.</summary>
public static class WidgetStages
{
    public const string FillName = "Fill", Digit1Name = "Digit1", Digit2Name = "Digit2", ClockName = "Clock";

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A gold-framed bar with a candy-striped fill that grows from the left.</summary>
    public static ProgressBar ProgressBar(SceneObject parent, string name, Vector2 anchor, Vector2 at, float width = 640f)
    {
        // The height is an eighth of the width, so the default 640 gives 640 by 80; frame and fill
        // are both painted at this size and so line up.
        var size = new Vector2(width, width / 8f);
        var bar = UiObjects.CreateUi(name, parent).Place(anchor, at, size).Object;
        bar.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get("progress/frame", (int)size.X, (int)size.Y);
            i.RaycastTarget = false;
        });
        var fill = UiObjects.CreateUi(FillName, bar).Stretch().Object.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get("progress/fill", (int)size.X, (int)size.Y);
            i.FillMethod = ImageFill.Horizontal;
            i.RaycastTarget = false;
        });
        return bar.AddComponent<ProgressBar>(p => p.ProgressBarFill = fill);
    }

    /// <summary>The countdown: an alarm clock beside two big painted digits; the eating scene's controller goes on the same object.</summary>
    public static GameTimer Timer(SceneObject parent, string name, Vector2 anchor, Vector2 at, float digitHeight = 130f)
    {
        float digitWidth = digitHeight * 0.62f;
        // At the default height of 130 a digit is 80.6 wide and the box about 299: the clock is
        // placed from its left edge, the digits from its right.
        var timer = UiObjects.CreateUi(name, parent).Place(anchor, at, new Vector2(digitHeight + 2.1f * digitWidth, digitHeight)).Object;
        UiObjects.CreateUi(ClockName, timer).Place(new Vector2(0f, 0.5f), new Vector2(digitHeight * 0.45f, 0f), new Vector2(digitHeight * 0.9f, digitHeight * 0.9f))
            .Object.AddComponent<Image>(i =>
            {
                i.Sprite = SpriteBook.Shared.Emoji("23f0", (int)digitHeight);
                i.RaycastTarget = false;
            });
        Image Digit(string digitName, float x) => UiObjects.CreateUi(digitName, timer)
            .Place(new Vector2(1f, 0.5f), new Vector2(x, 0f), new Vector2(digitWidth, digitHeight)).Object
            .AddComponent<Image>(i =>
            {
                i.PreserveAspect = true;
                i.RaycastTarget = false;
            });
        // The offsets are 0.95 of a digit width apart, so the two digit boxes overlap slightly.
        var tens = Digit(Digit1Name, -1.45f * digitWidth);
        var units = Digit(Digit2Name, -0.5f * digitWidth);
        // The order must stay 0 to 9, since GameTimer uses the digit's value as the index: 17
        // seconds shows pictures 1 and 7.
        var pictures = Enumerable.Range(0, 10).Select(d => SpriteBook.Shared.Lettering(d.ToString(System.Globalization.CultureInfo.InvariantCulture), digitHeight)).ToList();
        // GameTimer sends its messages to its own object, so a listener for them belongs on this
        // root.
        return timer.AddComponent<GameTimer>(t =>
        {
            t.digit1 = tens;
            t.digit2 = units;
            t.digits = pictures;
        });
    }
}

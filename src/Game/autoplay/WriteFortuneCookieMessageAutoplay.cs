using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game;

/// <summary>
/// Writes the fortune message: a red heart and a blue smile on the slip, a unicorn and a crown from the stickers (the
/// each carried to its place), pink paper, and Next.
/// </summary>
public static class WriteFortuneCookieMessageAutoplay
{
    public const string Scene = RecipeChains.WriteFortuneCookieMessage;

    /// <summary>The ink of the smile and the paper colour (buttons from 1), and the stickers put on (from 1).</summary>
    public const int SmileInk = 5, PaperColor = 3;
    public static readonly int[] StickerButtons = [2, 8];

    /// <summary>Where the child carries each sticker (canvas units from the slip's middle).</summary>
    static readonly Vector2[] StickerPlaces = [new(-60, 110), new(480, 120)];

    const string Message = "Canvas/" + WriteFortuneCookieMessageStage.Message + "/";
    const string Paper = Message + WriteFortuneCookieMessageStage.Paper;
    const string Tools = "Canvas/" + WriteFortuneCookieMessageStage.Tools + "/";
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        yield return child.WaitUntil(() => Scenes.Active.Name == Scene && Controller is { bFirstInitAmp: true } && !Child.ClicksBlocked,
            what: "the paper slip");
        yield return child.Snap("paper");
        yield return Stroke(child, Heart(new Vector2(-360, 20), 9f));
        yield return Tap(child, MenuButton(WriteFortuneCookieMessageStage.InkMenu, WriteFortuneCookieMessageScene.ColorButtonName + SmileInk));
        yield return Stroke(child, Smile(new Vector2(140, 10), 120f));
        yield return child.Snap("drawn");

        yield return Tap(child, Tools + WriteFortuneCookieMessageStage.ButtonStickers);
        for (int i = 0; i < StickerButtons.Length; i++)
        {
            yield return Tap(child, MenuButton(WriteFortuneCookieMessageStage.StickerMenu, "ButtonSticker" + StickerButtons[i]));
            yield return child.Wait(0.4f);
            yield return CarryLastSticker(child, StickerPlaces[i]);
        }
        yield return child.Snap("stickers");

        yield return Tap(child, Tools + WriteFortuneCookieMessageStage.ButtonPaper);
        yield return Tap(child, MenuButton(WriteFortuneCookieMessageStage.PaperMenu, "ButtonBGColor" + PaperColor));
        yield return child.Wait(0.5f);
        yield return child.Snap("message");
        yield return Tap(child, Next);
    }

    static string MenuButton(string menu, string button) => $"Canvas/{menu}/{ScrollMenuStage.PanelName}/{button}";

    // Where the button is, is read once it can be pressed: a menu that is sliding in has not reached its place before.
    static IEnumerable<RawInput> Tap(Child child, string path)
    {
        foreach (var frame in child.WaitUntil(() => Child.CanPress(path), what: $"\"{path}\" to be pressed")) yield return frame;
        foreach (var frame in child.Tap(path)) yield return frame;
    }

    // The finger goes down on the slip at the path's first point and follows it; the points are canvas units from the slip's middle.
    static IEnumerable<RawInput> Stroke(Child child, IReadOnlyList<Vector2> path)
    {
        foreach (var frame in child.WaitUntil(() => !Child.ClicksBlocked, what: "the clicks to be let through")) yield return frame;
        foreach (var frame in child.PressAt(OnPaper(path[0]))) yield return frame;
        for (int i = 1; i < path.Count; i++)
            foreach (var frame in child.MoveToPoint(OnPaper(path[i]), 0.05f)) yield return frame;
        foreach (var frame in child.Release()) yield return frame;
    }

    static Vector2 OnPaper(Vector2 canvasUnits)
    {
        var paper = SceneObject.Find(Paper)!.EnsureRectTransform();
        var world = paper.TransformPoint(new Vector3(canvasUnits, 0f));
        return Camera.WorldPointToScreen(paper.Object.GetComponentInParent<Canvas>()!.EffectiveCamera, world);
    }

    static List<Vector2> Heart(Vector2 at, float size) => [.. Enumerable.Range(0, 41).Select(i =>
    {
        float t = i / 40f * MathF.Tau;
        float x = 16 * MathF.Pow(MathF.Sin(t), 3), y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
        return at + new Vector2(x, y) * size;
    })];

    static List<Vector2> Smile(Vector2 at, float radius) => [.. Enumerable.Range(0, 21).Select(i =>
    {
        float a = MathF.PI * (1.15f + 0.7f * i / 20f);
        return at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    })];

    // Presses the newest sticker and slides it to a place on the slip.
    static IEnumerable<RawInput> CarryLastSticker(Child child, Vector2 to)
    {
        foreach (var frame in child.WaitUntil(() => !Child.ClicksBlocked, what: "the clicks to be let through")) yield return frame;
        var holder = SceneObject.Find(Message + WriteFortuneCookieMessageStage.StickersHolder)!;
        var sticker = holder.GetChild(holder.ChildCount - 1);
        foreach (var frame in child.PressAt(Child.ScreenPointOf(sticker.FullPath))) yield return frame;
        foreach (var frame in child.MoveToPoint(OnPaper(to), 0.8f)) yield return frame;
        foreach (var frame in child.Hold(0.4f)) yield return frame;
        foreach (var frame in child.Release()) yield return frame;
    }

    static WriteFortuneCookieMessageScene? Controller => SceneObject.FindComponent<WriteFortuneCookieMessageScene>();
}

using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Places stickers from a list of templates over their holder's area, each where it is furthest from the ones already
/// there, and each selected by the tool as it comes; removes them all.
/// </summary>
public sealed class Stickers : Behaviour
{
    /// <summary>Spots tried for each new sticker; the one furthest from the placed stickers is taken.</summary>
    const int SpotsTried = 12;

    /// <summary>Half the width and height of the area round the holder's middle where new stickers land (the holder's units).</summary>
    public Vector2 Spread = new(10f, 10f);

    /// <summary>One template per sticker button, each carrying a <see cref="Decoration"/>.</summary>
    public SceneObject[] stickers = [];
    public SceneObject? StickersHolder;
    public DecorationTransform? decorationTransform;

    /// <summary>Chooses where a new sticker lands; replaceable so a test can fix it.</summary>
    public Random Dice = new();

    /// <summary>Places a copy of template <paramref name="index"/> (from 0) and selects it.</summary>
    public void CreateSticker(int index)
    {
        if (index < 0 || index >= stickers.Length || StickersHolder == null)
        {
            Log.Debug($"CreateSticker: no sticker {index} of {stickers.Length}");
            return;
        }
        var tool = decorationTransform;
        if (tool?.ActiveDecoration.IsAlive() == true) tool.ActiveDecoration!.GetComponent<Decoration>()?.DeactivateDecoration();

        var sticker = SceneObject.Instantiate(stickers[index], StickersHolder);
        sticker.SetActive(true);
        sticker.Transform.LocalScale = Vector3.One;
        sticker.Transform.LocalPosition = new Vector3(FreeSpot(sticker), 0f);
        if (sticker.GetComponent<Decoration>() is { } decoration) decoration.destintaion = sticker.Transform.Position;
        if (tool == null) return;
        tool.ResetDecorationTransform();
        if (sticker.GetComponent<Decoration>() is { } d) d.decorationTransform = tool;
        tool.ActiveDecoration = sticker;
        tool.ShowDecorationTransformTool();
    }

    // Kept for callers outside the game's own flow.
    public void DeleteAllStickers()
    {
        if (StickersHolder != null)
            for (int i = StickersHolder.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(StickersHolder.GetChild(i));
        if (decorationTransform == null) return;
        decorationTransform.ActiveDecoration = null;
        decorationTransform.HideDecorationTransformTool();
    }

    // The first spot tried is enough on an empty holder; later stickers go where there is room.
    Vector2 FreeSpot(SceneObject placed)
    {
        var others = StickersHolder!.Children.Where(c => c != placed).Select(c => new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y)).ToList();
        Vector2 best = RandomSpot();
        float bestRoom = Room(best, others);
        for (int i = 1; i < SpotsTried && others.Count > 0; i++)
        {
            var spot = RandomSpot();
            float room = Room(spot, others);
            if (room > bestRoom) (best, bestRoom) = (spot, room);
        }
        return best;
    }

    static float Room(Vector2 spot, List<Vector2> others) => others.Count == 0 ? float.MaxValue : others.Min(o => Vector2.Distance(spot, o));

    Vector2 RandomSpot() => new((float)(Dice.NextDouble() * 2 - 1) * Spread.X, (float)(Dice.NextDouble() * 2 - 1) * Spread.Y);
}

using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>Places stickers from a list of templates near the middle of their holder, each selected by the tool as it comes; removes them all.</summary>
public sealed class Stickers : Behaviour
{
    /// <summary>How far from the holder's middle a new sticker may land (the holder's units).</summary>
    public const float Scatter = 10f;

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
        var spot = InsideUnitCircle() * Scatter;
        sticker.Transform.LocalPosition = new Vector3(spot, 0f);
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

    Vector2 InsideUnitCircle()
    {
        double angle = Dice.NextDouble() * Math.PI * 2, radius = Math.Sqrt(Dice.NextDouble());
        return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }
}

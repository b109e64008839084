using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>Where a scene object shows on the screen: a UI rectangle's middle through its canvas's camera, a world object's position through the main camera.</summary>
public static class ScreenPoint
{
    public static System.Numerics.Vector2 Of(SceneObject target)
    {
        if (target.Transform is RectTransform rect && target.GetComponentInParent<Canvas>() is { } canvas)
            return Camera.WorldPointToScreen(canvas.EffectiveCamera, rect.WorldCenter);
        return Camera.WorldPointToScreen(Camera.Main, target.Transform.Position);
    }
}

using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Lanterns hanging from the top edge, swinging in a timed routine.</summary>
sealed class SwingingLanterns : ShowcaseItem
{
    float angle;

    public ShowcaseArt Art { get; set; } = null!;

    protected override void Start() => StartRoutine(Swing());

    IEnumerator Swing()
    {
        while (true)
        {
            angle = 12f * MathF.Sin(Time.GameTime * 2.2f);
            yield return null;
        }
    }

    public override void Draw(DrawList list, float s)
    {
        float[] xs = [160, 1760];
        for (int i = 0; i < xs.Length; i++)
        {
            float a = i == 0 ? angle : -angle;
            // Swing about the cord's top: rotate the centre around the hook.
            var hook = new Vector2(xs[i], 0);
            var (sin, cos) = MathF.SinCos(-a * MathF.PI / 180f);
            var down = new Vector2(-sin, cos) * 150;
            Quads.Add(list, Art.Lantern, hook + down, new Vector2(240, 240), s, Color.White, a);
        }
    }
}

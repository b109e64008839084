using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Swings its object about its own origin (a lantern's hook) in a timed routine.</summary>
sealed class Swing : Behaviour
{
    public float Degrees { get; set; } = 12;
    public float Speed { get; set; } = 2.2f;

    protected override void Start() => StartRoutine(Swinging());

    IEnumerator Swinging()
    {
        while (true)
        {
            Transform.LocalEulerZ = Degrees * MathF.Sin(Time.GameTime * Speed);
            yield return null;
        }
    }
}

using System.Numerics;

namespace LanternKitchen.Engine.Tests;

/// <summary>Writes each animation event it receives, with the game time, into a journal.</summary>
public sealed class EventJournal : Behaviour
{
    public List<string> Lines = new();

    void Mark() => Lines.Add($"Mark@{Time.GameTime:0.###}");
    void Say(string word) => Lines.Add($"Say {word}@{Time.GameTime:0.###}");
    void Hide() => Object.SetActive(false);
    void Jump() => GetComponent<Animator>()!.Play("B");
}

/// <summary>A component with a fill amount, standing in for a UI image.</summary>
public sealed class FillProbe : Behaviour, IFillTarget
{
    public float FillAmount { get; set; }
}

/// <summary>A host with one animated object "Anim" that has a child "Body" carrying a sprite renderer.</summary>
sealed class AnimFixture : IDisposable
{
    public readonly GameHost Host;
    public readonly SceneObject Root;
    public readonly SceneObject Body;
    public readonly EventJournal Journal;
    public Animator Animator = null!;

    public AnimFixture(int framesPerSecond = 60)
    {
        Host = new GameHost(new GameHostOptions { FramesPerSecond = framesPerSecond });
        Root = new SceneObject("Anim");
        Body = new SceneObject("Body", Root);
        Body.AddComponent<SpriteRenderer>();
        Journal = Root.AddComponent<EventJournal>();
    }

    public Animator Attach(AnimatorController controller) =>
        Animator = Root.AddComponent<Animator>(a => a.Controller = controller);

    public float BodyX => Body.Transform.LocalPosition.X;

    /// <summary>A clip that holds the body at one x position.</summary>
    public static AnimationClip At(string name, float x, float length = 1f) => Clip.Named(name).Length(length).Position("Body", (0, x, 0));

    /// <summary>A clip that moves the body's x from 0 to 10 over its length.</summary>
    public static AnimationClip Slide(string name, float length = 1f, bool loop = false) =>
        Clip.Named(name).Loop(loop).Position("Body", (0, 0, 0), (length, 10, 0));

    public void Dispose() => Host.Dispose();

    public static void Near(float expected, float actual, float tolerance = 0.02f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static Vector3 V(float x, float y, float z = 0) => new(x, y, z);
}

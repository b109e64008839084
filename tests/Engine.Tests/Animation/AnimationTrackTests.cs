/*
 * Checks what clip tracks write to their targets, how eases shape values between keys and which
 * mistakes the clip builder rejects. The pose tests set Speed to 0 and call Play with a normalised
 * time, so a single host step applies one exact point of the clip. The clips last 1 s, so
 * normalised time equals seconds there. The builder tests need no host.
 */
using System.Numerics;

namespace LanternKitchen.Engine.Tests;

public class AnimationTrackTests
{
    [Fact]
    public void EveryPropertyTrackDrivesItsTargetAtTheHeldTime()
    {
        using var f = new AnimFixture();
        var spark = new SceneObject("Spark", f.Body);
        spark.SetActive(false);
        var glow = new SceneObject("Glow", f.Root).AddComponent<SpriteRenderer>();
        var bar = new SceneObject("Bar", f.Root).AddComponent<FillProbe>();
        var stepped = new SceneObject("Stepped", f.Root).AddComponent<FillProbe>();
        Sprite first = DrawFixtures.SpriteNamed("first"), second = DrawFixtures.SpriteNamed("second");
        // Distinct z values show that the position and scale tracks write only x and y: 3 and 4
        // must survive the step.
        f.Body.Transform.LocalPosition = new Vector3(0, 0, 3);
        f.Body.Transform.LocalScale = new Vector3(1, 1, 4);

        // Halfway, linear tracks give their midpoints. The scale track eases out, so its progress
        // is 1 - 0.5² = 0.75 and the scale 1 + 2 × 0.75 = 2.5. The last track names a child that
        // does not exist and must not disturb the others.
        AnimationClip clip = Clip.Named("All").Length(1f)
            .Position("Body", (0, 0, 0), (1, 10, 20))
            .Scale("Body", (0, 1f), (1, 3f, Ease.Out))
            .Rotation("Body", (0, 0), (1, 90))
            .Color("Body", (0, Color.Black), (1, Color.White))
            .Sprite("Body", (0, first), (0.5f, second))
            .Active("Body/Spark", (0, false), (0.5f, true))
            .Alpha("Glow", (0, 1), (1, 0))
            .ImageEnabled("Glow", (0, true), (0.4f, false))
            .Fill("Bar", (0, 0), (1, 1))
            .Fill("Stepped", (0, 0), (1, 1, Ease.Step))
            .Position("Missing/Child", (0, 1, 1));
        var a = f.Attach(new AnimatorController().State("All", clip));
        a.Speed = 0f;
        a.Play("All", 0.5f);
        f.Host.Step();

        var body = f.Body.Transform;
        Assert.Equal(new Vector3(5, 10, 3), body.LocalPosition);
        Assert.Equal(new Vector3(2.5f, 2.5f, 4), body.LocalScale);
        Assert.Equal(45f, body.LocalEulerZ, 3);
        var renderer = f.Body.GetComponent<SpriteRenderer>()!;
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), renderer.Color);
        Assert.Same(second, renderer.Sprite);
        Assert.True(spark.ActiveSelf);
        Assert.Equal(0.5f, glow.Alpha);
        Assert.False(glow.Enabled);
        Assert.Equal(0.5f, bar.FillAmount);
        Assert.Equal(0f, stepped.FillAmount);

        // Going back before the 0.5 keys must restore the first sprite and hide the spark, so
        // switched values follow the playhead in both directions.
        a.Play("All", 0.45f);
        f.Host.Step();
        Assert.Same(first, renderer.Sprite);
        Assert.False(spark.ActiveSelf);
    }

    /// <summary>
    /// At a quarter of the way, In gives 0.25² = 0.0625, Out 1 - 0.75² = 0.4375 and InOut 3 × 0.25²
    /// - 2 × 0.25³ = 0.15625; Step keeps the old value until its key is reached.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.In, 0.0625f)]
    [InlineData(Ease.Out, 0.4375f)]
    [InlineData(Ease.InOut, 0.15625f)]
    [InlineData(Ease.Step, 0f)]
    public void EachEaseShapesTheWayToItsKey(Ease ease, float expected)
    {
        using var f = new AnimFixture();
        var a = f.Attach(new AnimatorController().State("A", Clip.Named("A").Easing(ease).Fill("", (0, 0), (1, 1))));
        var fill = f.Root.AddComponent<FillProbe>();
        // The probe was added after the animator, so the animator has to look up its targets
        // again.
        a.Rebind();
        a.Speed = 0f;
        a.Play("A", 0.25f);
        f.Host.Step();
        Assert.Equal(expected, fill.FillAmount, 5);
    }

    [Fact]
    public void ClipMistakesFailWhenTheClipIsBuilt()
    {
        // An event beyond the length is only found by Build; the other three fail as soon as the
        // faulty track is added.
        Assert.Throws<InvalidOperationException>(() => Clip.Named("Late").Length(0.4f).Event(0.5f, "MenuOpened").Build());
        Assert.Throws<InvalidOperationException>(() => Clip.Named("Twice").Alpha("", (0, 1)).Alpha("", (1, 0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Clip.Named("Back").Alpha("", (-1, 1)));
        Assert.Throws<ArgumentException>(() => Clip.Named("Empty").Alpha(""));
    }

    [Fact]
    public void ClipLengthDefaultsToItsLastKeyOrEvent()
    {
        Assert.Equal(0.7f, Clip.Named("A").Alpha("", (0.2f, 1), (0.5f, 0)).Event(0.7f, "Done").Build().Length);
        // A single key at 0 would give a length of zero, so the minimum applies.
        Assert.Equal(AnimationClip.MinLength, Clip.Named("Pose").Alpha("", (0, 1)).Build().Length);
    }
}
